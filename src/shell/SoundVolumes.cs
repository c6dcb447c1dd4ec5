using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// The three volume settings (music, effects, commentary), 0 to 1, stored under keys of their own.
/// They scale the sound on top of the on/off switches, which still silence a channel.
/// </summary>
public static class SoundVolumes
{
    public const string PREF_KEY_MUSIC_VOLUME = "volume_music";
    public const string PREF_KEY_SFX_VOLUME = "volume_sfx";
    public const string PREF_KEY_COMMENTARY_VOLUME = "volume_commentary";

    public static float Music => Get(PREF_KEY_MUSIC_VOLUME);

    public static float Effects => Get(PREF_KEY_SFX_VOLUME);

    public static float Commentary => Get(PREF_KEY_COMMENTARY_VOLUME);

    /// <summary>Stores a setting; <paramref name="save"/> also writes the store (at the end of a drag).</summary>
    public static void Set(string key, float volume, bool save)
    {
        Prefs.SetFloat(key, Math.Clamp(volume, 0f, 1f));
        if (save)
        {
            Prefs.Save();
        }
    }

    public static float Get(string key) => Math.Clamp(Prefs.GetFloat(key, 1f), 0f, 1f);

    /// <summary>The three settings at once; read from the preferences again only after they were written.</summary>
    public static (float Music, float Effects, float Commentary) All => AllCache.Value;

    private static readonly PrefsCache<(float Music, float Effects, float Commentary)> AllCache = new(() => (Music, Effects, Commentary));
}
