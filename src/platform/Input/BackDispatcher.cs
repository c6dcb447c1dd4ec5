namespace RunChase.Platform;

/// <summary>
/// Hands Escape to the topmost shown back handler: canvases from the top, and in each the later
/// (drawn higher) objects first. A canvas that blocks the pointer also stops the key. A key taken
/// here no longer reads as <see cref="Input.BackPressed"/> in Update.
/// </summary>
internal static class BackDispatcher
{
    private static readonly List<Canvas> Order = [];

    public static void Process()
    {
        if (!Input.BackPressed)
        {
            return;
        }
        Canvas.Ordered(Order);
        for (int i = Order.Count - 1; i >= 0; i--)
        {
            var canvas = Order[i];
            if (Offer(canvas.Obj))
            {
                Input.TakeBack();
                return;
            }
            if (canvas.BlocksPointer)
            {
                Input.TakeBack(); // a modal layer (a fade) with nothing to go back to
                return;
            }
        }
    }

    private static bool Offer(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return false;
        }
        var children = o.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].CanvasComp == null && Offer(children[i]))
            {
                return true;
            }
        }
        var components = o.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is IBackHandler handler and Component { Enabled: true, IsDestroyed: false } && handler.OnBack())
            {
                return true;
            }
        }
        return false;
    }
}
