namespace RunChase.Play;

/// <summary>Where one ball stands, from its preparation to the reset that clears the field for the next.</summary>
public enum BallPhase
{
    /// <summary>Between balls: the field is reset (and before the first ball).</summary>
    Reset = 0,

    /// <summary>Pitch point and flight fixed; the bowler has not let go.</summary>
    Prepared = 1,

    /// <summary>The delivery is in the air or along the ground.</summary>
    Bowled = 2,

    /// <summary>The bat has met the ball.</summary>
    Struck = 3,

    /// <summary>A fielder or the keeper has the ball (a throw still counts as fielded).</summary>
    Fielded = 4,

    /// <summary>The outcome is decided and booked; the ball counts once.</summary>
    Booked = 5,
}
