namespace Engine.Paths;

/// <summary>
/// A binary min-heap of node indices keyed by estimated total cost, ties to the lower remaining
/// estimate. Both costs are never negative, so their bit patterns order as the values do and one
/// packed key compares them at once. Grows once, then reuses its arrays.
/// </summary>
internal sealed class NodeHeap
{
    private ulong[] _keys = new ulong[256];
    private int[] _nodes = new int[256];
    private int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    public void Push(float f, float h, int node)
    {
        if (_count == _keys.Length)
        {
            Array.Resize(ref _keys, _keys.Length * 2);
            Array.Resize(ref _nodes, _nodes.Length * 2);
        }
        ulong key = ((ulong)BitConverter.SingleToUInt32Bits(f) << 32) | BitConverter.SingleToUInt32Bits(h);
        int i = _count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_keys[parent] <= key) break;
            _keys[i] = _keys[parent];
            _nodes[i] = _nodes[parent];
            i = parent;
        }
        _keys[i] = key;
        _nodes[i] = node;
    }

    public int Pop()
    {
        int top = _nodes[0];
        int n = --_count;
        ulong lastKey = _keys[n];
        int lastNode = _nodes[n];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= n) break;
            if (child + 1 < n && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= lastKey) break;
            _keys[i] = _keys[child];
            _nodes[i] = _nodes[child];
            i = child;
        }
        if (n > 0)
        {
            _keys[i] = lastKey;
            _nodes[i] = lastNode;
        }
        return top;
    }
}
