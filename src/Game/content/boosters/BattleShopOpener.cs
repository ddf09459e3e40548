using Engine.Objects;
using Game.Foundation.UI;

namespace Game.Content.Boosters;

/// <summary>
/// Opens the battle booster shop when the battle scene starts, as the battle manager does; it
/// stands in the placeholder battle scene until the arena brings its own manager.
/// </summary>
public sealed class BattleShopOpener : Component
{
    /// <summary>Adds the opener to the scene.</summary>
    public static void Add() => new GameObject(nameof(BattleShopOpener)).AddComponent<BattleShopOpener>();

    /// <summary>Opens the shop without start-up arguments.</summary>
    protected override void Start() => CanvasManager.Push(GlobalUIInfo.SkillBattlePopup, null);
}
