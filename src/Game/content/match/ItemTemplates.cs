/*
 * Builds the template of the night's pickup item as one root object with its visuals, light,
 * sparks and trigger. Register ties Build to KeyPath in the store, and the match's pool table
 * later loads that path, asking for twenty copies in advance, so registration has to come first.
 * Build adds the KeyLevel early, then fills its icon and waypoint fields with the children it
 * creates.
 */
using System.Numerics;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Match.Level;
using static Game.Content.Levels.LevelPaint;

namespace Game.Content.Match;

/// <summary>
/// The night's item ("KeyLevel"): the night's glowing icon (set when the level numbers it) over a
/// halo on the floor, a soft light and rising sparks, a trigger to be picked up by, and its
/// off-screen arrow, hidden until the last seconds. Built inactive.
/// </summary>
public static class ItemTemplates
{
    public const string KeyPath = "Items/KeyLevel";

    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(KeyPath, Build);

    private static void Build(GameObject root)
    {
        root.Tag = "KeyLevel";
        var key = root.AddComponent<KeyLevel>();
        Piece(root.transform, "Halo", new Vector2(0f, -0.25f), [Oval(0f, 0f, 1.2f, 0.45f, new Color(1f, 0.9f, 0.4f, 0.28f)), Oval(0f, 0f, 0.7f, 0.25f, new Color(1f, 0.95f, 0.6f, 0.35f))], "Characters", 1);
        var iconGo = new GameObject("Icon");
        iconGo.transform.SetParent(root.transform, false);
        iconGo.transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var icon = iconGo.AddComponent<SpriteRenderer>();
        icon.Sprite = GameIcons.Get(GameIcons.KeyGlow(GameIcons.NightItems[0]));
        icon.Size = new Vector2(0.85f);
        icon.SortingLayerName = "Characters";
        // One above the halo's 1 on the same sorting layer, so the icon draws over it.
        icon.SortingOrder = 2;
        key.iconDisplayer = icon;

        // As a trigger it reports overlaps without blocking bodies; radius 0.45 spans 0.9, just
        // wider than the 0.85 icon.
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.45f;
        trigger.IsTrigger = true;
        root.AddComponent<VisibilityNotifier>().Size = new Vector2(1f);
        var glow = root.AddComponent<Light2D>();
        glow.Color = new Color(1f, 0.88f, 0.45f);
        glow.PointLightInnerRadius = 0.3f;
        glow.PointLightOuterRadius = 2.4f;
        glow.Intensity = 0.9f;
        glow.ShadowIntensity = 0f;
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.SortingLayerName = "UI";
        // At 5 sparks a second, each living 1.1 seconds, about five or six are alive at once.
        sparks.EmissionRate = 5f;
        sparks.Lifetime = 1.1f;
        sparks.Speed = 0.7f;
        sparks.SpeedVariation = 0.5f;
        sparks.Direction = Vector2.UnitY;
        sparks.SpreadAngle = 70f;
        sparks.StartSize = 0.12f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = new Color(1f, 0.97f, 0.6f);
        sparks.EndColor = new Color(1f, 0.7f, 0.2f, 0f);

        var arrow = new GameObject("Waypoint");
        arrow.transform.SetParent(root.transform, false);
        var waypoint = arrow.AddComponent<OffscreenArrow>();
        waypoint.Target = root.transform;
        key.waypoint = waypoint;
        // The arrow has its own switch: activating the root later leaves it hidden until this
        // object is activated too.
        arrow.SetActive(false);
        root.SetActive(false);
    }
}
