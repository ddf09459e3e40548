using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Tweens;
using Game.Foundation.Data;
using Game.Foundation.Scenes;
using Game.Foundation.Singletons;
using Game.UI.Results;

namespace Game.UI.Home;

/// <summary>
/// The challenge's mode roulette: the carousel spins six full turns and lands on the night of the
/// day, which grows, loses its cover and, a second later, starts. Only nights 1 to 4 start;
/// another mode leaves the roulette open.
/// </summary>
public sealed class RandomModePopup : SingletonUI<RandomModePopup>
{
    /// <summary>Full turns of a spin.</summary>
    public const int SpinTurns = 6;

    /// <summary>Seconds of a spin.</summary>
    public const float SpinSeconds = 5f;

    public SwipeSnap? swipeSnap;

    /// <inheritdoc />
    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        if (swipeSnap is not null && initParams is { Length: > 0 } && initParams[0] is ModeGameType mode) swipeSnap.ModeGameTypeRandom = mode;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (swipeSnap is not null) swipeSnap.onRouletteLanded = Landed;
        StartCoroutine(Spin());
    }

    private IEnumerator Spin()
    {
        yield return WaitForEndOfFrame.Instance;
        swipeSnap?.LerpToPage(true, (int)(swipeSnap?.ModeGameTypeRandom ?? 0), SpinTurns, SpinSeconds, true);
    }

    private void Landed(int page)
    {
        ResultServices.Sound("Correct2");
        if (swipeSnap is null || page < 0 || page >= swipeSnap.ListItem.Count) return;
        var landed = swipeSnap.ListItem[page];
        landed.TweenScale(1.3f, 0.5f).SetEase(Ease.OutBack);
        landed.GetComponent<ItemRandomMode>()?.Selected();
        StartCoroutine(StartLater());
    }

    private IEnumerator StartLater()
    {
        yield return GameData.DelayFor1s;
        QuickPlayMode(swipeSnap?.ModeGameTypeRandom ?? ModeGameType.Night1);
    }

    /// <summary>Starts a night of the roulette: nights 1 to 4 only.</summary>
    public void QuickPlayMode(ModeGameType mode)
    {
        if (mode > ModeGameType.Night4 || GameData.Instance is not { } data) return;
        data.CurrentNight = (int)mode;
        SceneLoadManager.Instance?.LoadSceneGamePlay();
    }
}
