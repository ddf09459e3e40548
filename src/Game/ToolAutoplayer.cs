using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Objects;
using Engine.Paths;
using Game.Match;
using Game.Match.Characters;
using Game.Match.Level;
using Game.Match.Monsters;

namespace Game;

/// <summary>
/// The tool option --autoplay: in a monster role the player's monster is steered with what a
/// player has, the arrow keys (the raw axes the monster reads while its stick rests) and the attack
/// button (a real tap on "hideBtn" through the event system). It heads along the path grid for the
/// nearest catchable crewmate and presses attack once one is in the monster's reach. It lives on its
/// own object kept across scene switches and does nothing outside a monster role's match.
/// </summary>
public sealed class ToolAutoplayer : Component
{
    /// <summary>The attack button's name on the night display.</summary>
    public const string AttackButton = "hideBtn";

    /// <summary>Seconds between two path searches.</summary>
    public const float RepathSeconds = 0.25f;

    /// <summary>Seconds between two presses of the attack button.</summary>
    public const float PressSeconds = 0.3f;

    private static readonly KeyCode[] Keys = [KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.UpArrow];

    private readonly List<Vector2> _path = new();
    private double _nextPath, _nextPress, _stuckSince, _wanderUntil;
    private Vector2 _lastAt, _wander;
    private CharacterManager? _prey;

    /// <summary>Starts the autoplayer when asked for; answers it.</summary>
    public static ToolAutoplayer? Install(bool autoplay)
    {
        if (!autoplay) return null;
        var go = new GameObject(nameof(ToolAutoplayer));
        DontDestroyOnLoad(go);
        return go.AddComponent<ToolAutoplayer>();
    }

    /// <summary>Each frame in a monster role's match: steer, and attack with someone in reach.</summary>
    protected override void Update()
    {
        var controller = GameController.Exists ? GameController.I : null;
        if (controller?._bossControl is not BossPlayerControl monster || !monster.IsActiveAndEnabled || controller.isWin || controller.isLose)
        {
            Steer(Vector2.Zero);
            return;
        }
        double now = Time.GameTime;
        if (monster.charTarget is not null && now >= _nextPress && ToolPresser.FindTarget(AttackButton) is { } button)
        {
            World.Current.Input.SimulateTap(button);
            _nextPress = now + PressSeconds;
        }
        Steer(Direction(monster, now));
    }

    /// <summary>The keys are let go when the autoplayer goes.</summary>
    protected override void OnDisable() => Steer(Vector2.Zero);

    private Vector2 Direction(BossPlayerControl monster, double now)
    {
        var at = new Vector2(monster.transform.Position.X, monster.transform.Position.Y);
        if (now < _wanderUntil) return _wander;
        if (Vector2.Distance(at, _lastAt) > 0.3f)
        {
            _lastAt = at;
            _stuckSince = now;
        }
        else if (now - _stuckSince > 1.0)
        {
            // Held by a door leaf or another body the grid does not know: a short step aside.
            _wander = new Vector2(Rng.Range(-1, 2), Rng.Range(-1, 2));
            _wanderUntil = now + 0.5;
            _stuckSince = now;
            return _wander;
        }
        if (now >= _nextPath || _prey is not { isDead: false })
        {
            _nextPath = now + RepathSeconds;
            _prey = Nearest(at);
            _path.Clear();
            if (_prey is not null && PathGrid.Active?.Graph is { } graph)
                graph.FindPath(at, new Vector2(_prey.transform.Position.X, _prey.transform.Position.Y), _path);
        }
        if (_prey is null) return Vector2.Zero;
        var goal = new Vector2(_prey.transform.Position.X, _prey.transform.Position.Y);
        var graph2 = PathGrid.Active?.Graph;
        // The farthest of the next path points in a straight walk, else the next one.
        var aim = goal;
        for (int i = Math.Min(_path.Count - 1, 6); i >= 0; i--)
        {
            if (i == 0 || graph2 is null || graph2.IsLineWalkable(at, _path[i]))
            {
                aim = _path.Count > 0 ? _path[i] : goal;
                break;
            }
        }
        if (Vector2.Distance(at, aim) < 0.4f && _path.Count > 1) _path.RemoveAt(0);
        return aim - at;
    }

    private static CharacterManager? Nearest(Vector2 at)
    {
        CharacterManager? best = null;
        float bestDistance = float.MaxValue;
        var level = LevelController.Instance;
        if (level is null) return null;
        foreach (var crewmate in level.listCharacter)
        {
            if (crewmate.isDead || !crewmate.IsActiveAndEnabled || crewmate.isHide || crewmate.shadow is { ActiveSelf: false }) continue;
            float d = Vector2.Distance(at, new Vector2(crewmate.transform.Position.X, crewmate.transform.Position.Y));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = crewmate;
            }
        }
        return best;
    }

    // Holds the arrow keys of a direction: each axis whose share of it is large enough, so eight ways.
    private static void Steer(Vector2 direction)
    {
        if (!World.HasCurrent) return;
        var input = World.Current.Input;
        float length = direction.Length();
        bool any = length > 1e-3f;
        float x = any ? direction.X / length : 0f, y = any ? direction.Y / length : 0f;
        input.SimulateKey(Keys[0], x < -0.38f);
        input.SimulateKey(Keys[1], x > 0.38f);
        input.SimulateKey(Keys[2], y < -0.38f);
        input.SimulateKey(Keys[3], y > 0.38f);
    }

    /// <summary>Logs that the autoplayer steers.</summary>
    protected override void Start() => Log.Info("Autoplay: the player's monster is steered");
}
