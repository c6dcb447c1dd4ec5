/*
 * Runs the real tools/install-launcher.sh under bash, once to install and once with --uninstall,
 * and looks at the files it leaves. Each run gets the temporary folder as XDG_DATA_HOME, so the
 * desktop entry and icon land there and Dispose removes whatever is left.
 */
using System.Diagnostics;
using RunChase.Tests.Assets;

namespace RunChase.Tests.Window;

public sealed class LauncherTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("launcher-").FullName;

    public void Dispose() => Directory.Delete(data, true);

    [Fact]
    public void TheLauncherScriptInstallsAnEntryThatStartsThisCheckoutAndRemovesIt()
    {
        GeneratedAssets.Use();
        Run();
        string entry = Path.Combine(data, "applications", "run-chase.desktop");
        var lines = File.ReadAllLines(entry);
        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Contains("Name=Run Chase", lines);
        // The path stands in quotes within the entry, so a checkout folder with spaces in its name
        // still starts.
        Assert.Contains($"Exec=\"{Path.Combine(GeneratedAssets.RepoRoot, "run.sh")}\"", lines);
        string icon = Path.Combine(data, "icons", "hicolor", "256x256", "apps", "run-chase.png");
        Assert.Contains("Icon=" + icon, lines);
        Assert.Equal(File.ReadAllBytes(Path.Combine(GeneratedAssets.Folder, "UI", "AppIcon.png")), File.ReadAllBytes(icon));

        Run("--uninstall");
        Assert.False(File.Exists(entry));
        Assert.False(File.Exists(icon));
    }

    private void Run(params string[] args)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(GeneratedAssets.RepoRoot, "tools", "install-launcher.sh"));
        foreach (var a in args)
        {
            // ArgumentList passes each argument on as it is, with no quoting needed for spaces.
            start.ArgumentList.Add(a);
        }
        start.Environment["XDG_DATA_HOME"] = data;
        using var p = Process.Start(start)!;
        string err = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // The script's error output is the failure message, so a failed run explains itself.
        Assert.True(p.ExitCode == 0, err);
    }
}
