/*
 * Runs the game headless from its start-up scene while a MenuPlayer works the menus and the bot
 * bats, and reports what happens through the scorebook. Play attaches handlers to the game's
 * static events, loads the first scene and hands over to Run, which steps one frame at a time and
 * alternates between following a match and watching for a stalled menu. The handlers write to the
 * same scorebook as Run, so their lines fall among the match lines in the order things happen.
 * WriteFinish reads the player that Play leaves behind, so it has to come after Play.
 */
using RunChase.Autoplay;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;
using static RunChase.Model.TeamData;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Cli;

/// <summary>
/// <c>--simulate --flow quick|tournament</c>: the game from its start-up scene, headless, with the
/// computer tapping through the real menus and batting in the real matches. Besides the ball and
/// match lines it writes a line for every scene load, screen, popup, ad and power-up change.
/// </summary>
internal sealed class MenuFlowRun
{
    /// <summary>A menu screen with nothing pressed for this much game time has hung.</summary>
    public const double ScreenTimeout = 120;

    private readonly SimulateCommand options;
    private readonly TextWriter output;
    /// <summary>
    /// Set at the start of Play, before any handler that writes to it is attached.
    /// </summary>
    private ComputerBatsmanScorebook book = null!;
    private MenuPlayer? player;

    public MenuFlowRun(SimulateCommand options, TextWriter output)
    {
        this.options = options;
        this.output = output;
    }

    /// <summary>Plays the flow; the count of hangs (0 or 1), or -1 after a fault.</summary>
    public int Play(HeadlessHost host, ComputerBatsman bot, ComputerBatsmanScorebook scorebook, MenuPlayer.Goal goal)
    {
        book = scorebook;
        // A tournament gets 0, which sets no limit on matches; --matches counts only for the quick
        // flow.
        player = new MenuPlayer(goal, options.Team, options.Opponent, goal == MenuPlayer.Goal.Quick ? options.MatchCount : 0);
        bot.Menus = player;
        MenuController.ScreenShown += OnScreen;
        MenuController.PopupOpened += OnPopup;
        MenuController.PowerUpGranted += OnPowerUp;
        PowerUpData.Charged += OnPowerUp;
        AdManager.AdAsked += OnAd;
        try
        {
            host.LoadScene(StartupScene.Name);
            // Run writes a scene line only on a change from the scene it starts in, so the first
            // one is written here.
            Scene(StartupScene.Name);
            return Run(host, player);
        }
        finally
        {
            // These events are static and would keep this object alive and writing to its
            // scorebook in a later run, so they are detached after a fault or exception too.
            MenuController.ScreenShown -= OnScreen;
            MenuController.PopupOpened -= OnPopup;
            MenuController.PowerUpGranted -= OnPowerUp;
            PowerUpData.Charged -= OnPowerUp;
            AdManager.AdAsked -= OnAd;
        }
    }

    private int Run(HeadlessHost host, MenuPlayer player)
    {
        var challenges = ChallengeManager.GetInstance();
        string scene = Scenes.ActiveName;
        double since = Time.NowDouble;
        bool inMatch = false;
        bool booked = false;
        int balls = 0;
        double ballStart = 0;
        while (!player.Finished)
        {
            WaitForNetwork();
            if (!options.StepSafely(host, book))
            {
                return -1;
            }
            // Comes before the match checks, so that they and the idle time below work with the
            // scene this frame ended in.
            if (Scenes.ActiveName != scene)
            {
                scene = Scenes.ActiveName;
                since = Time.NowDouble;
                Scene(scene);
            }
            if (scene == MatchScene.Name && !inMatch)
            {
                inMatch = true;
                booked = false;
                book.BeginMatch(book.Matches + 1, challenges.CurrentChallenge);
                ballStart = Time.NowDouble;
                // Read after BeginMatch as the baseline; only a change from it counts as a ball
                // and restarts the ball's time limit.
                balls = book.Balls;
            }
            if (inMatch)
            {
                book.Observe();
                if (book.Balls != balls)
                {
                    balls = book.Balls;
                    ballStart = Time.NowDouble;
                    options.TrackMemory(balls);
                }
                var result = challenges.CheckChallengeComplete();
                // Booked once per match: at the first valid result, or on leaving the scene
                // without one. The scene stays active for a while after a result, and booked keeps
                // those frames from ending the match again.
                if (!booked && (result.isValid || scene != MatchScene.Name))
                {
                    booked = true;
                    book.EndMatch(result);
                }
                if (scene != MatchScene.Name)
                {
                    inMatch = false;
                }
                else if (!booked && Time.NowDouble - ballStart > SimulateCommand.BallTimeout)
                {
                    book.Note("error", "the ball did not end within " + SimulateCommand.BallTimeout + " s of game time: " + ComputerBatsmanScorebook.Describe());
                    return 1;
                }
                continue;
            }
            // Counted from the later of scene load and last progress. With a load at 40 s and
            // progress at 55 s, the run gives up once game time passes 175 s.
            double idle = Time.NowDouble - Math.Max(since, player.LastProgress);
            if (idle > ScreenTimeout)
            {
                string screen = MenuController.Instance?.CurrentMenu.ToString() ?? scene;
                book.Line(w =>
                {
                    w.WriteString("error", "nothing to press for " + ScreenTimeout + " s of game time");
                    w.WriteString("screen", screen);
                });
                return 1;
            }
        }
        return 0;
    }

    // Answers come in real time: wait for them with the game's clock held, as if the network were instant.
    private static void WaitForNetwork()
    {
        // A real-time limit, since game time stands still here; once it passes, the frame is
        // stepped even with a request still open.
        var deadline = DateTime.UtcNow + Http.TimeOut + TimeSpan.FromSeconds(1);
        while (!Http.Settled && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
        }
    }

    /// <summary>A tournament flow's last line: the team, its finish, the champion, matches and retries.</summary>
    public void WriteFinish()
    {
        // A tournament that hung also gets here, but is not Finished and so writes no line.
        if (player is not { Plan: MenuPlayer.Goal.Tournament, Finished: true })
        {
            return;
        }
        var t = ZTKTournament.GetInstance();
        book.Line(w =>
        {
            w.WriteString("team", TeamShortNameList[(int)player.Team]);
            w.WriteString("finish", t.GetUserFinishState().ToString());
            w.WriteString("champion", TeamShortNameList[(int)t.GetWinnerTeam()]);
            w.WriteNumber("matches", player.MatchesStarted);
            w.WriteNumber("retries", player.Retries);
        });
    }

    private void Scene(string name) => book.Line(w => w.WriteString("scene", name));

    private void OnScreen(MenuController._MENU_STATE screen) => book.Line(w => w.WriteString("screen", screen.ToString()));

    private void OnPopup(string name) => book.Line(w => w.WriteString("popup", name));

    private void OnPowerUp(PW_ID kind, int count) => book.Line(w =>
    {
        w.WriteString("powerup", kind.ToString());
        w.WriteNumber("count", count);
    });

    private void OnAd(string kind, string shown, bool? granted) => book.Line(w =>
    {
        w.WriteString("ad", kind);
        w.WriteString("shown", shown);
        if (kind == "rewarded")
        {
            // An unknown outcome (null) is written as false.
            w.WriteBoolean("granted", granted == true);
        }
    });
}
