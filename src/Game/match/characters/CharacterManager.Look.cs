using Game.Foundation.Data;
using Game.Match.Look;

namespace Game.Match.Characters;

// What a crewmate wears: its body skin and the night's extras, composed at start-up.
public partial class CharacterManager
{
    /// <summary>
    /// Composes the body skin with the night's item, and the flashlight on the dark night (the
    /// alternative skeleton first when asked for); on a night outside 0 to 3 the template's skin
    /// stays. Then listens to the skeleton's events.
    /// </summary>
    protected void InitData(bool botHasSkin, bool IsDruvane)
    {
        string body = BodySkin(id_Player, id_Skin, botHasSkin);
        if (botHasSkin && IsDruvane && druvane is not null && ske_animation is not null && MixSkinManager.Exists)
            MixSkinManager.I!.SetSkeletonDataAsset(ske_animation, druvane, [body]);
        currentNight = GameData.Instance?.CurrentNight ?? 0;
        if (NightSkins(currentNight, body) is { } skins && ske_animation is not null && MixSkinManager.Exists)
            MixSkinManager.I!.SetSkinSkeleton(ske_animation, skins);
        SetAnimationStateEvent();
    }

    /// <summary>The body skin: "Char/B" for the player and bots wearing a player skin, else "Char/A", then the skin number.</summary>
    public static string BodySkin(int idPlayer, int idSkin, bool botHasSkin) =>
        (idPlayer == 0 || botHasSkin ? CharacterSkinPath.SkinCharacterPath : CharacterSkinPath.SkinCharacterBotPath)
        + idSkin.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The skins a crewmate wears on a night, or null on a night outside 0 to 3.</summary>
    public static string[]? NightSkins(int night, string body) => night switch
    {
        0 => [body, PathSkinPlayer.ItemMode1],
        1 => [body, PathSkinPlayer.ItemMode2],
        2 => [body, PathSkinPlayer.ItemMode3],
        3 => [body, PathSkinPlayer.ItemMode4, PathSkinPlayer.Flashlight],
        _ => null,
    };

    /// <summary>Listens to the skeleton's events through the animation wrapper.</summary>
    protected void SetAnimationStateEvent() => animationControl?.SetAnimationStateEvent(HandleAnimationStateEvent);
}
