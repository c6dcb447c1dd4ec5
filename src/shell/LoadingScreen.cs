using System.Collections;
using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;
using RunChase.Players;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Shell;

/// <summary>
/// The panel shown while a match is prepared: in the menu a pulsing wait, in the match the intro
/// with both teams, the score so far and the target; a tap there starts play.
/// </summary>
public sealed class LoadingScreen : Component
{
    public bool LoadingDone;
    public UiImage? T1Logo;
    public UiImage? T2Logo;
    public UiText? T1Name;
    public UiText? T2Name;
    public UiText? T1Score;
    public UiText? T2Score;
    public UiText? ChallengeText;
    public UiImage? LoadingCircle;
    public UiText? LoadingText;
    public GamePlayController? Controller;
    private bool tapped;

    // One fixed step's wait, made once: the pulse waits on it every step.
    private static readonly WaitInstruction StepWait = Wait.Seconds(Time.dt);

    // The stadium picture, darkened so the texts on it stand out.
    private static readonly Color IntroShade = new(110, 116, 134);

    // The power-ups a player may tick before play; the super shot and reverse ball are offered ball by ball.
    private static readonly PW_ID[] MatchKinds =
    [
        PW_ID.GOLD_TIMING, PW_ID.SILVER_TIMING, PW_ID.IRON_TIMING,
        PW_ID.GOLD_ACCURACY, PW_ID.SILVER_ACCURACY, PW_ID.IRON_ACCURACY,
        PW_ID.GOLD_STRENGTH, PW_ID.SILVER_STRENGTH, PW_ID.IRON_STRENGTH,
    ];

    /// <summary>Builds the match intro panel on the intro canvas, with the power-ups to tick.</summary>
    public static LoadingScreen Build(GamePlayController gpc, SceneObject introCanvas)
    {
        var panel = UiKit.Fill("IntroPanel", introCanvas);
        // Built inactive so the panel's creation and first fill see its finished fields.
        panel.SetActive(false);
        var bg = panel.AddComponent<UiImage>();
        bg.Sprite = Assets.LoadSprite("UI/Background");
        bg.Color = IntroShade;
        bg.RaycastTarget = true;
        var tap = panel.AddComponent<UiButton>();
        tap.TargetImage = null;

        var screen = panel.AddComponent<LoadingScreen>();
        screen.LoadingDone = true;
        screen.Controller = gpc;
        tap.OnClick += screen.OnScreenTap;

        UiKit.NativeImage("Title", panel, new Vector2(540f, 1730f), "UI/Common#title_logo", 0.6f);
        UiKit.Image("TeamsBox", panel, new Vector2(540f, 1310f), new Vector2(1000f, 420f), "UI/Common#panel_dark");
        screen.BuildTeams(panel, 1370f);
        var target = UiKit.Image("TargetBox", panel, new Vector2(540f, 1010f), new Vector2(960f, 150f), "UI/Common#panel_dark");
        screen.ChallengeText = UiKit.Text("ChallengeText", target.Obj, new Vector2(480f, 75f), new Vector2(900f, 130f), "", 48f, UiKit.Gold);

        var heading = UiKit.Text("PowerUpsHeading", panel, new Vector2(540f, 870f), new Vector2(960f, 50f), "TICK POWER-UPS FOR THIS MATCH", 36f, UiKit.Soft);
        var grid = UiKit.Node("PowerUpList", panel, new Vector2(540f, 545f), new Vector2(900f, 560f));
        var select = gpc.HudElements?.PowerUpUI;
        var tip = PowerUpTip.Build(panel, new Vector2(540f, 1010f));
        for (int i = 0; i < MatchKinds.Length; i++)
        {
            var at = new Vector2(150f + (i % 3) * 300f, 470f - (i / 3) * 185f);
            screen.BuildElement(grid, MatchKinds[i], at, select, tip);
        }
        var holdHint = UiKit.Text("HoldHint", panel, new Vector2(540f, 250f), new Vector2(960f, 44f), "Hold an icon to see what it does", 30f, UiKit.Soft);
        if (NetsSession.Active)
        {
            // The nets use no power-ups.
            heading.Obj.SetActive(false);
            grid.SetActive(false);
            holdHint.Obj.SetActive(false);
        }
        if (select != null)
        {
            select.PwScrollContent = grid;
        }

        screen.LoadingText = UiKit.Text("LoadingText", panel, new Vector2(540f, 150f), new Vector2(900f, 70f), "TAP ANYWHERE TO START", 50f);
        // Back on the intro leaves the match the way the pause screen's quit does.
        panel.AddComponent<BackKey>().Run = () => gpc.PauseMenu?.OnQuitContinue();
        panel.SetActive(true);
        return screen;
    }

