using Engine.Core;
using Engine.Logging;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Services.Analytics;

namespace Game.Match;

public sealed partial class GameController
{
    /// <summary>Adds a booster for this match (duplicates kept), reports it and tells the player's character.</summary>
    public void CheckSkillAdded(SkillNameType skill)
    {
        listSkillAdded.Add(skill);
        if (skill == SkillNameType.MoreTime) SetMoreTimeCountdown();
        TrackingManager.Instance?.TrackEvent("Get_Normal_Booster_" + skill);
        this.PostEvent(EventID.UpdateSkill);
    }

    private void SetMoreTimeCountdown()
    {
        timeGamePlay += BoosterRemote.MoreTimeBooster;
        currentTimeCountdown = timeGamePlay;
    }

    /// <summary>
    /// Draws the bots' identities: 9 in the crewmate role, 10 in a monster role. Names come from the
    /// remote list without empty or repeated entries, each used once; when the list runs out the rest
    /// get generated names. Skin ids are the bot indices; half the bots wear a player skin.
    /// </summary>
    public void GetCharacterStart()
    {
        listNamePlayer.Clear();
        listIdSkinBot.Clear();
        listBotHasSkin.Clear();
        int count = typeCharacter == TypeCharacter.Crewlet ? GameData.CharacterInGame : GameData.CharacterInGame + 1;
        var names = BotNames.Usable();
        if (names.Count < count)
            Log.Warning($"The bot name list holds {names.Count} usable names for {count} bots; the others get generated names.");
        for (int i = 0; i < count; i++)
        {
            listNamePlayer.Add(BotNames.Next(names, i, listNamePlayer));
            listIdSkinBot.Add(i);
            listBotHasSkin.Add(Rng.Value < 0.5f);
        }
    }
}
