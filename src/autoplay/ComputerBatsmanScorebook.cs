using System.Text;
using System.Text.Json;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using static RunChase.Model.ChallengeManager;

namespace RunChase.Autoplay;

/// <summary>
/// Keeps the book of simulated matches as JSON lines: one line per ball as the game books it
/// (its timing grade as the result panel showed it, and its outcome), one per match and the
/// totals. It only watches: the challenge record, the ball and the result panel.
/// </summary>
public sealed class ComputerBatsmanScorebook
{
    /// <summary>The outcomes a ball can have, in the order the totals list them.</summary>
    public static readonly string[] Outcomes = { "dot", "1", "2", "3", "4", "5", "6", "bowled", "caught", "runout" };

    /// <summary>The timing grades a hit can get, by their value.</summary>
    public static readonly string[] Grades = Enum.GetNames<BallResult._HIT_TIMING>();

    private readonly TextWriter output;
    private readonly Dictionary<string, int> outcomeCount = new();
    private readonly Dictionary<string, int> gradeCount = new();
    private readonly MemoryStream buffer = new();

    private int match;
    private _ChallengeDataBundle start;
    private _ChallengeDataBundle last;
    private int ballInMatch;
    private bool hitNow;
    private bool contact;
    private string? timing;
    private string? shot;
    private int shownFrame = -1;
    private int? frameDiff;
    private BallDynamics.BALL_STATE lastLive;

    public ComputerBatsmanScorebook(TextWriter output)
    {
        this.output = output;
        foreach (var o in Outcomes)
        {
            outcomeCount[o] = 0;
        }
        foreach (var g in Grades)
        {
            gradeCount[g] = 0;
        }
    }

    public int Matches { get; private set; }

    public int Won { get; private set; }

    public int Balls { get; private set; }

    public int Runs { get; private set; }

    public int Wickets { get; private set; }

    /// <summary>Balls on which the bat met the ball.</summary>
    public int Contacts { get; private set; }

    /// <summary>The match now being booked; its challenge record as it stands at the start.</summary>
    public void BeginMatch(int number, _ChallengeDataBundle challenge)
    {
        match = number;
        start = challenge;
        last = challenge;
        ballInMatch = 0;
        ResetBall();
    }

    /// <summary>Looks at the game once a frame and books a ball when the challenge counts one.</summary>
    public void Observe()
    {
        var gpc = GamePlayController.Current;
        bool live = gpc != null && !gpc.IsDestroyed && gpc.Obj.ActiveInHierarchy;
        if (live)
        {
            WatchBall(gpc!);
        }
        var now = ChallengeManager.GetInstance().CurrentChallenge;
        if (now.currentBall != last.currentBall)
        {
            BookBall(now, live ? gpc : null);
            last = now;
        }
    }

    /// <summary>Writes the match line: a decided chase is won or lost, an unfinished one is lost.</summary>
    public void EndMatch(_ResultBundle result)
    {
        var c = result.challengeData;
        bool won = result.isValid && result.isUserWin;
        Matches++;
        if (won)
        {
            Won++;
        }
        Line(w =>
        {
            w.WriteNumber("match", match);
            w.WriteString("team", TeamData.TeamShortNameList[(int)c.battingTeamId]);
            w.WriteString("opp", TeamData.TeamShortNameList[(int)c.bowlingTeamId]);
            w.WriteNumber("target", start.runsToMake);
            w.WriteNumber("from_balls", start.ballToFace);
            w.WriteString("result", won ? "won" : "lost");
            w.WriteNumber("runs", c.currentRun - start.currentRun);
            w.WriteNumber("balls", c.currentBall - start.currentBall);
            w.WriteNumber("wickets", c.currentWicket - start.currentWicket);
            w.WriteString("score", Score(c));
        });
    }

    /// <summary>Writes a line that is not a ball or a match (an error, a note).</summary>
    public void Note(string key, string text)
    {
        Line(w =>
        {
            w.WriteNumber("match", match);
            w.WriteNumber("ball", ballInMatch + 1);
            w.WriteString(key, text);
        });
    }

