/*
 * Copying takes two passes over one map from originals to copies. CopyTree first creates the
 * objects and components and enters each in the map; Copy then fills the component fields, with
 * Remap swapping references through that map. Fields have to wait for the whole tree, because a
 * component may point at an object created after it. The root gets its parent last, once the
 * fields are filled. The map belongs to one call and goes out to the caller, while the field lists
 * are cached per type across calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace RunChase.Platform;

/// <summary>
/// Deep copy of an object tree with its components. Field values are copied; links to objects,
/// components and handlers inside the template are pointed at their copies; lists and arrays are
/// new; any other reference (sprites, clips, data) is shared.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Copy(SceneObject template, SceneObject? parent) => Copy(template, parent, out _);

    public static SceneObject Copy(SceneObject template, SceneObject? parent, out Dictionary<object, object> map)
    {
        // Keyed by identity, so an Equals override cannot make two originals share a copy.
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CopyTree(template, null, map, pairs);
        foreach (var (from, to) in pairs)
        {
            foreach (var field in Fields(from.GetType()))
            {
                field.SetValue(to, Remap(field.GetValue(from), map));
            }
            // Fields stops short of Component, so the enabled state is carried over separately.
            to.SetEnabledQuietly(from.Enabled);
        }
        root.SetParent(parent);
        return root;
    }

    private static SceneObject CopyTree(SceneObject from, SceneObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var to = new SceneObject(from.Name, parent, attach: false)
        {
            Tag = from.Tag,
            LocalPosition = from.LocalPosition,
            LocalScale = from.LocalScale,
            LocalRotation = from.LocalRotation,
        };
        to.SetActiveQuietly(from.ActiveSelf);
        map[from] = to;
        foreach (var c in from.Components)
        {
            // A component left out here gets no map entry, so Remap keeps links to it as they are.
            if (c.IsDestroyed || c.DestroyQueued)
            {
                continue;
            }
            // Needs a public parameterless constructor; what it sets in copied fields is
            // overwritten later.
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            to.AttachComponent(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in from.Children)
        {
            if (!child.DestroyQueued)
            {
                CopyTree(child, to, map, pairs);
            }
        }
        return to;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                // Anything outside the template is missing from the map and stays the same
                // reference.
                return map.GetValueOrDefault(value, value);
            case Delegate d:
                return RemapDelegate(d, map);
            case Array array:
                var copy = (Array)array.Clone();
                // Clone has already copied value elements; references inside struct elements are
                // not remapped.
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (int i = 0; i < copy.Length; i++)
                    {
                        copy.SetValue(Remap(copy.GetValue(i), map), i);
                    }
                }
                return copy;
            // Only exactly List<T> is rebuilt; derived lists and other collections stay shared.
            // Lists are not mapped, so two fields holding one list get separate copies.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    newList.Add(Remap(item, map));
                }
                return newList;
            default:
                return value;
        }
    }

    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        // Handlers are rebound one by one in order: with one on a template component and one
        // static, the first moves to the copy and the second is kept.
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            var moved = target != null && map.TryGetValue(target, out var to)
                ? Delegate.CreateDelegate(part.GetType(), to, part.Method)
                : part;
            result = Delegate.Combine(result, moved);
        }
        return result;
    }

    /// <summary>Instance fields of the type and its bases, up to (not including) Component.</summary>
    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var cur = t; cur != null && cur != typeof(Component); cur = cur.BaseType)
        {
            // GetFields omits private fields of base types, hence the walk; DeclaredOnly keeps
            // inherited fields from appearing twice.
            list.AddRange(cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return list.ToArray();
    });
}
