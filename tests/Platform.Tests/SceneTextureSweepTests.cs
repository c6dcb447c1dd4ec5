using RunChase.Platform;

namespace RunChase.Platform.Tests;

/// <summary>When the window frees the GPU copies of earlier scenes, and which.</summary>
public sealed class SceneTextureSweepTests
{
    private const long Big = SceneTextureSweep.KeepBelowBytes;

    [Fact]
    public void EachSceneVisitSweepsOnceWhenItHasShownLongEnoughWithNothingToPrepare()
    {
        var sweep = new SceneTextureSweep();
        var due = new List<(string Scene, long Frame)>();
        long frame = 0;
        void Show(string scene, int frames, Func<long, bool> idle)
        {
            for (int i = 0; i < frames; i++)
            {
                frame++;
                if (sweep.Due(scene, frame, idle(frame)))
                {
                    due.Add((scene, frame));
                }
            }
        }

        Show("Menu", 300, _ => true);
        // The match prepares its pictures for its first 200 frames: the sweep waits for them.
        Show("Game", 400, f => f > 500);
        // Too short a visit: nothing freed, and the next scene starts its own count.
        Show("Menu", 50, _ => true);
        Show("Game", 130, _ => true);

        Assert.Equal([("Menu", 121L), ("Game", 501L), ("Game", 871L)], due);
    }

    [Theory]
    [InlineData(99, Big, false, true)] // drawn only before the scene came in
    [InlineData(100, Big, false, false)] // drawn on the scene's first frame
    [InlineData(150, Big, false, false)]
    [InlineData(99, Big - 1, false, false)] // small: stays
    [InlineData(99, Big, true, false)] // not drawn yet, but an object of the scene draws from it
    public void OnlyBigCopiesTheSceneHasNotDrawnAndDoesNotHoldGo(long lastAsked, long bytes, bool held, bool freed)
    {
        var sweep = new SceneTextureSweep();
        sweep.Due("Menu", 1, true);
        sweep.Due("Game", 100, true);
        Assert.Equal(freed, sweep.Frees(lastAsked, bytes, held));
    }
}
