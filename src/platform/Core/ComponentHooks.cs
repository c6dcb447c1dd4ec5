/*
 * Looks up by reflection which of five lifecycle methods a component type overrides and caches the
 * answer per type. Lifecycle reads it to put a component only in the update lists it needs and to
 * skip empty OnEnable and OnDisable calls.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace RunChase.Platform;

/// <summary>Which per-step and switching methods a component type overrides, so the engine skips the rest.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    private ComponentHooks(Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasLateUpdate = Overrides(type, "LateUpdate");
        HasOnEnable = Overrides(type, "OnEnable");
        HasOnDisable = Overrides(type, "OnDisable");
    }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasOnEnable { get; }

    public bool HasOnDisable { get; }

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, t => new ComponentHooks(t));

    private static bool Overrides(Type type, string name)
    {
        // The search includes inherited methods, so an override in a class between Component and
        // this type counts too. Only a parameterless method matches.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
