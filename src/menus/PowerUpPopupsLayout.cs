/*
 * Assembles three popups in code and hooks their buttons to the components that run them.
 * Inventory makes a row for each power-up with Row, then attaches one shared explanation card to
 * the row icons. RewardOffer and Grant start from MenuKit.Popup and hide their root before
 * returning, so a caller shows them by activating it. Positions are centres measured from the
 * parent's lower-left corner with y going up, which is why headings are placed by subtracting from
 * the box height.
 */
using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;
using RunChase.Shell;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Menus;

/// <summary>Builds the power-up inventory popup, the free power-up offer and the panel that shows a grant.</summary>
internal static class PowerUpPopupsLayout
{
    private static readonly Vector2 InventorySize = new(1000f, 1700f);
    /// <summary>
    /// Height of one inventory row. Rows are spaced by this plus a gap of 10, so row 0 is centred
    /// at 1700 - 240 = 1460, row 1 at 1322 and row 2 at 1184.
    /// </summary>
    private const float RowHeight = 128f;

    /// <summary>The inventory: one row per power-up, flying in over a darkened menu.</summary>
    public static PopupTransform Inventory(SceneObject canvas)
    {
        var root = UiKit.Fill("PW_Inventory", canvas);
        var bg = UiKit.Dimmer(root);
        var box = UiKit.Image("Panel", root, new Vector2(540f, 960f), InventorySize, "UI/Menus#popup_panel");
        box.RaycastTarget = true;
        // The popup component needs the panel and the dimmer as separate objects, and the close
        // button below takes its handler from it, so it is added before either is used.
        var transform = root.AddComponent<PopupTransform>();
        transform.ContentPanel = box.Obj;
        transform.BgPatch = bg;

        var band = UiKit.Image("Heading", box.Obj, new Vector2(500f, InventorySize.Y - 10f), new Vector2(700f, 120f), "UI/Common#panel_header");
        UiKit.Text("Label", band.Obj, new Vector2(350f, 66f), new Vector2(660f, 90f), "YOUR POWER-UPS", 50f);
        MenuKit.CloseButton(box.Obj, InventorySize, transform.OnClosePopUp);
        UiKit.Text("Hint", box.Obj, new Vector2(500f, InventorySize.Y - 120f), new Vector2(900f, 60f),
            "Tick them on the match intro. Hold an icon to see what it does; tap + to win more.", 32f, UiKit.Soft);

        var rows = new List<SceneObject>();
        // TOTAL_PW is used as a count: the kinds must be numbered from 0 without gaps, since the
        // index is cast straight to PW_ID. The same index later pairs each row with its
        // explanation.
        for (int i = 0; i < (int)PW_ID.TOTAL_PW; i++)
        {
            rows.Add(Row(box.Obj, (PW_ID)i, new Vector2(500f, InventorySize.Y - 240f - i * (RowHeight + 10f))));
        }
        // Holding a row's icon explains the power-up on a card over the list.
        var tip = PowerUpTip.Build(box.Obj, new Vector2(500f, 850f));
        // A second pass is needed because the card has to exist before an icon can refer to it,
        // and it is created after the rows it covers.
        for (int i = 0; i < rows.Count; i++)
        {
            // The lookup is by the name given in Row. Renaming that child there without changing
            // it here makes this fail on null. The icon must also be a raycast target to receive
            // the hold.
            var icon = rows[i].FindChild("Icon")!;
            icon.GetComponent<UiImage>()!.RaycastTarget = true;
            PowerUpHold.Attach(icon, tip, (PW_ID)i);
        }
        return transform;
    }

