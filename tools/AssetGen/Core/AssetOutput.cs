/*
 * Turns asset paths into files under one root folder and keeps running totals of what was written.
 * WritePng and WriteJson encode their input, resolve the target with FullPath and pass both to
 * WriteBytes, where the totals grow. The totals are updated atomically or under a lock, so
 * parallel jobs can share one instance.
 */
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace RunChase.AssetGen.Core;

/// <summary>Writes generated files under the output folder; asset paths have no extension.</summary>
public sealed class AssetOutput
{
    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = false };
    private readonly object gate = new();
    private long bytes;
    private int files;

    public AssetOutput(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public long Bytes => Interlocked.Read(ref bytes);

    public int Files => files;

    public string FullPath(string assetPath, string extension)
    {
        // "Field/Objects" with ".atlas.json" becomes Field/Objects.atlas.json under Root. The
        // extension is appended, not swapped, so dots in the name survive.
        string full = Path.Combine(Root, assetPath.Replace('/', Path.DirectorySeparatorChar) + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    public void WritePng(string assetPath, SKBitmap bitmap, string extension = ".png")
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        WriteBytes(FullPath(assetPath, extension), data.ToArray());
    }

    public void WriteJson(string assetPath, object value, string extension = ".json")
    {
        WriteBytes(FullPath(assetPath, extension), Encoding.UTF8.GetBytes(JsonSerializer.Serialize(value, JsonOptions)));
    }

    public void WriteBytes(string fullPath, byte[] content)
    {
        File.WriteAllBytes(fullPath, content);
        // Counted after the write, so a file that failed to write adds nothing.
        Interlocked.Add(ref bytes, content.Length);
        lock (gate)
        {
            files++;
        }
    }
}
