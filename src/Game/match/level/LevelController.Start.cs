using System.Collections;
using Engine.Routines;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match.Characters;

namespace Game.Match.Level;

public sealed partial class LevelController
{
    /// <summary>Seconds the tutorial's burst stays on the target.</summary>
    public const float TutorialBurstSeconds = 5f;

    /// <summary>The end of the waiting room: monsters, items, doors open, bots set off.</summary>
    public void StartLevel()
    {
        LoadBoss();
        if (Night != 6)
        {
            LoadKeyLevel();
            OpenDoorWaitingRoom();
        }
        foreach (var crewmate in listCharacter)
            if (crewmate is CharAI bot) bot.ChangeStateMoveAI();
    }

    private void LoadBoss()
    {
        int night = Night;
        if (night != 6) InstanceBoss(night);
    }

    /// <summary>Spawns one item on each chosen place, numbered in spawn order.</summary>
    public void LoadKeyLevel()
    {
        for (int index = 0; index < lstPosKey.Count; index++)
        {
            var copy = MatchPool.Take(NamePrefabPool.KeyLevel, key_point);
            if (copy?.GetComponent<KeyLevel>() is not { } key) return;
            lstKey.Add(key);
            key.Init(index, 0);
            copy.transform.Position = lstPosKey[index];
        }
    }

    private void OpenDoorWaitingRoom()
    {
        foreach (var door in doorWaitingRoom) door.OpenDoor();
        if (AudioManager.Exists) AudioManager.I!.Shot("DoorOpen");
    }

    // The very first night shows the target's slots, bursts, then has the red guide speak; other nights only the guide's opening line.
    private void ShowTutorialStart()
    {
        int night = Night;
        if (GameController.IsVeryFirstNight(night, GameData.Instance?.GetNightGamePlayData(ModeGameType.Night1))) StartCoroutine(nameof(DelayShowTutorial));
        else if (night != 6) bossRedController?.ShowBoxChatStart();
    }

    private IEnumerator DelayShowTutorial()
    {
        targetkeylevel?.ShowAllSpriteTutorial();
        yield return new WaitForSeconds(TutorialBurstSeconds);
        if (targetkeylevel is { } target)
        {
            var burst = MatchPool.Take(NamePrefabPool.MysticExplosionVFX, target.transform.Position, null);
            if (burst is not null) MatchPool.Release(burst, TutorialBurstSeconds);
            target.HideTutorial();
        }
        yield return GameData.DelayFor3s;
        bool race = Night == 6;
        if (!race) bossRedController?.ShowBoxChat(true);
        yield return new WaitForSeconds(5f);
        if (!race) bossRedController?.ShowBoxChat(false);
    }
}
