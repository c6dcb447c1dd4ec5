/*
 * Builds the challenge end screen's objects once, while the menu scene is being put together, and
 * passes the ones that change later to a ManagerScreenChallengeEnd component. The pictures and
 * texts start blank or at "0"; that component fills them from the match result when its screen is
 * first enabled. The continue button and the retry set share the lower part of the screen, and the
 * component decides which is visible. The small helper Figure makes the three columns of the
 * figures card.
 */
using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>Builds the challenge end screen: heading, the chase's figures, winner and loser, margin, continue or retry.</summary>
internal static class ChallengeEndLayout
{
    /// <summary>
    /// Positions are centres measured from the parent's lower left corner, so x 540 is the middle
    /// of the 1080 wide screen, while x 510 is the middle of a 1020 wide card. Moving a card
    /// carries its contents along.
    /// </summary>
    public static ManagerScreenChallengeEnd Build(SceneObject canvas)
    {
        var screen = MenuKit.Screen(ManagerScreenChallengeEnd.ObjectName, canvas);
        // Added before the buttons, because their click handlers are methods of this component.
        var end = screen.AddComponent<ManagerScreenChallengeEnd>();
        end.WinSprite = Assets.LoadSprite("UI/Results#heading_win");
        end.LoseSprite = Assets.LoadSprite("UI/Results#heading_lose");
        // Has no sprite yet: the component picks the win or lose heading and then resizes the
        // image to that sprite, which replaces the 760 by 200 given here.
        end.ResultHead = UiKit.Image("ResultHead", screen, new Vector2(540f, 1700f), new Vector2(760f, 200f), null);

        var stats = UiKit.Image("ChaseFigures", screen, new Vector2(540f, 1370f), new Vector2(1020f, 330f), "UI/Menus#card").Obj;
        UiKit.Text("Heading", stats, new Vector2(510f, 290f), new Vector2(900f, 44f), "YOUR CHASE", 34f, UiKit.Soft);
        end.ChaseLine = UiKit.Text("ChaseLine", stats, new Vector2(510f, 250f), new Vector2(960f, 40f), "", 30f, UiKit.Gold);
        // Columns 330 apart, with the middle one at the card's centre: 180, 510, 840. Boxes 290
        // wide leave 40 between them.
        end.RunsMade = Figure(stats, "RunsMade", 180f, "RUNS");
        end.BallsFaced = Figure(stats, "BallsFaced", 510f, "BALLS");
        end.Wickets = Figure(stats, "Wickets", 840f, "WICKETS");

        var teams = UiKit.Image("Teams", screen, new Vector2(540f, 870f), new Vector2(1020f, 580f), "UI/Menus#card").Obj;
        MenuKit.Shine(teams, new Vector2(270f, 360f), 360f);
        UiKit.Text("WinnerLabel", teams, new Vector2(270f, 530f), new Vector2(440f, 56f), "WINNER", 42f, UiKit.Gold);
        UiKit.Text("LoserLabel", teams, new Vector2(750f, 530f), new Vector2(440f, 56f), "LOSER", 42f, UiKit.Soft);
        end.WinnerLogo = UiKit.Image("WinnerLogo", teams, new Vector2(270f, 360f), new Vector2(230f, 230f), null);
        end.LoserLogo = UiKit.Image("LoserLogo", teams, new Vector2(750f, 360f), new Vector2(170f, 170f), null, new Color(170, 170, 170));
        end.WinnerName = UiKit.Text("WinnerName", teams, new Vector2(270f, 195f), new Vector2(460f, 80f), "", 40f);
        end.LoserName = UiKit.Text("LoserName", teams, new Vector2(750f, 195f), new Vector2(460f, 80f), "", 40f, UiKit.Soft);
        end.MatchResult = UiKit.Text("MatchResult", teams, new Vector2(510f, 70f), new Vector2(960f, 80f), "", 60f, UiKit.Gold);

        // Covers y 220 to 380, inside the 120 to 540 that the retry set takes, so the two must not
        // be visible together.
        end.ContinueButton = MenuKit.WideButton(screen, "BtnContinue", new Vector2(540f, 300f), new Vector2(620f, 160f), "green", "CONTINUE", end.OnContinue, 62f).Obj;
        UiEffects.Breathe(end.ContinueButton, 0.97f, 1.03f);

        var retry = UiKit.Node("RetrySet", screen, new Vector2(540f, 330f), new Vector2(1000f, 420f));
        UiKit.Text("Offer", retry, new Vector2(500f, 380f), new Vector2(960f, 60f), "Watch a video to play this match again", 38f, UiKit.Soft);
        UiEffects.Breathe(MenuKit.WideButton(retry, "BtnRetry", new Vector2(500f, 250f), new Vector2(640f, 160f), "orange", "RETRY", end.OnRetry, 62f, "UI/Menus#icon_video").Obj, 0.97f, 1.03f);
        // Declining the retry takes the same path as continuing, so the loss is then applied as
        // usual.
        MenuKit.WideButton(retry, "BtnSkip", new Vector2(500f, 75f), new Vector2(460f, 120f), "grey", "NO THANKS", end.OnContinue, 44f);
        end.RetrySet = retry;

        var size = new Vector2(900f, 600f);
        var (root, box) = MenuKit.Popup(screen, "RetryConfirmAdPopup", size, "RETRY MATCH?");
        UiKit.Text("Question", box, new Vector2(450f, 350f), new Vector2(800f, 200f), "Watch a short video to play this match again from its first ball.", 44f);
        end.BtnConfirmAd = MenuKit.WideButton(box, "BtnConfirmAd", new Vector2(240f, 110f), new Vector2(360f, 130f), "green", "WATCH", end.OnRetryAdConfirm, 48f, "UI/Menus#icon_video");
        MenuKit.WideButton(box, "BtnCancel", new Vector2(660f, 110f), new Vector2(360f, 130f), "grey", "CANCEL", end.OnRetryCancel);
        // The component gets the popup's root, not its inner box, since it shows and hides the
        // popup as a whole.
        end.RetryConfirmAdPopup = root;
        return end;
    }

    // One figure of the chase: a big number over its caption.
    private static UiText Figure(SceneObject card, string name, float x, string caption)
    {
        // The box and caption stay fixed, so just the number is returned for updating. The name is
        // a prefix that keeps the objects apart: RunsMadeBox, RunsMadeCaption, RunsMade.
        UiKit.Image(name + "Box", card, new Vector2(x, 125f), new Vector2(290f, 190f), "UI/Menus#stat_box");
        UiKit.Text(name + "Caption", card, new Vector2(x, 62f), new Vector2(280f, 50f), caption, 34f, UiKit.Soft);
        return UiKit.Text(name, card, new Vector2(x, 150f), new Vector2(280f, 100f), "0", 92f);
    }
}
