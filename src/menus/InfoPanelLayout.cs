/*
 * Builds the how-to-play popup: a box with a close button, a stack of pages in the same place, two
 * arrow buttons and a row of dots. Build adds the pages first, each through AddPage with a method
 * that fills it, and lays the dots last because their number comes from the page list. The
 * InfoPanel component on the popup's root then does the page turning. The page methods place fixed
 * pictures and texts, and just the coach page has a button that changes something outside the
 * panel.
 */
using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;
using RunChase.Shell;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Menus;

/// <summary>Builds the how-to-play panel, one page per topic; <see cref="AddPage"/> adds another.</summary>
internal static class InfoPanelLayout
{
    /// <summary>
    /// Besides the popup itself, the close button, page centre, next button and dots take their
    /// places from this size.
    /// </summary>
    public static readonly Vector2 BoxSize = new(980f, 1640f);

    // The page area inside the box, under the heading and above the page buttons.
    public static readonly Vector2 PageSize = new(900f, 1300f);

    /// <summary>
    /// The returned root is hidden. Showing it enables InfoPanel, which opens the first page and so
    /// hides the others.
    /// </summary>
    public static SceneObject Build(SceneObject screen, ManagerScreenHome home)
    {
        var (root, box) = MenuKit.Popup(screen, "InfoBox", BoxSize, "HOW TO PLAY", 980f);
        var info = root.AddComponent<InfoPanel>();
        MenuKit.CloseButton(box, BoxSize, home.OnInfoClose);

        // The order of these calls is the reading order, and the page numbers follow from it.
        AddPage(info, box, "Swipe to bat", SwipePage);
        AddPage(info, box, "Timing", TimingPage);
        AddPage(info, box, "Shots", ShotsPage);
        AddPage(info, box, "Running", RunningPage);
        AddPage(info, box, "Power-ups", PowerUpsPage);
        AddPage(info, box, "Keyboard", KeysPage);
        AddPage(info, box, "Coach", CoachPage);

        // The arrows mirror each other, 140 from either edge. They cover x 40 to 240 and 740 to
        // 940, and the 500 wide dot row fits exactly between.
        info.BtnPrev = UiKit.Button("BtnPrev", box, new Vector2(140f, 90f), new Vector2(200f, 110f), "UI/Common#button_blue", "<", info.OnPrev, 60f).Obj;
        info.BtnNext = UiKit.Button("BtnNext", box, new Vector2(BoxSize.X - 140f, 90f), new Vector2(200f, 110f), "UI/Common#button_blue", ">", info.OnNext, 60f).Obj;
        // Must follow the last AddPage above, as it makes one dot for each page in the list at
        // that moment.
        LayDots(info, box);
        root.SetActive(false);
        return root;
    }

    /// <summary>Adds a page with a heading; <paramref name="fill"/> builds its content in a <see cref="PageSize"/> area.</summary>
    public static SceneObject AddPage(InfoPanel info, SceneObject box, string heading, Action<SceneObject> fill)
    {
        // Names count from 1, taken before the page is added: Page1, Page2 and so on. With its
        // centre at 830 and a height of 1300 the page covers y 180 to 1480, which clears the arrow
        // buttons ending at 145.
        var page = UiKit.Node("Page" + (info.Pages.Count + 1), box, new Vector2(BoxSize.X / 2f, 830f), PageSize);
        UiKit.Text("PageHeading", page, new Vector2(PageSize.X / 2f, PageSize.Y - 50f), new Vector2(PageSize.X, 80f), heading.ToUpperInvariant(), 56f, UiKit.Gold);
        // The fill method works in the page's own space, 900 by 1300 from the lower left corner,
        // and should stay below y 1210, where the heading begins. The dots are not updated here,
        // so a caller adding a page after Build has to call LayDots as well.
        fill(page);
        info.Pages.Add(page);
        return page;
    }

    // The page dots sit between the two page buttons; laid again whenever a page is added.
    internal static void LayDots(InfoPanel info, SceneObject box)
    {
        // An earlier row is found by name and removed, so laying the dots again does not pile up
        // rows.
        var old = box.FindChild("Dots");
        if (old != null)
        {
            SceneObject.Destroy(old);
        }
        var dots = UiKit.Node("Dots", box, new Vector2(BoxSize.X / 2f, 90f), new Vector2(500f, 40f));
        // The list must lose the old images too, or ShowPage would go on colouring destroyed dots
        // and the indexes would no longer match the pages.
        info.Dots.Clear();
        float step = 44f;
        // Centres the row on x 250 of the 500 wide node. Seven pages give 250 - 6 * 44 / 2 = 118
        // for the first dot and 118 + 264 = 382 for the last. From 12 pages on, the outer dots
        // would reach past the node's edges.
        float first = 250f - (info.Pages.Count - 1) * step / 2f;
        for (int i = 0; i < info.Pages.Count; i++)
        {
            info.Dots.Add(UiKit.Image("Dot" + i, dots, new Vector2(first + i * step, 20f), new Vector2(26f, 26f), "UI/Menus#dot"));
        }
    }

