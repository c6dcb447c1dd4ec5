namespace RunChase.Platform;

/// <summary>
/// Components that get one kind of per-step call. Removal leaves a hole that is closed after the
/// walk, so components may be enabled or disabled while the list is being walked.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Component?> items = new(256);
    private readonly Slot slot;
    private bool holes;

    public UpdateList(Slot slot)
    {
        this.slot = slot;
    }

    /// <summary>Which of a component's list positions this list keeps.</summary>
    public enum Slot
    {
        Update,
        Fixed,
        Late,
    }

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    public void Add(Component c)
    {
        if (SlotOf(c) >= 0)
        {
            return;
        }
        SetSlot(c, items.Count);
        items.Add(c);
    }

    public void Remove(Component c)
    {
        int at = SlotOf(c);
        if (at < 0)
        {
            return;
        }
        items[at] = null;
        SetSlot(c, -1);
        holes = true;
    }

    /// <summary>Closes the holes left by removals, keeping the order.</summary>
    public void Compact()
    {
        if (!holes)
        {
            return;
        }
        // Everything before the first hole stays where it is.
        int write = items.IndexOf(null);
        for (int read = write + 1; write >= 0 && read < items.Count; read++)
        {
            var c = items[read];
            if (c != null)
            {
                SetSlot(c, write);
                items[write++] = c;
            }
        }
        write = write < 0 ? items.Count : write;
        items.RemoveRange(write, items.Count - write);
        holes = false;
    }

    public void Clear()
    {
        foreach (var c in items)
        {
            if (c != null)
            {
                SetSlot(c, -1);
            }
        }
        items.Clear();
        holes = false;
    }

    // The component's position in this list (-1: not in it); read directly, it is walked every frame.
    private int SlotOf(Component c) => slot switch
    {
        Slot.Update => c.UpdateSlot,
        Slot.Fixed => c.FixedSlot,
        _ => c.LateSlot,
    };

    private void SetSlot(Component c, int at)
    {
        switch (slot)
        {
            case Slot.Update:
                c.UpdateSlot = at;
                break;
            case Slot.Fixed:
                c.FixedSlot = at;
                break;
            default:
                c.LateSlot = at;
                break;
        }
    }
}
