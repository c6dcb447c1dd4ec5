/*
 * Builds the match interface as a tree of scene objects and connects it to the game controller.
 * Build is the way in: it creates the HUD root, runs the helpers for the parts that stay on screen
 * during play, then those for the next-ball panel, the undo popup and the pause screen on a second
 * canvas. The helpers store the widgets they make in component fields, and those components fill
 * and switch them later. Data flows back through button callbacks and through handlers added to
 * the ball cycle's events. Positions are centres measured from the parent's lower left corner,
 * with y upward, so a child's numbers depend on its parent's size.
 */
using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;
using RunChase.Shell;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Players;

/// <summary>Lays out the match HUD, the next-ball panel and the pause screen on the 1080 × 1920 canvas.</summary>
internal static class HudLayout
{
    /// <summary>
    /// Centre heights on the canvas, chosen so the pieces don't collide. The timing picture is 120
    /// high, so it spans 1360 to 1480, while the 260 high boundary band round ResultY ends at 1310.
    /// </summary>
    internal const float ResultY = 1180f;
    internal const float TimingY = 1420f;
    internal const float FooterHeight = 150f;
    internal const float NextBallY = 1060f;

    // Texts on the score box's light ground.
    private static readonly Color ScoreBoxLabel = new(96, 106, 124);
    private static readonly Color ScoreBoxOvers = new(196, 112, 0);
    internal const int RibbonsPerBurst = 24;
    internal const float RibbonWidth = 22f;
    internal const float RibbonLength = 54f;
    /// <summary>
    /// Must agree with the strip in BuildPowerUpStrip: four slots at a pitch of 110 fill its width
    /// of 440 exactly. Another count needs another strip width or pitch.
    /// </summary>
    internal const int HudSlotCount = 4;
    internal const int FielderDots = 9;

    /// <summary>
    /// Needs a controller whose Cycle and PowerUps are already set, since both are read here. Run
    /// it once per controller: a further call would add another set of event handlers, and every
    /// ball would then be handled by two HUDs.
    /// </summary>
    public static HUDManager Build(GamePlayController gpc, SceneObject hudCanvas, SceneObject pauseCanvas)
    {
        var root = UiKit.Fill("HUD", hudCanvas);
        var hud = root.AddComponent<HUDManager>();
        hud.Controller = gpc;
        gpc.HudElements = hud;
        // Handlers run in the order they were added, so adding this one first means a ball is
        // booked before the burst for it starts.
        gpc.Cycle.OutcomeDecided += hud.BookBall;

        gpc.ParticlaEmmitingSystem = BuildBurst(root);
        hud.FooterManager = BuildFooter(root);
        hud.MiniGroundManager = BuildMiniMap(root);
        hud.PowerUpUI = BuildPowerUpStrip(root);
        hud.PowerUpUI.Active = gpc.PowerUps;
        hud.BallCycleFeedBack = BuildResultPanel(root);
        // Besides booking, the HUD shows what the ball cycle decides: the grade at contact and,
        // for a boundary, the burst.
        gpc.Cycle.Struck += hud.BallCycleFeedBack.ShowTiming;
        // The lambda reads the burst from the controller when the event fires, not now, so an
        // effect assigned later is the one that plays.
        gpc.Cycle.OutcomeDecided += outcome => Celebrate(gpc.ParticlaEmmitingSystem, outcome);
        // A pause button the controller already has is kept, and a new one is made only when there
        // is none.
        if (gpc.PauseButton == null)
        {
            var pause = UiKit.Button("PauseButton", root, new Vector2(92f, 1828f), new Vector2(124f, 124f),
                "UI/Common#icon_pause", null, () => gpc.OnGamePause());
            gpc.PauseButton = pause.Obj;
        }

        // Comes after the HUD exists because the panel's power-up buttons call its methods and are
        // stored in its fields.
        var next = BuildNextBallPanel(pauseCanvas, gpc, hud);
        gpc.NextBallPause = next;
        hud.ReverseBallPopup = BuildReversePopup(pauseCanvas, hud);
        gpc.PauseMenu = BuildPauseScreen(pauseCanvas, gpc);
        return hud;
    }

