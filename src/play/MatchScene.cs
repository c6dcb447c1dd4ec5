using System.Collections;
using System.Numerics;
using Microsoft.Xna.Framework;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Players;
using RunChase.Shell;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace RunChase.Play;

/// <summary>
/// Builds the match scene "Game" in code: the canvases, the field with its camera, ball, bowler,
/// keeper, stumps, umpire and pitch marker, then the batting, running, fielding and HUD builders.
/// Every field position is in field units (canvas pixels at camera and depth scale 1; the striker's
/// stumps at the origin, y growing up the pitch).
/// </summary>
public static class MatchScene
{
    public const string Name = "Game";
    public const int BuildIndex = 3;

    // Where the field origin sits on the canvas while the field ground is at (0, 0).
    public static readonly Vector3 FieldAnchor = new(540, 430, 0);

    public const float StrikerWicketPos = 0;
    public const float StrikerBatPos = 100;
    public const float WicketKeeperPos = -170;
    public static readonly Vector3 InitialGroundPos = new(0, -260, 0);
    public static readonly Vector3 InitialGroundScale = new(1.2f, 1.2f, 1);

    // Boundary ellipse: centre (0, 2 × 115), semi-axes 1640 × 1480: the rope lies about as far behind
    // the wicket (1250) and square (1620) as straight (1710), so a lofted stroke has to be timed to
    // carry it wherever it goes, and only a perfect one does. The ground picture is drawn for another
    // rope (centre (0, 650), 2150 × 1650 at 2 units a pixel); it is scaled by (0.763, 0.897) and
    // moved down to this one.
    public static readonly Vector2 GroundOrigin = new(0, 115);
    public static readonly Vector2 GroundSize = new(1640, 1480);
    // The painted inner ring, drawn at 1150 x 950 about the picture's rope centre.
    public static readonly Vector2 InnerRingSize = GroundSize * new Vector2(1150f / 2150f, 950f / 1650f);
    private static readonly Vector3 GroundPictureScale = new(1.5256f, 1.7939f, 1);
    private static readonly Vector3 GroundPictureAt = new(0, -353, 0);

    // Camera while it follows a struck ball: zoomed out to 0.7 the whole length of the field fits,
    // so the ground slides sideways to the ropes and up for shots behind, never down past the delivery view.
    public static readonly Rect BallScreenRect = new(-300, -250, 600, 1050);
    public static readonly Vector2 GroundRectMin = new(-700, -140);
    public static readonly Vector2 GroundRectMax = new(700, 650);
    public const float GroundEndScale = 0.7f;

    // Release points (ground x, ground y, height); element 0 is the one in use.
    public static readonly Vector3 ReleaseFast = new(-35, 1210, 215);
    public static readonly Vector3 ReleaseOffSpin = new(-30, 1200, 230);

    // Pitch target band.
    public const float PitchLengthStart = 200;
    public const float PitchLengthEnd = 500;
    public const float PitchLineStart = -20;
    public const float PitchLineEndTop = 50;
    public const float PitchLineEndBottom = 60;

    // The striker's stumps for the bowled test, height included: stumps 28 × 70 plus the ball's
    // radius, and the last step's depth.
    public static readonly Rect WicketRect = new(-24, 0, 48, 88);

    public static readonly Vector3 KeeperPos = new(75, WicketKeeperPos, 0);
    public static readonly Vector3 UmpirePos = new(-90, 1420, 0);
    public static readonly Vector3 NonStrikerStumpsPos = new(0, 1300, 0);

    // Glove reach of the keeper's normal take and dive when the pictures are missing: the
    // unmirrored glove offsets less the keeper's x.
    private const float KeeperNormalReach = 35;
    private const float KeeperDiveReach = 95;

    // Frame stay times (seconds).
    public const float FastRunUpStay = 0.06f;
    public const float SpinRunUpStay = 0.075f;
    public const float KeeperTakeStay = 0.06f;

