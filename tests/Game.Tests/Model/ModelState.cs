using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Tests.Model;

/// <summary>A clean model: empty preferences, no singletons, and the given random draws.</summary>
internal static class ModelState
{
    public static MemoryPrefsStore Fresh(IRandomSource? random = null)
    {
        var store = new MemoryPrefsStore();
        Prefs.Store = store;
        Rng.Source = random ?? new ScriptedRandom();
        SessionReset.Run();
        return store;
    }

    /// <summary>A one-pixel sprite standing in for an icon or logo.</summary>
    public static Sprite Sprite(string name) => new(name, new Texture(name, 1, 1, new byte[4]), 0, 0, 1, 1, System.Numerics.Vector2.Zero);

    public static ScriptedRandom Script(params double[] draws)
    {
        var s = new ScriptedRandom(draws);
        Rng.Source = s;
        return s;
    }
}
