/*
 * Uses Linux's /dev/full as the log file to check that a failed write turns the file off with one
 * notice, while the logged lines still reach standard error.
 */
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public sealed class LogTests
{
    [Fact]
    public void AFullDiskTurnsTheLogFileOffWithOneLineInsteadOfThrowing()
    {
        var errors = new StringWriter();
        var stderr = Console.Error;
        // Console.Error belongs to the whole process, so the finally block must put the old writer
        // back even when an assertion fails.
        Console.SetError(errors);
        try
        {
            Log.OpenFile("/dev/full"); // every write fails with "no space left on device"
            Assert.Equal("/dev/full", Log.FilePath);

            Log.Write("first");
            Log.Write("second");

            Assert.Null(Log.FilePath);
            string[] lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(["first", "second"], lines.Where(l => !l.Contains("/dev/full")));
            Assert.Single(lines, l => l.Contains("/dev/full") && l.Contains("off"));
        }
        finally
        {
            Log.CloseFile();
            Console.SetError(stderr);
        }
    }
}
