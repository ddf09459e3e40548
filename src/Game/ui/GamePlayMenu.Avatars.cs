using System.Globalization;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Audio;
using Game.Match.Characters;

namespace Game.UI;

// The avatar strip: one slot per crewmate, crossed when caught, with the count it carries.
public sealed partial class GamePlayMenu
{
    /// <summary>Sound of a crewmate's avatar being crossed out.</summary>
    public const string RemoveSound = "Remove";

    /// <summary>Builds the avatar strip again: one slot per crewmate, in the list's order, alive.</summary>
    public void SpawnAvatarSlot(List<CharacterManager> list)
    {
        foreach (var old in listAvatarSlot)
            if (old.IsAlive()) Destroy(old.gameObject);
        listAvatarSlot.Clear();
        if (avatarSlotPrefab is null || parrentSpawnCharacter is null)
        {
            Log.Warning("The night's display has no avatar slot template or parent; the avatar strip stays empty.");
            return;
        }
        foreach (var crewmate in list)
        {
            if (!crewmate.IsAlive()) continue;
            var copy = Instantiate(avatarSlotPrefab, parrentSpawnCharacter);
            copy.SetActive(true);
            var slot = copy.GetComponent<AvatarSlotController>();
            if (slot is null) continue;
            slot.Init(crewmate.id_Player, crewmate.id_Skin);
            slot.SetupComponent(true);
            listAvatarSlot.Add(slot);
        }
    }

    /// <summary>The first slot of a crewmate's id, or null.</summary>
    public AvatarSlotController? AvatarOf(int idChar)
    {
        foreach (var slot in listAvatarSlot)
            if (slot.IsAlive() && slot.idChar == idChar) return slot;
        return null;
    }

    private void OnPlayerDead(object[]? args)
    {
        if (!TryId(args, out int id) || AvatarOf(id) is not { } slot) return;
        slot.SetupComponent(false);
        if (AudioManager.Exists) AudioManager.I!.Shot(RemoveSound);
    }

    private void OnPlayerRevive(object[]? args)
    {
        if (TryId(args, out int id)) AvatarOf(id)?.SetupComponent(true);
    }

    // The argument is a list of two numbers: the crewmate's id and how many items it carries.
    private void OnPrivateCollect(object[]? args)
    {
        if (args is not [List<int> { Count: >= 2 } pair, ..]) return;
        AvatarOf(pair[0])?.SetItemValueCollectText(pair[1].ToString(CultureInfo.InvariantCulture));
    }

    private static bool TryId(object[]? args, out int id)
    {
        id = 0;
        if (args is not [int value, ..]) return false;
        id = value;
        return true;
    }
}
