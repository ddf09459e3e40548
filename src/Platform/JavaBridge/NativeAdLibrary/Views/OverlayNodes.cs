using System.Globalization;
using Engine.UI;
using Platform.AdOverlay;

namespace Platform.JavaBridge.NativeAdLibrary.Views;

/// <summary>Where the library's views go: a node on the ad overlay named after the view and its ad.</summary>
internal static class OverlayNodes
{
    /// <summary>A new node for an ad's view; under everything else on the overlay unless <paramref name="onTop"/>.</summary>
    public static RectTransform For(string view, LibraryAd ad, bool onTop = false)
    {
        var node = UiBuilder.Node(AdOverlayHost.Get().transform, view + " " + ad.ObjectId.ToString(CultureInfo.InvariantCulture));
        if (!onTop) node.SetAsFirstSibling();
        return node;
    }
}
