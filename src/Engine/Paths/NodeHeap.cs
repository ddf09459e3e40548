namespace Engine.Paths;

/// <summary>A binary min-heap of node indices keyed by estimated total cost, ties to the lower remaining estimate. Grows once, then reuses its array.</summary>
internal sealed class NodeHeap
{
    private (float F, float H, int Node)[] _items = new (float, float, int)[256];
    private int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    public void Push(float f, float h, int node)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        int i = _count++;
        var item = (f, h, node);
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Less(item, _items[parent])) break;
            _items[i] = _items[parent];
            i = parent;
        }
        _items[i] = item;
    }

    public int Pop()
    {
        int top = _items[0].Node;
        var last = _items[--_count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _count) break;
            if (child + 1 < _count && Less(_items[child + 1], _items[child])) child++;
            if (!Less(_items[child], last)) break;
            _items[i] = _items[child];
            i = child;
        }
        if (_count > 0) _items[i] = last;
        return top;
    }

    private static bool Less((float F, float H, int Node) a, (float F, float H, int Node) b) =>
        a.F < b.F || (a.F == b.F && (a.H < b.H || (a.H == b.H && a.Node < b.Node)));
}