    private void BuildTeams(SceneObject panel, float y)
    {
        T1Logo = UiKit.Image("T1Logo", panel, new Vector2(250f, y), new Vector2(240f, 240f), null);
        T2Logo = UiKit.Image("T2Logo", panel, new Vector2(830f, y), new Vector2(240f, 240f), null);
        UiKit.NativeImage("Vs", panel, new Vector2(540f, y), "UI/Common#vs");
        T1Name = UiKit.Text("T1Name", panel, new Vector2(250f, y - 175f), new Vector2(440f, 90f), "", 38f);
        T2Name = UiKit.Text("T2Name", panel, new Vector2(830f, y - 175f), new Vector2(440f, 90f), "", 38f);
        T1Score = UiKit.Text("T1Score", panel, new Vector2(250f, y - 245f), new Vector2(440f, 50f), "", 36f, UiKit.Gold);
        T2Score = UiKit.Text("T2Score", panel, new Vector2(830f, y - 245f), new Vector2(440f, 50f), "", 36f, UiKit.Gold);
    }

    private void BuildElement(SceneObject grid, PW_ID id, Vector2 at, MatchPowerUpSelect? select, PowerUpTip tip)
    {
        var holder = UiKit.Node(id.ToString(), grid, at, new Vector2(280f, 170f));
        var element = holder.AddComponent<PowerUpSelectElement>();
        element.PowerUpID = id;
        PowerUpHold? hold = null;
        var icon = UiKit.Button("Icon", holder, new Vector2(90f, 90f), new Vector2(180f, 180f), "UI/PowerUps#" + id, null,
            () =>
            {
                if (hold?.Held != true)
                {
                    select?.OnPowerUpClick(id);
                }
            });
        hold = PowerUpHold.Attach(icon.Obj, tip, id);
        icon.Obj.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        element.Tick = UiKit.Image("Tick", holder, new Vector2(150f, 140f), new Vector2(60f, 60f), "UI/Common#tick");
        element.CountText = UiKit.Text("Count", holder, new Vector2(222f, 126f), new Vector2(110f, 50f), "x0", 40f);
        // "x2" alone reads as a multiplier: say it is how many are owned.
        UiKit.Text("Owned", holder, new Vector2(222f, 92f), new Vector2(110f, 30f), "owned", 24f, UiKit.Soft);
        UiKit.Text("Name", holder, new Vector2(222f, 44f), new Vector2(124f, 70f), KindName(id), 24f, UiKit.Soft);
        if (PowerUpData.GetInstance().GetPowerUpCount(id) <= 0)
        {
            icon.TargetImage!.Color = new Color(120, 120, 120, 200);
        }
    }

    // "GOLD_TIMING" reads "GOLD TIMING" on two lines.
    private static string KindName(PW_ID id) => id.ToString().Replace('_', '\n');

