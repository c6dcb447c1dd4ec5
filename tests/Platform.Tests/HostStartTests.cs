/*
 * Checks the start failures in which WindowHost.Run returns 1 with a single error line: no display
 * can be opened, or the data folder is already held. DataLock is also tried by itself, against a
 * second holder in this process, a separate flock process and a folder that takes no lock file.
 * The constructor captures Console.Error, and Dispose puts back the stream, the display variables
 * and the data folder setting.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using RunChase.Platform;

namespace RunChase.Platform.Tests;

/// <summary>What the window does when it cannot start: no display, a data folder in use.</summary>
public sealed partial class HostStartTests : IDisposable
{
    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER"];
    private readonly string dir = Directory.CreateTempSubdirectory("host-").FullName;
    /// <summary>
    /// A null value marks a variable that was unset, so Dispose must unset it again and not set it
    /// to empty text.
    /// </summary>
    private readonly Dictionary<string, string?> saved = DisplayVariables.ToDictionary(v => v, v => Marshal.PtrToStringUTF8(getenv(v)));
    private readonly StringWriter errors = new();
    private readonly TextWriter stderr = Console.Error;

    public HostStartTests()
    {
        Console.SetError(errors);
    }

    public void Dispose()
    {
        Console.SetError(stderr);
        foreach (var (name, value) in saved)
        {
            _ = value == null ? unsetenv(name) : setenv(name, value, 1);
        }
        DataDir.Reset();
        Directory.Delete(dir, true);
    }

    private WindowOptions Options(string data) => new() { Frames = 2, Args = ["--data-dir", data] };

    private string[] ErrorLines() => errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [InlineData(null, "No display")]
    [InlineData(":4711", "Cannot open the display :4711")]
    public void WithoutADisplayTheWindowSaysSoInOneLineAndExitsOne(string? display, string line)
    {
        // Clearing all of them first leaves the value under test as the only display setting.
        foreach (var name in DisplayVariables)
        {
            _ = unsetenv(name);
        }
        if (display != null)
        {
            _ = setenv("DISPLAY", display, 1);
        }
        string data = Path.Combine(dir, "data");

        Assert.Equal(1, WindowHost.Run(Options(data), "Nothing"));

        Assert.StartsWith(line, Assert.Single(ErrorLines()));
        // The failed start must not leave a data folder behind, so the display has to be checked
        // before the folder is made.
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void ASecondHolderOfADataFolderIsRefusedUntilTheFirstLetsGo()
    {
        Assert.True(DataLock.TryTake(dir, out var first, out _));
        Assert.False(DataLock.TryTake(dir, out var second, out string refusal));
        Assert.Null(second);
        Assert.Contains(dir, refusal);

        // Another process sees the same lock.
        var probe = Process.Start("flock", ["--nonblock", Path.Combine(dir, DataLock.FileName), "true"]);
        probe.WaitForExit();
        // With --nonblock, flock exits with 1 when the lock is held elsewhere, without waiting or
        // running its command.
        Assert.Equal(1, probe.ExitCode);

        // A working display leaves the held folder as the only reason to fail, and the line
        // printed must equal the refusal text.
        using (var display = XvfbDisplay.Start(540, 960))
        {
            Assert.Equal(1, WindowHost.Run(Options(dir), "Nothing"));
        }
        Assert.Equal(refusal, Assert.Single(ErrorLines()));

        first!.Dispose();
        Assert.True(DataLock.TryTake(dir, out var third, out _));
        third!.Dispose();
    }

    [Fact]
    public void AFolderWhereNoLockCanBeMadeIsNoRefusal()
    {
        // No file can be created in /proc. True with a null holder means carry on without a lock;
        // false means that someone else has it.
        Assert.True(DataLock.TryTake("/proc", out var held, out _));
        Assert.Null(held);
    }

    /// <summary>
    /// On Unix, Environment.SetEnvironmentVariable changes only a copy kept by .NET, so native
    /// libraries see a change only through these C calls.
    /// </summary>
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr getenv(string name);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
