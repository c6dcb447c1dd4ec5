/*
 * Turns asset paths into textures, sprites, atlases, materials, clips and texts. A loader goes
 * through Cached, which runs the reading code on the first request and remembers the result, null
 * included; the reading code finds its file through Resolve, which keeps paths inside Root.
 * Atlases combine a picture, a JSON list of regions and an optional kit mask. Root and the cache
 * belong together: changing or resetting the folder empties the cache, since its keys do not name
 * the folder.
 */
using System.Numerics;
using System.Text.Json;

namespace RunChase.Platform;

/// <summary>
/// Loads assets by path without extension from the assets folder: RUNCHASE_ASSETS, else the
/// first "assets" folder found walking up from the program. A missing or unreadable asset gives
/// null and one log line; a path that leaves the folder is refused.
/// </summary>
public static class Assets
{
    /// <summary>
    /// Keys are the path plus a suffix for the kind, so the texture, sprite and atlas of one path
    /// do not collide. A null value marks a failed load, which is not tried again until the cache
    /// is cleared.
    /// </summary>
    private static readonly Dictionary<string, object?> Cache = new(StringComparer.Ordinal);
    /// <summary>
    /// LoadAll takes the first match, so compound endings must stand before .png and .json:
    /// "grass.mat.json" then gives "grass" and not "grass.mat".
    /// </summary>
    private static readonly string[] Known = [".atlas.json", ".mat.json", ".kit.png", ".png", ".wav", ".txt", ".json", ".xml"];
    private static string? root;

    /// <summary>The assets folder (set it in tests to point at a fixture folder).</summary>
    public static string Root
    {
        get => root ??= FindRoot();
        set
        {
            root = System.IO.Path.GetFullPath(value);
            Cache.Clear();
        }
    }

    public static Sprite? LoadSprite(string path)
    {
        // "ui/icons#ball" means region "ball" of atlas "ui/icons". Only an unknown region is
        // logged here, because a failed atlas load has logged its own reason.
        int hash = path.IndexOf('#');
        if (hash >= 0)
        {
            var atlas = LoadAtlas(path[..hash]);
            var sprite = atlas?.Get(path[(hash + 1)..]);
            if (atlas != null && sprite == null)
            {
                Miss(path, "no such region");
            }
            return sprite;
        }
        // Cached apart from its texture, so repeated calls return the same Sprite object.
        return Cached(path + "#sprite", () => LoadTexture(path) is { } t ? Sprite.Whole(t) : null);
    }

    public static Texture? LoadTexture(string path) =>
        Cached(path + ".png", () => Existing(path, ".png") is { } file ? Texture.Open(path, file) : null);

    public static SpriteAtlas? LoadAtlas(string path) => Cached(path + ".atlas", () => ReadAtlas(path));

    public static Material? LoadMaterial(string path) =>
        Cached(path + ".mat", () => ReadText(path, ".mat.json") is { } json ? Material.Parse(json, System.IO.Path.GetFileName(path)) : null);

    public static AudioClip? LoadClip(string path) =>
        Cached(path + ".wav", () => Read(path, ".wav") is { } bytes ? AudioClip.FromWav(System.IO.Path.GetFileName(path), bytes) : null);

    /// <summary>A text asset (.txt, .json or .xml).</summary>
    public static string? LoadText(string path)
    {
        // The first ending that exists wins, .txt before .json before .xml. The file is looked for
        // before Cached is called, so a missing text is not remembered and a later call can still
        // find it.
        foreach (var ext in (string[])[".txt", ".json", ".xml"])
        {
            if (Resolve(path, ext) is { } file && File.Exists(file))
            {
                return Cached(path + ext, () => ReadText(path, ext));
            }
        }
        Miss(path, "no .txt, .json or .xml file");
        return null;
    }

