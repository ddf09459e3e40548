using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Foundation.UI;

namespace Game.UI;

/// <summary>
/// One call of the reward fly-in, in this order: the badge pops up (0.2 s); the icons are launched
/// one by one; a second after the last launch the badge shrinks away (0.2 s) and the end callback
/// runs. An icon pays its share when it lands: credit and save, <see cref="EventID.UpdateData"/>,
/// the per-landing callback, the landing effect, the sound, a medium haptic. Every wait and tween
/// runs on real time. Distances of the flights are in units of a tenth of the canvas's height.
/// </summary>
internal sealed class RewardFlyIn
{
    /// <summary>The arguments of the call.</summary>
    internal sealed record Settings(ItemResourceType Kind, int Value, int Amount, float StartScale, float EndScale,
        float TimeBetween, float TimeMove, EaseFunction EaseMove, TypeEffect Flight, Action? OnEachLanding, Action? OnEnd,
        bool LandingEffect);

    private static readonly WaitForSecondsRealtime OneSecond = new(1f);
    private readonly AddItemEffectManager _owner;
    private readonly Settings _s;
    private readonly int _count, _share, _remainder;
    private readonly bool[] _paid;
    private GameObject? _badge;
    private bool _settled, _ended;

    public RewardFlyIn(AddItemEffectManager owner, Settings settings)
    {
        _owner = owner;
        _s = settings;
        _count = Math.Max(0, Math.Min(settings.Amount, settings.Value));
        _share = _count > 0 ? settings.Value / _count : 0;
        _remainder = _count > 0 ? settings.Value % _count : 0;
        _paid = new bool[_count];
    }

    /// <summary>Pops the badge; the icons follow once it has popped.</summary>
    public void Begin()
    {
        _badge = TakeBadge();
        if (_badge is null)
        {
            StartIcons();
            return;
        }
        var badge = _badge.transform;
        badge.TweenScale(1f, 0.2f).SetEase(Ease.OutQuad).SetUpdate(true).OnComplete(() =>
        {
            StartIcons();
            Tween.Kill(badge);
        });
    }

    /// <summary>Pays at once what the icons not yet landed still owe; later landings pay nothing.</summary>
    public void Settle()
    {
        if (_settled) return;
        _settled = true;
        int owed = 0;
        for (int k = 0; k < _count; k++)
        {
            if (_paid[k]) continue;
            _paid[k] = true;
            owed += ShareOf(k);
        }
        if (owed <= 0) return;
        Log.Info($"Reward fly-in cut short: the {owed} {_s.Kind} still in the air are paid at once.");
        Credit(owed);
        EventDispatcher.PostEvent(EventID.UpdateData, _owner, null);
    }

    private int ShareOf(int k) => _share + (k == _count - 1 ? _remainder : 0);

    private void StartIcons()
    {
        if (_owner.IsActiveAndEnabled) _owner.StartCoroutine(Icons());
    }

    private IEnumerator Icons()
    {
        if (_count < 1)
        {
            yield return OneSecond;
            Shrink();
            yield break;
        }
        var (target, sound) = TargetAndSound();
        Vector3 start = _badge.IsAlive() ? _badge!.transform.Position : _owner.posRewardUI?.Position ?? _owner.transform.Position;
        start.Z = 0f;
        for (int k = 0; k < _count; k++)
        {
            Launch(k, start, target, sound);
            yield return new WaitForSecondsRealtime(_s.TimeBetween);
        }
        yield return OneSecond;
        Shrink();
    }

    private (Vector3 Target, string Sound) TargetAndSound() => _s.Kind switch
    {
        ItemResourceType.Coin => (_owner.posCoinUI?.Position ?? Vector3.Zero, "CollectCoin"),
        ItemResourceType.Diamond => (_owner.posDiamondUI?.Position ?? Vector3.Zero, "CollectDiamond"),
        _ => (Vector3.Zero, "PopCollect"),
    };

