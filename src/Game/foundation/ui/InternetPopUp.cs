using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Foundation.UI;

/// <summary>
/// The offline popup: it freezes the game while shown (time scale 0, the previous scale kept) and
/// its retry button closes it, restoring the time scale, only once the network is back. It sits
/// above the screen stack, so while it is shown it takes the back key and does nothing with it:
/// no screen beneath hears the key.
/// </summary>
public sealed class InternetPopUp : Engine.Objects.Component, IBackKeyClaim
{
    /// <summary>The retry button.</summary>
    public Button? retryButton;

    /// <summary>The time scale when the popup opened.</summary>
    public float currentTimeScale = 1f;

    private InputState? _input;

    /// <inheritdoc />
    public bool ClaimsBackKey => IsActiveAndEnabled;

    /// <inheritdoc />
    public int BackKeyOrder => Canvas.SortingOrderOf(this);

    /// <inheritdoc />
    public void OnBackKey() { }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        currentTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        _input = World.Current.Input;
        _input.AddBackKeyClaim(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _input?.RemoveBackKeyClaim(this);
        _input = null;
    }

    /// <inheritdoc />
    protected override void Start() => retryButton?.OnClick.AddListener(Retry);

    /// <summary>Closes the popup when the network is back; nothing while still offline.</summary>
    public void Retry()
    {
        if (InternetChecker.HasTurnOffInternet()) return;
        Time.TimeScale = currentTimeScale;
        gameObject.SetActive(false);
    }
}
