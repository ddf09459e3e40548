/*
 * Presents the prize the wheel stopped on and hands it over once a button is pressed. The spin-end
 * callback stores pieceIndex and calls RewardSpin, which keeps the prize in itemReward and sets up
 * the panel for it. The buttons all lead to Take, with the plain or the doubled value; it reads
 * itemReward again to decide how to deliver, so RewardSpin has to run first. Take then refreshes
 * the wheel, posts the toast and starts the panel's exit.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Routines;
using Engine.Tweens;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Save;
using Game.Match.Look;
using Game.UI.Shops;
using static Game.Services.Analytics.AnalyticID;
using Game.UI.Results;

namespace Game.UI.Spin;

// The reward panel: what the wheel gave, taken plain or doubled for an ad. A skin is unlocked and
// worn as soon as the panel shows it; coins and diamonds fly in when they are taken.
public sealed partial class SpinPopup
{
    /// <summary>Seconds before the no-thanks button shows.</summary>
    public const float NoThanksDelay = 3f;

    /// <summary>Opens the panel with the prize of a piece.</summary>
    public void RewardSpin(int index)
    {
        // A delay still pending from an earlier prize would otherwise bring the no-thanks button
        // up too early on this one.
        StopCoroutine(nameof(DelayShowNoThanks));
        noThanksButton?.gameObject.SetActive(false);
        rewardPanel?.SetActive(true);
        rewardItem?.SetActive(false);
        rewardSkin?.SetActive(false);
        FXShowRewardPanel();
        // GetData clears the list but fills it with new objects, so this reference keeps the won
        // prize even if the countdown rebuilds the wheel while the panel is open.
        itemReward = itemSpinDataInfo[index];
        int v = Value(itemReward);
        var data = Data;
        if (itemReward.rewardType != RewardType.Skin)
        {
            rewardItem?.SetActive(true);
            var icon = GameIcons.Get(GameIcons.Item(itemReward.itemResourceType));
            if (rewardItemIconImage is not null) rewardItemIconImage.Sprite = icon;
            if (iconRewardNoThanks is not null) iconRewardNoThanks.Sprite = icon;
            if (rewardItemValueText is not null) rewardItemValueText.Value = Text(v);
            if (noThanksValueText is not null) noThanksValueText.Value = Text(v);
            // A currency prize offers doubling at once and the plain take only after the delay. A
            // skin gets the plain button straight away, so its branch never starts the delay.
            getItRewardButton?.gameObject.SetActive(false);
            getX2RewardButton?.gameObject.SetActive(true);
            StartCoroutine(nameof(DelayShowNoThanks));
        }
        else
        {
            rewardSkin?.SetActive(true);
            int skin = data?.skinResourceData?.GetSkinResourceInfo(v)?.id ?? v;
            string[] wear = [Match.Look.CharacterSkinPath.SkinCharacterPath + skin];
            if (playerSke is not null) MixSkinManager.Instance?.SetSkinSkeleton(playerSke, wear);
            if (rewardSkinSkeleton is not null)
            {
                MixSkinManager.Instance?.SetSkinSkeleton(rewardSkinSkeleton, wear);
                MixSkinManager.Instance?.SetAnimation(rewardSkinSkeleton, CharacterState.Win[Rng.Range(0, CharacterState.Win.Length)], true, 1f);
            }
            ResultServices.Sound("CharacterDance");
            if (rewardItemValueText is not null) rewardItemValueText.Value = "SKIN";
            getItRewardButton?.gameObject.SetActive(true);
            getX2RewardButton?.gameObject.SetActive(false);
            if (data is not null && !data.CheckSkinUnlock(v))
            {
                // Unlock and selection come before the event, because its listener dresses the
                // crewmate from SkinSelectedID.
                data.UnlockSkin(v);
                data.SkinSelectedID = v;
                this.PostEvent(EventID.UpdateShopSkin);
            }
            // Draws the wheel's next skin from those still locked, so it must follow the unlock or
            // the skin just won could be offered again. The wheel goes on showing the old prize
            // until Take rebuilds it.
            ResetIdSkinSpin();
        }
        ResultServices.Sound("RewardSuccess");
    }

    /// <summary>Takes the prize as it is (also the no-thanks button).</summary>
    public void GetItRewardButtonClick() => Take(itemReward is null ? 0 : Value(itemReward));

    /// <summary>Same as taking the prize.</summary>
    public void NoThanksButtonClick() => GetItRewardButtonClick();

    /// <summary>Doubles a currency prize for a rewarded ad; a failed ad leaves the panel as it is.</summary>
    public void GetX2RewardButtonClick() => ResultServices.ShowReward(LocationTracking.X2SpinReward, success =>
    {
        // RewardSpin hides this button for skins, whose value is an id and must not be doubled.
        if (!success || itemReward is null) return;
        StopCoroutine(nameof(DelayShowNoThanks));
        noThanksButton?.gameObject.SetActive(true);
        // The ad adds one diamond apart from the prize: 50 coins become 100 coins plus 1 diamond.
        if (Data is { } data) data.Diamond += 1;
        Take(2 * Value(itemReward));
    });

    /// <summary>Hides the no-thanks button, then shows it after 3 s of real time.</summary>
    public IEnumerator DelayShowNoThanks()
    {
        noThanksButton?.gameObject.SetActive(false);
        yield return new WaitForSecondsRealtime(NoThanksDelay);
        noThanksButton?.gameObject.SetActive(true);
    }

    /// <summary>The panel's entrance: the content, then the buttons, each overshooting a little.</summary>
    public void FXShowRewardPanel()
    {
        if (rewardPanelChild is null || listBtnRewardPanelChild is null) return;
        var content = rewardPanelChild.transform;
        var row = listBtnRewardPanelChild.transform;
        Tween.Kill(content);
        Tween.Kill(row);
        // Both start flat, so the buttons stay unseen during the content's 0.25 s; the whole
        // entrance takes 0.5 s.
        content.LocalScale = row.LocalScale = new Vector3(0f, 0f, 1f);
        Tween.Sequence()
            .Append(content.TweenScale(1.2f, 0.2f).SetEase(Ease.Linear)).Append(content.TweenScale(1f, 0.05f).SetEase(Ease.Linear))
            .Append(row.TweenScale(1.2f, 0.2f).SetEase(Ease.Linear)).Append(row.TweenScale(1f, 0.05f).SetEase(Ease.Linear));
    }

    /// <summary>The panel's exit behind the click blocker: the buttons, then the content; then the panel hides.</summary>
    public void FXCloseRewardPanel()
    {
        // With nothing to animate the panel hides at once, and the blocker is never raised.
        if (rewardPanelChild is null || listBtnRewardPanelChild is null)
        {
            rewardPanel?.SetActive(false);
            return;
        }
        lockClickSpiningPanel?.SetActive(true);
        var content = rewardPanelChild.transform;
        var row = listBtnRewardPanelChild.transform;
        Tween.Kill(content);
        Tween.Kill(row);
        // Starts from full size even when the entrance was cut short.
        content.LocalScale = row.LocalScale = Vector3.One;
        Tween.Sequence()
            .Append(row.TweenScale(1.2f, 0.05f).SetEase(Ease.Linear)).Append(row.TweenScale(0f, 0.2f).SetEase(Ease.Linear))
            .Append(content.TweenScale(1.2f, 0.05f).SetEase(Ease.Linear)).Append(content.TweenScale(0f, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                // Runs after the 0.5 s exit, so clicks stay blocked until the panel is gone.
                rewardPanel?.SetActive(false);
                lockClickSpiningPanel?.SetActive(false);
            });
    }

    /// <summary>
    /// Delivers the prize; v is a skin id or an amount, already doubled if an ad was watched.
    /// Without a prize or player data it returns and the panel stays open.
    /// </summary>
    private void Take(int v)
    {
        var data = Data;
        if (itemReward is null || data is null) return;
        string toast = "";
        if (itemReward.rewardType == RewardType.Skin)
        {
            data.SkinSelectedID = v;
            // Rebuilds the prizes with the skin chosen by ResetIdSkinSpin, then passes them to the
            // wheel, which redraws its pieces.
            GetData();
            SetData();
            this.PostEvent(EventID.UpdateShopSkin);
            this.PostEvent(EventID.UpdateData);
            ShopCalls.TrackSkinGot(v, "spin", "spin");
            toast = "Unlock New Skin";
        }
        else if (itemReward.itemResourceType is ItemResourceType.Coin or ItemResourceType.Diamond)
        {
            bool coins = itemReward.itemResourceType == ItemResourceType.Coin;
            ResultServices.Pay(itemReward.itemResourceType, v, TypeEffect.Type2, null);
            ResultServices.TrackEconomy(coins ? "coin_earn" : "diamond_earn", v, "spin");
            string unit = coins ? "coin" : "diamond";
            // 1 gives "You got 1 coin", 100 gives "You got 100 coins".
            toast = "You got " + Text(v) + " " + unit + (v > 1 ? "s" : "");
        }
        wheel?.UpdateDisplay(pieceIndex);
        this.PostEvent(EventID.ShowToast, [toast]);
        FXCloseRewardPanel();
        this.PostEvent(EventID.UpdateData);
    }

    /// <summary>
    /// The first listed value, an amount or a skin id depending on the reward type; an empty list
    /// counts as 0.
    /// </summary>
    private static int Value(RewardConfig item) => item.listRewardValue.Count > 0 ? item.listRewardValue[0] : 0;
}
