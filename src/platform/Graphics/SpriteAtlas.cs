namespace RunChase.Platform;

/// <summary>Named sprites cut from one texture.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites;

    public SpriteAtlas(string name, Texture texture, IEnumerable<Sprite> sprites, Texture? kitMask = null)
    {
        Name = name;
        Texture = texture;
        KitMask = kitMask;
        this.sprites = sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);
        Names = this.sprites.Keys.Order(StringComparer.Ordinal).ToArray();
    }

    public string Name { get; }

    public Texture Texture { get; }

    public Texture? KitMask { get; }

    /// <summary>Sprite names in ordinal order.</summary>
    public IReadOnlyList<string> Names { get; }

    public Sprite? Get(string name) => sprites.GetValueOrDefault(name);
}
