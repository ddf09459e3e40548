using Engine.Objects;
using Engine.UI;
using Game.Match.Monsters;
using Game.UI;

namespace Game.Match.Controls;

/// <summary>
/// An on-screen action button of the night, on the stick's base so that it takes the press at once;
/// it never moves. A press, while the match controller exists: HIDE drops the player's crewmate
/// into its box (when it and its shadow exist) or sends the player's monster to attack; CABINET
/// steps the crewmate into or out of its locker; BOOSTER asks the display for the in-level booster.
/// </summary>
public sealed class ControlButtonPlayer : Joystick
{
    /// <summary>What an action button does.</summary>
    public enum TYPE_BUTTONCONTROL
    {
        HIDE = 0,
        CABINET = 1,
        BOOSTER = 2,
    }

    /// <summary>This button's action.</summary>
    public TYPE_BUTTONCONTROL type_buttoncontrol;

    /// <summary>A drag does nothing.</summary>
    public override void OnDrag(PointerEventData eventData) { }

    /// <summary>The press: the button's action.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        var controller = GameController.Exists ? GameController.I : null;
        if (controller is null) return;
        switch (type_buttoncontrol)
        {
            case TYPE_BUTTONCONTROL.HIDE:
                if (controller.typeCharacter == TypeCharacter.Crewlet)
                {
                    if (controller._charControl is { } crewmate && crewmate.shadow.IsAlive()) crewmate.HideInBox();
                }
                else if (IsMonsterRole(controller.typeCharacter) && controller._bossControl is { } monster)
                {
                    monster.ChangeState(BossState.Attack);
                }
                break;
            case TYPE_BUTTONCONTROL.CABINET:
                controller._charControl?.CabinetHide();
                break;
            case TYPE_BUTTONCONTROL.BOOSTER:
                GamePlayMenu.I.BoosterIngameBtnClick();
                break;
        }
    }

    /// <summary>Letting go does nothing.</summary>
    public override void OnPointerUp(PointerEventData eventData) { }

    private static bool IsMonsterRole(TypeCharacter role) =>
        role is TypeCharacter.Cyravok or TypeCharacter.GreenMonster or TypeCharacter.OrangeMonster or TypeCharacter.MurlowMonster;
}
