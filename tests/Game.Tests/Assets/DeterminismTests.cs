/*
 * Runs the asset generator twice into separate temporary folders, then compares the file lists,
 * and the bytes of each file with the other run and with assets/.
 */
using RunChase.AssetGen;

namespace RunChase.Tests.Assets;

/// <summary>Generating twice gives the same bytes, and the same as the assets/ this checkout uses.</summary>
public sealed class DeterminismTests
{
    [Fact]
    public void TwoRunsOfTheGeneratorWriteIdenticalFiles()
    {
        GeneratedAssets.Use();
        // The Guid keeps test runs at the same time out of each other's folders.
        string a = Path.Combine(Path.GetTempPath(), "runchase-gen-a-" + Guid.NewGuid().ToString("N"));
        string b = Path.Combine(Path.GetTempPath(), "runchase-gen-b-" + Guid.NewGuid().ToString("N"));
        try
        {
            Generator.Run(new GenOptions { OutDir = a });
            Generator.Run(new GenOptions { OutDir = b });
            // Paths are made relative and sorted ordinally, since GetFiles promises no order.
            var files = Directory.GetFiles(a, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(a, f)).OrderBy(f => f, StringComparer.Ordinal).ToList();
            Assert.True(files.Count >= 70, $"only {files.Count} files generated");
            // Equal lists must be proved first: the loop walks only the first run's files and
            // opens each in the second.
            Assert.Equal(files, Directory.GetFiles(b, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(b, f)).OrderBy(f => f, StringComparer.Ordinal));
            foreach (var f in files)
            {
                var bytes = File.ReadAllBytes(Path.Combine(a, f));
                Assert.True(bytes.SequenceEqual(File.ReadAllBytes(Path.Combine(b, f))), f + " differs between two runs");
                Assert.True(bytes.SequenceEqual(File.ReadAllBytes(Path.Combine(GeneratedAssets.Folder, f))), f + " differs from assets/ (stale? run tools/make-assets.sh --force)");
            }
        }
        finally
        {
            // A run that failed early may have left no folder, and deleting a missing one would
            // throw and hide the real failure.
            foreach (var dir in new[] { a, b })
            {
                if (Directory.Exists(dir))
                {
                    Directory.Delete(dir, true);
                }
            }
        }
    }
}