    // Ribbons for a ball over the rope, twice over for a six.
    private static void Celebrate(ParticleEffect? burst, BallOutcome outcome)
    {
        // A four and a six both get here, but only a six passes true to the effect. Other outcomes
        // leave the burst untouched.
        if (outcome.OverTheRope)
        {
            burst?.StartEfect(outcome.Score == 6);
        }
    }

    /// <summary>
    /// Makes the effect together with the single ribbon object it uses as its pattern. The ribbon
    /// count and sprites are set here too, so the effect has what it needs before the first
    /// boundary.
    /// </summary>
    private static ParticleEffect BuildBurst(SceneObject root)
    {
        // The effect's origin sits 480 above the bottom edge, so the ribbons start at the screen's foot.
        var obj = UiKit.Node("BoundaryBurst", root, new Vector2(540f, 480f), new Vector2(10f, 10f));
        var effect = obj.AddComponent<ParticleEffect>();
        // White strips, so each ribbon shows exactly the colour it is tinted with.
        var template = UiKit.Image("PF_Ribbon", obj, Vector2.Zero, new Vector2(8f, 8f), "UI/Common#white");
        // The image is 8 by 8, so the scale carries the real size: 22 / 8 = 2.75 across and 54 / 8
        // = 6.75 along. Change the 8 in both places or the ribbons change size.
        template.Obj.LocalScale = new Vector3(RibbonWidth / 8f, RibbonLength / 8f, 1f);
        template.Obj.AddComponent<Ribbon>().RibbonImage = template;
        // The pattern itself must stay out of sight, otherwise a white strip would show at the
        // effect's origin.
        template.Obj.SetActive(false);
        effect.PF_Ribbon = template.Obj;
        var white = Assets.LoadSprite("UI/Common#white");
        var sprites = new Sprite?[] { white, white };
        effect.RibbonSprtes = sprites;
        effect.ParticlaCount = RibbonsPerBurst;
        return effect;
    }

    private static HUDFooter BuildFooter(SceneObject root)
    {
        // Half the height as the centre puts the band's lower edge on the canvas edge: centre 75,
        // from 0 to 150.
        var band = UiKit.Image("Footer", root, new Vector2(540f, FooterHeight / 2f), new Vector2(1080f, FooterHeight), "UI/Hud#footer_bg");
        var footer = band.Obj.AddComponent<HUDFooter>();
        BannerClearance.Attach(band.Obj);
        // Starts without a picture. Keeping the aspect lets a logo of another shape fit the square
        // without being stretched.
        footer.Logo = UiKit.Image("Logo", band.Obj, new Vector2(86f, 75f), new Vector2(116f, 116f), null);
        footer.Logo.PreserveAspect = true;
        var box = UiKit.Image("ScoreBox", band.Obj, new Vector2(300f, 75f), new Vector2(260f, 118f), "UI/Hud#score_box");
        // The box is near white: dark ink, no outline, so the figures read at a glance.
        footer.Score = UiKit.Text("Score", box.Obj, new Vector2(130f, 74f), new Vector2(250f, 70f), "0/0", 62f, UiKit.Ink);
        footer.Score.OutlineWidth = 0f;
        UiKit.Text("OversLabel", box.Obj, new Vector2(80f, 24f), new Vector2(120f, 30f), "OVERS", 24f, ScoreBoxLabel);
        footer.Over = UiKit.Text("Over", box.Obj, new Vector2(180f, 24f), new Vector2(100f, 34f), "0.0", 30f, ScoreBoxOvers);
        footer.InfoString = UiKit.Text("InfoString", band.Obj, new Vector2(760f, 75f), new Vector2(590f, 110f), "", 38f, UiKit.Gold);
        return footer;
    }

