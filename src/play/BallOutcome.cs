namespace RunChase.Play;

/// <summary>
/// How a ball ended: <see cref="Score"/> -1 is a dismissal of <see cref="OutType"/> (with
/// <see cref="AddedRun"/> runs completed before a run-out), otherwise the runs scored; a six
/// carries its distance in metres. <see cref="OverTheRope"/> tells a four or six hit to the rope
/// from runs run.
/// </summary>
public readonly record struct BallOutcome(int Score, GamePlayController._OUT_TYPE OutType, int AddedRun, float Dist, bool OverTheRope = false)
{
    public int Runs => Score < 0 ? AddedRun : Score + AddedRun;

    public bool IsWicket => Score == -1;
}
