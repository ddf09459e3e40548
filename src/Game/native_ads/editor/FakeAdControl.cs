using System.Globalization;
using System.Numerics;
using Engine.Logging;
using Engine.Objects;
using Engine.UI;

namespace Game.NativeAds.Editor;

/// <summary>
/// The component of a fake-ad template of the editor and desktop players: a main part switched on
/// to show the fake and off to hide it, a rectangle placed and sized in the canvas's units, and a
/// caption. The templates are the game's content ("AdmobNative/NativeBanner", "AdmobNative/ImmersiveAd").
/// </summary>
public class FakeAdControl : Component
{
    /// <summary>What a fake stands for; nothing reads it.</summary>
    public enum AdType
    {
        Banner = 0,
        Fullscreen = 1,
        Immersive = 2,
    }

    /// <summary>The part switched on to show the fake and off to hide it.</summary>
    public GameObject? mainObject;

    /// <summary>What the fake stands for; set by the template, nothing reads it.</summary>
    public AdType adType;

    /// <summary>The rectangle that <see cref="UpdatePosition"/> and <see cref="SetHeight"/> place and size.</summary>
    public RectTransform? adRect;

    /// <summary>The fake's caption.</summary>
    public Text? mainContent;

    /// <summary>A second line, set by the template; nothing writes it.</summary>
    public Text? subContent;

    /// <summary>Whether the main part is on.</summary>
    public bool IsShown => mainObject.IsAlive() && mainObject!.ActiveSelf;

    /// <summary>Switches the main part on.</summary>
    public virtual void Show() => mainObject?.SetActive(true);

    /// <summary>Switches the main part off.</summary>
    public void Hide() => mainObject?.SetActive(false);

    /// <summary>Puts the rectangle's anchored position at (x, −y) and sizes it, after logging the four values.</summary>
    public void UpdatePosition(int x, int y, int width, int height)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Fake ads] Update position {0} ,{1},{2},{3}", x, y, width, height));
        if (adRect is null) return;
        adRect.AnchoredPosition = new Vector2(x, -y);
        adRect.SizeDelta = new Vector2(width, height);
    }

    /// <summary>Sets the caption.</summary>
    public void SetMainContent(string text)
    {
        if (mainContent is not null) mainContent.Value = text;
    }

    /// <summary>Keeps the rectangle's width and sets its height.</summary>
    protected void SetHeight(float height) => adRect?.SetSizeWithCurrentAnchors(1, height);
}