    private static MiniGround BuildMiniMap(SceneObject root)
    {
        var map = UiKit.Image("MiniGround", root, new Vector2(918f, 1790f), new Vector2(300f, 236f), "UI/Hud#minimap");
        // Replaces the 300 by 236 given above with the picture's own size, which the scale below
        // then reduces to four fifths.
        map.SetNativeSize();
        map.Obj.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var mini = map.Obj.AddComponent<MiniGround>();
        var pivot = map.Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        // This is the size before scaling. The dots are children of the map and shrink with it, so
        // their positions must be worked out in unscaled units.
        mini.MiniGroundSize = map.Sprite?.Size ?? new Vector2(300f, 236f);
        mini.FieldersPoint = new SceneObject?[FielderDots];
        for (int i = 0; i < FielderDots; i++)
        {
            var dot = UiKit.Image("Dot_" + i, map.Obj, Vector2.Zero, new Vector2(14f, 14f), "UI/Hud#minimap_dot", new Color(255, 230, 80));
            var box = dot.Obj.GetComponent<RectBox>()!;
            // Dots are placed from the field origin, which the picture's pivot marks.
            box.AnchorMin = pivot;
            box.AnchorMax = pivot;
            // Dots start hidden, as they have no field position yet and would otherwise pile up on
            // the origin.
            dot.Obj.SetActive(false);
            mini.FieldersPoint[i] = dot.Obj;
        }
        return mini;
    }

    private static MatchPowerUpSelect BuildPowerUpStrip(SceneObject root)
    {
        var strip = UiKit.Node("PowerUpStrip", root, new Vector2(400f, 1828f), new Vector2(440f, 110f));
        var select = strip.AddComponent<MatchPowerUpSelect>();
        select.PwHudSlots = new UiImage[HudSlotCount];
        for (int i = 0; i < HudSlotCount; i++)
        {
            // Centres fall at 55, 165, 275 and 385. The scale below brings 180 down to about 94,
            // which leaves some 16 between neighbours.
            var slot = UiKit.Image("Slot_" + i, strip, new Vector2(55f + i * 110f, 55f), new Vector2(180f, 180f), null);
            slot.Obj.LocalScale = new Vector3(0.52f, 0.52f, 1f);
            select.PwHudSlots[i] = slot;
        }
        for (int i = 0; i < (int)PW_ID.TOTAL_PW; i++)
        {
            // The enum member's name is part of the sprite's name, so renaming a member means
            // renaming its picture. The icon array must hold at least TOTAL_PW entries.
            select.PW_Icons[i] = Assets.LoadSprite("UI/PowerUps#" + (PW_ID)i);
        }
        return select;
    }

    private static BallResult BuildResultPanel(SceneObject root)
    {
        var obj = UiKit.Fill("BallResult", root);
        var result = obj.AddComponent<BallResult>();
        // With the pivot moved to the left edge below, x = 0 makes the band cover 0 to 1080. With
        // a centred pivot, half of it would lie off the canvas.
        var boundary = UiKit.Image("BoundaryBg", obj, new Vector2(0f, ResultY), new Vector2(1080f, 260f), "UI/Results#result_bg_boundary");
        var box = boundary.Obj.GetComponent<RectBox>()!;
        box.Pivot = new Vector2(0f, 0.5f); // sweeps in from the left edge
        result.BoundaryBg = boundary;
        result.NormalBg = UiKit.Image("NormalBg", obj, new Vector2(540f, ResultY), new Vector2(680f, 250f), "UI/Results#result_bg_normal");
        result.ResIcon = UiKit.Image("ResIcon", obj, new Vector2(540f, ResultY), new Vector2(520f, 200f), null);
        // Hangs just under the result: its centre is 1005 and its top 1043, while the boundary
        // band ends at 1050.
        var distBox = UiKit.Image("SixDistBox", obj, new Vector2(540f, ResultY - 175f), new Vector2(300f, 76f), "UI/Common#panel_dark");
        result.SixDist = UiKit.Text("SixDist", distBox.Obj, new Vector2(150f, 38f), new Vector2(280f, 64f), "", 44f, UiKit.Gold);
        result.TimingResult = UiKit.Image("TimingResult", obj, new Vector2(540f, TimingY), new Vector2(480f, 120f), null);

        // The place in the list is the index the sprite is stored under, so the order matters:
        // too_early is 0, perfect 3, too_late 6.
        LoadResultSprites(result.TimingResultSprites, "timing_", ["too_early", "early", "just_early", "perfect", "just_late", "late", "too_late"]);
        // Indexes match the runs only up to four. The six is stored at 5, not 6, so a score can't
        // be used directly as the index for it.
        LoadResultSprites(result.AllResultSprite, "result_", ["dot", "1", "2", "3", "four", "six"]);
        LoadResultSprites(result.OutSprites, "result_", ["bowled", "caught", "runout"]);
        return result;
    }

