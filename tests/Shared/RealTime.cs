using RunChase.Platform;

namespace RunChase.Testing;

/// <summary>Steps frames while real time passes, for answers that come from real sockets and files.</summary>
public static class RealTime
{
    public static bool Until(HeadlessHost host, Func<bool> condition, double seconds = 5)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }
            host.Step();
            Thread.Sleep(2);
        }
        return true;
    }
}