    /// <summary>
    /// Returns the text so that a page can recolour it. Pages with two of these hold two objects
    /// named "Body", so a lookup by that name cannot tell them apart.
    /// </summary>
    private static UiText Body(SceneObject page, float y, float height, string text, float size = 40f) =>
        UiKit.Text("Body", page, new Vector2(PageSize.X / 2f, y), new Vector2(PageSize.X - 20f, height), text, size, Color.White);

    private static void SwipePage(SceneObject page)
    {
        // The picture keeps its own proportions inside the 600 square instead of being stretched
        // to it.
        UiKit.Image("Picture", page, new Vector2(450f, 860f), new Vector2(600f, 600f), "UI/Menus#info_swipe").PreserveAspect = true;
        Body(page, 380f, 300f, "When the bowler lets the ball go, swipe anywhere on the field in the direction you want to hit it.");
        Body(page, 130f, 200f, "Before the ball, drag the handle under the batsman to take guard across the crease.", 36f).Color = UiKit.Soft;
    }

    private static void TimingPage(SceneObject page)
    {
        // Each entry serves as both object name and sprite name in UI/Results, so a new one needs
        // a sprite of that name. The order runs from too early at the top to too late at the
        // bottom.
        string[] grades = ["timing_too_early", "timing_early", "timing_just_early", "timing_perfect", "timing_just_late", "timing_late", "timing_too_late"];
        for (int i = 0; i < grades.Length; i++)
        {
            // Rows 100 high sit edge to edge, from 1120 down to 520 for the seventh, whose lower
            // edge at 470 stays above the body text's top at 415.
            UiKit.Image(grades[i], page, new Vector2(450f, 1120f - i * 100f), new Vector2(400f, 100f), "UI/Results#" + grades[i]);
        }
        Body(page, 250f, 330f, "Swipe as the ball reaches the bat. A PERFECT stroke flies furthest; early or late ones go astray, and a miss can hit the stumps.");
    }

    private static void ShotsPage(SceneObject page)
    {
        var shots = new (string Sprite, string Name, string Line)[]
        {
            ("shot_lofted", "LOFTED", "In the air: sixes, but a fielder may catch it."),
            ("shot_grounded", "GROUNDED", "Along the ground: fours, and no catches."),
            ("shot_defensive", "DEFENSIVE", "Blocks the ball to keep your wicket."),
        };
        for (int i = 0; i < shots.Length; i++)
        {
            // Rows at 1050, 800 and 550. The name sits a little above the row's centre and the
            // line below it, both left aligned beside the icon.
            float y = 1050f - i * 250f;
            UiKit.Image("Icon" + i, page, new Vector2(110f, y), new Vector2(170f, 170f), "UI/Hud#" + shots[i].Sprite);
            UiKit.Text("Name" + i, page, new Vector2(560f, y + 45f), new Vector2(640f, 60f), shots[i].Name, 46f, UiKit.Gold, TextAlign.Left);
            UiKit.Text("Line" + i, page, new Vector2(560f, y - 30f), new Vector2(640f, 100f), shots[i].Line, 36f, Color.White, TextAlign.Left);
        }
        Body(page, 200f, 200f, "Tap the shot button in the corner of the field to switch between them before the ball.");
    }

    private static void RunningPage(SceneObject page)
    {
        // The two icons mirror each other around the page's middle at 450, and each label is
        // centred 160 below its icon.
        UiKit.Image("Run", page, new Vector2(270f, 930f), new Vector2(230f, 230f), "UI/Hud#run_take");
        UiKit.Image("Back", page, new Vector2(630f, 930f), new Vector2(230f, 230f), "UI/Hud#run_cancel");
        UiKit.Text("RunLabel", page, new Vector2(270f, 770f), new Vector2(320f, 60f), "RUN", 44f, UiKit.Gold);
        UiKit.Text("BackLabel", page, new Vector2(630f, 770f), new Vector2(320f, 60f), "GO BACK", 44f, UiKit.Gold);
        Body(page, 420f, 420f, "After a hit, tap the run button to call a run, and again for every run more. Tap it before the batsmen cross to send them back. If the throw beats them to the crease, it is a run out.");
    }

