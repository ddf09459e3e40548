using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One pass of a frame's draw list: the world pass (seen through the main camera) or the screen
/// pass (window pixels, for the UI). Commands are sorted by sorting layer, then order in layer,
/// then submission, so equal keys keep the order in which they were added.
/// </summary>
public sealed class DrawPass
{
    private readonly List<DrawCommand> _commands = new();
    private bool _sorted = true;

    internal DrawPass(bool yUp) => YUp = yUp;

    /// <summary>Maps the pass's space to window pixels (the camera's view in the world pass, identity on screen).</summary>
    public Matrix3x2 View { get; internal set; } = Matrix3x2.Identity;

    /// <summary>Whether local y points up (world pass) rather than down (screen pass); images and texts are drawn upright either way.</summary>
    public bool YUp { get; }

    /// <summary>The commands in draw order, back to front.</summary>
    public IReadOnlyList<DrawCommand> Commands
    {
        get
        {
            Sort();
            return _commands;
        }
    }

    /// <summary>Number of commands added.</summary>
    public int Count => _commands.Count;

    /// <summary>Adds a command at a sorting layer (by name) and order in the layer.</summary>
    public void Add(DrawCommand command, string? sortingLayer, int order, object? source = null) =>
        Add(command, SortingLayers.IndexOf(sortingLayer ?? SortingLayers.Default), order, source);

    /// <summary>Adds a command at a sorting layer position (see <see cref="SortingLayers.IndexOf"/>) and order in the layer.</summary>
    public void Add(DrawCommand command, int layerIndex, int order, object? source = null)
    {
        ArgumentNullException.ThrowIfNull(command);
        command.Layer = layerIndex;
        command.Order = order;
        command.Sequence = _commands.Count;
        command.Source = source;
        _commands.Add(command);
        _sorted = false;
    }

    // The command at an index in the order of adding (before the pass is sorted).
    internal DrawCommand CommandAt(int index) => _commands[index];

    internal void Reset()
    {
        _commands.Clear();
        View = Matrix3x2.Identity;
        _sorted = true;
    }

    // Drops what a failing submitter added, so a frame never shows half of it.
    internal void TruncateTo(int count)
    {
        if (count < _commands.Count) _commands.RemoveRange(count, _commands.Count - count);
    }

    internal void Sort()
    {
        if (_sorted) return;
        _commands.Sort(static (a, b) =>
        {
            int c = a.Layer.CompareTo(b.Layer);
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        });
        _sorted = true;
    }
}
