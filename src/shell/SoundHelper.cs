using System.Collections;
using RunChase.Catalogue;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// The one sound system of the game: a fixed pool of music and effect sources, the table of sound
/// files and the stored music and effects switches.
/// </summary>
public sealed class SoundHelper : Component
{
    public enum SOUND_FILE_ID
    {
        BG_MUSIC_MENU = 0,
        SFX_BALL_HIT = 1,
        SFX_BOWLED = 2,
        SFX_CROWD_CHEER = 3,
        BG_CROWD = 4,
        SFX_CMNTRY_BOUNDARY_1 = 5,
        SFX_CMNTRY_BOUNDARY_2 = 6,
        SFX_CMNTRY_BOUNDARY_3 = 7,
        SFX_CMNTRY_OUT_1 = 8,
        SFX_CMNTRY_OUT_2 = 9,
        SFX_CMNTRY_OUT_3 = 10,
        SFX_CMNTRY_SIX_1 = 11,
        SFX_CMNTRY_SIX_2 = 12,
        SFX_CMNTRY_SIX_3 = 13,
        SFX_CMNTRY_SIX_4 = 14,
        SFX_CMNTRY_SIX_5 = 15,
        SFX_CMNTRY_SIX_6 = 16,
        SFX_BUTTON_CLICK = 17,
        SFX_TAB_CLICK = 18,
        TOTAL_COUNT = 19,
    }

    public const string PREF_KEY_SFX = "sfx_state";
    public const string PREF_KEY_MUSIC = "sound_state";
    public const int MAX_MUSIC = 4;
    public const int MAX_SFX = 15;
    public const string BASE_PATH = SoundTable.Folder;

    private const float FadeInStep = 0.015f;
    private const float FadeOutStep = 0.02f;

    // One fixed step's wait, made once: a fade waits on it every step.
    private static readonly WaitInstruction StepWait = Wait.Seconds(Time.dt);

    private static SoundHelper? _instance;
    private bool isSFXOn;
    private bool isMusicOn;

    // File names relative to BASE_PATH, by SOUND_FILE_ID.
    internal static readonly string[] FileTable = SoundTable.Files;

    public readonly string[] SoundFileList = (string[])FileTable.Clone();

    // Files of the sounds beside the table, by ExtraSound.
    internal static readonly string[] ExtraFileTable = SoundTable.ExtraFiles;

    // Under a commentary line the crowd dips by about 8 dB; a boundary or a wicket lifts the bed by
    // about 4 dB for a while: the bed rests at BedRestGain (its file is made that much louder) and
    // swells to full. Levels move smoothly, a step at a time.
    public const float DuckGain = 0.4f;
    public const float SwellGain = 1.6f;
    public const float BedRestGain = 1f / SwellGain;
    public const float SwellSeconds = 2.5f;
    private const float DuckAttack = 0.25f;
    private const float DuckRelease = 0.06f;

    private AudioClip?[] allClips = new AudioClip?[(int)SOUND_FILE_ID.TOTAL_COUNT];
    private AudioClip?[] extraClips = new AudioClip?[(int)ExtraSound.TOTAL_COUNT];
    private float duck = 1f;
    private float swell = 1f;
    private double swellUntil = double.NegativeInfinity;
    private List<AudioSource> listMusicSource = [];
    private List<AudioSource> listSFXSource = [];

    // What each effect source's clip is, worked out again only when its clip changes.
    private AudioClip?[] kindClips = [];
    private ClipKind[] kinds = [];

    private enum ClipKind
    {
        Effect,
        Line,
        Crowd,
    }

    public bool SFXEnabled => isSFXOn;

    public bool MusicEnabled => isMusicOn;

    internal IReadOnlyList<AudioSource> MusicSources => listMusicSource;

    internal IReadOnlyList<AudioSource> SFXSources => listSFXSource;

