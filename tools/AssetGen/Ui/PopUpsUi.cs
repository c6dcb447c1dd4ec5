/*
 * Builds UI node trees out of nested dictionaries and hands each one to the output as JSON. Write
 * calls one builder per popup; a builder composes Root, Panel and the small widget helpers, and
 * these all end in Node, which decides the keys an element carries. Helpers that need more than
 * Node offers add their keys to the dictionary it returns. The "links" values are slash-separated
 * paths of child names below the root, so renaming or re-nesting an element means changing its
 * path too. The banner is the exception: it writes its root by hand and has no panel.
 */
using RunChase.AssetGen.Core;

namespace RunChase.AssetGen.Ui;

/// <summary>
/// The popup templates, "PopUps/NAME.json": a dimming root (its own image, alpha 0 until the popup
/// opens) whose first child is the panel (scale 0.2 until it bounces in), laid out with the common
/// panels, buttons and icons on the 1080 × 1920 canvas.
/// </summary>
public static class PopUpsUi
{
    /// <summary>
    /// Colours in this class are hex strings because they go into the JSON as text, unlike the
    /// SKColor values used for drawing.
    /// </summary>
    private const string Ink = "#121824";
    private const string Dim = "#080C14";

    public static void Write(AssetOutput output)
    {
        output.WriteJson("PopUps/BannerAdPopUp", BannerAd());
        output.WriteJson("PopUps/InterstitialAdPopUp", InterstitialAd());
        output.WriteJson("PopUps/AvailableOnStorePopUp", AvailableOnStore());
        output.WriteJson("PopUps/ExitPopUp", Exit());
        output.WriteJson("PopUps/SettingPopUp", Setting());
    }

    /// <summary>
    /// Does not use Root, because it covers a strip and not the screen: the anchors run from 0 to 1
    /// across but stay at 0 in height, so the width follows the parent and the size adds only the
    /// height of 100. With no panel in between, its links name the children directly. The button is
    /// an invisible image over the whole strip, and the picture and badge have raycast off so that
    /// they do not take its presses.
    /// </summary>
    private static Dictionary<string, object> BannerAd() => new()
    {
        ["name"] = "BannerAdPopUp",
        ["tag"] = "BannerAdPopUp",
        ["component"] = "BannerAdPopUp",
        ["anchorMin"] = new[] { 0f, 0f },
        ["anchorMax"] = new[] { 1f, 0f },
        ["size"] = new[] { 0f, 100f },
        ["image"] = new { sprite = "UI/Common#white", color = "#14304E", raycast = true },
        ["links"] = new { openButton = "OpenButton", bannerAdImage = "BannerImage" },
        ["children"] = new object[]
        {
            Stretch("BannerImage", new { sprite = "Ads/InHouse/banner", preserveAspect = true, raycast = false }),
            Stretch("OpenButton", new { sprite = "UI/Common#white", alpha = 0f, raycast = true }, button: true),
            Badge(new[] { 0f, 1f }, new[] { 36f, -20f }),
        },
    };

    /// <summary>
    /// The picture and the invisible open button share one rectangle, 20 units inside the panel on
    /// each side. CloseButton covers 340 to 460 across and 670 to 790 up, so it overlaps the corner
    /// of OpenButton, which ends at 430 and 760. Keep it later in the list than OpenButton, so that
    /// it lies on top where siblings stack in order.
    /// </summary>
    private static Dictionary<string, object> InterstitialAd() => Root("InterstitialAdPopUp", new { openButton = "Panel/OpenButton", closeButton = "Panel/CloseButton", interstitialAdImage = "Panel/AdImage" },
        Panel(new[] { 900f, 1560f }, "UI/Common#panel_dark",
            Node("AdImage", new[] { 0f, 0f }, new[] { 860f, 1520f }, image: new { sprite = "Ads/InHouse/interstitial", preserveAspect = true, raycast = false }),
            Node("OpenButton", new[] { 0f, 0f }, new[] { 860f, 1520f }, image: new { sprite = "UI/Common#white", alpha = 0f, raycast = true }, button: true),
            Node("CloseButton", new[] { 400f, 730f }, new[] { 120f, 120f }, image: new { sprite = "UI/Common#icon_close", raycast = true }, button: true),
            Badge(new[] { 0f, 1f }, new[] { 60f, -36f })));

