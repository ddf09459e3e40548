using Engine.Core;
using Engine.UI;

namespace Game.Foundation.UI;

/// <summary>
/// The offline popup: it freezes the game while shown (time scale 0, the previous scale kept) and
/// its retry button closes it, restoring the time scale, only once the network is back.
/// </summary>
public sealed class InternetPopUp : Engine.Objects.Component
{
    /// <summary>The retry button.</summary>
    public Button? retryButton;

    /// <summary>The time scale when the popup opened.</summary>
    public float currentTimeScale = 1f;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        currentTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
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
