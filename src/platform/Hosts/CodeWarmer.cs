using System.Reflection;
using System.Runtime.CompilerServices;

namespace RunChase.Platform;

/// <summary>
/// Compiles the game's own code (and the font library's) on a background thread while the first
/// screens show, so that the first load of a big scene does not stop a frame to compile its
/// builders, its components or the drawing of its first texts.
/// </summary>
internal static class CodeWarmer
{
    /// <summary>Starts compiling every plain method of the loaded assemblies whose names start with one of <paramref name="prefixes"/>.</summary>
    public static void Start(params string[] prefixes)
    {
        var thread = new Thread(() => Warm(prefixes)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warmer" };
        thread.Start();
    }

    private static void Warm(string[] prefixes)
    {
        var seen = new HashSet<Assembly>();
        // The game's assemblies load as they are first used; look twice to catch the late ones.
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                string name = assembly.GetName().Name ?? "";
                if (!prefixes.Any(p => name.StartsWith(p, StringComparison.Ordinal)) || !seen.Add(assembly))
                {
                    continue;
                }
                foreach (var type in Types(assembly))
                {
                    Compile(type);
                }
            }
            Thread.Sleep(1000);
        }
    }

    /// <summary>Compiles the plain methods a type declares (those already compiled cost next to nothing).</summary>
    public static void Compile(Type type)
    {
        foreach (var method in Methods(type))
        {
            Compile(method);
        }
    }

    /// <summary>The plain methods and constructors a type declares, those that can be compiled ahead.</summary>
    public static IEnumerable<MethodBase> Methods(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        if (type.ContainsGenericParameters)
        {
            return [];
        }
        return type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all))
            .Where(m => !m.IsAbstract && !m.ContainsGenericParameters && m.GetMethodBody() != null);
    }

    /// <summary>Compiles one method now.</summary>
    public static void Compile(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // A method that cannot be compiled ahead is compiled when first called.
        }
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null).ToArray()!;
        }
    }
}