    /// <summary>
    /// Fills the array from index 0. It must be at least as long as the list of names, or the store
    /// throws; entries beyond the list keep what they had.
    /// </summary>
    private static void LoadResultSprites(Sprite?[] into, string prefix, string[] names)
    {
        for (int i = 0; i < names.Length; i++)
        {
            into[i] = Assets.LoadSprite("UI/Results#" + prefix + names[i]);
        }
    }

    /// <summary>
    /// Returns the panel hidden but fully wired. It also fills two fields of the HUD, which is why
    /// it takes both the controller and the HUD.
    /// </summary>
    private static NextBallInfo BuildNextBallPanel(SceneObject pauseCanvas, GamePlayController gpc, HUDManager hud)
    {
        // Over the middle of the pitch: the bowler at his mark above it and the batsman below stay in view.
        var panel = UiKit.Image("NextBallInfo", pauseCanvas, new Vector2(540f, NextBallY), new Vector2(940f, 470f), "UI/Hud#next_ball_panel");
        panel.RaycastTarget = true;
        var next = panel.Obj.AddComponent<NextBallInfo>();
        next.Controller = gpc;
        UiKit.Text("Heading", panel.Obj, new Vector2(470f, 425f), new Vector2(520f, 44f), "NEXT BALL", 32f, UiKit.Soft);
        next.BowlInfo = UiKit.Text("BowlInfo", panel.Obj, new Vector2(470f, 362f), new Vector2(520f, 70f), "", 58f);
        next.BowlSide = UiKit.Text("BowlSide", panel.Obj, new Vector2(470f, 298f), new Vector2(520f, 56f), "", 44f, UiKit.Gold);

        // The two in-match power-ups flank the bowler's description.
        hud.PwBtn_SuperShot = PowerUpButton(panel.Obj, "SuperShot", PW_ID.SUPER_SHOT, "SUPER SHOT", new Vector2(112f, 300f), hud.OnSuperShot);
        hud.PwBtn_ReverseBall = PowerUpButton(panel.Obj, "ReverseBall", PW_ID.REVERSE_BALL, "REVERSE BALL", new Vector2(828f, 300f), hud.OnReverseBall);

        UiKit.Button("FaceBowler", panel.Obj, new Vector2(470f, 100f), new Vector2(600f, 124f), "UI/Common#button_green",
            "FACE THE BOWLER", next.OnFaceBowler, 50f);
        panel.Obj.SetActive(false);
        return next;
    }

