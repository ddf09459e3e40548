using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Paths;
using Engine.Physics;
using Game.Content.Match;
using Game.Match.Characters;
using Game.Match.Monsters;
using Game.Tests.Match;

namespace Game.Tests.Hunt;

/// <summary>A monster with the base's rules only.</summary>
internal sealed class PlainMonster : BossBase { }

/// <summary>
/// A live night (index 1) cut down to one hunter and two bots standing still on the open floor of
/// its dining hall, the player left in the waiting room, far off; a wall can be put between them.
/// Nothing moves unless a test moves it: the hunter's agent and the bots' minds are switched off.
/// </summary>
internal sealed class HuntFixture : IDisposable
{
    /// <summary>A row of open floor of the store room, 22 units long (x from -12.5 on), no door near.</summary>
    public const float LaneY = -12.5f, LaneX = -12.5f;

    public HuntFixture(int seed = 7, float match = 150f)
    {
        Rig = MatchRig.Open(night: 1, waiting: 1, match: match, seed: seed);
        Rig.ToMatch();
        var hunters = Rig.Level.listMonsterAI;
        Hunter = (BossHuelingBlueController)hunters[0];
        foreach (var other in hunters.Skip(1)) other.gameObject.SetActive(false);
        var bots = Rig.Level.listCharacter.OfType<CharAI>().ToList();
        (A, B) = (bots[0], bots[1]);
        foreach (var other in bots.Skip(2)) other.gameObject.SetActive(false);
        foreach (var bot in new[] { A, B })
        {
            bot.Enabled = false;
            bot.aiPath!.Enabled = false;
            // Held where a test puts them: nothing pushes a kinematic body.
            bot.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        }
        Hunter.movement!.aiPath!.Enabled = false;
        Put(Hunter, 0f);
        Put(A, 11f);
        Put(B, 11f, 3f);
        Rig.World.Step();
    }

    public MatchRig Rig { get; }
    public BossHuelingBlueController Hunter { get; }
    public CharAI A { get; }
    public CharAI B { get; }
    public HeadlessAudioBackend Audio => (HeadlessAudioBackend)Rig.World.Audio.Backend;

    /// <summary>Puts an object on the lane, x units along it (and dy above it), body and all.</summary>
    public void Put(Component c, float x, float dy = 0f)
    {
        var at = new Vector2(LaneX + x, LaneY + dy);
        if (c.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Position = at;
            body.Velocity = Vector2.Zero;
        }
        c.transform.Position = new Vector3(at, 0f);
    }

    /// <summary>A monster with the base's rules, at the start of the lane, searching from its own place.</summary>
    public PlainMonster Plain(float attack = 1.5f, float chase = 6f)
    {
        var go = new GameObject("Plain");
        var m = go.AddComponent<PlainMonster>();
        m.bossStats = new BossStats { BossType = Game.Foundation.Data.BossType.Blue, MoveSpeed = 3f, ChaseRange = chase, AttackRange = attack };
        m.playerMask = 1 << MatchLayers.CharacterLayer;
        m.wallLayerMask = 1 << MatchLayers.ObstacleLayer;
        var point = new GameObject("Check");
        point.transform.SetParent(go.transform, false);
        m.checkRangePoint = point.transform;
        Put(m, 0f);
        Put(Hunter, 11f, -3f);
        Hunter.gameObject.SetActive(false);
        return m;
    }

    /// <summary>A wall across the lane at x units along it.</summary>
    public GameObject Wall(float x)
    {
        var wall = new GameObject("TestWall") { Layer = MatchLayers.ObstacleLayer };
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 4f);
        wall.transform.Position = new Vector3(LaneX + x, LaneY, 0f);
        return wall;
    }

    /// <summary>The names of the sounds played since the last clear, in order.</summary>
    public string[] Sounds(string prefix) => Audio.Plays.Where(p => p.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(p => p.Name).ToArray();

    public void Dispose() => Rig.Dispose();
}