    /// <summary>What the match looks like now, in a few words: for error lines.</summary>
    public static string Describe()
    {
        var gpc = GamePlayController.Current;
        if (gpc == null || gpc.IsDestroyed)
        {
            return "scene " + Scenes.ActiveName + ", no match";
        }
        var ball = gpc.Ball;
        var p = ball.Obj.LocalPosition;
        var text = new StringBuilder();
        text.Append(FormattableString.Invariant($"scene {Scenes.ActiveName}; paused {gpc.GamePaused}; hit {gpc.CheckBallHit}; "));
        text.Append(FormattableString.Invariant($"ball {ball.BallState} at ({p.X:0.#}, {p.Y:0.#}) height {ball.GetBallHeight():0.#}, bounced {ball.BallDroppedOnce}, "));
        text.Append(FormattableString.Invariant($"{ball.SimulatedFieldPositions.Count} landings; should field {gpc.Fielders.ShouldField}; fielders"));
        foreach (var f in gpc.Fielders.AllFielders)
        {
            if (f != null && f.State != FieldingAttribute._FIELDER_ANIM_TYPE.IDLE)
            {
                var q = f.Obj.LocalPosition;
                text.Append(FormattableString.Invariant($" {f.FielderIndex} {f.State} at ({q.X:0.#}, {q.Y:0.#})"));
            }
        }
        var rbtw = gpc.BattingUI?.Rbtw;
        if (rbtw != null)
        {
            text.Append(FormattableString.Invariant($"; running {rbtw.isRunning}, runs {rbtw.Runs}"));
        }
        var panel = gpc.HudElements?.BallCycleFeedBack;
        if (panel != null)
        {
            text.Append(FormattableString.Invariant($"; result showing {panel.IsResultShowing}"));
        }
        return text.ToString();
    }

    /// <summary>Writes the totals line; <paramref name="extra"/> adds the caller's own figures.</summary>
    public void WriteTotals(Action<Utf8JsonWriter> extra)
    {
        Line(w =>
        {
            w.WriteBoolean("totals", true);
            w.WriteNumber("matches", Matches);
            w.WriteNumber("won", Won);
            w.WriteNumber("lost", Matches - Won);
            w.WriteNumber("balls", Balls);
            w.WriteNumber("runs", Runs);
            w.WriteNumber("wickets", Wickets);
            w.WriteNumber("contacts", Contacts);
            w.WriteStartObject("outcomes");
            foreach (var (o, n) in outcomeCount)
            {
                w.WriteNumber(o, n);
            }
            w.WriteEndObject();
            w.WriteStartObject("timing");
            foreach (var g in Grades)
            {
                w.WriteNumber(g, gradeCount[g]);
            }
            w.WriteEndObject();
            extra(w);
        });
    }

    private void WatchBall(GamePlayController gpc)
    {
        bool hit = gpc.CheckBallHit;
        if (hit && !hitNow)
        {
            contact = true;
            timing = ShownGrade(gpc);
            shot = ShotName(gpc.Batsman);
            // The contact test ran before this frame's animation step: it saw last frame's picture.
            if (shownFrame >= 0 && gpc.Batsman != null)
            {
                frameDiff = ComputerBatsmanPlaybook.SweetSpotFrame(gpc.Batsman.CurrentAnimId) - shownFrame;
            }
        }
        hitNow = hit;
        shownFrame = StrokeFrame(gpc.Batsman);
        var state = gpc.Ball?.BallState ?? BallDynamics.BALL_STATE.INVISIBLE;
        if (contact && state != BallDynamics.BALL_STATE.INVISIBLE)
        {
            lastLive = state;
        }
    }

