using System.Numerics;
using Engine.Audio;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Resources;
using Engine.Skeletons;
using Engine.UI;
using Engine.UI.WorldSpace;
using Game.Content.Look;
using Game.Content.Rigs;
using Palette = Game.Content.Look.Palette;
using Game.Foundation.Audio;
using Game.Match.Characters;

namespace Game.Content.Match;

/// <summary>
/// The crewmates of a night, one template per pool kind: the player's ("Character_Control") with
/// its light, and a bot's ("Character_AI"). Each is tagged "Player" on the "Character" layer, with
/// the crewmate rig, a round solid body, a capsule trigger that reaches items, lockers and the
/// target, and its name over its head. Built inactive; the pool wakes a copy when it hands it out.
/// </summary>
public static class CrewmateTemplates
{
    public const string PlayerPath = "Characters/Character_Control";
    public const string BotPath = "Characters/Character_AI";

    /// <summary>How much larger than the rig the crewmates are drawn.</summary>
    public const float Scale = 1.3f;

    /// <summary>Registers both templates.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(PlayerPath, root => Build(root, player: true));
        store.RegisterTemplate(BotPath, root => Build(root, player: false));
    }

    private static void Build(GameObject root, bool player)
    {
        root.Tag = "Player";
        root.Layer = MatchLayers.CharacterLayer;
        CharacterManager crewmate = player ? root.AddComponent<CharControl>() : root.AddComponent<CharAI>();
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.LinearDamping = 14f;
        if (!player) body.BodyType = RigidbodyType2D.Kinematic;
        var feet = root.AddComponent<CircleCollider2D>();
        feet.Radius = 0.34f;
        feet.Offset = new Vector2(0f, 0.28f);
        var reach = root.AddComponent<CapsuleCollider2D>();
        reach.Size = new Vector2(0.9f, 1.5f);
        reach.Offset = new Vector2(0f, 0.7f);
        reach.IsTrigger = true;
        crewmate.myCollider = reach;

        var look = new GameObject("Skeleton");
        look.transform.SetParent(root.transform, false);
        look.transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var renderer = look.AddComponent<SkeletonMeshRenderer>();
        renderer.SortingLayerName = "Characters";
        renderer.SortingOrder = player ? 12 : 10;
        var ske = look.AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = RigLibrary.Get(RigLibrary.Crewmate);
        ske.initialSkinName = player ? "Char/B0" : "Char/A0";
        ske.startingAnimation = "idle";
        crewmate.ske_animation = ske;

        var shadow = new GameObject("Shadow");
        shadow.transform.SetParent(root.transform, false);
        crewmate.shadow = shadow;

        var label = WorldSpaceCanvas.Create(root.transform, "Name Canvas", new Vector2(320, 60), new Vector3(0f, 1.7f, 0f));
        var name = LookKit.Label(label.transform, "Name", "", 30f, player ? Palette.GoldLight : Palette.White, TextAnchor.MiddleCenter, null, 3f);
        crewmate.nameDisplay = name;

        var audio = root.AddComponent<CharacterAudioController>();
        audio.audioSource = root.AddComponent<AudioSource>();
        crewmate.audioControl = audio;

        if (crewmate is CharControl control)
        {
            control.rb2D = body;
            var light = root.AddComponent<Light2D>();
            light.Color = new Engine.Rendering.Color(1f, 0.93f, 0.78f);
            light.PointLightInnerRadius = 1.5f;
            light.PointLightOuterRadius = 8f;
            light.Intensity = 1f;
            control.lightBodyNormal = light;
        }
        if (player) PlayerSight.AddTo(root);
        root.SetActive(false);
    }
}
