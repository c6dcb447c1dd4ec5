using System.Numerics;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;
using RunChase.Players;
using RunChase.Tests.Model;
using HIT = RunChase.Play.BallResult._HIT_TIMING;

namespace RunChase.Tests.Batting;

/// <summary>The match scene in the headless host, with a clean store and seeded draws.</summary>
internal sealed class BattingScene
{
    // A spot on the play area clear of every button.
    public static readonly Vector2 PlayArea = new(540f, 900f);

    public BattingScene(int seed = 11)
    {
        Host = FreshGame.Host();
        Rng.Source = new SeededRandom(seed);
        MatchScene.Register();
        Host.LoadScene(MatchScene.Name);
        Host.Step(2);
        // Out of the way as after the intro's tap; tests start the ball themselves.
        SceneObject.Find("IntroCanvas")!.SetActive(false);

        // Name the timing pictures by their grade, so the grade shown can be read back.
        var feedback = Gpc.HudElements.BallCycleFeedBack;
        for (int i = 0; i < feedback.TimingResultSprites.Length; i++)
        {
            feedback.TimingResultSprites[i] = ModelState.Sprite(((HIT)i).ToString());
        }
    }

    public HeadlessHost Host { get; }

    public GamePlayController Gpc => GamePlayController.GetInstance();

    public BatsmanManager Batsman => Gpc.Batsman;

    public BattingControl Controls => Gpc.BattingUI;

    /// <summary>Lifts the pause as the face-the-bowler button does.</summary>
    public void FaceBowler() => Gpc.SetPauseState(false);

    /// <summary>The grade on screen, or null before contact.</summary>
    public HIT? GradeShown()
    {
        var image = Gpc.HudElements.BallCycleFeedBack.TimingResult;
        return image?.Sprite is { } s && Enum.TryParse<HIT>(s.Name, out var g) ? g : null;
    }

    public void SelectType(BattingControl.SHOT_TYPE type)
    {
        while (Controls.ShotTypeSelection != type)
        {
            Controls.SetShotButtonStateSwitch();
        }
    }

    /// <summary>A finger down, moved over a few frames and lifted.</summary>
    public void Swipe(Vector2 from, Vector2 delta) => Host.Swipe(from, from + delta, 0.05);
}
