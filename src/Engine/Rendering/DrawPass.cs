using System.Collections;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One pass of a frame's draw list: the world pass (seen through the main camera) or the screen
/// pass (window pixels, for the UI). Commands are sorted by sorting layer, then order in layer,
/// then submission, so equal keys keep the order in which they were added. The pass keeps its
/// buffers from frame to frame, so a frame no larger than the ones before it allocates nothing.
/// </summary>
public sealed class DrawPass
{
    private DrawCommand[] _items = new DrawCommand[64];
    private DrawCommand[] _spare = [];
    private SortKey[] _keys = [];
    private int _count;
    private bool _sorted = true;
    private readonly CommandList _view;

    internal DrawPass(bool yUp)
    {
        YUp = yUp;
        _view = new CommandList(this);
    }

    /// <summary>Maps the pass's space to window pixels (the camera's view in the world pass, identity on screen).</summary>
    public Matrix3x2 View { get; internal set; } = Matrix3x2.Identity;

    /// <summary>Whether local y points up (world pass) rather than down (screen pass); images and texts are drawn upright either way.</summary>
    public bool YUp { get; }

    /// <summary>The part of the world the pass shows (the camera's view), or null when it shows everything.</summary>
    public ViewRect? Visible { get; internal set; }

    /// <summary>Whether a world box (lower and upper corners) lies at least partly in the part the pass shows; renderers skip what it does not.</summary>
    public bool Shows(Vector2 min, Vector2 max) =>
        Visible is not { } v || (max.X >= v.X && min.X <= v.X + v.Width && max.Y >= v.Y && min.Y <= v.Y + v.Height);

    /// <summary>The commands in draw order, back to front. The list is the pass's own and shows its
    /// commands until the pass is reset for a later frame; read commands are copies.</summary>
    public IReadOnlyList<DrawCommand> Commands
    {
        get
        {
            Sort();
            return _view;
        }
    }

    /// <summary>Number of commands added.</summary>
    public int Count => _count;

    /// <summary>Adds a command at a sorting layer (by name) and order in the layer.</summary>
    public void Add(in DrawCommand command, string? sortingLayer, int order, object? source = null) =>
        Add(command, SortingLayers.IndexOf(sortingLayer ?? SortingLayers.Default), order, source);

    /// <summary>Adds a command at a sorting layer position (see <see cref="SortingLayers.IndexOf"/>) and order in the layer.</summary>
    public void Add(in DrawCommand command, int layerIndex, int order, object? source = null)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var slot = ref _items[_count];
        slot = command;
        slot.Layer = layerIndex;
        slot.Order = order;
        slot.Sequence = _count;
        slot.Source = source;
        _count++;
        _sorted = false;
    }

    // The command at an index in the order of adding (before the pass is sorted), to be changed in place.
    internal ref DrawCommand CommandAt(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return ref _items[index];
    }

    internal void Reset()
    {
        // Cleared so the pass holds no texts, sprites or sources of frames gone by.
        Array.Clear(_items, 0, _count);
        Array.Clear(_spare, 0, Math.Min(_count, _spare.Length));
        _count = 0;
        View = Matrix3x2.Identity;
        Visible = null;
        _sorted = true;
    }

    // Drops what a failing submitter added, so a frame never shows half of it.
    internal void TruncateTo(int count)
    {
        if (count >= _count) return;
        Array.Clear(_items, count, _count - count);
        _count = count;
    }

    internal void Sort()
    {
        if (_sorted) return;
        _sorted = true;
        if (InOrder()) return;
        if (_keys.Length < _count) _keys = new SortKey[_items.Length];
        for (int i = 0; i < _count; i++) _keys[i] = new SortKey(_items[i].Layer, _items[i].Order, i);
        // The keys are small, so they are sorted and the commands moved once into the spare buffer.
        Array.Sort(_keys, 0, _count);
        if (_spare.Length < _items.Length) _spare = new DrawCommand[_items.Length];
        for (int i = 0; i < _count; i++) _spare[i] = _items[_keys[i].Index];
        (_items, _spare) = (_spare, _items);
    }

    // Most passes come in sorted already (one canvas after another); they need no moving.
    private bool InOrder()
    {
        for (int i = 1; i < _count; i++)
        {
            ref var a = ref _items[i - 1];
            ref var b = ref _items[i];
            if (a.Layer > b.Layer || (a.Layer == b.Layer && a.Order > b.Order)) return false;
        }
        return true;
    }

    private readonly record struct SortKey(int Layer, int Order, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            int c = Layer.CompareTo(other.Layer);
            if (c != 0) return c;
            c = Order.CompareTo(other.Order);
            return c != 0 ? c : Index.CompareTo(other.Index);
        }
    }

    // The pass's commands in draw order, read in place.
    private sealed class CommandList(DrawPass pass) : IReadOnlyList<DrawCommand>
    {
        public int Count => pass._count;

        public DrawCommand this[int index] =>
            (uint)index < (uint)pass._count ? pass._items[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<DrawCommand> GetEnumerator()
        {
            for (int i = 0; i < pass._count; i++) yield return pass._items[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
