using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// A skeleton drawn on screen, for characters inside screens and popups. Its object's position is in
/// window pixels (origin top left, y down), or inside a screen canvas, and <see cref="PixelsPerUnit"/> sizes the rig; it fills the
/// screen-space pass after the world, in the order the graphics were enabled, by <see cref="SortingOrder"/>.
/// </summary>
public sealed class SkeletonGraphic : SkeletonBehaviour, IScreenSpaceSubmitter
{
    /// <summary>Pixels per rig unit.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Tint of the whole graphic, multiplied with the skeleton's own.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether masks of the screen can clip the graphic.</summary>
    public bool Maskable { get; set; } = true;

    /// <summary>Order among the screen's drawings; higher in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Asks for the drawing to be rebuilt; it is rebuilt every frame, so this only counts the requests.</summary>
    public void SetMaterialDirty() => MaterialRebuilds++;

    /// <summary>How many times a rebuild was asked for.</summary>
    public int MaterialRebuilds { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var list = World.Current.Renderer.ScreenSpaceSubmitters;
        if (!list.Contains(this)) list.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => World.Current.Renderer.ScreenSpaceSubmitters.Remove(this);

    /// <inheritdoc />
    public void SubmitScreenSpace(DrawPass pass)
    {
        var skeleton = Skeleton;
        if (skeleton is null || !IsActiveAndEnabled) return;
        // Rigs are y-up and window pixels y-down; a canvas already flips y for everything inside it.
        float flip = GetComponentInParent<UI.Canvas>() is null ? -1f : 1f;
        var m = Matrix3x2.CreateScale(PixelsPerUnit, flip * PixelsPerUnit) * Renderer.ToMatrix3x2(transform.WorldMatrix);
        SkeletonDrawer.Draw(skeleton, m, pass, SortingLayers.IndexOf(SortingLayers.Default), SortingOrder, this, Color);
    }
}
