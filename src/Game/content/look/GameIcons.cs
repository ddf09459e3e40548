/*
 * Ties icon names to icon drawings. The constants and name-building methods turn an id or enum
 * value into a store key, and All pairs keys with functions that return the shapes. RegisterAll
 * walks those pairs and gives the store a factory for each, and Get later asks the running world's
 * store for the sprite by key. RegisterAll must therefore have run on that store before Get can
 * find these icons. A key built from a value that All does not cover has no factory from here.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Data;
using Game.Foundation.Data;

namespace Game.Content.Look;

/// <summary>
/// The names of every icon of the game and their registration as sprites in the resource store;
/// the data tables name their icons through these, and screens load them with <see cref="Get"/>.
/// </summary>
public static class GameIcons
{
    public const string Coin = "Icon/Coin";
    public const string Diamond = "Icon/Diamond";
    public const string SkinItem = "Icon/Skin";
    public const string Gear = "Icon/Gear";
    public const string Close = "Icon/Close";
    public const string Lock = "Icon/Lock";
    public const string Ads = "Icon/Ads";
    public const string Star = "Icon/Star";
    public const string StarOff = "Icon/StarOff";
    public const string Plus = "Icon/Plus";
    public const string Check = "Icon/Check";
    public const string Warning = "Icon/Warning";
    public const string Jump = "Icon/Jump";
    public const string Slide = "Icon/Slide";
    public const string ActionHide = "Icon/Action/Hide";
    public const string ActionCabinet = "Icon/Action/Cabinet";
    public const string ActionAttack = "Icon/Action/Attack";
    public const string Cross = "Icon/Cross";
    public const string Medal = "Icon/Medal";
    public const string RankRowBot = "Icon/Rank/Bot";
    public const string RankRowPlayer = "Icon/Rank/Player";

    /// <summary>The items carried in the played nights, by night index.</summary>
    public static readonly string[] NightItems = ["Box", "Food", "Fuse", "Battery"];

    /// <summary>Roles that have their own speed-booster icon (the crewmate, then each monster).</summary>
    public const int SpeedRoles = 5;

    /// <summary>
    /// The enum member's own name becomes the key, so a member called Coin would give the same key
    /// as the Coin constant. All has no loop over this enum, so a kind finds an icon only if its
    /// name matches a key registered there.
    /// </summary>
    public static string Item(ItemResourceType kind) => "Icon/" + kind;
    public static string Skin(int id) => "Icon/Skin/B" + id;
    public static string Pet(int id) => "Icon/Pet/" + id;
    public static string Skill(SkillNameType skill) => "Icon/Skill/" + skill;
    /// <summary>
    /// The role is appended with no separator: BoostSpeed with role 2 gives Icon/Skill/BoostSpeed2.
    /// All registers such keys just for BoostSpeed and roles 1 to SpeedRoles.
    /// </summary>
    public static string Skill(SkillNameType skill, int role) => "Icon/Skill/" + skill + role;
    public static string SkillOff(SkillNameType skill) => "Icon/Skill/" + skill + "Off";
    /// <summary>
    /// Clamping keeps an out-of-range night usable: night -1 gives Icon/Key/Box, and night 4 gives
    /// the last item, Icon/Key/Battery.
    /// </summary>
    public static string NightItem(int night) => Key(NightItems[Math.Clamp(night, 0, NightItems.Length - 1)]);
    public static string Key(string item) => "Icon/Key/" + item;
    public static string KeyGlow(string item) => "Icon/Key/" + item + "Glow";
    public static string Waypoint(string item) => "Waypoint/" + item;
    public static string PlayerAvatar(int id) => "Avatar/B" + id;
    public static string BotAvatar(int id) => "Avatar/A" + id;

    /// <summary>The sprite of an icon name from the running world's store, or null (logged by the store).</summary>
    public static Sprite? Get(string name) => World.Current.Resources.Load<Sprite>(name);

    /// <summary>Registers every icon; each sprite is made on its first load.</summary>
    public static void RegisterAll(ResourceStore store)
    {
        // The call to parts() sits inside the lambda, so registration builds no shapes and costs
        // little more than the key and the closure.
        foreach (var (name, parts) in All()) store.RegisterAsset(name, () => Sprite.FromShapes(name, parts()));
    }

    /// <summary>Every icon name with the maker of its parts.</summary>
    public static IEnumerable<(string Name, Func<SpriteShape[]> Parts)> All()
    {
        yield return (Coin, IconArt.Coin);
        yield return (Diamond, IconArt.Diamond);
        yield return (SkinItem, () => CharacterArt.Crewmate(0));
        yield return (Gear, IconArt.Gear);
        yield return (Close, IconArt.Close);
        yield return (Lock, IconArt.Lock);
        yield return (Ads, IconArt.AdBadge);
        // Star has an optional colour parameter, so it cannot convert directly to a Func without
        // arguments and needs a lambda.
        yield return (Star, () => IconArt.Star());
        // Greys the lit star's own shapes, so an edit to IconArt.Star changes both states.
        yield return (StarOff, () => Shapes.Greyed(IconArt.Star()));
        yield return (Plus, IconArt.Plus);
        yield return (Check, IconArt.Check);
        yield return (Warning, IconArt.Warning);
        yield return (Jump, ModeIconArt.Jump);
        yield return (Slide, ModeIconArt.Slide);
        yield return (ActionHide, ActionArt.Hide);
        yield return (ActionCabinet, ActionArt.Cabinet);
        yield return (ActionAttack, ActionArt.Attack);
        yield return (Cross, IconArt.Cross);
        yield return (Medal, IconArt.Medal);
        yield return (RankRowBot, () => IconArt.RankRow(Palette.Night));
        yield return (RankRowPlayer, () => IconArt.RankRow(Palette.Darker(Palette.Green, 0.45f)));
        // Avatars wear the suit colour of the crewmate rig's skin, so a face matches its crewmate.
        foreach (int id in ContentIds.PlayerSkinIds)
        {
            int skin = id;
            yield return (Skin(skin), () => CharacterArt.Crewmate(skin));
            yield return (PlayerAvatar(skin), () => CharacterArt.Avatar(Rigs.Palette.PlayerColor(skin), Palette.Lighter(Palette.Sky, 0.45f)));
        }
        foreach (int id in ContentIds.NightBotSkinIds)
        {
            int skin = id;
            // Bot ids get an avatar key here but no Skin key; that exists only for ids also in
            // PlayerSkinIds.
            yield return (BotAvatar(skin), () => CharacterArt.Avatar(Rigs.Palette.BotColor(skin), Palette.Lighter(Palette.Orange, 0.5f)));
        }
        foreach (int id in ContentIds.PetIds)
        {
            int pet = id;
            yield return (Pet(pet), () => CharacterArt.Pet(pet));
        }
        foreach (var s in Enum.GetValues<SkillNameType>())
        {
            // None is left out, so Skill(None) and SkillOff(None) build keys that have no sprite
            // registered here.
            if (s == SkillNameType.None) continue;
            var skill = s;
            yield return (Skill(skill), () => BoosterArt.Skill(skill));
            yield return (SkillOff(skill), () => Shapes.Greyed(BoosterArt.Skill(skill)));
        }
        for (int role = 1; role <= SpeedRoles; role++)
        {
            // The copy is required: a for loop has one variable for all its passes, and the lambda
            // runs later, when role has reached 6. Capturing role itself would draw role 6 for
            // each key instead of 1 to 5.
            int r = role;
            yield return (Skill(SkillNameType.BoostSpeed, r), () => BoosterArt.Skill(SkillNameType.BoostSpeed, r));
        }
        foreach (var item in NightItems)
        {
            yield return (Key(item), () => BoosterArt.NightItem(item, false));
            yield return (KeyGlow(item), () => BoosterArt.NightItem(item, true));
            yield return (Waypoint(item), () => BoosterArt.Waypoint(item));
        }
    }
}
