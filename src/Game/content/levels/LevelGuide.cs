using System.Numerics;
using Engine.Objects;
using Engine.Skeletons;
using Engine.UI;
using Engine.UI.WorldSpace;
using Game.Content.Look;
using Game.Content.Rigs;
using Palette = Game.Content.Look.Palette;
using Engine.Paths;
using Engine.Physics;
using Game.Content.Match;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Match.Look;
using Game.Match.Characters;
using Game.Match.Monsters;

namespace Game.Content.Levels;

/// <summary>
/// Two pieces every level carries: the red guide (starting at the first point of its walk, which it
/// walks on its own path agent, with its speech bubble over it) and the "MISSION COMPLETE" banner shown over the screen on a win.
/// </summary>
internal static class LevelGuide
{
    /// <summary>Builds the red guide with its walk.</summary>
    public static BossRedController Build(Transform parent, LevelMap map, Dictionary<char, Transform> marks)
    {
        var points = LevelBuilder.Resolve(map.MarkList("red guide"), marks);
        var go = new GameObject("BossRed");
        go.transform.SetParent(parent, false);
        if (points.Count > 0) go.transform.LocalPosition = points[0].LocalPosition;
        go.Tag = "Boss";
        go.Layer = MatchLayers.BossLayer;
        var guide = go.AddComponent<BossRedController>();
        guide.listPosPatrol = points;
        guide.bossStats = new BossStats { BossType = BossType.Red, MoveSpeed = 2.5f, ChaseRange = 5f, AttackRange = 1.5f };
        guide.bossStatsEasy = guide.bossStats;
        guide.playerMask = 1 << MatchLayers.CharacterLayer;
        guide.wallLayerMask = (1 << MatchLayers.ObstacleLayer) | (1 << MatchLayers.DoorLayer);
        guide.checkRangePoint = MonsterTemplates.Point(go.transform, "CheckRange", new Vector2(0f, 0.6f));

        var look = new GameObject("Skeleton");
        look.transform.SetParent(go.transform, false);
        look.transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var renderer = look.AddComponent<SkeletonMeshRenderer>();
        renderer.SortingLayerName = "Characters";
        renderer.SortingOrder = 4;
        var ske = look.AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = RigLibrary.Get(RigLibrary.Boss(BossType.Red));
        ske.startingAnimation = "idle";
        var wrapper = look.AddComponent<CharacterAnimationController>();
        wrapper.characterSkeleton = ske;
        wrapper.meshSkeleton = renderer;
        guide.animator = wrapper;
        Walker(go, guide, look.transform);
        guide.attackController = go.AddComponent<BossAttackController>();

        var canvas = WorldSpaceCanvas.Create(go.transform, "Bubble Canvas", new Vector2(220, 200), new Vector3(0.9f, 2.6f, 0f));
        var bubble = UiBuilder.Panel(canvas.transform, "Bubble", Palette.Cream, new Vector2(200, 170), 60f);
        bubble.OutlineWidth = 8f;
        bubble.OutlineColor = Palette.Ink;
        var icon = UiBuilder.Image(bubble.transform, "Item", null, new Vector2(120, 120));
        icon.PreserveAspect = true;
        bubble.gameObject.SetActive(false);
        var chat = go.AddComponent<CharacterCanvasController>();
        chat.boxChatImage = bubble;
        chat.iconItemBoxChat = icon;
        guide.canvasController = chat;
        return guide;
    }

    // The guide walks its points on a path agent over a round body, like the hunters, with its own sound.
    private static void Walker(GameObject go, BossRedController guide, Transform facing)
    {
        RouteMonsterTemplates.Agent(go, guide, facing);
        var audio = go.AddComponent<CharacterAudioController>();
        audio.audioSource = go.AddComponent<Engine.Audio.AudioSource>();
        guide.audioControl = audio;
    }

    /// <summary>The orange monster's start on the floor: a glowing orange ring with a chevron pointing out.</summary>
    public static void StartMarker(Transform at)
    {
        var orange = new Engine.Rendering.Color(1f, 0.55f, 0.12f);
        LevelPaint.Piece(at, "OrangeStart", Vector2.Zero,
        [
            LevelPaint.Oval(0f, 0f, 2.4f, 1.1f, orange with { A = 0.25f }),
            LevelPaint.Ring(0f, 0f, 2.4f, 1.1f, orange, 0.12f),
            LevelPaint.Ring(0f, 0f, 1.5f, 0.68f, orange with { A = 0.7f }, 0.08f),
        ], "Background", 19);
    }

    /// <summary>Builds the banner shown on a win, hidden until then.</summary>
    public static GameObject Banner(Transform parent)
    {
        var canvas = UiBuilder.Canvas("MissionCompleted", 5);
        canvas.transform.SetParent(parent, false);
        var root = canvas.RectTransform!;
        var ribbon = LookKit.Ribbon(root, "Ribbon", "MISSION COMPLETE!", new Vector2(1100, 190), ButtonStyle.Gold);
        ribbon.Place(new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(1100, 190));
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }
}
