using Engine.Logging;
using Engine.Objects;
using Game.Match.Level;

namespace Game.UI;

// The race night's ranking: a row per crewmate, reordered as crewmates reach the rooms, with the
// player's row pinned below the list while it is off the podium.
public sealed partial class GamePlayMenu
{
    /// <summary>
    /// Builds the ranking: one row per crewmate of the level, from the last to the first (so the
    /// player, first in the list, starts last), ranked 1, 2, 3 … in that order; the player's row is
    /// also pinned; then the panel shows.
    /// </summary>
    public void LoadDataRanking()
    {
        foreach (var old in listRanking)
            if (old.IsAlive()) Destroy(old.gameObject);
        listRanking.Clear();
        var crewmates = LevelController.Instance?.listCharacter;
        if (rankSlot_prefab is null || contentRanking is null || crewmates is null)
        {
            Log.Warning("The race ranking has no row template, no row parent or no level; it stays empty.");
            return;
        }
        int rank = 1;
        for (int i = crewmates.Count - 1; i >= 0; i--)
        {
            var crewmate = crewmates[i];
            if (!crewmate.IsAlive()) continue;
            var row = Instantiate(rankSlot_prefab, contentRanking);
            row.gameObject.SetActive(true);
            row.InitData(crewmate.id_Player, rank, crewmate.namePlayer);
            listRanking.Add(row);
            if (crewmate.id_Player == 0 && rankPlayer is not null)
            {
                rankPlayer.InitData(crewmate.id_Player, rank, crewmate.namePlayer);
                rankPlayer.gameObject.SetActive(true);
            }
            rank++;
        }
        rankPanel?.SetActive(true);
    }

    /// <summary>
    /// A crewmate reached room <paramref name="indexRank"/> (1 to 4, 4 the finish): it takes the
    /// next place of that room and moves there; the rows after it move down one rank each. The
    /// pinned row follows the player's rank and hides while the player is on the podium.
    /// </summary>
    public void UpgradeRanking(int idValue, int indexRank)
    {
        if (indexRank < 1 || indexRank > dataRank.Count)
        {
            if (dataRank.Count > 0) Log.Warning($"The race has no room {indexRank}; the ranking stays as it is.");
            return;
        }
        var row = listRanking.Find(r => r.IsAlive() && r.id_player == idValue);
        if (row is null || contentRanking is null) return;
        int reached = ++dataRank[indexRank - 1];
        row.UpdateRank(reached);
        row.transform.SetSiblingIndex(reached - 1);
        if (idValue == 0 && rankPlayer is not null)
        {
            rankPlayer.UpdateRank(reached);
            if (reached <= 3) rankPlayer.gameObject.SetActive(false);
        }
        for (int i = reached; i < contentRanking.ChildCount; i++)
        {
            if (contentRanking.GetChild(i).GetComponent<RankSlot>() is not { } next) continue;
            next.UpdateRank(i + 1);
            if (next.id_player != 0 || rankPlayer is null) continue;
            rankPlayer.UpdateRank(i + 1);
            if (dataRank[indexRank - 1] > 2) rankPlayer.gameObject.SetActive(true);
        }
    }
}
