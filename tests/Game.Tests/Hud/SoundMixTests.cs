/*
 * Reads the Audible level of SoundHelper's sources, in which ducking, swells, volume settings and
 * mute switches come together. A change is followed by at least one host step before a level is
 * read, and the times waited come from the clip and swell lengths. Which effect gives way in a
 * full pool is read from the clips the sources hold.
 */
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Shell.SoundHelper;

namespace RunChase.Tests.Hud;

/// <summary>How the match's sounds sit together: the crowd under the commentary, its swells, the volume settings.</summary>
public class SoundMixTests
{
    [Fact]
    public void TheCrowdDipsUnderALineAndSwellsAtABoundary()
    {
        using var f = new HudFixture();
        var sound = GetInstance();
        f.Host.Step();
        sound.PlayLoopSound(SOUND_FILE_ID.BG_CROWD, false);
        f.Host.Step();
        // Single also makes sure that no second music source is playing.
        var bed = sound.MusicSources.Single(s => s.IsPlaying);
        Assert.Equal(BedRestGain, bed.Audible, 3);

        sound.PlaySFX(SOUND_FILE_ID.SFX_CMNTRY_SIX_1);
        f.Host.RunSeconds(0.5);
        Assert.InRange(bed.Audible, BedRestGain * DuckGain - 0.01f, BedRestGain * DuckGain + 0.01f); // about 8 dB under
        // The line lasts ClipSeconds, so two seconds after its start it has ended and the crowd
        // has climbed back to rest.
        f.Host.RunSeconds(SoundFixture.ClipSeconds + 0.5);
        Assert.InRange(bed.Audible, BedRestGain - 0.01f, BedRestGain + 0.01f);

        sound.SwellCrowd();
        // A second into the swell the crowd is close to full level; SwellSeconds + 1 later it is
        // back at rest.
        f.Host.RunSeconds(1);
        Assert.InRange(bed.Audible, 0.98f, 1f);
        f.Host.RunSeconds(SwellSeconds + 1);
        Assert.InRange(bed.Audible, BedRestGain - 0.01f, BedRestGain + 0.01f);
    }

    [Fact]
    public void WithEverySourceBusyANewEffectNeverCutsALine()
    {
        using var f = new HudFixture();
        var sound = GetInstance();
        f.Host.Step();
        // The line takes source 0 and the loop fills the others. With effects alone source 0 would
        // be taken over, but the line there moves the takeover on to source 1.
        sound.PlaySFX(SOUND_FILE_ID.SFX_CMNTRY_OUT_1);
        for (int i = 1; i < MAX_SFX; i++)
        {
            sound.PlaySFX(SOUND_FILE_ID.SFX_BALL_HIT);
        }
        sound.PlaySFX(SOUND_FILE_ID.SFX_BOWLED);
        Assert.True(sound.SFXSources[0].IsPlaying);
        Assert.Equal("A brilliant catch", sound.SFXSources[0].Clip!.Name);
        Assert.Equal("bowled", sound.SFXSources[1].Clip!.Name);
        Assert.True(sound.IsLinePlaying);
    }

    [Fact]
    public void TheVolumeSettingsScaleEachChannelAndTheSwitchesStillSilenceIt()
    {
        using var f = new HudFixture();
        var sound = GetInstance();
        f.Host.Step();
        sound.PlayLoopSound(SOUND_FILE_ID.BG_MUSIC_MENU, false);
        sound.PlaySFX(SOUND_FILE_ID.SFX_CMNTRY_SIX_2);
        sound.PlaySFX(SOUND_FILE_ID.SFX_BALL_HIT);
        // Three different values, so a channel scaled by the wrong setting shows up.
        SoundVolumes.Set(SoundVolumes.PREF_KEY_MUSIC_VOLUME, 0.5f, save: true);
        SoundVolumes.Set(SoundVolumes.PREF_KEY_COMMENTARY_VOLUME, 0.3f, save: true);
        SoundVolumes.Set(SoundVolumes.PREF_KEY_SFX_VOLUME, 0.8f, save: true);
        f.Host.Step();
        var music = sound.MusicSources.Single(s => s.IsPlaying);
        // The line and the hit share the effect sources and are told apart by clip name; each
        // follows its own volume setting.
        var line = sound.SFXSources.Single(s => s.IsPlaying && s.Clip!.Name == "And that's a SIX");
        var hit = sound.SFXSources.Single(s => s.IsPlaying && s.Clip!.Name == "ball_hit");
        Assert.Equal((0.5f, 0.3f, 0.8f), (music.Audible, line.Audible, hit.Audible));
        Assert.Equal(0.3f, Prefs.GetFloat(SoundVolumes.PREF_KEY_COMMENTARY_VOLUME));

        sound.SetEnableBgMusic(false);
        // The effects switch covers commentary too, so two switches silence all three channels.
        sound.SetEnableSFX(false);
        f.Host.Step();
        Assert.Equal((0f, 0f, 0f), (music.Audible, line.Audible, hit.Audible));
    }
}