    private const string BowlerAtlas = "Figures/Bowler";
    private const string KeeperAtlas = "Figures/Keeper";
    private const string UmpireAtlas = "Figures/Umpire";
    private const string StumpsAtlas = "Figures/Stumps";
    private const string Objects = "Field/Objects";

    private static readonly Color StandsShade = new(0x2B, 0x34, 0x40);

    public static void Register()
    {
        Scenes.Register(Name, BuildIndex, BuildInPieces);
    }

    /// <summary>Builds the whole scene at once.</summary>
    public static void Build()
    {
        foreach (var _ in BuildInPieces())
        {
        }
    }

    /// <summary>Builds the scene a piece at a time: a staged load may let frames pass between pieces.</summary>
    public static IEnumerable BuildInPieces()
    {
        var fieldCanvas = MakeCanvas("FieldCanvas", 0);
        var backdrop = new SceneObject("Backdrop", fieldCanvas);
        RectBox.Place(backdrop, new Vector2(Canvas.Width / 2, Canvas.Height / 2), new Vector2(Canvas.Width, Canvas.Height));
        var shade = backdrop.AddComponent<UiImage>();
        shade.Sprite = Assets.LoadSprite("UI/Common#white");
        shade.Color = StandsShade;
        shade.RaycastTarget = false;
        var anchor = new SceneObject("FieldAnchor", fieldCanvas) { LocalPosition = FieldAnchor };
        var fieldGround = new SceneObject("FieldGround", anchor);
        fieldGround.AddComponent<DepthSort>();
        // The field is pictures only: pointer hit tests pass it by instead of walking every figure.
        fieldGround.AddComponent<CanvasGroup>().BlocksPointer = false;

        var hudCanvas = MakeCanvas("HudCanvas", 5);
        var controlsCanvas = MakeCanvas("ControlsCanvas", 10);
        var pauseCanvas = MakeCanvas("PauseCanvas", 12);
        var introCanvas = MakeCanvas("IntroCanvas", 14);
        // Popups and the in-house banner open on the scene's "Canvas", above everything else of the match.
        MakeCanvas(AdManager.CanvasName, AdManager.PopUpSortingOrder);

        var gpc = new SceneObject("GamePlayController").AddComponent<GamePlayController>();
        gpc.FieldGround = fieldGround;
        gpc.StrikerWicketPos = StrikerWicketPos;
        gpc.StrikerBatPos = StrikerBatPos;
        gpc.WicketKeeperPos = WicketKeeperPos;
        gpc.InitialGroundPos = InitialGroundPos;
        gpc.InitialGroundScale = InitialGroundScale;
        gpc.GroundOrigin = GroundOrigin;
        gpc.GroundSize = GroundSize;
        fieldGround.LocalPosition = InitialGroundPos;
        fieldGround.LocalScale = InitialGroundScale;

        yield return null;
        BuildGroundPictures(fieldGround);
        gpc.Wickets = BuildStumps(fieldGround);
        yield return null;
        gpc.Umpire = BuildUmpire(fieldGround);
        yield return null;
        gpc.Bowler = BuildBowler(fieldGround);
        yield return null;
        gpc.Keeper = BuildKeeper(fieldGround);
        gpc.Ball = BuildBall(fieldGround, BuildPitchMarker(fieldGround));
        yield return null;
        BatsmanManager.Build(gpc);
        yield return null;
        BattingControl.Build(gpc, controlsCanvas);
        gpc.BattingUI.Rbtw = RBTWControl.Build(gpc, controlsCanvas);
        yield return null;
        FielderManager.Build(gpc);
        yield return null;
        var hud = HUDManager.Build(gpc, hudCanvas, pauseCanvas);
        hud.Scoreboard = BuildScoreboard(fieldGround);
        yield return null;
        LoadingScreen.Build(gpc, introCanvas);
        yield return null;
        Coach.Build(gpc, MakeCanvas("CoachCanvas", 13));
        if (NetsSession.Active)
        {
            new SceneObject("Nets").AddComponent<NetsEnd>();
        }
    }

