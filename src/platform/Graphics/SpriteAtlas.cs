namespace RunChase.Platform;

/// <summary>Named sprites cut from one texture.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites;
    private readonly Dictionary<Material, Texture> kits = [];

    public SpriteAtlas(string name, Texture texture, IEnumerable<Sprite> sprites, KitMask? kitMask = null)
    {
        Name = name;
        Texture = texture;
        KitMask = kitMask;
        this.sprites = sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);
        Names = this.sprites.Keys.Order(StringComparer.Ordinal).ToArray();
        foreach (var s in this.sprites.Values)
        {
            s.Atlas = this;
        }
    }

    public string Name { get; }

    public Texture Texture { get; }

    public KitMask? KitMask { get; }

    /// <summary>Sprite names in ordinal order.</summary>
    public IReadOnlyList<string> Names { get; }

    public Sprite? Get(string name) => sprites.GetValueOrDefault(name);

    /// <summary>
    /// The atlas recoloured in a material's kit, the same size and layout: composed when its
    /// pixels are first read, and again if they are read after being let go.
    /// </summary>
    public Texture Kit(Material material)
    {
        lock (kits)
        {
            if (!kits.TryGetValue(material, out var kit))
            {
                kit = new Texture(Name + "+" + material.Name, Texture.Width, Texture.Height, () => KitComposer.ComposeAtlas(this, material));
                kits[material] = kit;
            }
            return kit;
        }
    }
}
