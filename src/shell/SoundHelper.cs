using System.Collections;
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
    public const string BASE_PATH = "Sounds/";

    private const float FadeInStep = 0.015f;
    private const float FadeOutStep = 0.02f;

    // One fixed step's wait, made once: a fade waits on it every step.
    private static readonly WaitInstruction StepWait = Wait.Seconds(Time.dt);

    private static SoundHelper? _instance;
    private bool isSFXOn;
    private bool isMusicOn;

    // File names relative to BASE_PATH, by SOUND_FILE_ID.
    internal static readonly string[] FileTable =
    [
        "BG_Final",
        "sfx/ball_hit",
        "sfx/bowled",
        "sfx/crowd_cheer",
        "sfx/crowd_cheer_bg",
        "sfx/commentry/That's a magnificent",
        "sfx/commentry/O what a shot",
        "sfx/commentry/And it is gone",
        "sfx/commentry/A brilliant catch",
        "sfx/commentry/A difficult catch",
        "sfx/commentry/Caught",
        "sfx/commentry/That was a huge",
        "sfx/commentry/And that's a SIX",
        "sfx/commentry/That one's over",
        "sfx/commentry/That is hit in the air",
        "sfx/commentry/And that's a SIX",
        "sfx/commentry/A massive one",
        "button_click",
        "tab_click",
    ];

    public readonly string[] SoundFileList = (string[])FileTable.Clone();

    private AudioClip?[] allClips = new AudioClip?[(int)SOUND_FILE_ID.TOTAL_COUNT];
    private List<AudioSource> listMusicSource = [];
    private List<AudioSource> listSFXSource = [];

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
        yield return null;
    }

    internal AudioClip? ClipOf(SOUND_FILE_ID soundFile) => allClips[(int)soundFile];

    /// <summary>Plays one effect on the first free effect source; with all busy, source 0 is taken over.</summary>
    public void PlaySFX(SOUND_FILE_ID soundFile)
    {
        var clip = allClips[(int)soundFile];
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
            chosen = listSFXSource[0];
            chosen.Stop();
        }
        chosen.Clip = clip;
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
