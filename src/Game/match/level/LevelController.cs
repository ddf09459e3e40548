using System.Numerics;
using Engine.Camera2D;
using Engine.Core;
using Engine.Objects;
using Engine.Paths;
using Game.Foundation.Data;
using Game.Foundation.Singletons;
using Game.Match.Characters;
using Game.Match.Monsters;
using Game.Match.View;
using Game.UI;

namespace Game.Match.Level;

/// <summary>
/// The level of a night, one per level template. Set-up order: the template is instantiated (the
/// controller registers) → its first frame creates the delivery target → the role is chosen →
/// 0.1 s later <see cref="Init"/> scans the grid, finds the free points, spawns the player and the
/// bots, chooses the item places, builds the avatar strip, hands the camera its bounds and runs the
/// tutorial → the waiting room → <see cref="StartLevel"/> spawns the monsters and the items, opens
/// the waiting-room doors and sends the bots off.
/// </summary>
public sealed partial class LevelController : SingletonComponent<LevelController>
{
    /// <summary>The level's path-finding grid, scanned at set-up.</summary>
    public PathGrid? pathGrid;

    /// <summary>Chosen item places, in spawn order.</summary>
    public List<Vector3> lstPosKey = new();

    /// <summary>Monster spawn points 0, 1 and 2.</summary>
    public List<Transform> bossSpawnPositions = new();

    /// <summary>Spawner of the purple traps.</summary>
    public BossPurpleManager? bossPurpleManager;

    /// <summary>The delivery target, set when it is spawned.</summary>
    public TargetKeyLevel? targetkeylevel;

    /// <summary>Where the target is created; hosts the target's effects.</summary>
    public SpawnStartPointController? spawnStartPointControl;

    /// <summary>The level's camera bounds, handed to the camera at set-up.</summary>
    public CameraBoundaries? cameraBoundaries;

    /// <summary>The red guide monster placed in the level.</summary>
    public BossRedController? bossRedController;

    /// <summary>The banner shown on a win.</summary>
    public GameObject? txtMissionCompleted;

    /// <summary>Items lying free on the floor, rebuilt by the crewmates whenever one is picked up or dropped.</summary>
    public List<KeyLevel> lstCurrentKeyAIMove = new();

    /// <summary>Parent of the spawned characters.</summary>
    public Transform? character_point;

    /// <summary>Parent of the spawned items.</summary>
    public Transform? key_point;

    /// <summary>A point the bot crewmates read.</summary>
    public Transform? targetchar_point;

    /// <summary>The waiting room's doors.</summary>
    public DoorWaitingRoomController[] doorWaitingRoom = [];

    /// <summary>The rooms of the race night (no level has any).</summary>
    public List<RoomControl> listRoomcontrol = new();

    /// <summary>The finish marker of the race night (no level has one).</summary>
    public TargetMoveEndLevel? targetMoveEnd;

    /// <summary>Lower corner of the waiting-room rectangle.</summary>
    public Vector3 minPosWatingRoom;

    /// <summary>Upper corner of the waiting-room rectangle.</summary>
    public Vector3 maxPosWatingRoom;

    /// <summary>Free grid points inside the waiting room.</summary>
    public List<Vector3> listPosCanMoveWatingRoom = new();

    /// <summary>Grid step of the free points in cells.</summary>
    public int cellSize = 2;

    /// <summary>Sized width × depth of the path grid; only its lengths are used.</summary>
    [NonSerialized] public int[,] gridArray = new int[0, 0];

    /// <summary>All free grid points.</summary>
    public List<Vector3> listPosGrid = new();

    /// <summary>Clearance radius of a free point.</summary>
    public float viewRadius = 1f;

    /// <summary>Every crewmate of the match; the player first in the crewmate role.</summary>
    public List<CharacterManager> listCharacter = new();

    /// <summary>The player's monster in a monster role.</summary>
    public List<BossBase> listMonster = new();

    /// <summary>The items of the match, in spawn order.</summary>
    public List<KeyLevel> lstKey = new();

    /// <summary>The night's AI monsters.</summary>
    public List<BossBase> listMonsterAI = new();

    /// <summary>Extra items beyond the night's target, from the remote record (never below 0).</summary>
    public int addingTargetToWin;

    /// <summary>The position of the delivery target.</summary>
    public Vector2 posKeyPoint => targetkeylevel is { } target ? new Vector2(target.transform.Position.X, target.transform.Position.Y) : Vector2.Zero;

    private static int Night => GameData.Instance?.CurrentNight ?? 0;

    /// <summary>The first frame: the spare items from the remote record and the delivery target.</summary>
    protected override void Start()
    {
        addingTargetToWin = Math.Max(0, GameController.Remote.MoreTargetToWin);
        if (spawnStartPointControl is null) return;
        spawnStartPointControl.SpawnTargetKey();
        targetkeylevel = spawnStartPointControl.targetKey;
    }

    /// <summary>Sets the level up 0.1 s from now (called by the role choice).</summary>
    public void WaitInit() => Invoke(nameof(Init), 0.1f);

    /// <summary>Sets up the match: grid, free points, bot identities, player, bots, item places, avatars, camera bounds, tutorial.</summary>
    public void Init()
    {
        pathGrid?.Scan();
        GridCheck();
        var controller = GameController.Instance;
        controller?.GetCharacterStart();
        Instance_CharacterControl();
        var role = controller?.typeCharacter ?? TypeCharacter.Crewlet;
        int bots = role == TypeCharacter.Crewlet ? GameData.CharacterInGame : GameData.CharacterInGame + 1;
        if (Night == 6)
        {
            Instance_CharAI(GameData.CharacterInGame);
            GamePlayMenu.I.LoadDataRanking();
        }
        else
        {
            Instance_CharAI(bots);
        }
        GetPosInstanceKey();
        GamePlayMenu.I.SpawnAvatarSlot(listCharacter);
        if (CameraController.Instance is { } camera)
        {
            camera.SetCameraBoundaries(cameraBoundaries);
            camera.SetEnableCameraBoundaries(true);
        }
        ShowTutorialStart();
    }

    /// <summary>A free point of the level at random; the target's place when there is none.</summary>
    public Vector3 GetPosRoamingGrid() => RandomPoint(listPosGrid);

    /// <summary>A free point of the waiting room at random; the target's place when there is none.</summary>
    public Vector3 GetPosRoamingWatingRoom() => RandomPoint(listPosCanMoveWatingRoom);

    /// <summary>Hides the red guide (the lose popups' scare), except on the race night.</summary>
    public void DisableBossRed()
    {
        if (Night != 6) bossRedController?.gameObject.SetActive(false);
    }

    /// <summary>Deactivates the level.</summary>
    public void StopGame() => gameObject.SetActive(false);

    private Vector3 RandomPoint(List<Vector3> points)
    {
        if (points.Count == 0) return new Vector3(posKeyPoint, 0f);
        return points[Rng.Range(0, points.Count)];
    }
}
