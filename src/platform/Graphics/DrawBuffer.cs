namespace RunChase.Platform;

/// <summary>A growable array of draw commands, reused every frame.</summary>
internal sealed class DrawBuffer
{
    private DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }

    public ref DrawCommand this[int index] => ref items[index];

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public ref DrawCommand Add()
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        return ref items[Count++];
    }

    /// <summary>Stable sort of [start, Count) by Key, greatest first (insertion sort: frames barely change order).</summary>
    public void SortFarToNear(int start)
    {
        for (int i = start + 1; i < Count; i++)
        {
            var item = items[i];
            int j = i - 1;
            while (j >= start && items[j].Key < item.Key)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
