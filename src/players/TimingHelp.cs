using System.Globalization;
using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;
using Shot = RunChase.Players.BatsmanManager._BATSMAN_ANIM_ID;

namespace RunChase.Players;

/// <summary>
/// Timing help by the batsman. While a delivery comes down, a ring closes in on a fixed ring round
/// the bat and meets it at the best moment to let the swipe go for the shot being aimed (a straight
/// drive until a swipe or key aims another). After contact a label under the grade says how many
/// milliseconds early or late the release was. Shown when the player's setting is on, or while
/// the coach or the nets ask for it.
/// </summary>
public sealed class TimingHelp : Component
{
    // How far ahead the closing ring starts (seconds before the best release) and how big (times the target ring).
    internal const double Lookahead = 1.2;
    private const float StartScale = 3.6f;

    // Within this of the best moment the rings turn green: about the perfect window.
    internal const double OnTimeWindow = 0.05;

    private const float TargetSize = 150f;
    private const float LabelStay = 1.6f;

    private static readonly Color Waiting = new(255, 255, 255, 230);
    private static readonly Color Now = new(90, 235, 110, 255);
    private static readonly Color Missed = new(255, 120, 90, 200);

    public UiImage Target = null!;
    public UiImage Closing = null!;
    public UiText Offset = null!;
    private GamePlayController gpc = null!;
    private bool contactSeen;
    private float labelTimer;

    /// <summary>On whatever the setting says: set by the coach and the nets for their balls.</summary>
    public static bool Forced { get; set; }

    /// <summary>Whether the help shows now: the player's setting, or a coach or the nets.</summary>
    public static bool Active => Forced || PlayAids.TimingHelp;

    internal static TimingHelp Build(GamePlayController gpc, SceneObject controlsCanvas)
    {
        var obj = new SceneObject("TimingHelp", controlsCanvas);
        var help = obj.AddComponent<TimingHelp>();
        help.gpc = gpc;
        help.Target = Ring(obj, "TargetRing", TargetSize);
        help.Closing = Ring(obj, "ClosingRing", TargetSize);
        help.Offset = UiKit.Text("ReleaseOffset", obj, new Vector2(540f, HudLayout.TimingY - 105f), new Vector2(600f, 64f), "", 44f, Color.White);
        help.Offset.Obj.SetActive(false);
        return help;
    }

    private static UiImage Ring(SceneObject parent, string name, float size)
    {
        var ring = UiKit.Image(name, parent, Vector2.Zero, new Vector2(size, size), "UI/Common#ring", Waiting);
        ring.Obj.SetActive(false);
        return ring;
    }

    /// <summary>"35 ms late", "12 ms early" or "on time" for a release <paramref name="seconds"/> late (negative: early).</summary>
    internal static string OffsetText(double seconds)
    {
        int ms = (int)Math.Round(seconds * 1000);
        return ms == 0 ? "ON TIME" : Math.Abs(ms).ToString(CultureInfo.InvariantCulture) + " ms " + (ms > 0 ? "LATE" : "EARLY");
    }

    /// <summary>
    /// Seconds from now until the best moment to let go of <paramref name="shot"/> for the ball in
    /// flight, or null when no delivery is on its way.
    /// </summary>
    internal double? UntilBestRelease(Shot shot)
    {
        var entry = gpc.Ball.SecondsToLine(gpc.StrikerBatPos + gpc.HitRegionRange);
        var anim = gpc.Batsman.ShotAnimation(shot);
        if (entry is not double t || anim == null)
        {
            return null;
        }
        // The contact test sees the stroke as the last frame left it: let go a frame sooner.
        double frame = Math.Clamp(Time.DeltaTime, 1 / 240.0, 1 / 20.0);
        return t - BatsmanManager.PerfectLead(anim, shot) - frame;
    }

    protected override void Update()
    {
        ShowOffsetAfterContact();
        double? until = Active && !gpc.CheckBallHit && !gpc.Batsman.isPlayingShot
            ? UntilBestRelease(AimedShot())
            : null;
        if (until is not double u || u > Lookahead || u < -0.2)
        {
            Show(false);
            return;
        }
        Show(true);
        PlaceAtBat();
        float k = (float)Math.Clamp(u / Lookahead, 0, 1);
        float s = 1f + ((StartScale - 1f) * k);
        Closing.Obj.LocalScale = new Vector3(s, s, 1f);
        var colour = Math.Abs(u) <= OnTimeWindow ? Now : u < 0 ? Missed : Waiting;
        Closing.Color = colour;
        Target.Color = Math.Abs(u) <= OnTimeWindow ? Now : Waiting;
    }

    // The shot the swipe or keys in progress would play, else a straight drive of the type chosen.
    private Shot AimedShot()
    {
        var batting = gpc.BattingUI;
        float angle = batting.SwipwBatting.AimAngle ?? 90f;
        return BatsmanManager.SelectShot(batting.ShotTypeSelection, angle) ?? Shot.NORMAL_STRAIGHT_DRIVE;
    }

    private void ShowOffsetAfterContact()
    {
        bool hit = gpc.CheckBallHit;
        if (hit && !contactSeen && Active)
        {
            Offset.Text = OffsetText(gpc.Batsman.ReleaseOffset);
            Offset.Obj.SetActive(true);
            labelTimer = LabelStay;
        }
        contactSeen = hit;
        if (Offset.Obj.ActiveSelf)
        {
            labelTimer -= Time.DeltaTime;
            if (labelTimer <= 0f)
            {
                Offset.Obj.SetActive(false);
            }
        }
    }

    private void Show(bool on)
    {
        if (Target.Obj.ActiveSelf != on)
        {
            Target.Obj.SetActive(on);
            Closing.Obj.SetActive(on);
        }
    }

    // Round the bat where the ball will meet it, as the camera shows it now.
    private void PlaceAtBat()
    {
        var ground = gpc.FieldGround;
        var gp = ground.WorldPosition;
        var gs = ground.WorldScale;
        var at = new Vector2(gpc.BattingUI.MoveBatsman.MoveOffset(), gpc.StrikerBatPos + 60f);
        var p = new Vector3(gp.X + (gs.X * at.X), gp.Y + (gs.Y * at.Y), 0f);
        Target.Obj.LocalPosition = p;
        Closing.Obj.LocalPosition = p;
    }
}
