using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// Plays the clips its scene assigns (button, result panel, reward) and the scene's own track,
/// behind its own pair of stored switches, "Sound" and "Music".
/// </summary>
public sealed class SoundManager : Component
{
    public const string PREF_KEY_SOUND = "Sound";
    public const string PREF_KEY_MUSIC = "Music";

    public bool IsSoundOn;
    public bool IsMusicOn;
    public AudioSource? audioForMusic;
    public AudioSource? audioForSound;
    public AudioClip? buttonClick;
    public AudioClip? resultPanel;
    public AudioClip? collectArrow;

    public static SoundManager? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed)
        {
            Instance = this;
            SceneObject.KeepAcrossLoads(Obj);
        }
        else if (Instance != this)
        {
            SceneObject.Destroy(Obj);
        }
    }

    protected override void Start()
    {
        IsSoundOn = Prefs.GetString(PREF_KEY_SOUND, "true") == "true";
        IsMusicOn = Prefs.GetString(PREF_KEY_MUSIC, "true") == "true";
        if (IsMusicOn)
        {
            audioForMusic?.Play();
        }
        else
        {
            audioForMusic?.Stop();
        }
    }

    internal static void DropInstance() => Instance = null;

    public void PlaySound(AudioClip? clip)
    {
        if (IsSoundOn && clip != null)
        {
            audioForSound?.PlayOneShot(clip, 1f);
        }
    }

    // The volume settings act on this holder's two sources as on the sound system's.
    protected override void Update()
    {
        if (audioForMusic != null)
        {
            audioForMusic.Gain = SoundVolumes.Music;
        }
        if (audioForSound != null)
        {
            audioForSound.Gain = SoundVolumes.Effects;
        }
    }

    public void PlayMusic() => audioForMusic?.Play();

    public void StopMusic() => audioForMusic?.Stop();

    public void OnClickPlayButtonSound() => PlaySound(buttonClick);

    public void OnClickPlayResultShowSound() => PlaySound(resultPanel);

    public void OnClickPlayRewardShowSound() => PlaySound(collectArrow);
}
