using Engine.Core;
using Engine.Input;
using Engine.Objects;
using Engine.UI;

namespace Platform.AdOverlay;

/// <summary>
/// The object that draws the simulated ads over the game: a canvas with a sorting order above
/// every screen, kept across scene loads and outside the screen stack, so neither a scene switch
/// nor clearing the screens removes an ad that is showing. It holds one full-window view and one
/// banner strip per network. While the full-window view is open it takes every pointer event (its
/// blocker covers the window) and the back key, which closes the ad once it may be closed; nothing
/// under the ad sees the key, held or pressed.
/// </summary>
public sealed class AdOverlayHost : Component, IBackKeyClaim
{
    /// <summary>The name of the host object.</summary>
    public const string ObjectName = "[AdOverlay]";

    /// <summary>The canvas sorting order: above every screen layer of the game.</summary>
    public const int SortingOrder = 30000;

    private static AdOverlayHost? _instance;
    private readonly Dictionary<string, BannerAdView> _banners = new();
    private World? _world;

    static AdOverlayHost() => EngineStatics.RegisterReset(() => _instance = null);

    /// <summary>The full-window ad view.</summary>
    public FullScreenAdView FullScreen { get; private set; } = null!;

    /// <summary>Whether a full-window ad is on screen.</summary>
    public bool IsFullScreenOpen => FullScreen.IsOpen;

    /// <inheritdoc />
    public bool ClaimsBackKey => IsFullScreenOpen;

    /// <inheritdoc />
    public int BackKeyOrder => SortingOrder;

    /// <summary>The host of the running world, made on first use.</summary>
    public static AdOverlayHost Get()
    {
        if (_instance.IsAlive()) return _instance!;
        var canvas = UiBuilder.Canvas(ObjectName, SortingOrder);
        DontDestroyOnLoad(canvas.gameObject);
        _instance = canvas.gameObject.AddComponent<AdOverlayHost>();
        return _instance;
    }

    /// <summary>The host if one was made, without making one.</summary>
    public static AdOverlayHost? Existing => _instance.IsAlive() ? _instance : null;

    /// <summary>The banner strip of a network, made on first use.</summary>
    public BannerAdView Banner(string network)
    {
        if (_banners.TryGetValue(network, out var view) && view.IsAlive()) return view;
        var node = UiBuilder.Node(transform, "Banner " + network);
        node.gameObject.SetActive(false);
        view = node.gameObject.AddComponent<BannerAdView>();
        view.Build();
        // Banners sit under the full-window view, which is kept last so it is drawn on top.
        FullScreen.transform.SetAsLastSibling();
        _banners[network] = view;
        return view;
    }

    protected override void Awake()
    {
        var node = UiBuilder.Node(transform, "FullScreenAd");
        node.Stretch();
        node.gameObject.SetActive(false);
        FullScreen = node.gameObject.AddComponent<FullScreenAdView>();
        FullScreen.Build();
        _world = World.Current;
        _world.Input.AddBackKeyClaim(this);
    }

    protected override void OnDestroy()
    {
        _world?.Input.RemoveBackKeyClaim(this);
        _world = null;
    }

    /// <inheritdoc />
    public void OnBackKey()
    {
        if (FullScreen.CanCloseWithBack) FullScreen.Close();
    }
}