    /// <summary>The sound system, made on first use and kept across scene loads.</summary>
    public static SoundHelper GetInstance()
    {
        if (_instance == null || _instance.IsDestroyed || _instance.Obj.IsDestroyed)
        {
            _instance = null;
            var obj = new SceneObject("SoundManager", null);
            _instance = obj.AddComponent<SoundHelper>();
        }
        return _instance;
    }

    /// <summary>Forgets the instance; a fresh engine state in tests needs a fresh sound system.</summary>
    internal static void DropInstance() => _instance = null;

    protected override void Awake()
    {
        if (_instance != null && _instance != this && !_instance.IsDestroyed)
        {
            SceneObject.Destroy(Obj);
            return;
        }
        SceneObject.KeepAcrossLoads(Obj);
        listMusicSource = [];
        listSFXSource = [];
        for (int i = 0; i < MAX_MUSIC; i++)
        {
            listMusicSource.Add(MakeSource("Source_Music_" + i, loop: true));
        }
        for (int i = 0; i < MAX_SFX; i++)
        {
            listSFXSource.Add(MakeSource("Source_SFX_" + i, loop: false));
        }
        kindClips = new AudioClip?[MAX_SFX];
        kinds = new ClipKind[MAX_SFX];
        isSFXOn = Prefs.GetInt(PREF_KEY_SFX, 1) != 0;
        isMusicOn = Prefs.GetInt(PREF_KEY_MUSIC, 1) != 0;
        SetEnableBgMusic(isMusicOn);
        SetEnableSFX(isSFXOn);
        StartRoutine(LoadAudio());
    }

    private AudioSource MakeSource(string name, bool loop)
    {
        var source = new SceneObject(name, Obj).AddComponent<AudioSource>();
        source.Loop = loop;
        return source;
    }

    private IEnumerator LoadAudio()
    {
        allClips = new AudioClip?[(int)SOUND_FILE_ID.TOTAL_COUNT];
        for (int i = 0; i < allClips.Length; i++)
        {
            // A file named twice in the table is loaded once, so both slots hold the same clip.
            int first = Array.IndexOf(SoundFileList, SoundFileList[i]);
            allClips[i] = first < i ? allClips[first] : Assets.LoadClip(BASE_PATH + SoundFileList[i]);
        }
        extraClips = new AudioClip?[(int)ExtraSound.TOTAL_COUNT];
        for (int i = 0; i < extraClips.Length; i++)
        {
            extraClips[i] = Assets.LoadClip(BASE_PATH + ExtraFileTable[i]);
        }
        Array.Clear(kindClips);
        Array.Clear(kinds);
        yield return null;
    }

    internal AudioClip? ClipOf(SOUND_FILE_ID soundFile) => allClips[(int)soundFile];

    internal AudioClip? ClipOf(ExtraSound sound) => extraClips[(int)sound];

