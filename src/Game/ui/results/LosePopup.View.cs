using System.Globalization;
using Engine.Skeletons;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Match;
using Game.Match.Level;
using Game.Match.Look;
using Game.Modes.Battle;
using Game.Modes.Run;

namespace Game.UI.Results;

// The lose view: what the mode shows, the loss's statistics and events, and the diamonds collected.
public partial class LosePopup
{
    /// <summary>The lose view of the mode: its picture, the loss counted and reported, then LoseNoRevive.</summary>
    protected virtual void ShowLoseView()
    {
        var match = ShowLosePicture("NIGHT OVER");
        string n = ModeNumber();
        ResultServices.Track("F_Lose_Mode_" + n);
        UpdateRecord(_ => true, r => r.CountLoseNights += 1, "");
        if (match is not null)
        {
            if (match.typeCharacter == TypeCharacter.Crewlet) ShowFearBoss();
            else ShowReplayButton();
            TrackTimePlayed(match.GetTimePlayGame());
            CreditDiamonds(match.DiamondCollect);
        }
        else if (ResultServices.Live<BattleModeManager>() is { } battle)
        {
            contentObj?.SetActive(true);
            fearBossSkeleton?.gameObject.SetActive(false);
            ShowReplayButton();
            CanvasManager.PopAllLayer(eUILayer.Menu);
            TrackTimePlayed(battle.GetTimePlayGame());
        }
        else if (ResultServices.Live<RunModeGameManager>() is { } run)
        {
            ShowFearBoss();
            TrackTimePlayed(run.timePlayGame);
            CreditDiamonds(run.DiamondCollect);
        }
        this.PostEvent(EventID.LoseNoRevive);
    }

    /// <summary>The lose view's picture and title (the crewmate's items or the player's monster falling), the loss counted; answers the night controller, if any.</summary>
    protected GameController? ShowLosePicture(string title)
    {
        var match = ResultServices.Live<GameController>();
        if (match is not null)
        {
            if (match.typeCharacter == TypeCharacter.Crewlet) SetItemCollect(match);
            else ShowBossLose();
        }
        SetTitle(loseSprite, title);
        waitTimeReviveText?.gameObject.SetActive(false);
        countdownObj?.SetActive(false);
        GameController.losedCount += 1;
        return match;
    }

    /// <summary>The crewmate's items: the night's icon and "delivered/target", one short of the target when the target was met.</summary>
    protected void SetItemCollect(GameController match)
    {
        itemCollect?.SetActive(true);
        int night = match.currentNight;
        var icons = GameData.Instance?.assetRef?.iconDisplaywaypoint;
        if (spriteCollect is not null && icons is not null && night >= 0 && night < icons.Length)
            spriteCollect.Sprite = Engine.Core.World.Current.Resources.Load<Engine.Rendering.Sprite>(icons[night]);
        int target = night >= 0 && night < GameData.NightTargetObjects.Length ? GameData.NightTargetObjects[night] : 0;
        int delivered = match.currentCollectObject == target ? match.currentCollectObject - 1 : match.currentCollectObject;
        if (txtItemCollect is not null) txtItemCollect.Value = delivered.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The player's monster falls: "lose" once, then "lose_loop".</summary>
    protected void ShowBossLose()
    {
        if (bossSke is null) return;
        bossSke.gameObject.SetActive(true);
        if (ResultServices.Live<MixSkinManager>() is not { } mix) return;
        mix.SetAnimation(bossSke, "lose", false, 1f, () => mix.SetAnimation(bossSke, "lose_loop", true, 1f));
    }

    /// <summary>The killer's scare over the whole popup, with its sound; the content and the home button come back when it ends.</summary>
    protected void ShowFearBoss()
    {
        contentObj?.SetActive(false);
        var killer = ResultServices.Live<GameController>()?.bossPlayerDieType ?? BossType.Red;
        if (ResultServices.Live<RunModeGameManager>() is { } run) killer = run.bossPlayerDieType;
        switch (killer)
        {
            case BossType.Green: ResultServices.Sound("BossGreenFear"); break;
            case BossType.Orange: ResultServices.Sound("BossOrangeFear"); break;
            case BossType.Purple: ResultServices.Sound("BossPurpleFear"); break;
            case BossType.Red:
                ResultServices.Live<LevelController>()?.DisableBossRed();
                ResultServices.Sound("BossBlueFear");
                break;
            default: ResultServices.Sound("BossBlueFear"); break;
        }
        var info = GameData.Instance?.bossInfoData?.GetBossInfoData(killer);
        var data = info is null ? null : Engine.Core.World.Current.Resources.Load<SkeletonData>(info.bossFearSkeletonDataAsset);
        var mix = ResultServices.Live<MixSkinManager>();
        if (fearBossSkeleton is null || data is null || mix is null)
        {
            // Without the scare's rig the view goes straight to its end, so the way home still shows.
            EndFear();
            return;
        }
        fearBossSkeleton.gameObject.SetActive(true);
        mix.SetSkeletonDataAsset(fearBossSkeleton, data, ["default"]);
        mix.SetAnimation(fearBossSkeleton, "fear", false, 1f, EndFear);
    }

    private void EndFear()
    {
        contentObj?.SetActive(true);
        fearBossSkeleton?.gameObject.SetActive(false);
        ShowReplayButton();
    }

    /// <summary>The revive button hidden, the home button shown, the sound "Lose".</summary>
    protected void ShowReplayButton()
    {
        btnRevive?.gameObject.SetActive(false);
        btnReplay?.gameObject.SetActive(true);
        ResultServices.Sound("Lose");
    }

    /// <summary>Reports the seconds played in the mode.</summary>
    protected static void TrackTimePlayed(int seconds) =>
        ResultServices.Live<Services.Analytics.TrackingManager>()?.TrackEvent("Time_play_mode", new Dictionary<string, object>
        {
            ["mode"] = GameData.Instance?.CurrentNight ?? 0,
            ["time_play"] = seconds,
        });

    /// <summary>Credits the diamonds collected in the lost match, once per lose view.</summary>
    protected static void CreditDiamonds(int diamonds)
    {
        if (diamonds <= 0 || GameData.Instance is not { } data) return;
        data.Diamond += diamonds;
        ResultServices.TrackEconomy("diamond_earn", diamonds, Placement);
    }

    /// <summary>Dresses the monster the player steered, on nights 1 to 4: its look and scale by role.</summary>
    protected virtual void DressBoss()
    {
        var night = GameData.Instance?.CurrentNight ?? -1;
        if (night is < 0 or > 3 || ResultServices.Live<GameController>() is not { } match) return;
        var (data, scale) = match.typeCharacter switch
        {
            TypeCharacter.OrangeMonster => (bossOrangeSkeData, 0.4f),
            TypeCharacter.GreenMonster => (bossGreenSkeData, 0.25f),
            TypeCharacter.Cyravok => (bossBlueSkeData, 0.4f),
            _ => (null, 0f),
        };
        DressBoss(data, scale);
    }

    /// <summary>Gives the steered monster a look (skin "default") at a scale; no look leaves it unchanged.</summary>
    protected void DressBoss(SkeletonData? data, float scale)
    {
        if (bossSke is null || data is null || ResultServices.Live<MixSkinManager>() is not { } mix) return;
        mix.SetSkeletonDataAsset(bossSke, data, ["default"]);
        mix.SetScaleSkeleton(bossSke, scale, scale);
    }
}
