using System.Numerics;
using Game.Match.Characters;

namespace Game.Match.Monsters;

/// <summary>The blue monster of the role <c>Cyravok</c> (pool kind "BossBlue_Control"): the steered monster as it stands.</summary>
public class BossBluePlayerControl : BossPlayerControl { }

/// <summary>The Murlow monster of the role <c>MurlowMonster</c> (pool kind "BossDruvane_Control"): the same as the blue one.</summary>
public class BossMurlowPlayerController : BossPlayerControl { }

/// <summary>
/// The green monster of the role <c>GreenMonster</c> (pool kind "BossGreen_Control"): it faces by
/// its skeleton alone (factor 0.5), takes its victim's skin before the victim dies, and keeps
/// facing the frozen input after a win.
/// </summary>
public class BossGreenPlayerControl : BossPlayerControl
{
    [NonSerialized] private readonly string[] _skin = new string[1];

    /// <inheritdoc />
    protected override float FacingFactor => 0.5f;

    /// <inheritdoc />
    protected override bool FacesAfterWin => true;

    /// <summary>A crewmate's skin name on the green rig: "A" + skin id for a bot, the bare id for the player.</summary>
    public string GetCharacterName(int id, int idSkin) => BossHuelingGreenController.CharacterName(id, idSkin);

    /// <summary>Puts on one skin of the green rig.</summary>
    public void SetSkin(string skinName) => BossHuelingGreenController.SetGreenSkin(animator, _skin, skinName);

    /// <inheritdoc />
    protected override void BeforeCatch(CharacterManager victim) => SetSkin(GetCharacterName(victim.id_Player, victim.id_Skin));

    /// <inheritdoc />
    protected override void ApplyFacing(float x, float y)
    {
        if (animator?.characterSkeleton is { } ske) ske.transform.LocalScale = new Vector3(x, y, 1f);
    }

    /// <inheritdoc />
    protected override float CurrentFacing => animator?.characterSkeleton?.transform.LocalScale.X ?? 0f;
}

/// <summary>
/// The orange monster of the role <c>OrangeMonster</c> (pool kind "BossOrange_Control"): facing
/// factor 1; its catch counts as the move starts, and it turns to its victim; it keeps facing the
/// frozen input after a win.
/// </summary>
public class BossOrangePlayerControl : BossPlayerControl
{
    /// <inheritdoc />
    protected override float FacingFactor => 1f;

    /// <inheritdoc />
    protected override bool FacesAfterWin => true;

    /// <inheritdoc />
    protected override bool CountsAtStart => true;

    /// <summary>Turns to the victim: the facing factor when the victim lies the way it faces, else its opposite (level with it counts as behind).</summary>
    protected override void BeforeCatch(CharacterManager victim)
    {
        float scale = CurrentFacing;
        float vx = victim.transform.Position.X, x = transform.Position.X;
        bool ahead = (scale > 0f && vx > x) || (scale < 0f && vx < x);
        ApplyFacing(ahead ? dir_face.X : -dir_face.X, dir_face.Y);
    }
}
