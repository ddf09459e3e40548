using Engine.Objects;
using Engine.Skeletons;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Match.Look;

namespace Game.Match.Lobby;

/// <summary>
/// The player's crewmate in the lobby: it wears the selected skin and the player's name in green,
/// follows renames and skin changes while it lives, and plays its footsteps.
/// </summary>
public sealed class CharacterWatingRoomController : CharacterWatingRoomBase
{
    private readonly Action<Component, object[]?> _onPlayerInfo;
    private readonly Action<Component, object[]?> _onShopSkin;

    /// <summary>Makes the character with its two listeners.</summary>
    public CharacterWatingRoomController()
    {
        _onPlayerInfo = (_, _) => SetNameCharacter(GameData.Instance?.PlayerName ?? "");
        _onShopSkin = (_, _) => UpdateSkin(GameData.Instance?.SkinSelectedID ?? 0);
    }

    /// <inheritdoc />
    public override void SetupStart()
    {
        base.SetupStart();
        this.RegisterListener(EventID.UpdatePlayerInfo, _onPlayerInfo);
        this.RegisterListener(EventID.UpdateShopSkin, _onShopSkin);
        UpdateSkin(GameData.Instance?.SkinSelectedID ?? 0);
        SetNameCharacter(GameData.Instance?.PlayerName ?? "");
        SetNameColor(0, 255, 0, 255);
    }

    /// <inheritdoc />
    public override void SetSkin() => animationControl?.SetSkin([CharacterSkinPath.SkinCharacterPath + skinId]);

    /// <inheritdoc />
    public override void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (e.Name == "footstep") CharacterFootStep();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        this.RemoveListener(EventID.UpdatePlayerInfo, _onPlayerInfo);
        this.RemoveListener(EventID.UpdateShopSkin, _onShopSkin);
    }
}
