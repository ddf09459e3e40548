using System.Numerics;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Screens;
using Game.Content.Scenes;
using Game.Content.UI;
using Game.Match.Lobby;

namespace Game.Content.Lobby;

/// <summary>
/// The lobby scene "WaitingRoom": a lit room with walls, crates and a door the bots drop in
/// through, the player's crewmate in the middle with its stick control, and the manager that
/// opens the HUD and the booster shop and runs the countdown and the joining.
/// </summary>
public static class WaitingRoomScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "WaitingRoom";

    /// <summary>Half the room's inner width and height in world units.</summary>
    public static readonly Vector2 HalfRoom = new(9.5f, 4.6f);

    /// <summary>Where the bots appear: in the door at the back wall.</summary>
    public static readonly Vector2 Door = new(4.5f, 3.9f);

    /// <summary>Registers the HUD and the bot template.</summary>
    public static void RegisterContent(ResourceStore store)
    {
        WatingRoomMenuScreen.Register(store);
        LobbyTemplates.Register(store);
    }

    /// <summary>Builds the scene's objects.</summary>
    public static void Build()
    {
        Physics2D.Gravity = Vector2.Zero;
        var cam = SceneCamera.Add(new Color(0.05f, 0.05f, 0.1f));
        cam.OrthographicSize = 6.2f;
        cam.transform.Position = new Vector3(0f, 0.4f, -10f);
        var light = new GameObject("Global Light").AddComponent<Light2D>();
        light.LightType = LightType.Global;
        light.Color = new Color(0.86f, 0.84f, 0.95f);
        light.Intensity = 1f;
        LobbyRoom.Paint(HalfRoom, Door);
        LobbyRoom.Walls(HalfRoom);

        var screen = ScreenCanvas.Create();
        var (coins, diamonds) = RewardCounters.Build(screen.RectTransform!, new Vector2(0f, 1f), new Vector2(70, -36), stacked: true);
        RewardFlyInContent.AddLayer(screen, coins, diamonds);

        var player = LobbyTemplates.Player(new Vector2(0f, -1f));
        var go = new GameObject("WaitingRoomManager");
        go.SetActive(false);
        var control = go.AddComponent<WatingRoomCharacterControl>();
        control.characterWatingRoom = player;
        var spawn = new GameObject("PosSpawnCharacter");
        spawn.transform.Position = new Vector3(Door, 0f);
        var manager = go.AddComponent<WaitingRoomManager>();
        manager.posSpawnCharacter = spawn.transform;
        manager.characterControl = control;
        manager.minRangeMoveMap = new Vector2(-HalfRoom.X + 1.2f, -HalfRoom.Y + 0.6f);
        manager.maxRangeMoveMap = new Vector2(HalfRoom.X - 1.2f, HalfRoom.Y - 1.6f);
        go.SetActive(true);
    }
}
