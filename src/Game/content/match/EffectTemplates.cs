using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Game.Foundation.Pool;

namespace Game.Content.Match;

/// <summary>
/// The night's effects as particle bursts, drawn unlit over the night: a delivered item's gold
/// sparkle, the win's rising charge, a firework of every colour, the tutorial's purple burst, the
/// monster role's fire and the splash of a caught crewmate's hits. Each replays when the pool
/// hands it out.
/// </summary>
public static class EffectTemplates
{
    /// <summary>The effect kinds and their template paths.</summary>
    public static readonly (NamePrefabPool Kind, string Path)[] Kinds =
    [
        (NamePrefabPool.PlusKeyItemVFX, "Effects/PlusKeyItemVFX"),
        (NamePrefabPool.ChargeWinVFX, "Effects/ChargeWinVFX"),
        (NamePrefabPool.FireworkCluster, "Effects/FireworkCluster"),
        (NamePrefabPool.MysticExplosionVFX, "Effects/MysticExplosionVFX"),
        (NamePrefabPool.GrenadeFire, "Effects/GrenadeFire"),
        (NamePrefabPool.Blood, "Effects/Blood"),
    ];

    /// <summary>Registers every effect.</summary>
    public static void Register(ResourceStore store)
    {
        foreach (var (kind, path) in Kinds)
        {
            var k = kind;
            store.RegisterTemplate(path, root => Build(root, k));
        }
    }

    private static void Build(GameObject root, NamePrefabPool kind)
    {
        var p = root.AddComponent<ParticleSystem>();
        p.SortingLayerName = "UI";
        p.PlayOnAwake = false;
        p.Loop = false;
        p.EmissionRate = 0f;
        switch (kind)
        {
            case NamePrefabPool.PlusKeyItemVFX:
                Set(p, 28, 0.9f, 3.2f, 0.3f, 0.04f, new Color(1f, 0.95f, 0.45f), new Color(1f, 0.6f, 0.1f, 0f), new Vector2(0f, -2f));
                break;
            case NamePrefabPool.ChargeWinVFX:
                Set(p, 60, 1.6f, 4.5f, 0.35f, 0.08f, new Color(0.6f, 1f, 0.6f), new Color(0.2f, 0.8f, 1f, 0f), new Vector2(0f, 1.5f));
                p.Bursts.Add(new ParticleBurst(0.4f, 40));
                break;
            case NamePrefabPool.FireworkCluster:
                Set(p, 70, 1.8f, 6f, 0.26f, 0.05f, new Color(1f, 0.45f, 0.75f), new Color(0.4f, 0.6f, 1f, 0f), new Vector2(0f, -3f));
                p.Bursts.Add(new ParticleBurst(0.5f, 60));
                p.Bursts.Add(new ParticleBurst(1.0f, 60));
                p.Direction = Vector2.UnitY;
                break;
            case NamePrefabPool.MysticExplosionVFX:
                Set(p, 50, 1.4f, 3.5f, 0.4f, 0.06f, new Color(0.8f, 0.5f, 1f), new Color(0.4f, 0.2f, 1f, 0f), Vector2.Zero);
                break;
            case NamePrefabPool.Blood:
                // Round drops that fly out low and fall back, as a cartoon splash.
                Set(p, 22, 0.55f, 3.4f, 0.22f, 0.08f, new Color(0.92f, 0.12f, 0.16f), new Color(0.6f, 0.02f, 0.08f, 0f), new Vector2(0f, -9f));
                p.SortingLayerName = "Characters";
                p.SortingOrder = 14;
                p.Direction = Vector2.UnitY;
                p.SpreadAngle = 150f;
                break;
            default:
                Set(p, 40, 1.2f, 2.2f, 0.5f, 0.1f, new Color(1f, 0.75f, 0.2f), new Color(0.9f, 0.15f, 0.05f, 0f), new Vector2(0f, 2.5f));
                p.Bursts.Add(new ParticleBurst(0.3f, 30, 4, 0.3f));
                p.SpreadAngle = 120f;
                break;
        }
        root.AddComponent<EffectBurst>();
        root.SetActive(false);
    }

    private static void Set(ParticleSystem p, int burst, float life, float speed, float start, float end, Color from, Color to, Vector2 gravity)
    {
        p.Burst = burst;
        p.Lifetime = life;
        p.Speed = speed;
        p.SpeedVariation = 0.7f;
        p.StartSize = start;
        p.EndSize = end;
        p.StartColor = from;
        p.EndColor = to;
        p.Gravity = gravity;
        p.Duration = life;
    }
}
