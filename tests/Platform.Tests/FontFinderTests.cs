/*
 * Checks that FontFinder gives up on a hanging fontconfig helper at its time limit and ends the
 * process, using a fake fc-match placed first on PATH.
 */
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public sealed class FontFinderTests : IDisposable
{
    private readonly string bin = Directory.CreateTempSubdirectory("fc-").FullName;
    private readonly string? path = Environment.GetEnvironmentVariable("PATH");

    public void Dispose()
    {
        // PATH belongs to the whole process, so the saved value goes back before the folder with
        // the fake helper is deleted.
        Environment.SetEnvironmentVariable("PATH", path);
        Log.StopCapture();
        Directory.Delete(bin, true);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task AFontHelperThatNeverFinishesItsOutputIsGivenUpAtTheLimit()
    {
        // An fc-match that prints half an answer and then hangs with its output open.
        string helper = Path.Combine(bin, "fc-match");
        string pidFile = Path.Combine(bin, "pid");
        // The exec keeps the shell's process id for sleep, so the number in the file names the
        // process that holds the output open.
        File.WriteAllText(helper, $"#!/bin/sh\necho $$ > {pidFile}\nprintf /usr/share/fonts\nexec sleep 60\n");
        File.SetUnixFileMode(helper, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Environment.SetEnvironmentVariable("PATH", bin + ":" + path);
        Log.StartCapture();

        // The limit under test is 300 ms; the outer 20 seconds turn a call that never returns into
        // a failure.
        string? answer = await Task.Run(() => FontFinder.AskFontconfig(TimeSpan.FromMilliseconds(300))).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(answer);
        Assert.Single(Log.Captured, l => l.Contains("no answer", StringComparison.Ordinal));
        // The helper itself is stopped, not left running.
        int pid = int.Parse(File.ReadAllText(pidFile).Trim(), System.Globalization.CultureInfo.InvariantCulture);
        // The process may take a moment to leave /proc, so this polls for up to 100 × 50 ms, or
        // five seconds.
        for (int i = 0; i < 100 && Directory.Exists("/proc/" + pid); i++)
        {
            await Task.Delay(50);
        }
        Assert.False(Directory.Exists("/proc/" + pid), "the font helper still runs");
    }
}