    /// <summary>A commentary line is being spoken on an effect source.</summary>
    public bool IsLinePlaying
    {
        get
        {
            for (int i = 0; i < listSFXSource.Count; i++)
            {
                if (KindAt(i) == ClipKind.Line && listSFXSource[i].IsPlaying)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Whether a clip is one of the commentary lines, of the table or beside it.</summary>
    internal bool IsLine(AudioClip? clip)
    {
        if (clip == null)
        {
            return false;
        }
        for (var id = SOUND_FILE_ID.SFX_CMNTRY_BOUNDARY_1; id <= SOUND_FILE_ID.SFX_CMNTRY_SIX_6; id++)
        {
            if (allClips[(int)id] == clip)
            {
                return true;
            }
        }
        for (var id = ExtraSound.CMNTRY_FOUR_1; id < ExtraSound.TOTAL_COUNT; id++)
        {
            if (extraClips[(int)id] == clip)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The crowd bed rises for a while (a boundary, a wicket).</summary>
    public void SwellCrowd() => swellUntil = Time.UnscaledNow + SwellSeconds;

    /// <summary>The level the crowd is at now against its own: below 1 under a line, above 1 in a swell.</summary>
    public float CrowdLevel => duck * swell;

    /// <summary>Plays a sound beside the table on a free effect source, as <see cref="PlaySFX(SOUND_FILE_ID)"/> does.</summary>
    public void PlaySFX(ExtraSound sound) => PlayEffect(extraClips[(int)sound]);

    // Each frame: the volume settings, the dip under a line and the swell of the bed, on every source.
    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        float steps = MathF.Max(1f, dt / Time.dt);
        // Which effect sources sound, asked once for the dip and the levels below.
        Span<bool> sounding = stackalloc bool[listSFXSource.Count];
        bool line = false;
        for (int i = 0; i < sounding.Length; i++)
        {
            sounding[i] = listSFXSource[i].IsPlaying;
            line |= sounding[i] && KindAt(i) == ClipKind.Line;
        }
        float duckTarget = line ? DuckGain : 1f;
        duck = Approach(duck, duckTarget, duckTarget < duck ? DuckAttack : DuckRelease, steps);
        float swellTarget = Time.UnscaledNow < swellUntil ? SwellGain : 1f;
        swell = Approach(swell, swellTarget, 0.08f, steps);
        // The settings are read once a frame, not once a source.
        var (music, effects, commentary) = SoundVolumes.All;
        // A source that is not playing is given its level when it next starts.
        foreach (var source in listMusicSource)
        {
            if (source.IsPlaying)
            {
                source.Gain = MusicGain(source.Clip, music);
            }
        }
        for (int i = 0; i < sounding.Length; i++)
        {
            if (sounding[i])
            {
                listSFXSource[i].Gain = EffectGain(KindAt(i), effects, commentary);
            }
        }
    }

    private float MusicGain(AudioClip? clip) => MusicGain(clip, SoundVolumes.Music);

    private float MusicGain(AudioClip? clip, float music) =>
        music * (clip != null && clip == allClips[(int)SOUND_FILE_ID.BG_CROWD] ? BedRestGain * duck * swell : 1f);

    private float EffectGain(AudioClip? clip) => EffectGain(KindOf(clip), SoundVolumes.Effects, SoundVolumes.Commentary);

    private float EffectGain(ClipKind kind, float effects, float commentary) =>
        kind == ClipKind.Line ? commentary : effects * (kind == ClipKind.Crowd ? duck : 1f);

    private ClipKind KindOf(AudioClip? clip) => IsLine(clip) ? ClipKind.Line : IsCrowd(clip) ? ClipKind.Crowd : ClipKind.Effect;

    // The kind of effect source i's clip.
    private ClipKind KindAt(int i)
    {
        var clip = listSFXSource[i].Clip;
        if (!ReferenceEquals(clip, kindClips[i]))
        {
            kindClips[i] = clip;
            kinds[i] = KindOf(clip);
        }
        return kinds[i];
    }

    private bool IsCrowd(AudioClip? clip) =>
        clip != null && (clip == allClips[(int)SOUND_FILE_ID.SFX_CROWD_CHEER]
            || clip == extraClips[(int)ExtraSound.CROWD_WICKET] || clip == extraClips[(int)ExtraSound.CROWD_GROAN]);

    // Moves a level a share of the way to its target for each fixed step's worth of time.
    private static float Approach(float level, float target, float share, float steps) =>
        level == target ? target : target + (level - target) * (steps == 1f ? 1f - share : MathF.Pow(1f - share, steps));

    /// <summary>
    /// Plays one effect on the first free effect source; with all busy, the first one not speaking a
    /// commentary line is taken over (source 0 when every one is), so a line is never cut.
    /// </summary>
    public void PlaySFX(SOUND_FILE_ID soundFile) => PlayEffect(allClips[(int)soundFile]);

    private void PlayEffect(AudioClip? clip)
    {
        if (clip == null)
        {
            return;
        }
        AudioSource? chosen = null;
        foreach (var source in listSFXSource)
        {
            if (!source.IsPlaying)
            {
                chosen = source;
                break;
            }
        }
        if (chosen == null)
        {
            chosen = listSFXSource.FirstOrDefault(s => !IsLine(s.Clip)) ?? listSFXSource[0];
            chosen.Stop();
        }
        chosen.Clip = clip;
        chosen.Gain = EffectGain(clip);
        chosen.Play();
    }

    /// <summary>Plays a looping track; a source already playing it restarts it unless an idle one comes first.</summary>
    public void PlayLoopSound(SOUND_FILE_ID soundFile, bool isFadeIn)
    {
        var clip = allClips[(int)soundFile];
        if (clip == null)
        {
            return;
        }
        AudioSource? chosen = null;
        foreach (var source in listMusicSource)
        {
            if (!source.IsPlaying)
            {
                chosen = source;
                break;
            }
            if (source.Clip == clip)
            {
                source.Stop();
                chosen = source;
                break;
            }
        }
        if (chosen == null)
        {
            chosen = listMusicSource[0];
            chosen.Stop();
        }
        chosen.Clip = clip;
        chosen.Volume = 1f;
        chosen.Gain = MusicGain(clip);
        chosen.Play();
        if (isFadeIn)
        {
            chosen.Volume = 0f;
            StartRoutine(FadeInSound(chosen));
        }
    }

    private static IEnumerator FadeInSound(AudioSource source)
    {
        while (source.Volume < 1f)
        {
            source.Volume += FadeInStep;
            if (source.Volume >= 1f)
            {
                break;
            }
            yield return StepWait;
        }
        source.Volume = 1f;
    }

    private static IEnumerator FadeOutSound(AudioSource source)
    {
        while (source.Volume > 0f)
        {
            source.Volume -= FadeOutStep;
            if (source.Volume <= 0f)
            {
                break;
            }
            yield return StepWait;
        }
        source.Volume = 0f;
        source.Stop();
    }

    /// <summary>Stops the file on every music source (faded if asked) and on the first effect source playing it.</summary>
    public void StopSound(SOUND_FILE_ID soundFile, bool isFadeOut)
    {
        var clip = allClips[(int)soundFile];
        if (clip == null)
        {
            return;
        }
        foreach (var source in listMusicSource)
        {
            if (source.IsPlaying && source.Clip == clip)
            {
                if (isFadeOut)
                {
                    StartRoutine(FadeOutSound(source));
                }
                else
                {
                    source.Stop();
                }
            }
        }
        foreach (var source in listSFXSource)
        {
            if (source.IsPlaying && source.Clip == clip)
            {
                source.Stop();
                break;
            }
        }
    }

    /// <summary>Stops every playing source, music first, without fading.</summary>
    public void StopAllSound()
    {
        foreach (var source in listMusicSource)
        {
            if (source.IsPlaying)
            {
                source.Stop();
            }
        }
        foreach (var source in listSFXSource)
        {
            if (source.IsPlaying)
            {
                source.Stop();
            }
        }
    }

    /// <summary>Sets the volume of the first source holding the file, music sources first.</summary>
    public void SetVolume(SOUND_FILE_ID soundFile, float vol)
    {
        var clip = allClips[(int)soundFile];
        if (clip == null)
        {
            return;
        }
        foreach (var source in listMusicSource)
        {
            if (source.Clip == clip)
            {
                source.Volume = vol;
                return;
            }
        }
        foreach (var source in listSFXSource)
        {
            if (source.Clip == clip)
            {
                source.Volume = vol;
                return;
            }
        }
    }

    public void SetEnableBgMusic(bool enable)
    {
        Prefs.SetInt(PREF_KEY_MUSIC, enable ? 1 : 0);
        Prefs.Save();
        isMusicOn = enable;
        foreach (var source in listMusicSource)
        {
            source.Mute = !enable;
        }
    }

    public void SetEnableSFX(bool enable)
    {
        Prefs.SetInt(PREF_KEY_SFX, enable ? 1 : 0);
        Prefs.Save();
        isSFXOn = enable;
        foreach (var source in listSFXSource)
        {
            source.Mute = !enable;
        }
    }
}
