using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>Pieces the menu screens share: the title bar with its back button, tab pairs, team logo buttons, popups.</summary>
internal static class MenuKit
{
    public const float TitleY = 1820f;

    /// <summary>A screen object filling the canvas, named as the menu controller and the ads look for it.</summary>
    public static SceneObject Screen(string name, SceneObject canvas) => UiKit.Fill(name, canvas);

    /// <summary>The title bar: a back button on the left, the title in the middle.</summary>
    public static UiButton TitleBar(SceneObject screen, string title, Action onBack)
    {
        UiKit.Image("TitleBand", screen, new Vector2(540f, TitleY), new Vector2(1080f, 170f), "UI/Menus#title_band");
        var back = UiKit.Button("BtnBack", screen, new Vector2(96f, TitleY), new Vector2(120f, 120f), "UI/Common#icon_back", null, onBack);
        UiKit.Text("Title", screen, new Vector2(540f, TitleY), new Vector2(760f, 110f), title, 64f, UiKit.Gold);
        return back;
    }

    /// <summary>Two tabs side by side; each has a highlighted form and a pressable form.</summary>
    public static (SceneObject LeftActive, SceneObject LeftBtn, SceneObject RightActive, SceneObject RightBtn) Tabs(
        SceneObject screen, float y, string left, string right, Action onLeft, Action onRight)
    {
        var l = Tab(screen, "Left", new Vector2(290f, y), left, onLeft);
        var r = Tab(screen, "Right", new Vector2(790f, y), right, onRight);
        return (l.Active, l.Button, r.Active, r.Button);
    }

    private static (SceneObject Active, SceneObject Button) Tab(SceneObject screen, string side, Vector2 at, string label, Action onClick)
    {
        var size = new Vector2(460f, 120f);
        var active = UiKit.Image("Tab" + side + "Active", screen, at, size, "UI/Common#tab_active");
        UiKit.Text("Label", active.Obj, size / 2f, size, label, 46f, UiKit.Ink).OutlineWidth = 0f;
        var button = UiKit.Button("Tab" + side + "Btn", screen, at, size, "UI/Common#tab_inactive", label, onClick, 46f);
        return (active.Obj, button.Obj);
    }

    /// <summary>A team logo button with its glow behind; <paramref name="onClick"/> gets the button's position.</summary>
    public static LogoIconSelection LogoButton(SceneObject list, int index, Vector2 at, float size, TeamData._TEAM_IDS team, Action<int> onClick)
    {
        var holder = UiKit.Node(team.ToString(), list, at, new Vector2(size, size));
        var glow = UiKit.Image("Glow", holder, new Vector2(size / 2f, size / 2f), new Vector2(size * 1.45f, size * 1.45f), "UI/Common#glow");
        var logo = UiKit.Image("Logo", holder, new Vector2(size / 2f, size / 2f), new Vector2(size, size), "UI/Logos#" + team);
        logo.RaycastTarget = true;
        logo.PreserveAspect = true;
        var button = logo.Obj.AddComponent<UiButton>();
        button.TargetImage = logo;
        button.OnClick += () => onClick(index);
        var selection = holder.AddComponent<LogoIconSelection>();
        selection.SelectionGlow = glow.Obj;
        selection.LogoBtn = logo;
        selection.ThisTeam = team;
        return selection;
    }

    /// <summary>A grid of logo buttons, <paramref name="columns"/> wide, filled row by row from the top.</summary>
    public static SceneObject LogoGrid(SceneObject parent, string name, Vector2 center, int columns, float cell, float logo,
        IReadOnlyList<TeamData._TEAM_IDS> teams, Action<int> onClick)
    {
        int rows = (teams.Count + columns - 1) / columns;
        var grid = UiKit.Node(name, parent, center, new Vector2(columns * cell, rows * cell));
        for (int i = 0; i < teams.Count; i++)
        {
            int row = i / columns;
            int inRow = Math.Min(columns, teams.Count - row * columns);
            // A short last row is centred.
            float x = (i % columns + 0.5f) * cell + (columns - inRow) * cell / 2f;
            float y = (rows - row - 0.5f) * cell;
            LogoButton(grid, i, new Vector2(x, y), logo, teams[i], onClick);
        }
        return grid;
    }

    /// <summary>A popup: a dimmer over the whole canvas and a panel in the middle with an optional heading.</summary>
    public static (SceneObject Root, SceneObject Box) Popup(SceneObject parent, string name, Vector2 size, string? heading, float centerY = 960f)
    {
        var root = UiKit.Fill(name, parent);
        UiKit.Dimmer(root);
        var box = UiKit.Image("Panel", root, new Vector2(540f, centerY), size, "UI/Menus#popup_panel");
        box.RaycastTarget = true;
        if (heading != null)
        {
            float bandWidth = Math.Min(size.X - 80f, 700f);
            var band = UiKit.Image("Heading", box.Obj, new Vector2(size.X / 2f, size.Y - 10f), new Vector2(bandWidth, 120f), "UI/Common#panel_header");
            UiKit.Text("Label", band.Obj, new Vector2(bandWidth / 2f, 66f), new Vector2(660f, 90f), heading, 50f, Color.White);
        }
        return (root, box.Obj);
    }

    /// <summary>A round close button at a popup panel's top-right corner.</summary>
    public static UiButton CloseButton(SceneObject box, Vector2 boxSize, Action onClose) =>
        UiKit.Button("BtnClose", box, new Vector2(boxSize.X - 30f, boxSize.Y - 30f), new Vector2(110f, 110f), "UI/Common#icon_close", null, onClose);

    /// <summary>A shine picture that turns slowly.</summary>
    public static UiImage Shine(SceneObject parent, Vector2 at, float size)
    {
        var image = UiKit.Image("Shine", parent, at, new Vector2(size, size), "UI/Menus#shine");
        image.Obj.AddComponent<ShineSpin>().Image = image;
        return image;
    }

    /// <summary>A wide coloured button with a label, optionally an icon on its left.</summary>
    public static UiButton WideButton(SceneObject parent, string name, Vector2 at, Vector2 size, string colour, string label,
        Action onClick, float fontSize = 52f, string? icon = null)
    {
        var button = UiKit.Button(name, parent, at, size, "UI/Common#button_" + colour, label, onClick, fontSize);
        if (icon != null)
        {
            UiKit.Image("Icon", button.Obj, new Vector2(size.Y * 0.6f, size.Y / 2f + 4f), new Vector2(size.Y * 0.72f, size.Y * 0.72f), icon);
            var text = button.Obj.FindChild("Label")!.GetComponent<RectBox>()!;
            text.AnchoredPosition = new Vector2(size.Y * 0.3f, 0f);
        }
        return button;
    }
}
