using Engine.Objects;
using Engine.UI;
using Game.Foundation.Singletons;

namespace Game.Foundation.UI;

/// <summary>A second offline panel with a retry button that only hides it; nothing opens it.</summary>
public sealed class NetworkManager : SingletonComponent<NetworkManager>
{
    /// <summary>The panel.</summary>
    public GameObject? panel;

    /// <summary>The retry button.</summary>
    public Button? retryButton;

    /// <inheritdoc />
    protected override void Start() => retryButton?.OnClick.AddListener(RetryButtonClick);

    /// <summary>Shows the panel.</summary>
    public void ShowPanel() => panel?.SetActive(true);

    /// <summary>Hides the panel.</summary>
    public void RetryButtonClick() => panel?.SetActive(false);
}