    /// <summary>The depth scale of a standing object at field y.</summary>
    public static float DepthScale(float y, float scaleFactor100p = 0.0227f) => 1 - (y / 100) * scaleFactor100p;

    private static SceneObject MakeCanvas(string name, int order)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>().SortingOrder = order;
        return obj;
    }

    private static void BuildGroundPictures(SceneObject fieldGround)
    {
        var ground = new SceneObject("GroundPicture", fieldGround) { LocalScale = GroundPictureScale, LocalPosition = GroundPictureAt };
        var g = ground.AddComponent<SpriteView>();
        g.Sprite = Assets.LoadSprite("Field/Ground#ground");
        g.SortOffset = -1e6f;
        var pitch = new SceneObject("PitchPicture", fieldGround);
        var p = pitch.AddComponent<SpriteView>();
        p.Sprite = Assets.LoadSprite("Field/Pitch#pitch");
        p.SortOffset = -9e5f;
    }

    // The scoreboard's face in the ground picture: centred on x 0, 2225.8 units up the picture from
    // its origin (after the picture's scale), 650 × 262 units; its letters stay just inside.
    private static readonly Vector3 ScoreboardAt = new(0, GroundPictureAt.Y + 2225.8f, 0);
    private static readonly Vector2 ScoreboardFace = new(630, 250);

    private static StadiumScoreboard BuildScoreboard(SceneObject fieldGround)
    {
        var board = new SceneObject("Scoreboard", fieldGround) { LocalPosition = ScoreboardAt }.AddComponent<StadiumScoreboard>();
        var glyphs = Assets.LoadAtlas("Field/Scoreboard");
        board.Glyph = ch => glyphs?.Get("g" + (int)ch);
        board.FaceSize = ScoreboardFace;
        return board;
    }

    /// <summary>An animation standing at a field point, scaled for its depth.</summary>
    private static AnimationManager Figure(SceneObject fieldGround, string name, string atlas, string clip, int frames, float stay, Vector3 at)
    {
        var anim = FigureLoader.Load(fieldGround, name, atlas, clip, stay, null, frames);
        anim.Obj.LocalPosition = at;
        float s = DepthScale(at.Y);
        anim.Obj.LocalScale = new Vector3(s, s, 1);
        return anim;
    }

    private static WicketManager BuildStumps(SceneObject fieldGround)
    {
        var wickets = new SceneObject("Wickets", fieldGround).AddComponent<WicketManager>();
        wickets.WicketIdleStrike = Figure(fieldGround, "StrikerStumps", StumpsAtlas, "striker_idle", 1, 0.15f, Vector3.Zero);
        wickets.WicketBreakStrike = Figure(fieldGround, "StrikerStumpsBreak", StumpsAtlas, "striker_break", 8, 0.05f, Vector3.Zero);
        wickets.WicketIdleNonStrike = Figure(fieldGround, "NonStrikerStumps", StumpsAtlas, "nonstriker_idle", 1, 0.15f, NonStrikerStumpsPos);
        wickets.WicketRect = WicketRect;
        return wickets;
    }

    /// <summary>How far to the side of the keeper figure a take's gathering frame draws the gloves, at his depth scale.</summary>
    private static float GloveReach(string clip, int gatherFrame, float fallback)
    {
        var gather = FigureLoader.FrameSprite(KeeperAtlas, clip, gatherFrame);
        return (gather != null ? FigureLoader.MarkValue(gather, "hx") : fallback) * DepthScale(KeeperPos.Y);
    }

    private static UmpireManager BuildUmpire(SceneObject fieldGround)
    {
        var umpire = new SceneObject("Umpire", fieldGround).AddComponent<UmpireManager>();
        umpire.UmPireStand = Figure(fieldGround, "UmpireStand", UmpireAtlas, "stand", 4, 0.2f, UmpirePos);
        umpire.UmPireSignalOut = Figure(fieldGround, "UmpireOut", UmpireAtlas, "out", 6, 0.08f, UmpirePos);
        return umpire;
    }

    private static KeeperManager BuildKeeper(SceneObject fieldGround)
    {
        var keeper = new SceneObject("Keeper", fieldGround).AddComponent<KeeperManager>();
        keeper.KeeperIdle = Figure(fieldGround, "KeeperIdle", KeeperAtlas, "idle", 4, 0.15f, KeeperPos);
        keeper.KeeperSit = Figure(fieldGround, "KeeperSit", KeeperAtlas, "sit", 4, 0.08f, KeeperPos);
        keeper.KeeperKeepNormal = Figure(fieldGround, "KeeperKeepNormal", KeeperAtlas, "keep_normal", 8, KeeperTakeStay, KeeperPos);
        keeper.KeeperKeepJump = Figure(fieldGround, "KeeperKeepJump", KeeperAtlas, "keep_jump", 9, KeeperTakeStay, KeeperPos);
        keeper.NormalGloveReach = GloveReach("keep_normal", KeeperManager.NormalGatherFrame, KeeperNormalReach);
        keeper.DiveGloveReach = GloveReach("keep_jump", KeeperManager.JumpGatherFrame, KeeperDiveReach);
        return keeper;
    }

    private static BowlerManager BuildBowler(SceneObject fieldGround)
    {
        var bowler = new SceneObject("Bowler", fieldGround).AddComponent<BowlerManager>();
        bowler.FastBowler_RO = RunUp(fieldGround, "FastBowler_RO", "fast_over", 20, FastRunUpStay, BowlerManager.FastReleaseFrame, ReleaseFast, out bowler.FastPos_RO);
        bowler.FastBowler_RR = RunUp(fieldGround, "FastBowler_RR", "fast_round", 20, FastRunUpStay, BowlerManager.FastReleaseFrame, ReleaseFast, out bowler.FastPos_RR);
        bowler.OffSpinBowler_RO = RunUp(fieldGround, "OffSpinBowler_RO", "spin_over", 14, SpinRunUpStay, BowlerManager.OffSpinReleaseFrame, ReleaseOffSpin, out bowler.OffSpinPos_RO);
        bowler.OffSpinBowler_RR = RunUp(fieldGround, "OffSpinBowler_RR", "spin_round", 14, SpinRunUpStay, BowlerManager.OffSpinReleaseFrame, ReleaseOffSpin, out bowler.OffSpinPos_RR);
        var standAt = new Vector3(bowler.FastPos_RR.X, bowler.FastPos_RR.Y, 0);
        bowler.BowlerStand = Figure(fieldGround, "BowlerStand", BowlerAtlas, "stand", 6, 0.15f, standAt);
        bowler.PitchLengthStart = PitchLengthStart;
        bowler.PitchLengthEnd = PitchLengthEnd;
        bowler.PitchLineStart = PitchLineStart;
        bowler.PitchLineEndTop = PitchLineEndTop;
        bowler.PitchLineEndBottom = PitchLineEndBottom;
        return bowler;
    }

    /// <summary>
    /// A run-up placed so that the hand on its release frame holds the ball at the release point;
    /// <paramref name="standPos"/> is where the clip's first frame stands (the top of the mark).
    /// </summary>
    private static AnimationManager RunUp(SceneObject fieldGround, string name, string clip, int frames, float stay, int releaseFrame, Vector3 release, out Vector2 standPos)
    {
        var hand = FigureLoader.FrameSprite(BowlerAtlas, clip, releaseFrame);
        float hx = hand != null ? FigureLoader.MarkValue(hand, "hx") : 0;
        float hy = hand != null ? FigureLoader.MarkValue(hand, "hy") : 190;
        float s = DepthScale(release.Y);
        var at = new Vector3(release.X - s * hx, release.Y + release.Z - s * hy, 0);
        s = DepthScale(at.Y);
        at = new Vector3(release.X - s * hx, release.Y + release.Z - s * hy, 0);
        var anim = Figure(fieldGround, name, BowlerAtlas, clip, frames, stay, at);
        var first = FigureLoader.FrameSprite(BowlerAtlas, clip, 0);
        standPos = first != null
            ? new Vector2(at.X + s * FigureLoader.MarkValue(first, "ox"), at.Y + s * FigureLoader.MarkValue(first, "oy"))
            : new Vector2(at.X, at.Y);
        return anim;
    }

    private static PitchPoint BuildPitchMarker(SceneObject fieldGround)
    {
        var marker = new SceneObject("PitchPoint", fieldGround);
        var ring = marker.AddComponent<SpriteView>();
        ring.Sprite = Assets.LoadSprite(Objects + "#marker");
        ring.Color = new Color(1f, 0.95f, 0.35f, 0.9f);
        ring.SortOffset = -5e3f;
        var point = marker.AddComponent<PitchPoint>();
        point.SwingIndecators = Arrows(marker, "swing");
        point.SpinIndecators = Arrows(marker, "spin");
        point.Reset();
        marker.SetActive(false);
        return point;
    }

    private static SpriteView[] Arrows(SceneObject marker, string kind)
    {
        var arrows = new SpriteView[5];
        for (int i = 0; i < 5; i++)
        {
            var a = new SceneObject(kind + "_" + i, marker).AddComponent<SpriteView>();
            a.Sprite = Assets.LoadSprite(Objects + "#" + kind + "_" + i);
            arrows[i] = a;
        }
        return arrows;
    }

    private static BallDynamics BuildBall(SceneObject fieldGround, PitchPoint marker)
    {
        var obj = new SceneObject("BallDynamics", fieldGround);
        var shadow = new SceneObject("Shadow", obj);
        var shadowView = new SceneObject("ShadowSprite", shadow) { LocalScale = new Vector3(1.6f, 1.6f, 1) }.AddComponent<SpriteView>();
        shadowView.Sprite = Assets.LoadSprite(Objects + "#ball_shadow");
        shadowView.Alpha = 0.8f;
        // The pictures sit on children so that the depth scale the ball sets keeps them a little larger than life.
        var ballImage = new SceneObject("Ball", obj);
        new SceneObject("BallSprite", ballImage) { LocalScale = new Vector3(1.4f, 1.4f, 1) }.AddComponent<SpriteView>().Sprite = Assets.LoadSprite(Objects + "#ball");

        var flash = new SceneObject("CollissionEffect", fieldGround);
        var flashView = flash.AddComponent<SpriteView>();
        flashView.Sprite = Assets.LoadSprite(Objects + "#flash");
        flashView.SortOffset = 1e5f;
        flash.AddComponent<ContactFlash>();
        flash.SetActive(false);

        var trail = new SceneObject("pf_trail", obj) { LocalScale = new Vector3(1.3f, 1.3f, 1) };
        var dot = trail.AddComponent<SpriteView>();
        dot.Sprite = Assets.LoadSprite(Objects + "#trail_dot");
        dot.Color = new Color(1f, 0.95f, 0.7f);
        trail.AddComponent<TrailNode>();
        trail.SetActive(false);

        var ball = obj.AddComponent<BallDynamics>();
        ball.Ball = ballImage;
        ball.Shadow = shadow;
        ball.pitchPoint = marker;
        ball.CollissionEffect = flash;
        ball.pf_trail = trail;
        ball.BowlingPosFast = [ReleaseFast, ReleaseFast];
        ball.BowlingPosOffSpin = [ReleaseOffSpin, ReleaseOffSpin];
        ball.BallScreenRect = BallScreenRect;
        ball.GroundRectMin = GroundRectMin;
        ball.GroundRectMax = GroundRectMax;
        ball.GroundEndScale = GroundEndScale;
        return ball;
    }
}
