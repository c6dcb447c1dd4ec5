/*
 * Covers how SoundHelper shares out its music and effect sources, keeps its two switches in Prefs
 * and stops sounds. Each test opens a HudFixture first, then works on the single instance from
 * GetInstance and reads the sources' Clip, IsPlaying, Mute or Volume. AudioLog and Prefs are
 * static as well, so the tests that need them empty clear them first.
 */
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Shell.SoundHelper;

namespace RunChase.Tests.Hud;

public class SoundHelperTests
{
    [Fact]
    public void ASixteenthEffectTakesOverSourceZeroAndLeavesTheOthersPlaying()
    {
        using var f = new HudFixture();
        var sound = SoundHelper.GetInstance();
        // Fills every effect source, so the next effect finds none free; source 0 holds the one
        // started first.
        for (int i = 0; i < MAX_SFX; i++)
        {
            sound.PlaySFX(SOUND_FILE_ID.SFX_BALL_HIT);
        }
        Assert.All(sound.SFXSources, s => Assert.True(s.IsPlaying));
        // Drops what the loop logged, so the last check sees only the takeover.
        AudioLog.Clear();

        sound.PlaySFX(SOUND_FILE_ID.SFX_BOWLED);

        Assert.Equal(sound.ClipOf(SOUND_FILE_ID.SFX_BOWLED), sound.SFXSources[0].Clip);
        for (int i = 1; i < MAX_SFX; i++)
        {
            Assert.Equal(sound.ClipOf(SOUND_FILE_ID.SFX_BALL_HIT), sound.SFXSources[i].Clip);
            Assert.True(sound.SFXSources[i].IsPlaying);
        }
        Assert.All(AudioLog.Entries, e => Assert.EndsWith("Source_SFX_0", e.Source, StringComparison.Ordinal));
    }

    [Fact]
    public void AFreeEffectSourceIsTakenBeforeABusyOne()
    {
        using var f = new HudFixture();
        var sound = SoundHelper.GetInstance();
        sound.PlaySFX(SOUND_FILE_ID.SFX_BALL_HIT);
        sound.PlaySFX(SOUND_FILE_ID.SFX_BALL_HIT);
        // Source 0 is now idle and source 1 busy, so the next effect returns to 0 instead of
        // moving on to the unused source 2.
        sound.SFXSources[0].Stop();

        sound.PlaySFX(SOUND_FILE_ID.SFX_BOWLED);

        Assert.Equal(sound.ClipOf(SOUND_FILE_ID.SFX_BOWLED), sound.SFXSources[0].Clip);
        Assert.Equal(sound.ClipOf(SOUND_FILE_ID.SFX_BALL_HIT), sound.SFXSources[1].Clip);
        Assert.False(sound.SFXSources[2].IsPlaying);
    }

