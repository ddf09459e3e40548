using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Engine.UI.WorldSpace;
using Game.Content.Look;
using Game.Modes.Battle;
using static Game.Content.Levels.LevelPaint;
using Color = Engine.Rendering.Color;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Battle;

/// <summary>
/// The pickups a dead fighter drops, one pool template each: the bean (a roast drumstick that makes
/// its taker grow) and the coin (gold, with a fake shadow and its value over it once collected).
/// Each is a kinematic body with a trigger on the pickup layer, drawn on the floor above its tiles.
/// The run level lays a few coins too.
/// </summary>
public static class BattlePickups
{
    public const string BeanPath = "Battle/BeanIngamePrefab";
    public const string CoinPath = "Battle/CoinIngamePrefab";

    /// <summary>Registers both templates.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(BeanPath, Bean);
        store.RegisterTemplate(CoinPath, Coin);
    }

    private static (Rigidbody2D, CircleCollider2D) Body(GameObject root, float radius)
    {
        root.Layer = BattleLayers.PickupLayer;
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        return (body, trigger);
    }

    private static void Bean(GameObject root)
    {
        root.Name = "BeanIngamePrefab";
        var (body, _) = Body(root, 0.45f);
        var meat = new Color(0.78f, 0.42f, 0.2f);
        var sprite = Piece(root.transform, "Sprite", Vector2.Zero,
        [
            Oval(0f, -0.28f, 0.8f, 0.22f, new Color(0f, 0f, 0f, 0.25f)),
            Box(0.26f, 0.02f, 0.42f, 0.14f, Ink, 0.07f), Box(0.26f, 0.02f, 0.36f, 0.09f, new Color(0.98f, 0.95f, 0.86f), 0.04f),
            Oval(0.48f, 0.07f, 0.2f, 0.2f, Ink), Oval(0.48f, -0.03f, 0.2f, 0.2f, Ink),
            Oval(0.48f, 0.07f, 0.15f, 0.15f, new Color(0.98f, 0.95f, 0.86f)), Oval(0.48f, -0.03f, 0.15f, 0.15f, new Color(0.98f, 0.95f, 0.86f)),
            Oval(-0.12f, 0f, 0.66f, 0.54f, Ink), Oval(-0.12f, 0f, 0.58f, 0.46f, meat),
            Oval(-0.2f, 0.08f, 0.26f, 0.14f, Light(meat, 0.45f)),
        ], "Background", 60);
        var bean = root.AddComponent<BeanItemBattleController>();
        bean.myBody = body;
        bean.spriteRender = sprite;
        root.SetActive(false);
    }

    private static void Coin(GameObject root)
    {
        root.Name = "CoinIngamePrefab";
        var (_, trigger) = Body(root, 0.4f);
        var shadow = Piece(root.transform, "Shadow", new Vector2(0f, -0.32f), [Oval(0f, 0f, 0.6f, 0.18f, new Color(0f, 0f, 0f, 0.28f))], "Background", 59);
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromShapes("BattleCoin", IconArt.Coin());
        sprite.Size = new Vector2(0.6f);
        sprite.SortingLayerName = "Background";
        sprite.SortingOrder = 61;
        var canvas = WorldSpaceCanvas.Create(root.transform, "Value", new Vector2(200, 60), new Vector3(0f, 0.6f, 0f));
        var value = LookKit.Label(canvas.transform, "ValueText", "+10", 40f, Palette.GoldLight, TextAnchor.MiddleCenter, null, 4f);
        value.gameObject.SetActive(false);
        var coin = root.AddComponent<CoinIngameController>();
        coin.spriteRender = sprite;
        coin.shadowFakeObj = shadow.gameObject;
        coin.myCollider = trigger;
        coin.valueText = value;
        root.SetActive(false);
    }
}
