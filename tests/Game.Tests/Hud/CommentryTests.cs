/*
 * Checks when a commentary line is spoken, which line is picked, and how the pause screen's
 * buttons switch and store the choice. Commentry and SoundHelper are shared instances, so a test
 * drops the Commentry instance when it wants the stored setting read again. Line choice goes
 * through Rng.Source, which some tests replace with a script of fixed draws. What was played is
 * read from AudioLog, cleared after setup so that only the tested calls count.
 */
using RunChase.Play;
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Play.Commentry;

namespace RunChase.Tests.Hud;

public class CommentryTests
{
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    [InlineData(false, null, false)]
    public void LinesPlayOnlyWithMusicAndCommentaryOn(bool music, int? stored, bool plays)
    {
        using var f = new HudFixture();
        // A null row leaves the key unset, which covers a player who never chose: commentary is
        // then on.
        if (stored is int s)
        {
            Prefs.SetInt(SAVE_DATA_COMMENTRY, s);
        }
        // The setting is read when the instance is made, so the drop must follow the write to
        // Prefs and come before the next GetInstance.
        Commentry.DropInstance();
        SoundHelper.GetInstance().SetEnableBgMusic(music);
        AudioLog.Clear();

        Commentry.GetInstance().PlayCommentry(_COMMENTRY_ID.SOUND_OUT);

        // The draw is not scripted here, so any of the three lines in the group counts as played.
        Assert.Equal(plays, AudioLog.Entries.Any(e => e.Clip == "A brilliant catch" || e.Clip == "A difficult catch" || e.Clip == "Caught"));
    }

    [Theory]
    [InlineData(_COMMENTRY_ID.SOUND_SIX, 0, "That was a huge")]
    [InlineData(_COMMENTRY_ID.SOUND_SIX, 5, "A massive one")]
    [InlineData(_COMMENTRY_ID.SOUND_FOUR, 2, "And it is gone")]
    [InlineData(_COMMENTRY_ID.SOUND_FOUR, 4, "Right through the gap")]
    [InlineData(_COMMENTRY_ID.SOUND_OUT, 1, "A difficult catch")]
    [InlineData(_COMMENTRY_ID.SOUND_BOWLED, 2, "Through the gate")]
    [InlineData(_COMMENTRY_ID.SOUND_RUNOUT, 0, "Run out")]
    [InlineData(_COMMENTRY_ID.SOUND_WON, 1, "They've done it")]
    [InlineData(_COMMENTRY_ID.SOUND_LOST, 1, "So close")]
    public void TheRandomDrawPicksTheLineOfItsGroup(_COMMENTRY_ID type, int draw, string line)
    {
        using var f = new HudFixture();
        // Fetched before the log is cleared and the script installed, so its setup can neither add
        // an entry nor use up the scripted draw.
        SoundHelper.GetInstance();
        AudioLog.Clear();
        var script = new ScriptedRandom(draw);
        Rng.Source = script;

        Commentry.GetInstance().PlayCommentry(type);

        // The upper bound of the draw is exclusive: a six has 6 lines and its last is draw 5. A
        // line added to a group needs its size changed here too.
        int groupSize = type switch
        {
            _COMMENTRY_ID.SOUND_SIX => 6,
            _COMMENTRY_ID.SOUND_FOUR => 5,
            _COMMENTRY_ID.SOUND_OUT or _COMMENTRY_ID.SOUND_BOWLED => 3,
            _ => 2,
        };
        // Single also proves that one line costs exactly one draw.
        Assert.Equal(groupSize, script.Log.Single().Max);
        Assert.Equal(line, AudioLog.Entries.Single().Clip);
    }

    [Fact]
    public void ASecondLineWaitsTillTheFirstHasBeenSpoken()
    {
        using var f = new HudFixture();
        SoundHelper.GetInstance();
        AudioLog.Clear();
        // The names come from the commentary folder in the file table, so effects such as the
        // stumps are not counted as speech.
        var lines = SoundHelper.FileTable.Where(p => p.StartsWith("sfx/commentry/")).Select(Path.GetFileName).ToHashSet();
        int Spoken() => AudioLog.Entries.Count(e => !e.Stop && lines.Contains(e.Clip));

        // A bowled ball asks twice: the stumps, then the result panel. The skipped line still takes
        // its draw, so the match's later draws do not shift.
        var script = new ScriptedRandom(0, 1);
        Rng.Source = script;
        GetInstance().PlayCommentry(_COMMENTRY_ID.SOUND_OUT);
        GetInstance().PlayCommentry(_COMMENTRY_ID.SOUND_OUT);
        Assert.Equal(1, Spoken());
        // Both scripted draws are gone although only one line was heard.
        Assert.Equal(0, script.Remaining);
        // The script is used up, so later draws need a new source; a fixed seed keeps them
        // repeatable.
        Rng.Source = new SeededRandom(1);
        // Only speech waits for speech: an effect still plays while a line is being spoken.
        SoundHelper.GetInstance().PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_BOWLED);
        Assert.Contains(AudioLog.Entries, e => e.Clip == "bowled");

        // 150 steps of 0.02 seconds make 3 seconds.
        f.Host.Step(150, 0.02); // longer than the longest line
        GetInstance().PlayCommentry(_COMMENTRY_ID.SOUND_FOUR);
        Assert.Equal(2, Spoken());
    }

    [Fact]
    public void ThePauseScreenButtonSwitchesCommentaryAndStoresIt()
    {
        using var f = new HudFixture();
        f.OpenPanel(isFirstBall: true);
        f.Click("HudCanvas/HUD/PauseButton");
        Assert.True(f.Pause.BtnCommentry!.ActiveSelf);

        f.Click("PauseCanvas/PauseMenu/Panel/BtnCommentry/Icon");
        Assert.False(Commentry.GetInstance().CommentryEnable);
        // The fallback is the opposite of the expected value, so a key that was never written
        // would fail the check.
        Assert.Equal(0, Prefs.GetInt(SAVE_DATA_COMMENTRY, 1));
        Assert.True(f.Pause.BtnNoCommentry!.ActiveSelf);
        Assert.False(f.Pause.BtnCommentry.ActiveSelf);

        Commentry.DropInstance(); // a new session reads the stored choice
        Assert.False(Commentry.GetInstance().CommentryEnable);

        f.Click("PauseCanvas/PauseMenu/Panel/BtnNoCommentry/Icon");
        Assert.True(Commentry.GetInstance().CommentryEnable);
        Assert.Equal(1, Prefs.GetInt(SAVE_DATA_COMMENTRY, 0));
    }

    [Fact]
    public void ThePauseScreenSoundButtonSwitchesMusicAndEffectsTogether()
    {
        using var f = new HudFixture();
        f.OpenPanel(isFirstBall: true);
        f.Click("HudCanvas/HUD/PauseButton");

        f.Click("PauseCanvas/PauseMenu/Panel/BtnSound/Icon");
        var sound = SoundHelper.GetInstance();
        Assert.False(sound.MusicEnabled);
        // One click has to turn off both flags; the music flag also silences commentary.
        Assert.False(sound.SFXEnabled);
        Assert.True(f.Pause.BtnNoSound!.ActiveSelf);

        f.Click("PauseCanvas/PauseMenu/Panel/BtnNoSound/Icon");
        Assert.True(sound.MusicEnabled);
        Assert.True(sound.SFXEnabled);
        Assert.True(f.Pause.BtnSound!.ActiveSelf);
    }
}
