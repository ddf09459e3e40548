/*
 * Checks the light data that the renderer leaves with each frame: ambient colour, the list of
 * point lights and the shapes they light once shadows are cut out. Tests place a camera, lights
 * and walls as game objects, then call Frame, which steps the world and returns the map of that
 * frame. A change to a light or wall shows only in a map fetched afterwards. Shadow tests ask
 * IsLit whether a point falls within a light's lit outline.
 */
using System.Numerics;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Lighting;

public class LightMapTests
{
    private static void MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.transform.Position = new Vector3(0, 0, -10);
        go.AddComponent<Camera>();
    }

    private static Light2D Light(string name, LightType type, Vector2 at, float intensity = 1f)
    {
        var go = new GameObject(name);
        go.transform.Position = new Vector3(at, 0);
        var light = go.AddComponent<Light2D>();
        light.LightType = type;
        light.Intensity = intensity;
        return light;
    }

    /// <summary>
    /// The collider gives the caster its outline, so Size is the size of the shadowing box, centred
    /// on the given point.
    /// </summary>
    private static ShadowCaster2D Wall(Vector2 at, Vector2 size)
    {
        var go = new GameObject("Wall");
        go.transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go.AddComponent<ShadowCaster2D>();
    }

    /// <summary>
    /// Steps one frame and reads the map from it, so call it again after changing the scene.
    /// </summary>
    private static LightMap Frame(TestWorld t)
    {
        t.World.Step();
        return t.World.Renderer.LastFrame!.Lights;
    }

    // Even-odd test against the lit fan.
    private static bool IsLit(LightShape light, Vector2 p)
    {
        // An empty outline answers false for each point, so this helper tells something only when
        // the light has a shadow outline; the tests without shadows check for emptiness instead.
        var poly = light.Lit;
        bool inside = false;
        // j trails i and starts at the last corner, so the closing edge is counted too. A level
        // edge fails the first comparison, which keeps the division away from zero.
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) && p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X) inside = !inside;
        return inside;
    }

    [Fact]
    public void A_scene_without_lights_is_unlit_and_global_lights_add_up_to_the_ambient_light()
    {
        using var t = new TestWorld();
        MainCamera();
        Assert.False(Frame(t).Enabled);

        var night = Light("Global", LightType.Global, Vector2.Zero, 0.5f);
        night.Color = new Color(0.2f, 0.4f, 0.8f);
        Light("Moon", LightType.Global, Vector2.Zero, 0.25f).Color = Color.White;
        var map = Frame(t);
        Assert.True(map.Enabled);
        // Each global light adds colour times intensity: red is 0.2 * 0.5 + 1 * 0.25 = 0.35, blue
        // is 0.8 * 0.5 + 0.25 = 0.65.
        Assert.Equal(0.35f, map.Ambient.R, 4);
        Assert.Equal(0.65f, map.Ambient.B, 4);
        // Global lights go into the ambient colour and take no place in the list.
        Assert.Equal(0, map.Count);
        Assert.Equal(SortingLayers.IndexOf("UI"), map.UnlitFromLayer);

        // With the first light hidden, the white one alone leaves 1 * 0.25.
        night.gameObject.SetActive(false);
        Assert.Equal(0.25f, Frame(t).Ambient.G, 4);
    }

    [Fact]
    public void Point_lights_come_in_the_order_enabled_with_their_radii_cone_and_direction()
    {
        using var t = new TestWorld();
        MainCamera();
        var body = Light("Body", LightType.Point, new Vector2(1, 2), 1.5f);
        body.PointLightInnerRadius = 8; body.PointLightOuterRadius = 20;
        var bulb = Light("Bulb", LightType.Point, new Vector2(-3, 0));
        bulb.PointLightInnerAngle = 30; bulb.PointLightOuterAngle = 60; bulb.PointLightInnerRadius = 9; bulb.PointLightOuterRadius = 5;
        bulb.transform.EulerAngles = new Vector3(0, 0, -90);
        // A disabled light must not take a place in the list, hence the count of 2 below.
        Light("Off", LightType.Point, Vector2.Zero).Enabled = false;

        var map = Frame(t);
        Assert.Equal(2, map.Count);
        Assert.Equal((new Vector2(1, 2), 8f, 20f, 1.5f), (map[0].Center, map[0].InnerRadius, map[0].OuterRadius, map[0].Intensity));
        Assert.Equal(5f, map[1].InnerRadius); // an inner radius past the outer one is cut back
        Assert.Equal((30f, 60f), (map[1].InnerAngle, map[1].OuterAngle));
        Assert.Equal(1f, map[1].Direction.X, 4); // up turned a quarter clockwise points right
    }

    [Fact]
    public void A_point_light_whose_disc_lies_outside_the_view_is_left_out_of_the_frame()
    {
        using var t = new TestWorld();
        MainCamera();
        // Half the width of the view: half its height, 5, times the 16:9 aspect, about 8.89.
        float edge = 5f * 16f / 9f;
        // This light and the next keep the default outer radius. Standing 2.9 past the edge still
        // reaches into the view and 3.1 does not, so the pair pins the cut-off down to 0.2 units.
        var near = Light("Near", LightType.Point, new Vector2(edge + 2.9f, 0));
        Light("Far", LightType.Point, new Vector2(edge + 3.1f, 0));
        // A radius of 4 from height 8.5 reaches down to 4.5, just under the top of the view at 5.
        Light("Above", LightType.Point, new Vector2(0, 8.5f)).PointLightOuterRadius = 4f;

        var map = Frame(t);

        Assert.Equal(2, map.Count);
        Assert.Equal(near.transform.Position.X, map[0].Center.X);
        Assert.Equal(8.5f, map[1].Center.Y);
    }

    [Fact]
    public void A_wall_with_a_shadow_caster_darkens_what_lies_behind_it_and_switched_off_it_does_not()
    {
        using var t = new TestWorld();
        MainCamera();
        var light = Light("Lamp", LightType.Point, Vector2.Zero);
        light.PointLightOuterRadius = 10;
        var wall = Wall(new Vector2(3, 0), new Vector2(1, 4));
        Wall(new Vector2(40, 0), new Vector2(1, 1)); // out of reach: casts nothing

        var lit = Frame(t)[0];
        Assert.True(IsLit(lit, new Vector2(2, 0)));          // in front of the wall
        Assert.Equal([4], lit.CasterSizes);                  // the wall in reach is lit itself, the far one not
        // The wall is centred at x = 3, 1 wide and 4 high, so its near upper corner is (2.5, 2).
        Assert.Contains(new Vector2(2.5f, 2f), lit.CasterOutlines);
        Assert.False(IsLit(lit, new Vector2(6, 0)));         // behind it
        // The shadow's edge runs from the lamp through (2.5, 2), a slope of 0.8, and is at 4.8
        // when x is 6. A point at 2.5 is therefore dark although it lies above the wall's top.
        Assert.False(IsLit(lit, new Vector2(6, 2.5f)));      // in the widening shadow
        Assert.True(IsLit(lit, new Vector2(-6, 0)));
        Assert.True(IsLit(lit, new Vector2(0, 9.5f)));
        Assert.False(IsLit(lit, new Vector2(0, 10.5f)));     // past the radius

        wall.Enabled = false;
        // Without an active caster in reach no outline is built. A shadow intensity of 0 gives the
        // same result below even with the wall switched back on.
        Assert.Empty(Frame(t)[0].Lit);
        wall.Enabled = true;
        light.ShadowIntensity = 0f;
        Assert.Empty(Frame(t)[0].Lit);
    }

    [Fact]
    public void A_light_standing_inside_a_caster_is_not_blacked_out_by_it_and_a_round_caster_casts_a_round_shadow()
    {
        using var t = new TestWorld();
        MainCamera();
        var light = Light("Lamp", LightType.Point, Vector2.Zero);
        light.PointLightOuterRadius = 10;
        // This box surrounds the lamp; if it cast a shadow, the point (5, 0) would be dark.
        Wall(Vector2.Zero, new Vector2(2, 2));
        var pillar = new GameObject("Pillar");
        pillar.transform.Position = new Vector3(0, 4, 0);
        pillar.AddComponent<CircleCollider2D>().Radius = 1f;
        pillar.AddComponent<ShadowCaster2D>();

        var lit = Frame(t)[0];
        Assert.True(IsLit(lit, new Vector2(5, 0)));
        // Seen from the lamp, a circle of radius 1 at distance 4 covers about 14.5 degrees to each
        // side. (0, 7) is straight behind it, while (3, 7) is about 23 degrees off and stays lit.
        Assert.False(IsLit(lit, new Vector2(0, 7)));
        Assert.True(IsLit(lit, new Vector2(3, 7)));
    }
}
