namespace RunChase.Platform;

/// <summary>
/// Components that get one kind of per-step call. Removal leaves a hole that is closed after the
/// walk, so components may be enabled or disabled while the list is being walked.
/// </summary>
internal sealed class UpdateList
{
    // Wrapped in a struct: stores into an array of a struct need no type check, and the list is
    // rewritten every step while ribbons and trail dots come and go.
    private Entry[] items = new Entry[256];
    private int count;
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

    public int Count => count;

    public Component? this[int index] => items[index].Component;

    public void Add(Component c)
    {
        if (SlotOf(c) >= 0)
        {
            return;
        }
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
        }
        SetSlot(c, count);
        items[count++] = new Entry(c);
    }

    public void Remove(Component c)
    {
        int at = SlotOf(c);
        if (at < 0)
        {
            return;
        }
        items[at] = default;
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
        int write = 0;
        while (write < count && items[write].Component != null)
        {
            write++;
        }
        for (int read = write + 1; read < count; read++)
        {
            var c = items[read].Component;
            if (c != null)
            {
                SetSlot(c, write);
                items[write++] = new Entry(c);
            }
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = false;
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++)
        {
            if (items[i].Component is { } c)
            {
                SetSlot(c, -1);
            }
        }
        Array.Clear(items, 0, count);
        count = 0;
        holes = false;
    }

    private readonly record struct Entry(Component? Component);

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
