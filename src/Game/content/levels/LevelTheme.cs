/*
 * Holds the looks a level can have, as fixed sets of floor patterns and colours. The table All is
 * filled once, through the Theme helper, and keyed by name without regard to case. A map's 'theme'
 * value is looked up there: LevelRules.Values reports an unknown name, while LevelTemplates and
 * LevelValidator fall back to "warehouse", so that entry must stay.
 */
using Engine.Rendering;
using Game.Content.Rigs;

namespace Game.Content.Levels;

/// <summary>How a floor is patterned.</summary>
public enum FloorPattern
{
    Concrete,
    /// <summary>
    /// Serves as a main floor (kitchen) and as a waiting room floor (warehouse, factory).
    /// </summary>
    Checker,
    Planks,
    Tiles,
    Carpet,
    Soil,
}

/// <summary>
/// The look of a place: its floors (the waiting room has its own), its walls with their lit top
/// edge and darker front, its lamps' light and the colours its props and lockers are painted in.
/// </summary>
public sealed record LevelTheme
{
    /// <summary>
    /// The key in All. Two themes whose names differ only in case would make ToDictionary throw
    /// while the class initialises.
    /// </summary>
    public required string Name { get; init; }
    public required FloorPattern Pattern { get; init; }
    public required Color Floor { get; init; }
    /// <summary>
    /// May be close to Floor (#535C6D beside #5C6678 in the warehouse) or far from it (#9C5E5E
    /// beside #D8D2C4 in the kitchen).
    /// </summary>
    public required Color FloorAlt { get; init; }
    /// <summary>
    /// May equal Pattern: the hospital has Tiles for both, so only the colours set its waiting room
    /// apart.
    /// </summary>
    public required FloorPattern WaitingPattern { get; init; }
    public required Color Waiting { get; init; }
    public required Color WaitingAlt { get; init; }
    /// <summary>
    /// LevelWalls also darkens this colour for the wall's outline and lower line, so changing it
    /// changes those too.
    /// </summary>
    public required Color Wall { get; init; }
    public required Color WallEdge { get; init; }
    /// <summary>
    /// Drawn below a wall only where the cell underneath is not wall; a darkened shade of it closes
    /// the front's lower edge.
    /// </summary>
    public required Color WallFront { get; init; }
    public required Color Lamp { get; init; }
    public required Color Locker { get; init; }
    public required Color Door { get; init; }
    public required Color Prop { get; init; }
    public required Color PropAlt { get; init; }
    /// <summary>
    /// May repeat another colour: the kitchen and the factory each use their Door colour here.
    /// </summary>
    public required Color Accent { get; init; }

    /// <summary>The themes a map can name.</summary>
    public static readonly IReadOnlyDictionary<string, LevelTheme> All = new[]
    {
        Theme("warehouse", FloorPattern.Concrete, "#5C6678", "#535C6D", FloorPattern.Checker, "#6E6A5A", "#645F50",
            "#7C8AA6", "#C8D4EE", "#4A5470", "#FFC46B", "#4F7FD0", "#F2B233", "#B98A52", "#8E6A3E", "#F2C230"),
        Theme("kitchen", FloorPattern.Checker, "#D8D2C4", "#9C5E5E", FloorPattern.Tiles, "#C9B48E", "#B8A27A",
            "#E8DCC0", "#FFF7E4", "#A89772", "#FFE3A8", "#5FA8A0", "#E2664F", "#E9EEF2", "#B8C4CE", "#E2664F"),
        Theme("school", FloorPattern.Planks, "#C99A5E", "#B5874E", FloorPattern.Carpet, "#4F7CB8", "#466FA6",
            "#8FC79A", "#D4F2D8", "#5E9468", "#F4F8FF", "#E0813A", "#3F7FC2", "#D9A86A", "#6B8C4A", "#3FB37A"),
        Theme("hospital", FloorPattern.Tiles, "#B9DDD8", "#A5CEC8", FloorPattern.Tiles, "#D8E6F2", "#C4D6E6",
            "#EEF4F7", "#FFFFFF", "#9FB4C0", "#CFF3FF", "#7FB6D6", "#44B3A8", "#F4F7FA", "#7FC4E0", "#E85A6A"),
        Theme("library", FloorPattern.Planks, "#7A4E34", "#6B432C", FloorPattern.Carpet, "#7D2F3E", "#6E2836",
            "#8E4A52", "#C98A8E", "#5C2C34", "#FFD27A", "#B07A3E", "#8A5A2E", "#8A5A36", "#C9463D", "#F0C040"),
        Theme("office", FloorPattern.Carpet, "#5E6E88", "#56657E", FloorPattern.Tiles, "#B8B4A8", "#A8A498",
            "#D8CDB8", "#F6EEDC", "#A0957E", "#EAF2FF", "#6F8FB8", "#4F6FA8", "#C8B898", "#6E7E96", "#F28C38"),
        Theme("greenhouse", FloorPattern.Soil, "#6B5238", "#5E4830", FloorPattern.Planks, "#A07A4E", "#926E44",
            "#9FD8D0", "#E4FFFA", "#5E9C94", "#D8FFB8", "#5FA05A", "#6FBF5A", "#A8743E", "#4FA64A", "#F2D13A"),
        Theme("factory", FloorPattern.Concrete, "#4E5258", "#464A50", FloorPattern.Checker, "#5A5E46", "#50543E",
            "#A4584A", "#E89A84", "#6E342C", "#FFAE5C", "#7A8896", "#F0A030", "#8C96A4", "#5A6470", "#F0A030"),
        Theme("museum", FloorPattern.Tiles, "#CFC6D8", "#BDB3C8", FloorPattern.Carpet, "#8A2E4A", "#7C2842",
            "#8C7EA6", "#D8CCF0", "#5C5078", "#FFF0C8", "#A48A6A", "#C9A24A", "#E8E0D0", "#A89CC0", "#E8C060"),
        Theme("hotel", FloorPattern.Carpet, "#8E3A48", "#7E3240", FloorPattern.Tiles, "#D8C8A8", "#C8B898",
            "#3E7C7A", "#9AD6D0", "#24504E", "#FFD89A", "#C9A24A", "#D8B04A", "#E8D8C0", "#5E3A6E", "#F2C860"),
    }.ToDictionary(t => t.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Turns one row of the table into a theme. The colours are plain strings told apart by
    /// position alone, so two swapped ones still compile and only show on screen. The properties
    /// are required, so a new one stops this from compiling until it is set here.
    /// </summary>
    private static LevelTheme Theme(string name, FloorPattern pattern, string floor, string floorAlt, FloorPattern waitingPattern,
        string waiting, string waitingAlt, string wall, string wallEdge, string wallFront, string lamp, string locker, string door,
        string prop, string propAlt, string accent) => new()
    {
        Name = name,
        Pattern = pattern,
        Floor = Art.Hex(floor),
        FloorAlt = Art.Hex(floorAlt),
        WaitingPattern = waitingPattern,
        Waiting = Art.Hex(waiting),
        WaitingAlt = Art.Hex(waitingAlt),
        Wall = Art.Hex(wall),
        WallEdge = Art.Hex(wallEdge),
        WallFront = Art.Hex(wallFront),
        Lamp = Art.Hex(lamp),
        Locker = Art.Hex(locker),
        Door = Art.Hex(door),
        Prop = Art.Hex(prop),
        PropAlt = Art.Hex(propAlt),
        Accent = Art.Hex(accent),
    };
}
