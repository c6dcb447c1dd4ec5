using RunChase.Platform;

namespace RunChase.Play;

/// <summary>
/// The one owner of a ball's phase. Every move goes through here and must be one the table
/// allows; the decided outcome is announced once, to whoever books, shows or sounds it.
/// </summary>
public sealed class BallCycle
{
    // The phases each phase may move to, indexed by BallPhase. Any phase but Booked may book: a
    // HUD on its own books balls that were never bowled.
    private static readonly BallPhase[][] Allowed =
    [
        /* Reset    */ [BallPhase.Prepared, BallPhase.Booked],
        /* Prepared */ [BallPhase.Bowled, BallPhase.Booked, BallPhase.Reset],
        /* Bowled   */ [BallPhase.Struck, BallPhase.Fielded, BallPhase.Booked, BallPhase.Reset],
        /* Struck   */ [BallPhase.Fielded, BallPhase.Booked, BallPhase.Reset],
        /* Fielded  */ [BallPhase.Booked, BallPhase.Reset],
        /* Booked   */ [BallPhase.Reset],
    ];

    public BallPhase Phase { get; private set; } = BallPhase.Reset;

    /// <summary>Raised after every move, with the new phase.</summary>
    public event Action<BallPhase>? PhaseChanged;

    /// <summary>Raised when the bat meets the ball, with the timing grade.</summary>
    public event Action<BallResult._HIT_TIMING>? Struck;

    /// <summary>Raised once per ball, when its outcome is decided.</summary>
    public event Action<BallOutcome>? OutcomeDecided;

    /// <summary>The next delivery is fixed.</summary>
    public bool Prepare() => MoveTo(BallPhase.Prepared);

    /// <summary>The bowler lets go.</summary>
    public bool Bowl() => MoveTo(BallPhase.Bowled);

    /// <summary>The bat meets the ball, timed <paramref name="grade"/>.</summary>
    public bool Strike(BallResult._HIT_TIMING grade)
    {
        if (!MoveTo(BallPhase.Struck))
        {
            return false;
        }
        Struck?.Invoke(grade);
        return true;
    }

    /// <summary>A fielder or the keeper takes the ball; a throw, or a ball put away after its booking, changes nothing.</summary>
    public bool Field() => Phase is not (BallPhase.Fielded or BallPhase.Booked) && MoveTo(BallPhase.Fielded);

    /// <summary>Decides the ball; false, and nothing announced, when it was already booked.</summary>
    public bool Book(BallOutcome outcome)
    {
        if (Phase == BallPhase.Booked)
        {
            Log.Write("Ball already booked; ignored " + outcome.Score + " " + outcome.OutType);
            return false;
        }
        if (!MoveTo(BallPhase.Booked))
        {
            return false;
        }
        OutcomeDecided?.Invoke(outcome);
        return true;
    }

    /// <summary>The field is cleared for the next ball.</summary>
    public bool Reset() => Phase == BallPhase.Reset || MoveTo(BallPhase.Reset);

    private bool MoveTo(BallPhase next)
    {
        if (Array.IndexOf(Allowed[(int)Phase], next) < 0)
        {
            Log.Write("Ball phase " + Phase + " cannot move to " + next);
            return false;
        }
        Phase = next;
        PhaseChanged?.Invoke(next);
        return true;
    }
}
