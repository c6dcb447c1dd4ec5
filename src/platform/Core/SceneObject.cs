using System.Numerics;

namespace RunChase.Platform;

/// <summary>
/// A node of the scene tree: name, tag, activity, local transform, children and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private bool attached;

    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, attach: true)
    {
    }

    /// <summary>Builds an object that is not yet in the scene (template copies are built this way).</summary>
    internal SceneObject(string name, SceneObject? parent, bool attach)
    {
        Name = name;
        if (parent != null)
        {
            parent.children.Add(this);
            Parent = parent;
            activeInHierarchy = parent.activeInHierarchy;
        }
        else if (attach)
        {
            World.Roots.Add(this);
            attached = true;
            activeInHierarchy = true;
        }
    }

    public string Name { get; set; }

    /// <summary>A label to find the object by; the world keeps an index of tagged objects.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            value ??= "";
            if (value == tag)
            {
                return;
            }
            if (!IsDestroyed)
            {
                World.Retag(this, tag, value);
            }
            tag = value;
        }
    }

    public SceneObject? Parent { get; private set; }

    private string tag = "";

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True once destroyed; a destroyed object is out of the scene and gets no calls.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    internal bool Kept { get; set; }

    // Layout components looked up on every draw, kept at hand.
    internal RectBox? Box { get; private set; }

    internal Canvas? CanvasComp { get; private set; }

    internal CanvasGroup? Group { get; private set; }

    internal DepthSort? Sorter { get; private set; }

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Position through the parent chain (scale, rotation and position of each parent).</summary>
    public Vector3 WorldPosition
    {
        get
        {
            if (Parent == null)
            {
                return LocalPosition;
            }
            Vector3 scaled = LocalPosition * Parent.WorldScale;
            float rot = Parent.WorldRotation * (MathF.PI / 180f);
            float c = MathF.Cos(rot);
            float s = MathF.Sin(rot);
            var turned = new Vector3((scaled.X * c) - (scaled.Y * s), (scaled.X * s) + (scaled.Y * c), scaled.Z);
            return Parent.WorldPosition + turned;
        }
    }

    public Vector3 WorldScale => Parent == null ? LocalScale : Parent.WorldScale * LocalScale;

    public float WorldRotation => Parent == null ? LocalRotation : Parent.WorldRotation + LocalRotation;

    /// <summary>Names from the root down, joined by '/'.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var list = Siblings;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    private List<SceneObject> Siblings => Parent != null ? Parent.children : World.Roots;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Moves the object under another parent (null = scene root), keeping its local values.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (IsDestroyed || parent == Parent && (parent != null || attached))
        {
            return;
        }
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{Name} cannot be its own ancestor");
            }
        }
        Detach();
        if (parent != null)
        {
            parent.children.Add(this);
            Parent = parent;
        }
        else
        {
            World.Roots.Add(this);
            attached = true;
        }
        RefreshActive();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    /// <summary>A descendant by name, or by a path of names "a/b/c".</summary>
    public SceneObject? FindChild(string path)
    {
        SceneObject? current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.ChildNamed(part);
            if (current == null)
            {
                return null;
            }
        }
        return current;
    }

    public override string ToString() => Path;

    /// <summary>
    /// The first active object of that name in the scene; a name with '/' is a path from a root.
    /// </summary>
    public static SceneObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            string[] parts = name.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
            foreach (var root in World.Roots)
            {
                if (root.Name == parts[0] && root.activeInHierarchy)
                {
                    var found = parts.Length == 1 ? root : root.FindChild(parts[1]);
                    if (found is { activeInHierarchy: true })
                    {
                        return found;
                    }
                }
            }
            return null;
        }
        return FindFirst(o => o.Name == name);
    }

    /// <summary>The first active object with the tag (in the order they were tagged).</summary>
    public static SceneObject? FindWithTag(string tag) => World.Tagged(tag).FirstOrDefault(o => o.activeInHierarchy);

    /// <summary>Whether any object with the tag is active (allocates nothing; for checks made every frame).</summary>
    public static bool AnyActiveWithTag(string tag)
    {
        var tagged = World.Tagged(tag);
        for (int i = 0; i < tagged.Count; i++)
        {
            if (tagged[i].activeInHierarchy)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The active objects with the tag, in the order they were tagged (read from an index, not a
    /// walk of the scene); the empty tag gives every active untagged object, in tree order.
    /// </summary>
    public static List<SceneObject> FindAllWithTag(string tag)
    {
        if (tag.Length > 0)
        {
            return World.Tagged(tag).Where(o => o.activeInHierarchy).ToList();
        }
        var result = new List<SceneObject>();
        foreach (var root in World.Roots)
        {
            root.CollectUntagged(result);
        }
        return result;
    }

    /// <summary>The first enabled component of that type on an active object.</summary>
    public static T? FindComponent<T>()
        where T : class
    {
        foreach (var root in World.Roots)
        {
            var found = root.FirstEnabled<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// A deep copy of the template under the parent: objects, components and their field values.
    /// Links that point inside the template point into the copy.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null) =>
        TemplateCopier.Copy(template, parent);

    /// <summary>Copies the template object of a component and returns the copy's component.</summary>
    public static T Instantiate<T>(T template, SceneObject? parent = null)
        where T : Component
    {
        TemplateCopier.Copy(template.Obj, parent, out var map);
        return (T)map[template];
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj != null && !obj.IsDestroyed && !obj.DestroyQueued)
        {
            obj.DestroyQueued = true;
            World.QueueDestroy(obj);
        }
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component != null && !component.IsDestroyed && !component.DestroyQueued)
        {
            component.DestroyQueued = true;
            World.QueueDestroy(component);
        }
    }

    /// <summary>Keeps the object's root when a scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent != null)
        {
            root = root.Parent;
        }
        root.Kept = true;
    }

    /// <summary>Sets ActiveSelf without lifecycle calls (for objects not yet in the scene).</summary>
    internal void SetActiveQuietly(bool value) => activeSelf = value;

    internal void AttachComponent(Component c)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{Name} is destroyed");
        }
        c.Obj = this;
        components.Add(c);
        Remember(c, c);
        if (activeInHierarchy)
        {
            Lifecycle.Activate(c);
        }
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        Remember(c, null);
    }

    private void Remember(Component c, Component? value)
    {
        switch (c)
        {
            case RectBox:
                Box = value as RectBox ?? GetComponent<RectBox>();
                break;
            case Canvas:
                CanvasComp = value as Canvas ?? GetComponent<Canvas>();
                break;
            case CanvasGroup:
                Group = value as CanvasGroup ?? GetComponent<CanvasGroup>();
                break;
            case DepthSort:
                Sorter = value as DepthSort ?? GetComponent<DepthSort>();
                break;
        }
    }

    /// <summary>Takes the object out of its parent's children (or the roots).</summary>
    internal void Detach()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else if (attached)
        {
            World.Roots.Remove(this);
            attached = false;
        }
    }

    /// <summary>Brings the cached activity up to date and fires the lifecycle calls it implies.</summary>
    internal void RefreshActive()
    {
        bool now = activeSelf && !IsDestroyed && (Parent != null ? Parent.activeInHierarchy : attached);
        if (now == activeInHierarchy)
        {
            return;
        }
        activeInHierarchy = now;
        if (now)
        {
            for (int i = 0; i < components.Count; i++)
            {
                Lifecycle.Activate(components[i]);
            }
        }
        else
        {
            for (int i = 0; i < components.Count; i++)
            {
                Lifecycle.Deactivate(components[i]);
            }
        }
        for (int i = 0; i < children.Count; i++)
        {
            children[i].RefreshActive();
        }
    }

    // A world reset: everything under it is gone, components included, without destroy calls.
    internal void MarkDestroyed()
    {
        if (!IsDestroyed && tag.Length > 0)
        {
            World.Retag(this, tag, "");
        }
        IsDestroyed = true;
        activeInHierarchy = false;
        foreach (var c in components)
        {
            c.IsDestroyed = true;
        }
        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }

    private SceneObject? ChildNamed(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    private void CollectComponents<T>(List<T> result, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                result.Add(t);
            }
        }
        foreach (var child in children)
        {
            child.CollectComponents(result, includeInactive);
        }
    }

    private T? FirstEnabled<T>()
        where T : class
    {
        if (!activeInHierarchy)
        {
            return null;
        }
        foreach (var c in components)
        {
            if (c is T t && c.Enabled && !c.IsDestroyed)
            {
                return t;
            }
        }
        foreach (var child in children)
        {
            var found = child.FirstEnabled<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindFirst(Func<SceneObject, bool> match)
    {
        foreach (var root in World.Roots)
        {
            var found = root.FindActive(match);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private SceneObject? FindActive(Func<SceneObject, bool> match)
    {
        if (!activeInHierarchy)
        {
            return null;
        }
        if (match(this))
        {
            return this;
        }
        foreach (var child in children)
        {
            var found = child.FindActive(match);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private void CollectUntagged(List<SceneObject> result)
    {
        if (!activeInHierarchy)
        {
            return;
        }
        if (tag.Length == 0)
        {
            result.Add(this);
        }
        foreach (var child in children)
        {
            child.CollectUntagged(result);
        }
    }
}
