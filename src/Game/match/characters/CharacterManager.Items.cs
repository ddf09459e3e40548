using Engine.Physics;
using Game.Foundation.Events;
using Game.Match.Level;
using Game.UI;

namespace Game.Match.Characters;

// The items a crewmate picks up, the level's list of items free for the bots, and the race
// night's marks.
public partial class CharacterManager
{
    /// <summary>
    /// Picks up an item it touches (tag "KeyLevel") while it has room and is alive: the item hides
    /// and loses its tag, the free-item list is rebuilt, the clip follows, the item's id is kept and
    /// the display told. <paramref name="picked"/> runs right after the item is hidden, before the
    /// clip and the post; answers whether it picked one up.
    /// </summary>
    protected bool PickUpKey(Collider2D other, Action? picked = null)
    {
        if (!other.CompareTag("KeyLevel") || currentBox >= totalBox || isDead) return false;
        if (other.GetComponentInParent<KeyLevel>() is not { } key) return false;
        currentBox += 1;
        key.gameObject.Tag = "Untagged";
        key.gameObject.SetActive(false);
        picked?.Invoke();
        RebuildFreeItems();
        isCarry = true;
        SetAnimation();
        collectedKeyIDs.Add(key.idIcon);
        this.PostEvent(EventID.PrivateCollectObject, [new List<int> { id_Player, collectedKeyIDs.Count }]);
        return true;
    }

    /// <summary>Rebuilds the level's list of items free for the bots from its active items, in their order.</summary>
    protected static void RebuildFreeItems()
    {
        var level = LevelController.Instance;
        if (level is null) return;
        level.lstCurrentKeyAIMove.Clear();
        foreach (var key in level.lstKey)
            if (key.gameObject.ActiveInHierarchy) level.lstCurrentKeyAIMove.Add(key);
    }

    // The race night's marks: the finish wins the race, a room number is progress.
    private void ReachRaceMark(Collider2D other)
    {
        var mark = other.gameObject;
        if (mark.Name == "finish")
        {
            Win();
            currentRoomTarget = 4;
            if (GamePlayMenu.IsInstanceValid) GamePlayMenu.I.UpgradeRanking(id_Player, 4);
            if (id_Player != 0) return;
            if (mark.transform.ChildCount > 0) mark.transform.GetChild(0).gameObject.SetActive(true);
            Controller?.CheckWin(1, true, true);
            return;
        }
        if (!int.TryParse(mark.Name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int room) || room <= currentRoomTarget) return;
        currentRoomTarget = room;
        if (GamePlayMenu.IsInstanceValid) GamePlayMenu.I.UpgradeRanking(id_Player, room);
    }
}