    /// <summary>
    /// Title and message are empty here and reachable through the titleText and messageText links.
    /// Header wraps its label in a bar, which is why the title's path has the extra "TitleBar" step
    /// while the message sits straight under the panel.
    /// </summary>
    private static Dictionary<string, object> AvailableOnStore() => Root("AvailableOnStorePopUp", new { titleText = "Panel/TitleBar/Title", messageText = "Panel/Message", openButton = "Panel/OpenButton", cancelButton = "Panel/CancelButton" },
        Panel(new[] { 900f, 820f }, "UI/Common#panel",
            Header("Title", 320f, ""),
            Label("Message", new[] { 0f, 60f }, new[] { 780f, 300f }, "", 44f, Ink),
            Button("OpenButton", new[] { 0f, -180f }, new[] { 560f, 130f }, "UI/Common#button_green", ""),
            Button("CancelButton", new[] { 0f, -320f }, new[] { 400f, 100f }, "UI/Common#button_grey", "NOT NOW", 38f)));

    /// <summary>
    /// The green button is the cancelling one: "STAY" is linked as cancelButton and "QUIT" as
    /// okButton, so swapping labels without swapping names would reverse what the player chooses.
    /// Centres at -200 and 200 with a width of 340 leave a gap of 60 between them.
    /// </summary>
    private static Dictionary<string, object> Exit() => Root("ExitPopUp", new { okButton = "Panel/OkButton", cancelButton = "Panel/CancelButton" },
        Panel(new[] { 880f, 620f }, "UI/Common#panel",
            Header("Title", 220f, "LEAVE THE GAME?"),
            Label("Message", new[] { 0f, 50f }, new[] { 760f, 160f }, "Your progress is saved. Come back for the next chase!", 42f, Ink),
            Button("CancelButton", new[] { -200f, -180f }, new[] { 340f, 130f }, "UI/Common#button_green", "STAY"),
            Button("OkButton", new[] { 200f, -180f }, new[] { 340f, 130f }, "UI/Common#button_red", "QUIT")));

    // Rows sit under "Rows", one a setting, so that more can be added below the two switches.
    private static Dictionary<string, object> Setting()
    {
        // Positions are offsets from the parent's centre, with y upwards. Rows is 700 high, so its
        // lower 300 units run from -350 to -50 in its own coordinates; MusicRow, at 60 with a
        // height of 170, ends at -25 and stays clear of them. A further row at the same 180 step
        // would be centred at -120 and run into that space.
        var root = Root("SettingPopUp", new { soundButton = "Panel/Rows/SoundRow/SoundButton", musicButton = "Panel/Rows/MusicRow/MusicButton", okButton = "Panel/OkButton" },
            Panel(new[] { 880f, 1080f }, "UI/Common#panel",
                Header("Title", 450f, "SETTINGS"),
                // The lower 300 units of the rows hold the volume sliders, which the popup builds.
                Node("Rows", new[] { 0f, 55f }, new[] { 760f, 700f }, children:
                [
                    Row("SoundRow", 240f, "SOUND EFFECTS", "SoundButton", "UI/Common#icon_sound_on"),
                    Row("MusicRow", 60f, "MUSIC", "MusicButton", "UI/Common#icon_music_on"),
                ]),
                Button("OkButton", new[] { 0f, -400f }, new[] { 360f, 130f }, "UI/Common#button_green", "OK")));
        // Added after Root returns, since no other popup carries a sprite table. It names both
        // states of each switch, while the rows themselves start with the two "on" icons.
        root["sprites"] = new { SoundOn = "UI/Common#icon_sound_on", SoundOff = "UI/Common#icon_sound_off", MusicOn = "UI/Common#icon_music_on", MusicOff = "UI/Common#icon_music_off" };
        return root;
    }

    /// <summary>
    /// The label spans -350 to 110 and the button 205 to 335, both inside the row's half-width of
    /// 380. The button's name is a parameter because the links address each one by its own path.
    /// </summary>
    private static Dictionary<string, object> Row(string name, float y, string label, string buttonName, string icon) =>
        Node(name, new[] { 0f, y }, new[] { 760f, 170f }, image: new { sprite = "UI/Common#panel_dark", raycast = false }, children:
        [
            Label("Label", new[] { -120f, 0f }, new[] { 460f, 80f }, label, 46f, "#FFFFFF", "Left"),
            Node(buttonName, new[] { 270f, 0f }, new[] { 130f, 130f }, image: new { sprite = icon, raycast = true }, button: true),
        ]);

