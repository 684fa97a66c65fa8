using System.Runtime.CompilerServices;

namespace Platform.Navigation;

/// <summary>
/// A binary min-heap of (key, node) entries on a reused array. Searches push a node again when its cost
/// drops and skip the stale entries as they come out, which is cheaper here than tracking positions.
/// </summary>
internal sealed class SearchHeap
{
    (float key, int node)[] items = new (float, int)[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Push(int node, float key)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (items[parent].key <= key) break;
            items[i] = items[parent];
            i = parent;
        }
        items[i] = (key, node);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Pop()
    {
        int top = items[0].node;
        var last = items[--Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && items[child + 1].key < items[child].key) child++;
            if (items[child].key >= last.key) break;
            items[i] = items[child];
            i = child;
        }
        if (Count > 0) items[i] = last;
        return top;
    }
}