    private void BookBall(_ChallengeDataBundle now, GamePlayController? gpc)
    {
        int runs = now.currentRun - last.currentRun;
        bool wicket = now.currentWicket > last.currentWicket;
        string outcome = wicket ? Dismissal(gpc) : runs == 0 ? "dot" : runs.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ballInMatch++;
        Balls++;
        Runs += runs;
        Wickets += wicket ? 1 : 0;
        // Runs all run beyond six are booked under their number.
        outcomeCount[outcome] = outcomeCount.GetValueOrDefault(outcome) + 1;
        if (contact)
        {
            Contacts++;
        }
        if (timing != null)
        {
            gradeCount[timing]++;
        }
        string? bowler = gpc?.Bowler?.CurrentBowler.type.ToString();
        Line(w =>
        {
            w.WriteNumber("match", match);
            w.WriteNumber("ball", ballInMatch);
            WriteOrNull(w, "bowler", bowler);
            WriteOrNull(w, "shot", shot);
            WriteOrNull(w, "timing", timing);
            if (frameDiff is int diff)
            {
                w.WriteNumber("frame_diff", diff);
            }
            w.WriteString("outcome", outcome);
            w.WriteNumber("runs", runs);
            w.WriteString("score", Score(now));
            w.WriteNumber("need", now.runsToMake);
            w.WriteNumber("left", now.ballToFace);
        });
        ResetBall();
        // The bat stays "hit" until the next ball is prepared; only a fresh contact counts.
        hitNow = gpc?.CheckBallHit ?? false;
    }

    // The kind of dismissal as the result panel shows it, else as the ball's path tells it.
    private string Dismissal(GamePlayController? gpc)
    {
        var panel = gpc?.HudElements?.BallCycleFeedBack;
        var icon = panel?.ResIcon?.Sprite;
        if (panel != null && icon != null)
        {
            int i = Array.IndexOf(panel.OutSprites, icon);
            if (i >= 0 && i < 3)
            {
                return Outcomes[7 + i];
            }
        }
        if (!contact)
        {
            return "bowled";
        }
        return lastLive == BallDynamics.BALL_STATE.BALL_RETURN_KEEPER ? "runout" : "caught";
    }

    // The grade the result panel put up at contact, or null when its pictures are not loaded.
    private static string? ShownGrade(GamePlayController gpc)
    {
        var panel = gpc.HudElements?.BallCycleFeedBack;
        var sprite = panel?.TimingResult?.Sprite;
        if (panel == null || sprite == null)
        {
            return null;
        }
        int i = Array.IndexOf(panel.TimingResultSprites, sprite);
        return i >= 0 && i < Grades.Length ? Grades[i] : null;
    }

    private static string? ShotName(BatsmanManager? batsman)
    {
        if (batsman == null || (int)batsman.CurrentAnimId > (int)BatsmanManager._BATSMAN_ANIM_ID.DEFENCE_ON_DRIVE)
        {
            return null;
        }
        return batsman.CurrentAnimId.ToString();
    }

    // The frame of the stroke on screen, or -1 when no stroke is being played.
    private static int StrokeFrame(BatsmanManager? batsman)
    {
        if (batsman == null || !batsman.isPlayingShot)
        {
            return -1;
        }
        return batsman.ShotAnimation(batsman.CurrentAnimId)?.GetActiveFrameIndex() ?? -1;
    }

    private void ResetBall()
    {
        frameDiff = null;
        contact = false;
        timing = null;
        shot = null;
        lastLive = BallDynamics.BALL_STATE.INVISIBLE;
    }

    private static string Score(_ChallengeDataBundle c) => c.currentRun + "/" + c.currentWicket;

    private static void WriteOrNull(Utf8JsonWriter w, string key, string? value)
    {
        if (value == null)
        {
            w.WriteNull(key);
        }
        else
        {
            w.WriteString(key, value);
        }
    }

    /// <summary>Writes one JSON object on a line of its own.</summary>
    public void Line(Action<Utf8JsonWriter> body)
    {
        buffer.SetLength(0);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        output.WriteLine(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
    }
}