    [Fact]
    public void MusicSwitchMutesTheTrackWithoutStoppingIt_AndIsStored()
    {
        using var f = new HudFixture();
        var sound = SoundHelper.GetInstance();
        sound.PlayLoopSound(SOUND_FILE_ID.BG_MUSIC_MENU, false);
        var track = sound.MusicSources[0];

        sound.SetEnableBgMusic(false);
        Assert.False(sound.MusicEnabled);
        // The loop runs on silently, so switching the music back on makes it heard without another
        // PlayLoopSound.
        Assert.True(track.IsPlaying);
        Assert.True(track.Mute);
        Assert.False(sound.SFXSources[0].Mute); // effects keep their own switch
        // The fallback is the opposite of the expected value, so a switch that was not stored
        // fails here.
        Assert.Equal(0, Prefs.GetInt(PREF_KEY_MUSIC, 1));

        sound.SetEnableBgMusic(true);
        Assert.True(track.IsPlaying);
        Assert.False(track.Mute);
        Assert.Equal(1, Prefs.GetInt(PREF_KEY_MUSIC, 0));
    }

    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 0, false, false)]
    public void StoredSwitchesAreReadAtCreationAndWrittenBack(int? music, int? sfx, bool musicOn, bool sfxOn)
    {
        using var f = new HudFixture();
        // Stored switches are read when the instance is created, so an existing one has to go
        // before Prefs are prepared.
        SoundHelper.DropInstance();
        Prefs.DeleteAll();
        if (music is int m)
        {
            Prefs.SetInt(PREF_KEY_MUSIC, m);
        }
        if (sfx is int s)
        {
            Prefs.SetInt(PREF_KEY_SFX, s);
        }

        var sound = SoundHelper.GetInstance();

        Assert.Equal(musicOn, sound.MusicEnabled);
        Assert.Equal(sfxOn, sound.SFXEnabled);
        // The fallback -1 is neither on nor off, so even the row with nothing stored must have had
        // its defaults written.
        Assert.Equal(musicOn ? 1 : 0, Prefs.GetInt(PREF_KEY_MUSIC, -1));
        Assert.Equal(sfxOn ? 1 : 0, Prefs.GetInt(PREF_KEY_SFX, -1));
        Assert.All(sound.MusicSources, src => Assert.Equal(!musicOn, src.Mute));
        Assert.All(sound.SFXSources, src => Assert.Equal(!sfxOn, src.Mute));
    }

    [Fact]
    public void ATrackAlreadyPlayingRestartsOnItsOwnSource()
    {
        using var f = new HudFixture();
        var sound = SoundHelper.GetInstance();
        sound.PlayLoopSound(SOUND_FILE_ID.BG_CROWD, false);
        sound.PlayLoopSound(SOUND_FILE_ID.BG_CROWD, false);

        // The second call found the track on source 0 and reused it, which leaves source 1 idle.
        Assert.True(sound.MusicSources[0].IsPlaying);
        Assert.False(sound.MusicSources[1].IsPlaying);

        // An idle source earlier in the list wins over the one already holding the track.
        sound.PlayLoopSound(SOUND_FILE_ID.BG_MUSIC_MENU, false);
        // Source 0 holds the crowd and source 1 the menu music. Once 0 is stopped, the menu music
        // goes there while 1 plays on.
        sound.MusicSources[0].Stop();
        sound.PlayLoopSound(SOUND_FILE_ID.BG_MUSIC_MENU, false);
        Assert.Equal(sound.ClipOf(SOUND_FILE_ID.BG_MUSIC_MENU), sound.MusicSources[0].Clip);
        Assert.True(sound.MusicSources[1].IsPlaying);
    }

    [Fact]
    public void FadedStopLowersTheTrackStepByStepThenStops_AnEffectStopsAtOnce()
    {
        using var f = new HudFixture();
        var sound = SoundHelper.GetInstance();
        sound.PlayLoopSound(SOUND_FILE_ID.BG_CROWD, false);
        // The same id runs as a loop and as an effect, so one StopSound call has to reach both
        // pools.
        sound.PlaySFX(SOUND_FILE_ID.BG_CROWD);
        var track = sound.MusicSources[0];

        sound.StopSound(SOUND_FILE_ID.BG_CROWD, true);
        Assert.False(sound.SFXSources[0].IsPlaying);
        // Half a second in, the volume is partly down and the track still plays; at 2.5 seconds it
        // is at 0 and stopped.
        f.Host.RunSeconds(0.5);
        Assert.True(track.IsPlaying);
        Assert.InRange(track.Volume, 0.3f, 0.85f);
        f.Host.RunSeconds(2.0);
        Assert.False(track.IsPlaying);
        Assert.Equal(0f, track.Volume);
    }

    [Fact]
    public void TheTwoNamesOfOneFileShareItsClip()
    {
        using var f = new HudFixture();
        var sound = SoundHelper.GetInstance();
        // TOTAL_COUNT is also the length of the file list, so the enum and the list have to grow
        // together.
        Assert.Equal((int)SOUND_FILE_ID.TOTAL_COUNT, sound.SoundFileList.Length);
        Assert.NotNull(sound.ClipOf(SOUND_FILE_ID.SFX_CMNTRY_SIX_2));
        Assert.Same(sound.ClipOf(SOUND_FILE_ID.SFX_CMNTRY_SIX_2), sound.ClipOf(SOUND_FILE_ID.SFX_CMNTRY_SIX_5));

        // As both ids lead to one clip, stopping SIX_2 ends the effect that was started as SIX_5.
        sound.PlaySFX(SOUND_FILE_ID.SFX_CMNTRY_SIX_5);
        sound.StopSound(SOUND_FILE_ID.SFX_CMNTRY_SIX_2, false);
        Assert.False(sound.SFXSources[0].IsPlaying);
    }
}