    /// <summary>
    /// The name doubles as the component key, so the two cannot differ for a popup built here. The
    /// full-screen image takes raycasts even at alpha 0. Link paths start below this node, hence
    /// their "Panel/" prefix.
    /// </summary>
    private static Dictionary<string, object> Root(string name, object links, Dictionary<string, object> panel) => new()
    {
        ["name"] = name,
        ["component"] = name,
        ["anchorMin"] = new[] { 0f, 0f },
        ["anchorMax"] = new[] { 1f, 1f },
        ["image"] = new { sprite = "UI/Common#white", color = Dim, alpha = 0f, raycast = true },
        ["links"] = links,
        ["children"] = new object[] { panel },
    };

    /// <summary>
    /// The node's name is fixed because the link paths rely on it. The sprite parameter's name
    /// becomes the property name of the anonymous object, so renaming it would change the JSON; the
    /// same goes for Button, and for text and align in Label.
    /// </summary>
    private static Dictionary<string, object> Panel(float[] size, string sprite, params object[] children)
    {
        var panel = Node("Panel", new[] { 0f, 0f }, size, image: new { sprite, raycast = true }, children: children);
        panel["scale"] = 0.2f;
        return panel;
    }

    /// <summary>
    /// Makes two nodes, a bar called name + "Bar" and inside it a label called name: "Title" gives
    /// "TitleBar/Title".
    /// </summary>
    private static Dictionary<string, object> Header(string name, float y, string text) =>
        Node(name + "Bar", new[] { 0f, y }, new[] { 620f, 110f }, image: new { sprite = "UI/Common#panel_header", raycast = false }, children:
        [
            Label(name, new[] { 0f, 0f }, new[] { 600f, 100f }, text, 52f, "#FFFFFF"),
        ]);

    /// <summary>
    /// The caption is a child stretched over the button, so it follows whatever size is passed, and
    /// it has no image of its own to take presses.
    /// </summary>
    private static Dictionary<string, object> Button(string name, float[] at, float[] size, string sprite, string label, float fontSize = 48f) =>
        Node(name, at, size, image: new { sprite, raycast = true }, button: true, children:
        [
            Stretch("Label", null, text: new { text = label, size = fontSize, color = "#FFFFFF", outline = 2f }),
        ]);

    private static Dictionary<string, object> Label(string name, float[] at, float[] size, string text, float fontSize, string colour, string align = "Center") =>
        Node(name, at, size, text: new { text, size = fontSize, color = colour, align });

    /// <summary>
    /// Giving both anchors the same point keeps the fixed 64 × 36 size and measures the position
    /// from that corner of the parent. With 0, 1 as the top left and an offset of 36, -20, the
    /// badge's centre lies 36 to the right and 20 down.
    /// </summary>
    private static Dictionary<string, object> Badge(float[] anchor, float[] at)
    {
        var badge = Node("AdBadge", at, new[] { 64f, 36f }, image: new { sprite = "UI/Common#white", color = "#F0BE28", raycast = false }, children:
        [
            Stretch("Text", null, text: new { text = "Ad", size = 26f, color = "#141414" }),
        ]);
        badge["anchorMin"] = anchor;
        badge["anchorMax"] = anchor;
        return badge;
    }

    /// <summary>
    /// Fills the parent: the anchors reach all four sides, and the zero position and size add no
    /// offset or extra extent. Node writes those zeros first, then the anchors are added.
    /// </summary>
    private static Dictionary<string, object> Stretch(string name, object? image, bool button = false, object? text = null)
    {
        var node = Node(name, new[] { 0f, 0f }, new[] { 0f, 0f }, image, button, text);
        node["anchorMin"] = new[] { 0f, 0f };
        node["anchorMax"] = new[] { 1f, 1f };
        return node;
    }

    /// <summary>
    /// Every element gets name, position and size; the other keys are left out when unused, not
    /// written as null or false. A new optional property should follow the same pattern, so that
    /// existing templates do not change.
    /// </summary>
    private static Dictionary<string, object> Node(string name, float[] at, float[] size, object? image = null, bool button = false, object? text = null, object[]? children = null)
    {
        var node = new Dictionary<string, object> { ["name"] = name, ["position"] = at, ["size"] = size };
        if (image != null)
        {
            node["image"] = image;
        }
        if (text != null)
        {
            node["text"] = text;
        }
        if (button)
        {
            node["button"] = true;
        }
        if (children != null)
        {
            node["children"] = children;
        }
        return node;
    }
}
