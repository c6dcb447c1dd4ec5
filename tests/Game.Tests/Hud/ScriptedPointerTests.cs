/*
 * Feeds a scripted tap at (92, 1828), due at 0.5 seconds, into Input.PointerSource and checks that
 * the game pauses only after that time.
 */
using System.Numerics;
using RunChase.Autoplay;
using RunChase.Platform;

namespace RunChase.Tests.Hud;

public class ScriptedPointerTests
{
    [Fact]
    public void AScriptedTapPressesTheButtonUnderIt()
    {
        using var f = new HudFixture();
        f.OpenPanel(isFirstBall: true);
        Input.PointerSource = ScriptedPointer.Parse("0.5:92,1828");
        f.Host.RunSeconds(0.3);
        Assert.False(f.Gpc.GamePaused);
        f.Host.RunSeconds(0.5);
        Assert.True(f.Gpc.GamePaused);
    }
}
