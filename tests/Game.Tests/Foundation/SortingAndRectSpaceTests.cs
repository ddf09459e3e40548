/*
 * Covers two helpers that place things on screen. SortingOrderParticle passes a sorting order or
 * layer on to the particle systems in its list, and SwitchRectSpace turns one rect's position into
 * the anchored position that puts another rect, under a different parent, on the same spot.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Foundation.UI;

namespace Game.Tests.Foundation;

public class SortingAndRectSpaceTests
{
    [Fact]
    public void Sorting_order_and_layer_reach_every_listed_particle_effect_and_an_unknown_layer_changes_nothing()
    {
        using var t = new TestWorld();
        var a = new GameObject("a").AddComponent<ParticleSystem>();
        var b = new GameObject("b").AddComponent<ParticleSystem>();
        var sorter = new GameObject("thunder").AddComponent<SortingOrderParticle>();
        // The null sits between the two effects, so b receives its values only if the loop skips
        // the gap and carries on.
        sorter.listParticleRender = [a, null!, b];

        sorter.SetSortingOrder(12);
        Assert.Equal((12, 12), (a.SortingOrder, b.SortingOrder));
        sorter.SetSortingLayer("Foreground");
        Assert.Equal(("Foreground", "Foreground"), (a.SortingLayerName, b.SortingLayerName));
        // This overload reads the mask's value as a sorting layer index, not as a set of bits.
        sorter.SetSortingLayer(new LayerMask(SortingLayers.IndexOf("Characters")));
        Assert.Equal("Characters", b.SortingLayerName);
        // No layer has this index, so the name set by the previous call must stay and a log line
        // must report it.
        sorter.SetSortingLayer(new LayerMask(999));
        Assert.Equal("Characters", a.SortingLayerName);
        Assert.True(t.LogSink.Contains("no sorting layer 999"));
    }

    /// <summary>
    /// The pivots are the centre, a corner and a point on an edge. Ignoring the last one would
    /// misplace the 50-unit icon by 25 by 12.5 units, before the layer's scale.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.25f)]
    public void The_switched_position_puts_the_target_pivot_on_the_source_in_another_branch_of_the_screen(float pivotX, float pivotY)
    {
        using var t = new TestWorld();
        var canvas = UiBuilder.Canvas("Canvas");
        var hud = UiBuilder.Node(canvas.transform, "Hud", new Vector2(600, 300));
        hud.Place(new Vector2(1, 1), new Vector2(-400, -200), new Vector2(600, 300));
        var badge = UiBuilder.Node(hud, "Badge", new Vector2(80, 80));
        badge.AnchoredPosition = new Vector2(120, -30);
        var layer = UiBuilder.Node(canvas.transform, "Flying", new Vector2(900, 500));
        layer.AnchoredPosition = new Vector2(-300, 100);
        // With a shifted and scaled parent, copying the badge's anchored position would miss; the
        // conversion has to undo both.
        layer.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var icon = UiBuilder.Node(layer, "Icon", new Vector2(50, 50));
        icon.Pivot = new Vector2(pivotX, pivotY);
        icon.AnchoredPosition = new Vector2(10, 20);
        t.World.Step();

        icon.AnchoredPosition = SwitchRectSpace.SwitchToRectSpace(badge, icon);
        Assert.Equal(badge.Position.X, icon.Position.X, 2);
        Assert.Equal(badge.Position.Y, icon.Position.Y, 2);
    }
}
