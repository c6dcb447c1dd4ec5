/*
 * Checks the ribbon burst for a boundary: how many ribbons fly and from where, which pictures they
 * carry, how they are reused and which balls set them off. The tests start a burst on the effect
 * owned by the fixture's controller and then read the Ribbon components below it, leaving out the
 * template PF_Ribbon when they count flying ones. Asking for components with true also returns
 * ribbons that were put away, which is how reuse is proved.
 */
using System.Numerics;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Tests.Hud;

public class BoundaryBurstTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ABurstThrowsRibbonsFromTheFootOfTheScreenTwiceForASix(bool six, int bursts)
    {
        using var f = new HudFixture();
        var effect = f.Gpc.ParticlaEmmitingSystem!;
        effect.ParticlaCount = 20;

        effect.StartEfect(six);

        var ribbons = effect.Obj.GetComponentsInChildren<Ribbon>().Where(r => r.Obj != effect.PF_Ribbon).ToList();
        Assert.Equal(20 * bursts, ribbons.Count);
        // Each burst has a single starting x, so a four gives one distinct value and a six gives
        // two, mirrored about the centre. No frame has run yet, so the positions are still the
        // exact starting ones.
        var xs = ribbons.Select(r => r.Obj.LocalPosition.X).Distinct().OrderBy(x => x).ToArray();
        Assert.Equal(six ? new[] { -270f, 270f } : new[] { 0f }, xs);
        Assert.All(ribbons, r => Assert.Equal(-480f, r.Obj.LocalPosition.Y));
    }

    [Fact]
    public void TheLastPictureIsNeverDrawnAndFallenRibbonsArePutAwayForTheNextBurst()
    {
        using var f = new HudFixture();
        var effect = f.Gpc.ParticlaEmmitingSystem!;
        effect.RibbonSprtes = [Fake("a"), Fake("b"), Fake("c")];
        // A six throws two bursts, so 120 ribbons are drawn from the pictures, enough to make it
        // all but certain that both usable ones appear.
        effect.ParticlaCount = 60;

        effect.StartEfect(true);
        var ribbons = effect.Obj.GetComponentsInChildren<Ribbon>().Where(r => r.Obj != effect.PF_Ribbon).ToList();
        var drawn = ribbons.Select(r => r.RibbonImage!.Sprite).Distinct().ToList();
        Assert.DoesNotContain(effect.RibbonSprtes[2], drawn);
        Assert.Equal(2, drawn.Count);

        f.Host.RunSeconds(8);
        Assert.DoesNotContain(effect.Obj.GetComponentsInChildren<Ribbon>(), r => r.Obj != effect.PF_Ribbon);

        // The next burst throws the same ribbons again, each thrown afresh from the foot of the screen.
        int made = effect.Obj.GetComponentsInChildren<Ribbon>(true).Count;
        effect.StartEfect(true);
        var again = effect.Obj.GetComponentsInChildren<Ribbon>().Where(r => r.Obj != effect.PF_Ribbon).ToList();
        Assert.Equal(120, again.Count);
        // The total includes ribbons put away, so an unchanged number means that the second burst
        // made no new ones.
        Assert.Equal(made, effect.Obj.GetComponentsInChildren<Ribbon>(true).Count);
        Assert.All(again, r => Assert.Equal((-480f, 0f), (r.Obj.LocalPosition.Y, r.Obj.LocalRotation)));
        // Sized from the template's scale each time, not from the last throw's.
        float width = effect.PF_Ribbon!.LocalScale.X;
        // If sizes built on the previous throw, a ribbon could reach 1.5 × 1.5 = 2.25 times the
        // template's width and leave this range. The small margin absorbs float rounding.
        Assert.All(again, r => Assert.InRange(r.Obj.LocalScale.X, width * 0.8f - 1e-4f, width * 1.5f + 1e-4f));
    }

    [Fact]
    public void RibbonsFadedOutAtTheEndOfABallArePutAwayAndThrownAgainInFullColour()
    {
        using var f = new HudFixture();
        var effect = f.Gpc.ParticlaEmmitingSystem!;
        effect.StartEfect(true);
        f.Host.Step(5);
        // The fade is a routine that advances with the host's frames; half a second leaves room
        // for its 0.2 seconds to finish.
        effect.StartRoutine(effect.FadeOut(0.2f));
        f.Host.RunSeconds(0.5);
        Assert.Equal(0, effect.Flying);

        int made = effect.Obj.GetComponentsInChildren<Ribbon>(true).Count;
        effect.StartEfect(true);
        var again = effect.Obj.GetComponentsInChildren<Ribbon>().Where(r => r.Obj != effect.PF_Ribbon).ToList();
        Assert.Equal(2 * effect.ParticlaCount, again.Count);
        Assert.Equal(made, effect.Obj.GetComponentsInChildren<Ribbon>(true).Count);
        // The fade works on the same images that are reused here, so a throw has to restore full
        // alpha or the ribbons would stay invisible.
        Assert.All(again, r => Assert.Equal(1f, r.RibbonImage!.Alpha));
    }

    // Four runs run are not a boundary: the ribbons come only for a ball over the rope.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void OnlyABallOverTheRopeThrowsRibbons(bool overTheRope, int bursts)
    {
        using var f = new HudFixture();
        var effect = f.Gpc.ParticlaEmmitingSystem!;

        // Both rows book the same four runs and differ only in the last argument, so the run count
        // alone cannot set off the burst.
        f.Gpc.Cycle.Book(new RunChase.Play.BallOutcome(4, RunChase.Play.GamePlayController._OUT_TYPE.NOT_OUT, 0, 0, overTheRope));

        Assert.Equal(bursts * effect.ParticlaCount, effect.Obj.GetComponentsInChildren<Ribbon>().Count(r => r.Obj != effect.PF_Ribbon));
    }

    private static Sprite Fake(string name) =>
        new(name, Texture.Solid(name, 4, 4, Microsoft.Xna.Framework.Color.White), 0, 0, 4, 4, new Vector2(0.5f, 0.5f));
}
