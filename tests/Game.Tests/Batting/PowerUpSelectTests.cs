/*
 * Exercises the choice of power-ups and the HUD strip that shows them. Build stores the counts and
 * wires a MatchPowerUpSelect by hand, then steps the host once so that the tests start from a
 * running component. Clicks change SelectedList and the ticks, UpdatePowerUpUsed charges the kinds
 * still ticked and fills the strip, and EnableHudShow and HudShowDisableLast bring the super shot
 * in and out. Preferences and PowerUpData are shared statics, so a test calls FreshGame.Host
 * before Build.
 */
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Tests.Batting;

public class PowerUpSelectTests
{
    // A selection list with one element per kind and a strip of three HUD slots.
    private static MatchPowerUpSelect Build(HeadlessHost host, params (PW_ID Kind, int Count)[] counts)
    {
        foreach (var (kind, count) in counts)
        {
            Prefs.SetInt("PW_Count_" + (int)kind, count);
        }
        // Dropped after the counts are written, so that the next instance starts from them.
        PowerUpData.DropInstance();
        var root = new SceneObject("Hud");
        var select = new SceneObject("PowerUpUI", root).AddComponent<MatchPowerUpSelect>();
        select.PwScrollContent = new SceneObject("List", root);
        for (int i = 0; i < (int)PW_ID.TOTAL_PW; i++)
        {
            var holder = new SceneObject(((PW_ID)i).ToString(), select.PwScrollContent);
            var element = holder.AddComponent<PowerUpSelectElement>();
            element.PowerUpID = (PW_ID)i;
            element.Tick = new SceneObject("Tick", holder).AddComponent<UiImage>();
            element.CountText = new SceneObject("Count", holder).AddComponent<UiText>();
            // Sizes differ by kind, 40 + i each way, so a slot's size tells which icon it shows:
            // the 49 by 49 checked for the super shot is 40 + 9.
            select.PW_Icons[i] = new Sprite("icon" + i, new Texture("icon" + i, 1, 1, new byte[4]), 0, 0, 40 + i, 40 + i, System.Numerics.Vector2.Zero);
        }
        select.PwHudSlots = new UiImage[3];
        for (int i = 0; i < 3; i++)
        {
            select.PwHudSlots[i] = new SceneObject("Slot" + i, root).AddComponent<UiImage>();
        }
        // Stepped last, with the list, icons and slots in place for the component's first frame.
        host.Step();
        return select;
    }

    /// <summary>
    /// Single fails the test if a kind has no element or more than one.
    /// </summary>
    private static PowerUpSelectElement Element(MatchPowerUpSelect select, PW_ID kind) =>
        select.PwElementList.Single(e => e.PowerUpID == kind);

