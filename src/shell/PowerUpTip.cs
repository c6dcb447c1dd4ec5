using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Shell;

/// <summary>
/// The card that says what a power-up does, shown while its icon is held (<see cref="PowerUpHold"/>)
/// on the match intro or in the inventory.
/// </summary>
public sealed class PowerUpTip : Component
{
    public UiText? Title;
    public UiText? Body;

    /// <summary>A hidden card centred at <paramref name="at"/> of <paramref name="parent"/>, drawn over its siblings.</summary>
    public static PowerUpTip Build(SceneObject parent, Vector2 at)
    {
        // Opaque, so the screen below does not show through the words.
        var card = UiKit.Image("PowerUpTip", parent, at, new Vector2(900f, 420f), "UI/Common#white", new Color(14, 22, 40, 252));
        UiKit.Image("Frame", card.Obj, new Vector2(450f, 210f), new Vector2(900f, 420f), "UI/Common#panel_dark");
        var tip = card.Obj.AddComponent<PowerUpTip>();
        tip.Title = UiKit.Text("Title", card.Obj, new Vector2(450f, 350f), new Vector2(840f, 70f), "", 50f, UiKit.Gold);
        tip.Body = UiKit.Text("Body", card.Obj, new Vector2(450f, 165f), new Vector2(840f, 270f), "", 36f, Color.White);
        card.Obj.SetActive(false);
        return tip;
    }

    public void Show(PW_ID kind)
    {
        UiKit.SetText(Title, TitleOf(kind));
        UiKit.SetText(Body, Explain(kind));
        Obj.SetAsLastSibling();
        Obj.SetActive(true);
    }

    public void Hide() => Obj.SetActive(false);

    internal static string TitleOf(PW_ID kind) => kind switch
    {
        PW_ID.SUPER_SHOT => "SUPER SHOT",
        PW_ID.REVERSE_BALL => "TAKE BACK",
        _ => kind.ToString().Replace('_', ' '),
    };

    /// <summary>What the power-up does in play, with its grade's figures.</summary>
    internal static string Explain(PW_ID kind)
    {
        string name = kind.ToString();
        int grade = name.StartsWith("GOLD", StringComparison.Ordinal) ? 0 : name.StartsWith("SILVER", StringComparison.Ordinal) ? 1 : 2;
        string[] pct = ["50", "20", "10"];
        const string Grades = "\nGold beats silver beats iron; one grade of each kind per match.";
        return kind switch
        {
            PW_ID.SUPER_SHOT => "For one ball the bat meets it whatever your timing: a PERFECT stroke at full power, half as fast again. Tick it on the panel before the ball.",
            PW_ID.REVERSE_BALL => "Undoes the last ball: its runs and any wicket are taken back. Use it from the panel before the next ball.",
            _ when name.EndsWith("TIMING", StringComparison.Ordinal) =>
                "The bat can meet the ball over a " + pct[grade] + " % longer stretch of its path, so more strokes connect. All match." + Grades,
            _ when name.EndsWith("ACCURACY", StringComparison.Ordinal) =>
                new[] { "The bat reaches much wider balls and sends them where you swipe, half as far astray.", "The bat reaches wider balls and they stray 20 % less.", "The bat reaches a little wider and the ball strays 10 % less." }[grade] + " All match." + Grades,
            _ => "The ball leaves the bat " + pct[grade] + " % faster: further, and over the rope more often. All match." + Grades,
        };
    }
}