    /// <summary>Paths (without extension) of the assets directly in a folder, sorted.</summary>
    public static IReadOnlyList<string> LoadAll(string folder)
    {
        string? dir = Resolve(folder, "");
        if (dir == null || !Directory.Exists(dir))
        {
            Miss(folder, "no such folder");
            return [];
        }
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(dir))
        {
            string name = System.IO.Path.GetFileName(file);
            string? ext = Known.FirstOrDefault(e => name.EndsWith(e, StringComparison.OrdinalIgnoreCase));
            // An atlas is listed once, through its .png; its region list and kit mask are left
            // out.
            if (ext == null || ext == ".kit.png" || ext == ".atlas.json")
            {
                continue; // companions of an atlas picture
            }
            // The set merges files that differ only in their ending: "notes.txt" and "notes.json"
            // give one "notes". Trimming the slash makes "ui/" and "ui" give equal results.
            names.Add(folder.TrimEnd('/') + "/" + name[..^ext.Length]);
        }
        return names.ToArray();
    }

    /// <summary>Forgets the chosen folder and every loaded asset.</summary>
    public static void ResetRoot()
    {
        // Null makes the next use of Root search again with FindRoot.
        root = null;
        Cache.Clear();
    }

    /// <summary>The full file path, or null when the path is unsafe.</summary>
    internal static string? Resolve(string path, string ext)
    {
        // Only a whole ".." segment is refused: "ui/../x" fails here, while "a..b" passes.
        if (string.IsNullOrEmpty(path) || path.StartsWith('/') || path.Contains('\\') || path.Split('/').Contains(".."))
        {
            Log.Write($"Asset path refused: \"{path}\"");
            return null;
        }
        string full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, path + ext));
        // The closing separator matters: without it "/data/assets2/x" would count as lying inside
        // "/data/assets".
        string rootWithSep = Root.EndsWith('/') ? Root : Root + "/";
        // The folder itself is allowed, so that LoadAll(".") can list it.
        if (!full.StartsWith(rootWithSep, StringComparison.Ordinal) && full != Root)
        {
            Log.Write($"Asset path refused: \"{path}\"");
            return null;
        }
        return full;
    }

    /// <summary>
    /// Runs load at most once per key between clearings. An exception from load becomes a log line
    /// and a null, so callers have to handle only null.
    /// </summary>
    private static T? Cached<T>(string key, Func<T?> load)
        where T : class
    {
        if (Cache.TryGetValue(key, out var hit))
        {
            return hit as T;
        }
        T? value = null;
        try
        {
            value = load();
        }
        catch (Exception e)
        {
            Miss(key, e.Message);
        }
        Cache[key] = value;
        return value;
    }

    private static byte[]? Read(string path, string ext) => Existing(path, ext) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>The asset's file when it is there (else null and a log line).</summary>
    private static string? Existing(string path, string ext)
    {
        string? file = Resolve(path, ext);
        if (file != null && !File.Exists(file))
        {
            Miss(path + ext, "missing");
            return null;
        }
        return file;
    }

    /// <summary>
    /// Decoding keeps a byte order mark as a first character, and the JSON parser would reject it,
    /// so it is trimmed.
    /// </summary>
    private static string? ReadText(string path, string ext) =>
        Read(path, ext) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    private static SpriteAtlas? ReadAtlas(string path)
    {
        var texture = LoadTexture(path);
        string? json = texture == null ? null : ReadText(path, ".atlas.json");
        if (texture == null || json == null)
        {
            return null;
        }
        KitMask? kit = null;
        // The mask is optional, so this checks the file directly instead of through Existing,
        // which would log its absence.
        if (Resolve(path, ".kit.png") is { } kitFile && File.Exists(kitFile))
        {
            kit = KitMask.Open(path + ".kit", kitFile);
            // A mask must match the atlas pixel for pixel; otherwise the atlas still loads, but
            // without a kit.
            if (kit.Width != texture.Width || kit.Height != texture.Height)
            {
                Log.Write($"Kit mask of {path} has another size than its atlas; ignored");
                kit = null;
            }
        }
        return new SpriteAtlas(path, texture, ParseRegions(json, texture, kit), kit);
    }

    /// <summary>
    /// One bad region fails the whole atlas: the exception reaches Cached, which logs it and
    /// remembers null.
    /// </summary>
    private static List<Sprite> ParseRegions(string json, Texture texture, KitMask? kit)
    {
        using var doc = JsonDocument.Parse(json);
        var list = new List<Sprite>();
        foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateArray())
        {
            int x = s.GetProperty("x").GetInt32();
            int y = s.GetProperty("y").GetInt32();
            int w = s.GetProperty("w").GetInt32();
            int h = s.GetProperty("h").GetInt32();
            // A region may touch the edge but not cross it: in a picture 64 wide, x = 40 with w =
            // 24 fits and w = 25 throws.
            if (x < 0 || y < 0 || w <= 0 || h <= 0 || x + w > texture.Width || y + h > texture.Height)
            {
                throw new FormatException($"region {s.GetProperty("name").GetString()} is outside the picture");
            }
            var pivot = new Vector2(Number(s, "px", 0.5f), Number(s, "py", 0.5f));
            var border = Vector4.Zero;
            if (s.TryGetProperty("border", out var b))
            {
                // Needs at least four numbers; a shorter array throws and so fails the atlas.
                var v = b.EnumerateArray().Select(e => e.GetSingle()).ToArray();
                border = new Vector4(v[0], v[1], v[2], v[3]);
            }
            var marks = new Dictionary<string, float[]>(StringComparer.Ordinal);
            if (s.TryGetProperty("marks", out var m))
            {
                foreach (var mark in m.EnumerateObject())
                {
                    // A mark written as a single number becomes an array of one, so readers meet a
                    // single form.
                    marks[mark.Name] = mark.Value.ValueKind == JsonValueKind.Array
                        ? mark.Value.EnumerateArray().Select(e => e.GetSingle()).ToArray()
                        : [mark.Value.GetSingle()];
                }
            }
            list.Add(new Sprite(s.GetProperty("name").GetString()!, texture, x, y, w, h, pivot)
            {
                Border = border,
                Marks = marks,
                KitMask = kit,
                Opaque = s.TryGetProperty("opaque", out var o) && o.GetBoolean(),
            });
        }
        return list;
    }

    private static float Number(JsonElement e, string name, float def) =>
        e.TryGetProperty(name, out var v) ? v.GetSingle() : def;

    private static void Miss(string path, string why) => Log.Write($"Asset {path} not loaded: {why}");

    /// <summary>
    /// The environment variable wins, even if its folder does not exist. Next comes the nearest
    /// "assets" folder at or above the program, and last "assets" under the current directory,
    /// whether or not it is there.
    /// </summary>
    private static string FindRoot()
    {
        string? env = Environment.GetEnvironmentVariable("RUNCHASE_ASSETS");
        if (!string.IsNullOrEmpty(env))
        {
            return System.IO.Path.GetFullPath(env);
        }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = System.IO.Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return System.IO.Path.GetFullPath("assets");
    }
}
