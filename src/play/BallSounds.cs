using RunChase.Shell;
using static RunChase.Play.GamePlayController;

namespace RunChase.Play;

/// <summary>
/// The sounds of a ball, played on its cycle's events: bat on ball, the stumps, the crowd (a cheer
/// and a swell at a boundary, a roar at a wicket, a groan at a play and miss) and the commentary.
/// </summary>
public sealed class BallSounds
{
    private readonly Func<bool> swung;
    private bool struck;

    /// <param name="swung">Whether the batsman swung at this ball while it was in its delivery.</param>
    public BallSounds(BallCycle cycle, Func<bool> swung)
    {
        this.swung = swung;
        cycle.PhaseChanged += OnPhase;
        cycle.OutcomeDecided += OnOutcome;
    }

    /// <summary>The chase is decided: its line, won or lost.</summary>
    public void ChaseDecided(bool won) =>
        Commentry.GetInstance().PlayCommentry(won ? Commentry._COMMENTRY_ID.SOUND_WON : Commentry._COMMENTRY_ID.SOUND_LOST);

    private void OnPhase(BallPhase phase)
    {
        switch (phase)
        {
            case BallPhase.Struck:
                struck = true;
                SoundHelper.GetInstance().PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_BALL_HIT);
                break;
            case BallPhase.Prepared or BallPhase.Reset:
                struck = false;
                break;
        }
    }

    private void OnOutcome(BallOutcome outcome)
    {
        var sound = SoundHelper.GetInstance();
        var commentary = Commentry.GetInstance();
        if (outcome.IsWicket)
        {
            if (outcome.OutType == _OUT_TYPE.BOWLED)
            {
                sound.PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_BOWLED);
            }
            sound.PlaySFX(ExtraSound.CROWD_WICKET);
            sound.SwellCrowd();
            commentary.PlayCommentry(outcome.OutType switch
            {
                _OUT_TYPE.BOWLED => Commentry._COMMENTRY_ID.SOUND_BOWLED,
                _OUT_TYPE.RUNOUT => Commentry._COMMENTRY_ID.SOUND_RUNOUT,
                _ => Commentry._COMMENTRY_ID.SOUND_OUT,
            });
            return;
        }
        switch (outcome.Score)
        {
            case 4:
                sound.PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_CROWD_CHEER);
                sound.SwellCrowd();
                commentary.PlayCommentry(Commentry._COMMENTRY_ID.SOUND_FOUR);
                break;
            case 6:
                sound.PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_CROWD_CHEER);
                sound.SwellCrowd();
                commentary.PlayCommentry(Commentry._COMMENTRY_ID.SOUND_SIX);
                break;
            case 0 when outcome.AddedRun == 0 && !struck && swung():
                sound.PlaySFX(ExtraSound.CROWD_GROAN); // beaten: the keeper takes it after a swing
                break;
        }
    }
}