    /// <summary>
    /// Builds one row and fills the fields of its PowerUpRow. The literal texts for the counts are
    /// placeholders, which the row replaces in OnEnable.
    /// </summary>
    private static SceneObject Row(SceneObject box, PW_ID kind, Vector2 at)
    {
        // Shading follows the enum value: 0 is light, 1 is dark, and so on. The object name
        // matters too, because PowerUpRow copies it into its ID and reports it when the add button
        // is pressed.
        var back = UiKit.Image("Row_" + kind, box, at, new Vector2(920f, RowHeight), (int)kind % 2 == 0 ? "UI/Menus#row_light" : "UI/Menus#row_dark");
        var row = back.Obj.AddComponent<PowerUpRow>();
        row.PowerId = kind;
        // The sprite is looked up by the enum member's name, so renaming a kind means renaming its
        // picture in the sheet as well.
        row.PowerUpIcon = UiKit.Image("Icon", back.Obj, new Vector2(75f, RowHeight / 2f), new Vector2(112f, 112f), "UI/PowerUps#" + kind);
        UiKit.Text("Name", back.Obj, new Vector2(370f, 82f), new Vector2(440f, 50f), PowerUpRow.DisplayName(kind), 40f, Color.White, TextAlign.Left);
        UiKit.Text("What", back.Obj, new Vector2(370f, 38f), new Vector2(440f, 40f), Purpose(kind), 28f, UiKit.Soft, TextAlign.Left);
        UiKit.Text("Times", back.Obj, new Vector2(650f, 74f), new Vector2(40f, 50f), "x", 36f, UiKit.Soft);
        row.CountText = UiKit.Text("Count", back.Obj, new Vector2(710f, 74f), new Vector2(90f, 70f), "0", 54f, UiKit.Gold);
        UiKit.Text("Owned", back.Obj, new Vector2(690f, 26f), new Vector2(140f, 30f), "owned", 24f, UiKit.Soft);
        var add = UiKit.Button("BtnAddMore", back.Obj, new Vector2(840f, 64f), new Vector2(104f, 104f), "UI/Menus#icon_add", null, row.OnAddMore);
        // The videos still to watch for this row, on the add button's corner.
        var badge = UiKit.Image("Badge", add.Obj, new Vector2(90f, 90f), new Vector2(44f, 44f), "UI/Menus#dot", new Color(230, 60, 60));
        // Shows AdsNeededToShow minus AdViewed once the row is enabled; with the defaults of 1 and
        // 0 that is again "1".
        row.CounterLabel = UiKit.Text("Counter", badge.Obj, new Vector2(22f, 22f), new Vector2(44f, 44f), "1", 26f);
        return back.Obj;
    }

    /// <summary>
    /// The two exact kinds are tested first, then the end of the enum name: GOLD_TIMING gives the
    /// timing text, and a name with neither ending gets the last one. A new kind therefore gets a
    /// text without an error, though perhaps not the one it needs.
    /// </summary>
    private static string Purpose(PW_ID kind) => kind switch
    {
        PW_ID.SUPER_SHOT => "One ball hit with all your might",
        PW_ID.REVERSE_BALL => "Undo the last ball",
        _ when kind.ToString().EndsWith("TIMING", StringComparison.Ordinal) => "More time to strike well",
        _ when kind.ToString().EndsWith("ACCURACY", StringComparison.Ordinal) => "The ball goes where you swipe",
        _ => "Harder, longer hits",
    };

    /// <summary>The free power-up offer; <paramref name="openButton"/> is the home button that opens it.</summary>
    public static RewardAdPopUp RewardOffer(SceneObject canvas, SceneObject? openButton)
    {
        var size = new Vector2(900f, 820f);
        var (root, box) = MenuKit.Popup(canvas, "RewardAdPop", size, "FREE POWER-UP");
        var offer = root.AddComponent<RewardAdPopUp>();
        // May be null, in which case the offer has no button to hide or bring back. Otherwise the
        // button disappears when the offer is enabled and returns through Close.
        offer.BtnShowPop = openButton;
        UiKit.Image("Gift", box, new Vector2(450f, 540f), new Vector2(240f, 240f), "UI/Menus#gift").PreserveAspect = true;
        offer.TextContent = UiKit.Text("TextContent", box, new Vector2(450f, 320f), new Vector2(800f, 160f),
            "Watch a short video and win a random power-up!", 46f);
        offer.BtnShowAd = MenuKit.WideButton(box, "BtnShowAd", new Vector2(450f, 130f), new Vector2(560f, 150f), "green", "WATCH",
            offer.OnShowAd, 58f, "UI/Menus#icon_video");
        UiEffects.Breathe(offer.BtnShowAd.Obj);
        MenuKit.CloseButton(box, size, offer.Close);
        // Hidden last, once the content is in place. Activating the root later triggers the
        // offer's OnEnable.
        root.SetActive(false);
        return offer;
    }

    /// <summary>The grant panel; returns the icon, whose grandparent is the panel.</summary>
    public static (UiImage Icon, UiText Name) Grant(SceneObject canvas, MenuController menu)
    {
        var size = new Vector2(820f, 760f);
        var (root, box) = MenuKit.Popup(canvas, "RewardResult", size, "YOU WON!");
        // The icon sits straight on the panel: the menu finds the grant panel as its grandparent.
        MenuKit.Shine(box, new Vector2(410f, 420f), 380f);
        // Starts without a sprite, and the name below starts empty. Both are returned so that the
        // menu can fill them in for the power-up granted.
        var icon = UiKit.Image("RewardResultIcon", box, new Vector2(410f, 420f), new Vector2(220f, 220f), null);
        icon.PreserveAspect = true;
        var name = UiKit.Text("RewardResultName", box, new Vector2(410f, 230f), new Vector2(760f, 70f), "", 52f, UiKit.Gold);
        MenuKit.WideButton(box, "BtnOk", new Vector2(410f, 100f), new Vector2(400f, 130f), "green", "GREAT!", menu.CloseGrant, 52f);
        root.SetActive(false);
        return (icon, name);
    }
}
