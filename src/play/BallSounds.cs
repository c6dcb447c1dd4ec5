using RunChase.Shell;
using static RunChase.Play.GamePlayController;

namespace RunChase.Play;

/// <summary>The sounds of a ball, played on its cycle's events: bat on ball, the stumps, the result's cheer and commentary.</summary>
public sealed class BallSounds
{
    public BallSounds(BallCycle cycle)
    {
        cycle.PhaseChanged += OnPhase;
        cycle.OutcomeDecided += OnOutcome;
    }

    private static void OnPhase(BallPhase phase)
    {
        if (phase == BallPhase.Struck)
        {
            SoundHelper.GetInstance().PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_BALL_HIT);
        }
    }

    // A bowled ball is heard twice over: the stumps with their line, then the result with its own
    // (the commentary itself keeps two lines from overlapping).
    private static void OnOutcome(BallOutcome outcome)
    {
        var sound = SoundHelper.GetInstance();
        var commentary = Commentry.GetInstance();
        if (outcome.IsWicket && outcome.OutType == _OUT_TYPE.BOWLED)
        {
            sound.PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_BOWLED);
            commentary.PlayCommentry(Commentry._COMMENTRY_ID.SOUND_OUT);
        }
        switch (outcome.Score)
        {
            case -1:
                commentary.PlayCommentry(Commentry._COMMENTRY_ID.SOUND_OUT);
                break;
            case 4:
                sound.PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_CROWD_CHEER);
                commentary.PlayCommentry(Commentry._COMMENTRY_ID.SOUND_FOUR);
                break;
            case 6:
                sound.PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_CROWD_CHEER);
                commentary.PlayCommentry(Commentry._COMMENTRY_ID.SOUND_SIX);
                break;
        }
    }
}
