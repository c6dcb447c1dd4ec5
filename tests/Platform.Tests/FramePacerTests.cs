namespace RunChase.Platform.Tests;

public class FramePacerTests
{
    // A clock that only moves when the pacer sleeps or a frame does its work.
    private sealed class FakeClock
    {
        public double Now;

        public int Sleeps;

        public void Sleep(double seconds)
        {
            Sleeps++;
            // Sleeps overshoot a little, as the real ones do; a yield costs a few microseconds.
            Now += seconds > 0 ? seconds + 0.0008 : 0.00002;
        }
    }

    private static (FramePacer Pacer, FakeClock Clock) Make(double hz)
    {
        var clock = new FakeClock();
        return (new FramePacer(hz, () => clock.Now, clock.Sleep), clock);
    }

    [Theory]
    [InlineData(60, 60)]
    [InlineData(144, 144)]
    [InlineData(0, 60)] // the display's rate is unknown
    [InlineData(-1, 60)]
    [InlineData(1000, 60)]
    public void QuickFramesComeOncePerRefresh(double hz, double paced)
    {
        var (pacer, clock) = Make(hz);
        var starts = new List<double>();
        for (int i = 0; i < 120; i++)
        {
            pacer.Wait();
            starts.Add(clock.Now);
            clock.Now += 0.002; // the frame's work
        }
        double rate = (starts.Count - 1) / (starts[^1] - starts[0]);
        Assert.InRange(rate, paced * 0.99, paced * 1.01);
        for (int i = 1; i < starts.Count; i++)
        {
            Assert.InRange(starts[i] - starts[i - 1], 0.97 / paced, 1.03 / paced);
        }
    }

    [Fact]
    public void AFrameThatRanLateIsNotFollowedByABurst()
    {
        var (pacer, clock) = Make(60);
        for (int i = 0; i < 10; i++)
        {
            pacer.Wait();
            clock.Now += 0.002;
        }
        clock.Now += 0.2; // a long frame: twelve refreshes missed
        pacer.Wait();
        double afterLong = clock.Now;
        for (int i = 0; i < 5; i++)
        {
            clock.Now += 0.002;
            pacer.Wait();
        }
        Assert.True(clock.Now - afterLong > 4.5 / 60, $"five frames after the long one took only {clock.Now - afterLong:0.000} s");
    }

    [Fact]
    public void FramesSlowerThanTheDisplayAreNeverHeldBack()
    {
        var (pacer, clock) = Make(60);
        for (int i = 0; i < 30; i++)
        {
            pacer.Wait();
            clock.Now += 0.025; // every frame takes longer than a refresh
        }
        Assert.Equal(0, clock.Sleeps);
    }
}
