/*
 * Puts the home screen together from top to bottom and wires its buttons, some to the
 * ManagerScreenHome component on the same screen and some to the MenuController passed in. Parts
 * that the component needs afterwards, such as the music icon, version text and two panels, are
 * stored in its fields as they are made. ModeCard and RoundButton build the repeated button
 * shapes, and BuildExitBox the quit question. The how-to-play panel comes from InfoPanelLayout.
 */
using System.Numerics;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>Builds the home screen: the title, the two modes, the power-up buttons, the icon row and its two panels.</summary>
internal static class HomeScreenLayout
{
    /// <summary>
    /// The controller must already exist, because the two power-up buttons bind to its methods
    /// here.
    /// </summary>
    public static ManagerScreenHome Build(SceneObject canvas, MenuController menu)
    {
        var screen = MenuKit.Screen("HomeScreen", canvas);
        var home = screen.AddComponent<ManagerScreenHome>();

        UiKit.NativeImage("Title", screen, new Vector2(540f, 1620f), "UI/Common#title_logo", 1.1f);
        // The cards are 230 high and their centres 255 apart, which leaves a gap of 25. A taller
        // card needs new y values for both.
        ModeCard(screen, "BtnQuickChallenge", 1250f, "UI/Menus#mode_quick", "QUICK CHALLENGE", "One chase, any two teams", home.OnQuickChallenge);
        ModeCard(screen, "BtnTournament", 995f, "UI/Menus#mode_tournament", "TOURNAMENT", "League, knockout, the title", home.OnTournament);

        var powerUps = MenuKit.WideButton(screen, "BtnPowerUps", new Vector2(300f, 760f), new Vector2(440f, 130f), "orange", "POWER-UPS",
            menu.OpenInventory, 44f, "UI/Menus#icon_bolt");
        UiEffects.Pulse(powerUps, new Microsoft.Xna.Framework.Color(255, 240, 190), 1.15f);
        // GameMenuScene finds this button by its object name and passes it to the reward offer
        // popup, so a new name has to be changed there too.
        var free = MenuKit.WideButton(screen, "BtnFreePowerUp", new Vector2(780f, 760f), new Vector2(440f, 130f), "green", "FREE GIFT",
            menu.OpenRewardAdPopUp, 44f, "UI/Menus#icon_video");
        UiEffects.Breathe(free.Obj);

        MenuKit.WideButton(screen, "BtnNets", new Vector2(540f, 590f), new Vector2(620f, 110f), "blue", "NETS PRACTICE",
            home.OnNets, 40f);

        // Four buttons 250 apart, starting at 125, fill the 1000 wide row evenly. A fifth would
        // need a new spacing.
        var row = UiKit.Node("IconRow", screen, new Vector2(540f, 330f), new Vector2(1000f, 200f));
        // Has no action of its own here; the component receives the button itself through
        // backButton.
        home.backButton = RoundButton(row, "BtnBack", 125f, "UI/Common#icon_back", "BACK", null);
        // The first icon follows the current music setting, so the picture is right before any
        // click. The component then gets the image and both sprites.
        var music = RoundButton(row, "BtnMusic", 375f, SoundHelper.GetInstance().MusicEnabled ? "UI/Common#icon_music_on" : "UI/Common#icon_music_off", "MUSIC", home.OnSound);
        home.ButtonSound = music.TargetImage;
        home.SoundOn = Assets.LoadSprite("UI/Common#icon_music_on");
        home.SoundOff = Assets.LoadSprite("UI/Common#icon_music_off");
        RoundButton(row, "BtnInfo", 625f, "UI/Common#icon_info", "HOW TO PLAY", home.OnInfo);
        RoundButton(row, "BtnRate", 875f, "UI/Common#icon_rate", "RATE", home.OnRateUs);

        home.Version = UiKit.Text("Version", screen, new Vector2(540f, 70f), new Vector2(600f, 50f), ManagerScreenHome.VersionText, 30f, UiKit.Soft);

        home.InfoBox = InfoPanelLayout.Build(screen, home);
        home.ExitBox = BuildExitBox(screen, home);
        return home;
    }

    // A big mode button: its picture carries the art, the labels sit on its right.
    private static void ModeCard(SceneObject screen, string name, float y, string sprite, string title, string line, Action onClick)
    {
        // The button gets no label of its own; the two texts are placed by hand. Each is 600 wide
        // around x 560, so they span 260 to 860 and leave the left 260 of the card to the art.
        var size = new Vector2(900f, 230f);
        var card = UiKit.Button(name, screen, new Vector2(540f, y), size, sprite, null, onClick);
        UiEffects.Breathe(card.Obj, 0.985f, 1.025f, 0.05f);
        UiKit.Text("Label", card.Obj, new Vector2(560f, 138f), new Vector2(600f, 80f), title, 64f, Microsoft.Xna.Framework.Color.White);
        UiKit.Text("Line", card.Obj, new Vector2(560f, 72f), new Vector2(600f, 50f), line, 34f, UiKit.Soft);
    }

    private static UiButton RoundButton(SceneObject row, string name, float x, string sprite, string label, Action? onClick)
    {
        // A missing action becomes an empty one, so UiKit.Button is given a callback in either
        // case. The caption belongs to the row, not to the button: it takes y 0 to 44, below the
        // button's 50 to 190.
        var button = UiKit.Button(name, row, new Vector2(x, 120f), new Vector2(140f, 140f), sprite, null, onClick ?? (() => { }));
        UiKit.Text("Caption", row, new Vector2(x, 22f), new Vector2(240f, 44f), label, 30f, UiKit.Soft);
        return button;
    }

    private static SceneObject BuildExitBox(SceneObject screen, ManagerScreenHome home)
    {
        // The same size goes to the popup and fixes the positions inside it: buttons 340 wide at
        // 225 and 635 leave 55 at either edge of the 860 wide box.
        var size = new Vector2(860f, 520f);
        var (root, box) = MenuKit.Popup(screen, "ExitBox", size, "LEAVING?");
        UiKit.Text("Question", box, new Vector2(430f, 300f), new Vector2(760f, 160f), "Do you want to quit the game?", 50f);
        MenuKit.WideButton(box, "BtnExitConfirm", new Vector2(225f, 110f), new Vector2(340f, 130f), "red", "QUIT", home.OnExitConfirm);
        MenuKit.WideButton(box, "BtnExitBack", new Vector2(635f, 110f), new Vector2(340f, 130f), "green", "STAY", home.OnExitBack);
        return root;
    }
}
