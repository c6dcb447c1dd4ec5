namespace RunChase.Platform;

/// <summary>
/// Components that get one kind of per-step call. Removal leaves a hole that is closed after the
/// walk, so components may be enabled or disabled while the list is being walked.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Component?> items = new(256);
    private readonly Func<Component, int> getSlot;
    private readonly Action<Component, int> setSlot;
    private bool holes;

    public UpdateList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    public void Add(Component c)
    {
        if (getSlot(c) >= 0)
        {
            return;
        }
        setSlot(c, items.Count);
        items.Add(c);
    }

    public void Remove(Component c)
    {
        int slot = getSlot(c);
        if (slot < 0)
        {
            return;
        }
        items[slot] = null;
        setSlot(c, -1);
        holes = true;
    }

    /// <summary>Closes the holes left by removals, keeping the order.</summary>
    public void Compact()
    {
        if (!holes)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var c = items[read];
            if (c != null)
            {
                setSlot(c, write);
                items[write++] = c;
            }
        }
        items.RemoveRange(write, items.Count - write);
        holes = false;
    }

    public void Clear()
    {
        foreach (var c in items)
        {
            if (c != null)
            {
                setSlot(c, -1);
            }
        }
        items.Clear();
        holes = false;
    }
}