    private void Launch(int k, Vector3 start, Vector3 target, string sound)
    {
        var icon = PoolingManager.I?.GetObject(NamePrefabPool.ItemShowUIPrefab, _owner.canvasUI?.transform);
        if (icon is null)
        {
            // No icon to fly: the share is paid where it would have landed, at once.
            Land(k, null, sound);
            return;
        }
        var t = icon.transform;
        t.Position = start;
        t.LocalScale = new Vector3(_s.StartScale);
        var view = icon.GetComponent<ItemShowUIController>();
        view?.SetItemType(_s.Kind);
        if (t is RectTransform rt) rt.AnchoredPosition3D = rt.AnchoredPosition3D with { Z = 0f };
        t.SetSiblingIndex(1);
        icon.SetActive(true);
        t.TweenScale(_s.EndScale, 1f).SetEase(Ease.Linear).SetUpdate(true);
        target.Z = 0f;
        float unit = CanvasUnits.PixelsPerUnit(_owner.canvasUI);
        if (_s.Flight == TypeEffect.Type1)
        {
            float dx = Rng.Range(-3f, 3f) * unit;
            float dy = Rng.Range(0f, 0.3f * (target.Y - start.Y));
            t.TweenPath([start with { X = start.X + dx, Y = start.Y + dy }, target], _s.TimeMove)
                .SetEase(_s.EaseMove).SetUpdate(true).OnComplete(() => Land(k, view, sound, effect: true));
            return;
        }
        float bx = AwayFromZero(Rng.Range(-2f, 2f)) * unit;
        float by = AwayFromZero(Rng.Range(-1f, 1f)) * unit;
        t.TweenMove(start with { X = start.X + bx, Y = start.Y + by }, 0.5f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() =>
            t.TweenMove(target, _s.TimeMove).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() => Land(k, view, sound, _s.LandingEffect)));
    }

    // A burst offset closer to 0 than half a unit is pushed out to half a unit, keeping its side.
    private static float AwayFromZero(float v) => v is > -0.5f and < 0f ? -0.5f : v is >= 0f and < 0.5f ? 0.5f : v;

    private void Land(int k, ItemShowUIController? view, string sound, bool effect = false)
    {
        if (_settled)
        {
            view?.MoveDone();
            return;
        }
        _paid[k] = true;
        Credit(ShareOf(k));
        EventDispatcher.PostEvent(EventID.UpdateData, _owner, null);
        _s.OnEachLanding?.Invoke();
        view?.SetEffectMoveDone(1f, 0.2f, effect);
        AudioManager.I?.Shot(sound);
        VibrationManager.I?.Vibrate(HapticType.MediumImpact);
        FinishWhenDone();
    }

    private void Credit(int amount)
    {
        if (amount == 0 || _s.Kind is not (ItemResourceType.Coin or ItemResourceType.Diamond)) return;
        if (GameData.I is not { } data) return;
        if (_s.Kind == ItemResourceType.Coin) data.Coin += amount;
        else data.Diamond += amount;
    }

    private GameObject? TakeBadge()
    {
        var badge = PoolingManager.I?.GetObject(NamePrefabPool.ItemRewardUIShow, _owner.posRewardUI);
        if (badge is null)
        {
            Log.Warning("Reward fly-in: the pool gave no badge; the icons start without one.");
            return null;
        }
        var t = badge.transform;
        t.LocalScale = Vector3.Zero;
        t.SetAsLastSibling();
        // The badge sits on its anchor whatever place its pooled copy had before.
        if (t is RectTransform rt) rt.AnchoredPosition3D = Vector3.Zero;
        var image = badge.GetComponent<Image>();
        if (image is not null) image.Sprite = _owner.SpriteItem(_s.Kind);
        if (t.ChildCount > 0 && t.GetChild(0).gameObject.GetComponent<Text>() is { } amount)
            amount.Value = AbbrevationUtility.AbbreviateNumber(_s.Value);
        return badge;
    }

    private void Shrink()
    {
        if (!_badge.IsAlive())
        {
            End();
            return;
        }
        var badge = _badge!;
        badge.transform.TweenScale(0f, 0.2f).SetEase(Ease.InOutBack).SetUpdate(true).OnComplete(() =>
        {
            badge.SetActive(false);
            End();
        });
    }

    private void End()
    {
        _ended = true;
        _s.OnEnd?.Invoke();
        FinishWhenDone();
    }

    private void FinishWhenDone()
    {
        if (_ended && Array.TrueForAll(_paid, p => p)) _owner.Finished(this);
    }
}
