using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// A skeleton drawn on screen, for characters inside screens and popups. Under a canvas (an object
/// with a RectTransform) the canvas draws it in hierarchy order among the other elements, clipped by
/// masks and faded by canvas groups. Without one its object's position is in window pixels (origin
/// top left, y down) and it fills the screen-space pass by <see cref="SortingOrder"/>.
/// <see cref="PixelsPerUnit"/> sizes the rig either way.
/// </summary>
public sealed class SkeletonGraphic : SkeletonBehaviour, IScreenSpaceSubmitter, UI.ICanvasDrawable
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
        // On a canvas the canvas draws it, in its place among the screen's elements.
        if (skeleton is null || !IsActiveAndEnabled || transform is UI.RectTransform) return;
        var m = Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit) * Renderer.ToMatrix3x2(transform.WorldMatrix);
        SkeletonDrawer.Draw(skeleton, m, pass, SortingLayers.IndexOf(SortingLayers.Default), SortingOrder, this, Color);
    }

    /// <summary>Draws the skeleton at its place on the canvas, in canvas units (one rig unit is
    /// <see cref="PixelsPerUnit"/> reference pixels), clipped by masks and faded by canvas groups.</summary>
    public void PopulateCanvas(UI.UiDrawer drawer)
    {
        var skeleton = Skeleton;
        if (skeleton is null || !IsActiveAndEnabled) return;
        var m = Matrix3x2.CreateScale(PixelsPerUnit) * drawer.ToScreen;
        drawer.AddCommands((skeleton, m, Color), static (in (Skeleton Skeleton, Matrix3x2 ToPass, Color Tint) s, DrawPass pass, int layer, int order, object? source) =>
            SkeletonDrawer.Draw(s.Skeleton, s.ToPass, pass, layer, order, source, s.Tint));
    }
}