    /// <summary>
    /// Clicks, then the list they leave. The latest tick wins in its group whatever its grade, so
    /// gold then iron leaves iron, and a second click on a ticked kind unticks it. In the last row
    /// SILVER_TIMING leaves the list and GOLD_TIMING joins at the end, behind SUPER_SHOT, before
    /// REVERSE_BALL is added.
    /// </summary>
    public static TheoryData<PW_ID[], PW_ID[]> Ticks => new()
    {
        { [PW_ID.IRON_TIMING, PW_ID.GOLD_TIMING], [PW_ID.GOLD_TIMING] },
        { [PW_ID.GOLD_TIMING, PW_ID.IRON_TIMING], [PW_ID.IRON_TIMING] },
        { [PW_ID.SILVER_STRENGTH, PW_ID.GOLD_STRENGTH, PW_ID.IRON_STRENGTH], [PW_ID.IRON_STRENGTH] },
        { [PW_ID.IRON_ACCURACY, PW_ID.SILVER_ACCURACY], [PW_ID.SILVER_ACCURACY] },
        { [PW_ID.GOLD_TIMING, PW_ID.SILVER_ACCURACY, PW_ID.IRON_STRENGTH], [PW_ID.GOLD_TIMING, PW_ID.SILVER_ACCURACY, PW_ID.IRON_STRENGTH] },
        { [PW_ID.GOLD_ACCURACY, PW_ID.GOLD_ACCURACY], [] },
        { [PW_ID.SILVER_TIMING, PW_ID.SUPER_SHOT, PW_ID.GOLD_TIMING, PW_ID.REVERSE_BALL], [PW_ID.SUPER_SHOT, PW_ID.GOLD_TIMING, PW_ID.REVERSE_BALL] },
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void TickingKeepsOneGradePerGroup(PW_ID[] clicks, PW_ID[] expected)
    {
        var host = FreshGame.Host();
        var select = Build(host);
        foreach (var kind in clicks)
        {
            select.OnPowerUpClick(kind);
        }

        Assert.Equal(expected, select.SelectedList);
        for (int i = 0; i < (int)PW_ID.TOTAL_PW; i++)
        {
            var kind = (PW_ID)i;
            var element = Element(select, kind);
            bool ticked = expected.Contains(kind);
            Assert.Equal(ticked, element.Selected);
            Assert.Equal(ticked, element.Tick.Obj.ActiveSelf);
            Assert.Equal(ticked, select.CheckActive(kind));
        }
    }

    [Fact]
    public void AKindWithNoneLeftCannotBeTicked()
    {
        var host = FreshGame.Host();
        var select = Build(host, (PW_ID.GOLD_TIMING, 0));
        // Ticked first because it shares a group with GOLD_TIMING: the refused click must not take
        // this tick away.
        select.OnPowerUpClick(PW_ID.IRON_TIMING);
        select.OnPowerUpClick(PW_ID.GOLD_TIMING);

        Assert.Equal([PW_ID.IRON_TIMING], select.SelectedList);
        Assert.False(Element(select, PW_ID.GOLD_TIMING).Selected);
        Assert.Equal("x0", Element(select, PW_ID.GOLD_TIMING).CountText.Text);
    }

    [Fact]
    public void StartChargesOnlyTheFinalTicksAndShowsThemInOrder()
    {
        var host = FreshGame.Host();
        var store = new FlushCount();
        // Swapped in before Build, so that the counts are read from and saved to the counting
        // store.
        Prefs.Store = store;
        var select = Build(host);
        var before = Enumerable.Range(0, (int)PW_ID.TOTAL_PW).Select(i => PowerUpData.GetInstance().GetPowerUpCount((PW_ID)i)).ToArray();
        // Setting up may save as well, so only the saves after this point are compared.
        int flushes = store.Flushes;
        Assert.All(select.PwHudSlots, s => Assert.False(s.Obj.ActiveSelf));

        select.OnPowerUpClick(PW_ID.IRON_TIMING);
        select.OnPowerUpClick(PW_ID.SILVER_STRENGTH);
        select.OnPowerUpClick(PW_ID.GOLD_ACCURACY);
        select.OnPowerUpClick(PW_ID.GOLD_ACCURACY);
        // This replaces IRON_TIMING, and the second GOLD_ACCURACY click undid the first, so five
        // clicks leave SILVER_STRENGTH and GOLD_TIMING, in that order.
        select.OnPowerUpClick(PW_ID.GOLD_TIMING);
        select.UpdatePowerUpUsed();
        Assert.Equal(flushes + 1, store.Flushes); // three kinds charged, one save

        var charged = new[] { PW_ID.SILVER_STRENGTH, PW_ID.GOLD_TIMING };
        for (int i = 0; i < (int)PW_ID.TOTAL_PW; i++)
        {
            int used = charged.Contains((PW_ID)i) ? 1 : 0;
            Assert.Equal(before[i] - used, PowerUpData.GetInstance().GetPowerUpCount((PW_ID)i));
            // The store is checked as well as the live object; a key that was never written would
            // read as -1.
            Assert.Equal(before[i] - used, Prefs.GetInt("PW_Count_" + i, -1));
        }
        Assert.Equal(select.PW_Icons[(int)PW_ID.SILVER_STRENGTH], select.PwHudSlots[0].Sprite);
        Assert.Equal(select.PW_Icons[(int)PW_ID.GOLD_TIMING], select.PwHudSlots[1].Sprite);
        Assert.False(select.PwHudSlots[2].Obj.ActiveSelf);
        Assert.True(select.CheckActive(PW_ID.GOLD_TIMING));
    }

    [Fact]
    public void TheSuperShotComesAndGoesThroughTheStrip()
    {
        var host = FreshGame.Host();
        var select = Build(host);
        select.OnPowerUpClick(PW_ID.GOLD_STRENGTH);
        select.UpdatePowerUpUsed();

        // Without a super shot listed, the last visible slot still goes.
        select.HudShowDisableLast();
        Assert.False(select.PwHudSlots[0].Obj.ActiveSelf);
        // Hiding the slot leaves the selection as it was.
        Assert.True(select.CheckActive(PW_ID.GOLD_STRENGTH));

        Log.StartCapture();
        select.EnableHudShow(PW_ID.SUPER_SHOT);
        select.EnableHudShow(PW_ID.SUPER_SHOT);
        Assert.True(select.CheckActive(PW_ID.SUPER_SHOT));
        // The second call adds no duplicate.
        Assert.Equal(1, select.SelectedList.Count(k => k == PW_ID.SUPER_SHOT));
        Assert.Equal("Active SUPER_SHOT : True", Log.Captured[^1]);
        Assert.Equal(new System.Numerics.Vector2(49, 49), select.PwHudSlots[0].Obj.GetComponent<RectBox>()!.SizeDelta);

        // The super shot is now listed, so this call takes it out of the selection too, unlike the
        // call above.
        select.HudShowDisableLast();
        Assert.False(select.CheckActive(PW_ID.SUPER_SHOT));
        Assert.Equal("Active SUPER_SHOT : False", Log.Captured[^1]);
        Assert.True(select.PwHudSlots[0].Obj.ActiveSelf);
        Assert.False(select.PwHudSlots[1].Obj.ActiveSelf);
    }

    private sealed class FlushCount : MemoryPrefsStore
    {
        public int Flushes { get; private set; }

        public override void Flush()
        {
            Flushes++;
            base.Flush();
        }
    }
}