    private static void PowerUpsPage(SceneObject page)
    {
        // Kind picks the icon and Name is what the player reads; they may differ, as REVERSE_BALL
        // is shown as TAKE BACK.
        var kinds = new (PW_ID Kind, string Name, string Line)[]
        {
            (PW_ID.GOLD_TIMING, "TIMING", "A wider moment counts as good timing."),
            (PW_ID.GOLD_ACCURACY, "ACCURACY", "The ball goes closer to where you swipe."),
            (PW_ID.GOLD_STRENGTH, "STRENGTH", "Harder hits that travel further."),
            (PW_ID.SUPER_SHOT, "SUPER SHOT", "One ball struck with all your might."),
            (PW_ID.REVERSE_BALL, "TAKE BACK", "Undoes the last ball, wicket and all."),
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            float y = 1110f - i * 175f;
            // The kind's own name completes the sprite path, giving "UI/PowerUps#GOLD_TIMING" for
            // the first row, so renaming a kind also means renaming its sprite.
            UiKit.Image("Icon" + i, page, new Vector2(100f, y), new Vector2(140f, 140f), "UI/PowerUps#" + kinds[i].Kind);
            UiKit.Text("Name" + i, page, new Vector2(560f, y + 32f), new Vector2(640f, 56f), kinds[i].Name, 42f, UiKit.Gold, TextAlign.Left);
            UiKit.Text("Line" + i, page, new Vector2(560f, y - 30f), new Vector2(640f, 60f), kinds[i].Line, 34f, Color.White, TextAlign.Left);
        }
        Body(page, 160f, 170f, "Tick them on the match intro: one grade of each kind, gold, silver or iron. Watch a video on the home screen to win more.", 34f).Color = UiKit.Soft;
    }

    // Batting from the keyboard: each key beside what it does.
    private static void KeysPage(SceneObject page)
    {
        // These texts are written by hand and not read from any key binding, so a changed key has
        // to be changed here as well.
        var keys = new (string Keys, string Does)[]
        {
            ("ARROWS or W A S D", "aim the shot (two together for a diagonal)"),
            ("SPACE", "hold, then let go to play the shot"),
            ("TAB", "change the shot type"),
            ("R", "run, and again to turn back"),
            ("Q  /  E", "step along the crease before the ball"),
            ("ENTER or SPACE", "start the match, face the bowler"),
            ("ESC", "back"),
        };
        for (int i = 0; i < keys.Length; i++)
        {
            // Seven rows 135 apart run from 1110 to 300. The key's plate spans x 20 to 390 and its
            // explanation 400 to 890, so a longer key text has to fit the plate.
            float y = 1110f - i * 135f;
            UiKit.Image("KeyBack" + i, page, new Vector2(205f, y), new Vector2(370f, 96f), "UI/Common#button_grey");
            UiKit.Text("Key" + i, page, new Vector2(205f, y), new Vector2(350f, 80f), keys[i].Keys, 32f, UiKit.Ink);
            UiKit.Text("Does" + i, page, new Vector2(645f, y), new Vector2(490f, 110f), keys[i].Does, 34f, Color.White, TextAlign.Left);
        }
        Body(page, 90f, 120f, "The mouse works as the finger all the while.", 34f).Color = UiKit.Soft;
    }

    // The first match's coach, again on request.
    private static void CoachPage(SceneObject page)
    {
        Body(page, 900f, 420f, "The coach walks you through your first match: the shot button, taking guard, the swipe, running and the power-ups. Play is paused while it talks, and the timing ring shows you when to let go.");
        // Declared ahead of the button because the click handler captures the variable, not its
        // value. It is null while the button is made and holds the reply text by the time of a
        // click.
        UiText? said = null;
        MenuKit.WideButton(page, "BtnCoachAgain", new Vector2(450f, 520f), new Vector2(620f, 140f), "green", "COACH ME AGAIN", () =>
        {
            // Sets a static flag and nothing more: no coach starts from here, and the reply tells
            // the player to expect it in the next match.
            RunChase.Players.Coach.Requested = true;
            UiKit.SetText(said, "The coach will be with you in your next match.");
        }, 46f);
        // Starts empty, so the page shows no reply until the button is pressed.
        said = Body(page, 330f, 140f, "", 36f);
        said.Color = UiKit.Gold;
    }
}
