/*
 * Starts an Xvfb process on a free display number and points DISPLAY at it, so that SDL opens its
 * window there. Start must come before SDL is initialised, and Dispose ends the server.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace RunChase.Platform.Tests;

/// <summary>A private X server for a real-window test; DISPLAY points at it until disposed.</summary>
public sealed partial class XvfbDisplay : IDisposable
{
    private readonly Process server;
    private readonly string? previous;

    private XvfbDisplay(Process server, string? previous)
    {
        this.server = server;
        this.previous = previous;
    }

    public static XvfbDisplay Start(int width, int height)
    {
        // Spreads parallel test processes over 90 to 189: process 1234 begins at 124.
        int number = 90 + (Environment.ProcessId % 100);
        // A socket or a lock file marks a number as taken, so the search moves on to the next.
        while (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
        {
            number++;
        }
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(a);
        }
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        var waited = Stopwatch.StartNew();
        // The server creates its socket once it takes connections; a client started sooner would
        // fail to connect.
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            // Gives up as soon as the process ends, or after ten seconds without a socket.
            if (server.HasExited || waited.Elapsed > TimeSpan.FromSeconds(10))
            {
                throw new InvalidOperationException("Xvfb did not come up (is the xvfb package installed? test.sh installs it)");
            }
            Thread.Sleep(50);
        }
        string? previous = Environment.GetEnvironmentVariable("DISPLAY");
        // SDL reads the C environment, which Environment.SetEnvironmentVariable does not change.
        SetEnv("DISPLAY", $":{number}", 1);
        return new XvfbDisplay(server, previous);
    }

    public void Dispose()
    {
        // Null means that DISPLAY was not set before Start, so there is no value to put back.
        if (previous != null)
        {
            SetEnv("DISPLAY", previous, 1);
        }
        if (!server.HasExited)
        {
            server.Kill();
            // Waits up to five seconds for the killed server to be gone.
            server.WaitForExit(5000);
        }
        server.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