    /// <summary>
    /// The id does two jobs: it is stored on the element and it names the icon's sprite. The
    /// element sits on the holder, not on the button, so it covers icon, tick, count and label
    /// together.
    /// </summary>
    private static PowerUpSelectElement PowerUpButton(SceneObject parent, string name, PW_ID id, string label, Vector2 at, Action onClick)
    {
        var holder = UiKit.Node(name, parent, at, new Vector2(220f, 220f));
        var button = UiKit.Button("Icon", holder, new Vector2(110f, 130f), new Vector2(180f, 180f), "UI/PowerUps#" + id, null, onClick);
        button.Obj.LocalScale = new Vector3(0.78f, 0.78f, 1f);
        var element = holder.AddComponent<PowerUpSelectElement>();
        element.PowerUpID = id;
        // Lies on the icon's upper right corner: the icon is scaled to about 140, so from its
        // centre at 110, 130 that corner is near 180, 200.
        element.Tick = UiKit.Image("Tick", holder, new Vector2(180f, 190f), new Vector2(64f, 64f), "UI/Common#tick");
        element.CountText = UiKit.Text("Count", holder, new Vector2(176f, 70f), new Vector2(90f, 44f), "x0", 36f);
        UiKit.Text("Label", holder, new Vector2(110f, 18f), new Vector2(240f, 36f), label, 28f, UiKit.Soft);
        return element;
    }

    private static SceneObject BuildReversePopup(SceneObject pauseCanvas, HUDManager hud)
    {
        var popup = UiKit.Fill("ReverseBallPopup", pauseCanvas);
        UiKit.Dimmer(popup);
        var panel = UiKit.Image("Panel", popup, new Vector2(540f, 1000f), new Vector2(820f, 520f), "UI/Common#panel_dark");
        // The sprite name is written out here, while PowerUpButton takes it from the enum, so a
        // rename has to be made in both places.
        UiKit.Image("Icon", panel.Obj, new Vector2(410f, 400f), new Vector2(150f, 150f), "UI/PowerUps#REVERSE_BALL");
        UiKit.Text("Question", panel.Obj, new Vector2(410f, 250f), new Vector2(740f, 120f),
            "Take back the last ball? Its runs and any wicket are undone.", 40f);
        UiKit.Button("Yes", panel.Obj, new Vector2(230f, 90f), new Vector2(300f, 112f), "UI/Common#button_green", "YES", hud.ReverseBallConfirm);
        var no = UiKit.Button("No", panel.Obj, new Vector2(590f, 90f), new Vector2(300f, 112f), "UI/Common#button_grey", "NO", hud.OnReverseBallCancel);
        // The back key presses No, so backing out never undoes a ball.
        popup.AddComponent<BackKey>().Press = no;
        popup.SetActive(false);
        return popup;
    }

