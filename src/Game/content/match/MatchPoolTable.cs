using Engine.Core;
using Game.Foundation.Pool;

namespace Game.Content.Match;

/// <summary>
/// The pool table of the night match on the kept managers: the crewmates (the lobby's bots too) with the bots' target
/// nodes, the monsters (the roaming hunters, the line, trap and skin-taking monsters with the
/// line's segments, the steered monsters), the items, the night's effects and its floating rewards
/// and texts, and the pets, with the copies made in advance.
/// </summary>
public static class MatchPoolTable
{
    /// <summary>The table's entries, from the templates in the running world's store.</summary>
    public static PoolingInfo[] Entries()
    {
        var entries = new List<PoolingInfo>
        {
            Entry(NamePrefabPool.Character_Control, CrewmateTemplates.PlayerPath, 1),
            Entry(NamePrefabPool.Character_AI, CrewmateTemplates.BotPath, 10),
            Entry(NamePrefabPool.Pet, PetTemplates.Path, 5),
            Entry(NamePrefabPool.TargetAI_player, CrewmateTemplates.BotTargetPath, 10),
            Entry(NamePrefabPool.KeyLevel, ItemTemplates.KeyPath, 20),
            Entry(NamePrefabPool.CharacterAIWaitingRoom, Lobby.LobbyTemplates.BotPath, 9),
        };
        foreach (var (kind, path) in MonsterTemplates.Kinds) entries.Add(Entry(kind, path, 0));
        foreach (var (kind, path) in RouteMonsterTemplates.Kinds) entries.Add(Entry(kind, path, 0));
        foreach (var (kind, path) in SteeredMonsterTemplates.Kinds) entries.Add(Entry(kind, path, 0));
        foreach (var (kind, path) in EffectTemplates.Kinds) entries.Add(Entry(kind, path, kind == NamePrefabPool.FireworkCluster ? 2 : 1));
        foreach (var (kind, path) in FloatingTemplates.Kinds) entries.Add(Entry(kind, path, 2));
        return entries.ToArray();
    }

    /// <summary>One entry of a pool table: a kind, its template from the running world's store, and the copies made in advance.</summary>
    public static PoolingInfo Entry(NamePrefabPool kind, string path, int count)
    {
        var info = new PoolingInfo { name = kind.ToString(), namePrefab = kind, countStartSpawn = count };
        if (World.Current.Resources.Load(path) is { } template) info.listPrefabs.Add(template);
        return info;
    }
}
