using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;
using Engine.Resources;
using Engine.Skeletons;
using Engine.UI;
using Engine.UI.WorldSpace;
using Game.Content.Look;
using Palette = Game.Content.Look.Palette;
using Game.Content.Rigs;
using Game.Foundation.Audio;
using Game.Match.Characters;
using Game.Match.Lobby;
using Game.Match.Look;
using static Game.Content.Levels.LevelPaint;
using Color = Engine.Rendering.Color;

namespace Game.Content.Lobby;

/// <summary>
/// The lobby's crewmates: the player's (a round body the stick drives, with a light of its own)
/// and the bots' pool template (pool kind CharacterAIWaitingRoom, moved by tweens). Each has the
/// crewmate rig under its mirrored "Look" child, a shadow, the name over its head (shown as typed)
/// and its sound. The bot template is built inactive; the pool wakes a copy when it hands it out.
/// </summary>
public static class LobbyTemplates
{
    public const string BotPath = "Characters/CharacterAIWaitingRoom";

    /// <summary>How much larger than the rig the lobby crewmates are drawn.</summary>
    public const float Scale = 1.3f;

    /// <summary>The legs under the box, standing and running.</summary>
    public static readonly AnimationReferenceAsset BoxIdleLeg = new("box_idle_leg"), BoxRunLeg = new("box_run_leg");

    /// <summary>Registers the bot template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(BotPath, root =>
    {
        Build(root, player: false);
        root.SetActive(false);
    });

    /// <summary>Makes the player's lobby crewmate at a point.</summary>
    public static CharacterWatingRoomController Player(Vector2 at)
    {
        var root = new GameObject("CharacterWatingRoom");
        root.SetActive(false);
        root.transform.Position = new Vector3(at, 0f);
        var control = (CharacterWatingRoomController)Build(root, player: true);
        root.SetActive(true);
        return control;
    }

    private static CharacterWatingRoomBase Build(GameObject root, bool player)
    {
        root.Name = player ? "CharacterWatingRoom" : "CharacterAIWaitingRoom";
        CharacterWatingRoomBase character = player ? root.AddComponent<CharacterWatingRoomController>() : root.AddComponent<CharacterAIWatingRoomController>();
        // The movement mirrors the "Look" node; the rig's size sits on the skeleton under it.
        var flip = new GameObject("Look");
        flip.transform.SetParent(root.transform, false);
        var animation = Match.CrewmateTemplates.CrewmateRig(flip.transform, player);
        character.animationControl = animation;

        Piece(root.transform, "Shadow", new Vector2(0f, 0.02f), [Oval(0f, 0f, 1.05f, 0.26f, new Color(0f, 0f, 0f, 0.25f))], "Characters", -1);
        var label = WorldSpaceCanvas.Create(root.transform, "Name Canvas", new Vector2(320, 60), new Vector3(0f, 1.7f, 0f));
        var canvas = label.gameObject.AddComponent<CharacterCanvasController>();
        var name = LookKit.Label(label.transform, "Name", "", 30f, Palette.White, TextAnchor.MiddleCenter, null, 3f);
        // A typed name shows as typed: its tags are not read as colours.
        name.SupportRichText = false;
        canvas.characterNameText = name;
        character.canvasController = canvas;

        var audio = root.AddComponent<CharacterAudioController>();
        audio.audioSource = root.AddComponent<AudioSource>();
        character.audioController = audio;

        CharacterMovement movement;
        if (player)
        {
            var body = root.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            body.Constraints = RigidbodyConstraints2D.FreezeRotation;
            var feet = root.AddComponent<CircleCollider2D>();
            feet.Radius = 0.34f;
            feet.Offset = new Vector2(0f, 0.28f);
            var walk = root.AddComponent<CharacterWatingRoomMovement>();
            walk.myBody = body;
            movement = walk;
            var light = root.AddComponent<Engine.Lighting.Light2D>();
            light.Color = new Color(1f, 0.93f, 0.78f);
            light.PointLightInnerRadius = 3f;
            light.PointLightOuterRadius = 9f;
            light.Intensity = 0.6f;
        }
        else
        {
            movement = root.AddComponent<CharacterAIWatingRoomMovement>();
        }
        movement.characterControl = character;
        movement.animationControl = animation;
        movement.childTrans = flip.transform;
        movement.boxIdleLegAsset = BoxIdleLeg;
        movement.boxRunLegAsset = BoxRunLeg;
        character.movement = movement;
        return character;
    }
}