    protected override void Awake()
    {
        if (!LoadingDone)
        {
            Obj.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        FillFromChallenge(ChallengeManager.GetInstance().CurrentChallenge);
        if (LoadingDone)
        {
            // Nothing to pause until the first ball: the intro has no pause button, so neither the
            // back key nor a lost focus can leave the match paused behind it.
            Controller?.PauseButton?.SetActive(false);
        }
    }

    protected override void Start()
    {
        // The intro's "tap" label pulses like the loading label.
        StartRoutine(StartEffect());
        if (!LoadingDone)
        {
            return;
        }
        var sound = SoundHelper.GetInstance();
        sound.StopAllSound();
        sound.PlayLoopSound(SoundHelper.SOUND_FILE_ID.BG_CROWD, false);
    }

    /// <summary>Writes both teams, their score lines and the target sentence of <paramref name="c"/>.</summary>
    internal void FillFromChallenge(ChallengeManager._ChallengeDataBundle c)
    {
        if (NetsSession.Active)
        {
            SetTeam(T1Logo, T1Name, c.battingTeamId);
            SetTeam(T2Logo, T2Name, c.bowlingTeamId);
            UiKit.SetText(T1Score, "In the nets");
            UiKit.SetText(T2Score, "Pace and spin");
            UiKit.SetText(ChallengeText, NetsLine);
            return;
        }
        var first = c.isFirstInnings ? c.battingTeamId : c.bowlingTeamId;
        var second = c.isFirstInnings ? c.bowlingTeamId : c.battingTeamId;
        SetTeam(T1Logo, T1Name, first);
        SetTeam(T2Logo, T2Name, second);
        string batting = ScoreLine(c.currentRun, c.currentWicket, c.currentBall);
        UiKit.SetText(T1Score, c.isFirstInnings ? batting : ScoreLine(OpponentTotal(c), c.oppWicket, c.oppBall));
        UiKit.SetText(T2Score, c.isFirstInnings ? "Yet to bat" : batting);
        UiKit.SetText(ChallengeText, TargetSentence(c));
    }

    /// <summary>47 runs, 2 wickets, 20 balls read "47/2 (3.2 Over)".</summary>
    internal static string ScoreLine(int runs, int wickets, int balls) =>
        runs + "/" + wickets + " (" + HUDFooter.OversText(balls) + " Over)";

    /// <summary>
    /// The first innings' total as the intro shows it: one short of the chase's target, so the story
    /// adds up. The record's own opponent runs are drawn apart from the target and would not.
    /// </summary>
    internal static int OpponentTotal(ChallengeManager._ChallengeDataBundle c) =>
        Math.Max(0, c.currentRun + c.runsToMake - 1);

    internal const string NetsLine = "Nets: endless balls from both bowlers, no target, no wickets. The timing ring shows when to let go.";

    internal static string TargetSentence(ChallengeManager._ChallengeDataBundle c) =>
        "Score " + c.runsToMake + " runs in " + c.ballToFace + " balls to help "
        + ShortName(c.battingTeamId) + " win.";

    private static string ShortName(TeamData._TEAM_IDS team) =>
        team >= 0 && team < TeamData._TEAM_IDS.TOTAL ? TeamData.TeamShortNameList[(int)team] : "";

    private static void SetTeam(UiImage? logo, UiText? name, TeamData._TEAM_IDS team)
    {
        bool known = team >= 0 && team < TeamData._TEAM_IDS.TOTAL;
        if (logo != null)
        {
            logo.Sprite = TeamLogo.For(team);
        }
        UiKit.SetText(name, known ? TeamData.TeamFullNameList[(int)team] : "");
    }

    /// <summary>The intro's tap: charge the ticked power-ups, close the intro, start the first ball.</summary>
    public void OnScreenTap()
    {
        if (!LoadingDone || tapped)
        {
            return;
        }
        tapped = true;
        AdManager.GetInstance().ShowBanner();
        Obj.Parent?.SetActive(false);
        var gpc = Controller;
        gpc?.PauseButton?.SetActive(true);
        if (!NetsSession.Active)
        {
            gpc?.HudElements?.PowerUpUI?.UpdatePowerUpUsed();
        }
        gpc?.InitiateNextBall();
    }

    private IEnumerator StartEffect()
    {
        if (LoadingText == null)
        {
            yield break;
        }
        var label = LoadingText;
        float scale = label.Obj.LocalScale.X;
        float alpha = 0.3f;
        bool up = true;
        float scaleStep = 0.25f * Time.dt;
        float alphaStep = 1f * Time.dt;
        while (Obj.ActiveInHierarchy)
        {
            if (LoadingCircle != null)
            {
                LoadingCircle.Obj.LocalRotation -= 5f;
            }
            if (up)
            {
                alpha += alphaStep;
                scale -= scaleStep;
                if (alpha >= 1f)
                {
                    alpha = 1f;
                    scale = 0.8f;
                    up = false;
                }
            }
            else
            {
                alpha -= alphaStep;
                scale += scaleStep;
                if (alpha <= 0.2f)
                {
                    alpha = 0.2f;
                    scale = 1f;
                    up = true;
                }
            }
            label.Obj.LocalScale = new Vector3(scale, scale, label.Obj.LocalScale.Z);
            label.Alpha = alpha;
            yield return StepWait;
        }
    }

    /// <summary>Builds the menu's loading panel (hidden until shown) under <paramref name="parent"/>.</summary>
    public static LoadingScreen BuildWaitPanel(SceneObject parent)
    {
        var panel = UiKit.Fill("LoadingTimeInfo", parent);
        var bg = panel.AddComponent<UiImage>();
        bg.Sprite = Assets.LoadSprite("UI/Common#white");
        bg.Color = new Color((byte)10, (byte)16, (byte)30, (byte)250);
        bg.RaycastTarget = true;
        var circle = UiKit.NativeImage("LoadingCircle", panel, new Vector2(540f, 1060f), "UI/Common#loading_circle");
        var label = UiKit.Text("LoadingText", panel, new Vector2(540f, 850f), new Vector2(800f, 90f), "LOADING MATCH", 56f);
        // Added to the finished, active panel: its creation hides the panel until the menu shows it.
        var screen = panel.AddComponent<LoadingScreen>();
        screen.LoadingCircle = circle;
        screen.LoadingText = label;
        return screen;
    }
}
