/*
 * Checks that SoundManager follows its own stored switch and not SoundHelper's. With SoundHelper's
 * effects off, a click still sounds unless "false" is stored, and the click leaves both stored
 * switches as they were.
 */
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Tests.Hud;

public class SoundManagerTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void ItsOwnSoundSwitchDecides_AndTheTwoHoldersShareNoKeys(string? stored, bool plays)
    {
        using var f = new HudFixture();
        if (stored != null)
        {
            Prefs.SetString(SoundManager.PREF_KEY_SOUND, stored);
        }
        SoundHelper.GetInstance().SetEnableSFX(false);
        var clip = SoundHelper.GetInstance().ClipOf(SoundHelper.SOUND_FILE_ID.SFX_BUTTON_CLICK);
        var obj = new SceneObject("Holder", null);
        // The holder stays inactive while its fields are filled; activating it and stepping once
        // then starts the component with its source and clip in place.
        obj.SetActive(false);
        SoundManager.DropInstance();
        var manager = obj.AddComponent<SoundManager>();
        manager.audioForSound = new SceneObject("Effects", obj).AddComponent<AudioSource>();
        manager.buttonClick = clip;
        obj.SetActive(true);
        f.Host.Step();
        AudioLog.Clear();

        manager.OnClickPlayButtonSound();

        Assert.Equal(plays, AudioLog.Entries.Any(e => e.Source.EndsWith("Effects", StringComparison.Ordinal)));
        Assert.False(SoundHelper.GetInstance().SFXEnabled);
        Assert.Equal(stored ?? "", Prefs.GetString(SoundManager.PREF_KEY_SOUND, ""));
        // The fallback 1 would show if SoundHelper's stored "off" had been lost.
        Assert.Equal(0, Prefs.GetInt(SoundHelper.PREF_KEY_SFX, 1));
    }
}