    private static PauseScreen BuildPauseScreen(SceneObject pauseCanvas, GamePlayController gpc)
    {
        var screen = UiKit.Fill("PauseMenu", pauseCanvas);
        UiKit.Dimmer(screen);
        var pause = screen.AddComponent<PauseScreen>();
        pause.Controller = gpc;
        var panel = UiKit.Image("Panel", screen, new Vector2(540f, 1000f), new Vector2(860f, 760f), "UI/Common#panel_dark");
        // The header straddles the panel's top edge: it reaches 805 in a panel 760 high, which is
        // 1425 on the canvas and 10 below the volume box.
        var header = UiKit.Image("Header", panel.Obj, new Vector2(430f, 750f), new Vector2(600f, 110f), "UI/Common#panel_header");
        UiKit.Text("Title", header.Obj, new Vector2(300f, 55f), new Vector2(560f, 90f), "PAUSED", 64f);
        pause.ChallengeString = UiKit.Text("ChallengeString", panel.Obj, new Vector2(430f, 585f), new Vector2(760f, 150f), "", 42f);

        var resume = UiKit.Button("BtnResume", panel.Obj, new Vector2(430f, 425f), new Vector2(460f, 124f),
            "UI/Common#button_green", "RESUME", pause.OnResume, 52f);
        pause.BtnResume = resume.Obj;
        screen.AddComponent<BackKey>().Press = resume;

        // The on and off buttons share one position, here and for the commentary, so only one of a
        // pair should be visible at a time. The argument tells the handler which one was pressed.
        pause.BtnSound = RoundButton(panel.Obj, "BtnSound", new Vector2(190f, 195f), "icon_sound_on", "SOUND", () => pause.OnSound(1));
        pause.BtnNoSound = RoundButton(panel.Obj, "BtnNoSound", new Vector2(190f, 195f), "icon_sound_off", "SOUND", () => pause.OnSound(0));
        pause.BtnCommentry = RoundButton(panel.Obj, "BtnCommentry", new Vector2(430f, 195f), "icon_commentary_on", "COMMENTARY", () => pause.OnCommentry(1));
        pause.BtnNoCommentry = RoundButton(panel.Obj, "BtnNoCommentry", new Vector2(430f, 195f), "icon_commentary_off", "COMMENTARY", () => pause.OnCommentry(0));
        pause.BtnHome = RoundButton(panel.Obj, "BtnHome", new Vector2(670f, 195f), "icon_home", "QUIT", pause.OnHome);

        // Volumes above the panel, the batting aids below it.
        var volumes = UiKit.Image("Volumes", screen, new Vector2(540f, 1600f), new Vector2(860f, 330f), "UI/Common#panel_dark");
        pause.VolumeSliders = VolumeSliders.Build(volumes.Obj, 265f, 860f, 100f, UiKit.Soft);

        var aids = UiKit.Image("Aids", screen, new Vector2(540f, 440f), new Vector2(860f, 300f), "UI/Common#panel_dark");
        // The switch gets functions to read and write the setting instead of a copy of its value.
        // This one also takes a check for the aid being forced, which the switch below does
        // without.
        PlayAidSwitch.Build(aids.Obj, "TimingHelp", new Vector2(430f, 215f), "TIMING HELP", () => PlayAids.TimingHelp, on => PlayAids.TimingHelp = on,
            () => TimingHelp.Forced);
        PlayAidSwitch.Build(aids.Obj, "AutoRunSingles", new Vector2(430f, 85f), "AUTO-RUN SINGLES", () => PlayAids.AutoRunSingles, on => PlayAids.AutoRunSingles = on);

        // A sibling of the pause screen, not its child, so hiding the screen doesn't hide the
        // popup. It has its own back key, which cancels, while the one on the screen resumes play.
        var quit = UiKit.Fill("QuitPopup", pauseCanvas);
        UiKit.Dimmer(quit);
        var box = UiKit.Image("Panel", quit, new Vector2(540f, 1000f), new Vector2(800f, 460f), "UI/Common#panel_dark");
        UiKit.Text("Question", box.Obj, new Vector2(400f, 320f), new Vector2(720f, 150f), "Quit this match and go back to the menu?", 44f);
        UiKit.Button("Quit", box.Obj, new Vector2(220f, 100f), new Vector2(300f, 112f), "UI/Common#button_red", "QUIT", pause.OnQuitContinue);
        var cancel = UiKit.Button("Cancel", box.Obj, new Vector2(580f, 100f), new Vector2(300f, 112f), "UI/Common#button_grey", "CANCEL", pause.OnQuitPopClose);
        quit.AddComponent<BackKey>().Press = cancel;
        pause.QuitPopup = quit;
        return pause;
    }

    /// <summary>
    /// Returns the holder, so that switching it off hides the icon and its label together.
    /// </summary>
    private static SceneObject RoundButton(SceneObject parent, string name, Vector2 at, string icon, string label, Action onClick)
    {
        var holder = UiKit.Node(name, parent, at, new Vector2(200f, 200f));
        UiKit.Button("Icon", holder, new Vector2(100f, 120f), new Vector2(128f, 128f), "UI/Common#" + icon, null, onClick);
        UiKit.Text("Label", holder, new Vector2(100f, 20f), new Vector2(220f, 40f), label, 28f, UiKit.Soft);
        return holder;
    }
}
