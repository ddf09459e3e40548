using System.Collections;
using Engine.Tweens;
using Game.Foundation.Events;
using Game.Foundation.UI;
using static Game.Services.Analytics.AnalyticID;
using Game.UI.Results;

namespace Game.UI.Shops;

// Getting skins: the coin draw of the draw pages, the ads and diamonds of the unlock pages, the
// coin ad, and closing. Every spend checks first: short of coins or diamonds, the not-enough
// popup opens ([true] for coins, [false] for diamonds) and nothing is spent.
public sealed partial class SkinShopPopup
{
    /// <summary>The not-enough popup's path.</summary>
    public const string NotEnoughPath = "Popup/NotEnoughCoinPopup";

    /// <summary>The draw button: draws a locked skin of the page for the price, or opens the not-enough popup.</summary>
    public void RandomClick()
    {
        var data = Data;
        if (data is null) return;
        if (data.Coin >= coinRandom) StartCoroutine(RandomSkin());
        else CanvasManager.Push(NotEnoughPath, [true]);
    }

    /// <summary>The unlock ad: counts one more ad toward the skin and unlocks and equips it once the count is reached.</summary>
    public void UnlockWithAds() => ResultServices.ShowReward(LocationTracking.UnlockSkinShop, success =>
    {
        var data = Data;
        if (!success || data is null) return;
        data.Diamond += 1;
        int max = AdsNeeded(selectedSkin);
        int current = data.GetSkinAdsProgress(selectedSkin);
        if (current < max)
        {
            current++;
            data.SetSkinAdsProgress(selectedSkin, current);
            UpdateProgress(true, current, max);
            if (current < max) return;
        }
        Own(selectedSkin, "ads");
        OnSkinclick(data.SkinSelectedID);
        CheckBtn();
        this.PostEvent(EventID.UpdateShopSkin);
    });

    /// <summary>Unlocks and equips the skin for the remote diamond price, or opens the not-enough popup.</summary>
    public void UnlockWithDiamond()
    {
        var data = Data;
        if (data is null) return;
        int price = Config.DiamondUnlockSkin;
        if (data.Diamond < price)
        {
            CanvasManager.Push(NotEnoughPath, [false]);
            return;
        }
        data.Diamond -= price;
        Own(selectedSkin, "diamond");
        OnSkinclick(data.SkinSelectedID);
        this.PostEvent(EventID.UpdateData);
        this.PostEvent(EventID.UpdateShopSkin);
    }

    /// <summary>The coin ad: the remote coins (and the ad's diamond) with a toast.</summary>
    public void CoinAdsClick() => ResultServices.ShowReward(LocationTracking.GetcoinInShopSkin, success =>
    {
        var data = Data;
        if (!success || data is null) return;
        int coins = Game.CoinGetInReward;
        data.Diamond += 1;
        data.Coin += coins;
        this.PostEvent(EventID.UpdateData);
        this.PostEvent(EventID.ShowToast, ["You got " + ShopCalls.Id(coins) + " coins"]);
        ResultServices.TrackEconomy("coin_earn", coins, "skin_popup");
    });

    /// <summary>The close button: ignored once closing; the interstitial first when the remote flag asks for it.</summary>
    public void CloseClick()
    {
        if (isCloseing) return;
        ShopCalls.CloseWithInterstitial(LocationTracking.SkinPopup, () =>
        {
            isCloseing = true;
            if (animUIManager is null)
            {
                Pop();
                return;
            }
            animUIManager.OnClose += CloseEvent;
            animUIManager.CloseAnim();
        });
    }

    /// <summary>The end of the close animation: pops the shop.</summary>
    public void CloseEvent()
    {
        if (animUIManager is not null) animUIManager.OnClose -= CloseEvent;
        Pop();
    }

    // The draw: a lone candidate is unlocked at once; otherwise the target is drawn, the price taken
    // once, two highlight passes run over the candidates and the walk goes on to the target.
    private IEnumerator RandomSkin()
    {
        var data = Data!;
        che?.SetActive(true);
        GatherCandidates();
        if (skinCanRandom.Count == 0)
        {
            // Nothing left to draw (the button is hidden then): nothing is taken.
            che?.SetActive(false);
            CheckBtn();
            yield break;
        }
        if (skinCanRandom.Count == 1)
        {
            ResultServices.Sound("NeatCollect");
            data.Coin -= coinRandom;
            Own(skinCanRandom[0].idSkin, "coin");
            yield return null;
        }
        else
        {
            int target = skinCanRandom[Engine.Core.Rng.Range(0, skinCanRandom.Count)].idSkin;
            data.Coin -= coinRandom;
            int passes = 0, i = 0;
            while (passes < 2)
            {
                Highlight(skinCanRandom[i]);
                yield return timeRandomDelay;
                if (i == skinCanRandom.Count - 1)
                {
                    passes++;
                    i = 0;
                }
                else i++;
            }
            foreach (var card in skinCanRandom)
            {
                if (card.idSkin != target)
                {
                    Highlight(card);
                    yield return timeRandomDelay;
                    continue;
                }
                Tween.Kill(card.transform);
                card.transform.LocalScale = System.Numerics.Vector3.One;
                Own(target, "coin");
                this.PostEvent(EventID.SkinClick, [target]);
                OnSkinclick(target);
                this.PostEvent(EventID.UpdateData);
                this.PostEvent(EventID.UpdateShopSkin);
                yield return null;
                break;
            }
        }
        ResultServices.Sound("SuccessMarbles");
        ResultServices.Sound("YeahMarbles");
        OnSkinclick(data.SkinSelectedID);
        this.PostEvent(EventID.SkinClick, [data.SkinSelectedID]);
        foreach (var card in itemSkinRamdom) card.CheckSllectSkin(data.SkinSelectedID);
        this.PostEvent(EventID.UpdateData);
        this.PostEvent(EventID.UpdateShopSkin);
        che?.SetActive(false);
        CheckBtn();
    }

    private static void Highlight(ItemSkinUI card)
    {
        ResultServices.Sound("NeatCollect");
        Tween.Kill(card.transform);
        card.transform.TweenScale(1.1f, 0.075f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
    }

    // Owns and equips a skin and reports it.
    private void Own(int id, string way)
    {
        var data = Data!;
        data.UnlockSkin(id);
        data.SkinSelectedID = id;
        ShopCalls.TrackSkinGot(id, way, "skin_popup");
    }
}
