namespace RunChase.Platform;

/// <summary>The lifecycle calls of components: activation, disabling and destruction.</summary>
internal static class Lifecycle
{
    private static readonly Stack<List<Component>> GatherLists = new();

    /// <summary>Awakes and enables the component if its object is active and it is enabled.</summary>
    public static void Activate(Component c)
    {
        if (c.IsDestroyed || !c.Obj.ActiveInHierarchy)
        {
            return;
        }
        // Also a component of a scene built aside: its calls wait for the scene to come in.
        if (World.DeferDepth > 0 || c.InDeferred)
        {
            if (!c.InDeferred)
            {
                c.InDeferred = true;
                World.Deferred.Add(c);
            }
            return;
        }
        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, static x => x.CallAwake(), "Awake");
        }
        if (!c.Enabled || c.Live || c.IsDestroyed || !c.Obj.ActiveInHierarchy)
        {
            return;
        }
        c.Live = true;
        var hooks = c.Hooks;
        if (hooks.HasUpdate)
        {
            World.Updates.Add(c);
        }
        if (hooks.HasFixedUpdate)
        {
            World.FixedUpdates.Add(c);
        }
        if (hooks.HasLateUpdate)
        {
            World.LateUpdates.Add(c);
        }
        if (!c.Started)
        {
            World.PendingStarts.Add(c);
        }
        // Flip-book frames are switched on and off all the time: an empty OnEnable is not called.
        if (hooks.HasOnEnable)
        {
            Call(c, static x => x.CallOnEnable(), "OnEnable");
        }
    }

    /// <summary>The object went inactive: disable and stop its routines.</summary>
    public static void Deactivate(Component c)
    {
        Disable(c);
        Routine.StopAll(c, invokes: false);
    }

    public static void Disable(Component c)
    {
        if (!c.Live)
        {
            return;
        }
        c.Live = false;
        World.Updates.Remove(c);
        World.FixedUpdates.Remove(c);
        World.LateUpdates.Remove(c);
        if (c.Hooks.HasOnDisable)
        {
            Call(c, static x => x.CallOnDisable(), "OnDisable");
        }
    }

    public static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        Disable(c);
        Routine.StopAll(c, invokes: false);
        Routine.StopAll(c, invokes: true);
        if (c.Awoken)
        {
            Call(c, static x => x.CallOnDestroy(), "OnDestroy");
        }
        c.IsDestroyed = true;
        c.Obj.RemoveComponent(c);
    }

    /// <summary>Destroys the object and its subtree now: OnDisable for all, then OnDestroy.</summary>
    public static void DestroyObject(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }
        // Lists are reused: objects such as trail dots are destroyed every step.
        var all = GatherLists.Count > 0 ? GatherLists.Pop() : new List<Component>();
        Gather(o, all);
        foreach (var c in all)
        {
            Disable(c);
            Routine.StopAll(c, invokes: false);
            Routine.StopAll(c, invokes: true);
        }
        foreach (var c in all)
        {
            if (c.Awoken && !c.IsDestroyed)
            {
                Call(c, static x => x.CallOnDestroy(), "OnDestroy");
            }
            c.IsDestroyed = true;
        }
        o.Detach();
        o.MarkDestroyed();
        all.Clear();
        GatherLists.Push(all);
    }

    private static void Gather(SceneObject o, List<Component> all)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            all.Add(components[i]);
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Gather(children[i], all);
        }
    }

    private static void Call(Component c, Action<Component> call, string where)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            World.Fail(e, c, where);
        }
    }
}
