/*
 * Runs a real window on a virtual display, sets text through Clipboard from its frame callback,
 * and reads it back through SdlClipboard to compare the two.
 */
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public sealed class ClipboardWindowTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("clipboard-").FullName;

    public void Dispose()
    {
        new HeadlessHost();
        // Run was given this folder through --data-dir, so the setting is reset before the folder
        // goes.
        DataDir.Reset();
        Directory.Delete(dir, true);
    }

    [Fact]
    public void InTheWindowTheTextReachesTheSystemClipboardLineBreaksAndAll()
    {
        using var display = XvfbDisplay.Start(540, 960);
        Scenes.Register("ClipboardProbe", 51, () => new SceneObject("Empty"));
        const string text = "Invitation \n \n https://example.org/é";
        bool copied = false;
        string read = "";
        int frame = 0;
        var options = new WindowOptions
        {
            Frames = 6,
            Args = ["--data-dir", dir],
            OnFrame = _ =>
            {
                // The copy happens once, on the second of six frames, while the window is still
                // open; the assertions wait until Run has returned.
                if (++frame == 2)
                {
                    copied = Clipboard.SetText(text);
                    read = SdlClipboard.Read();
                }
            },
        };
        WindowHost.Run(options, "ClipboardProbe");

        Assert.True(copied);
        Assert.Equal(text, read);
    }
}
