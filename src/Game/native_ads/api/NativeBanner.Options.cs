namespace Game.NativeAds.Api;

/// <summary>A native banner served from one ad unit: its options and the tables of option values.</summary>
public partial class NativeBanner
{
    /// <summary>How a banner is set up; made with the defaults and filled by the caller.</summary>
    [Serializable]
    public class Options
    {
        /// <summary>Where the banner sits: a <see cref="NativeBanner.Position"/> value.</summary>
        public string Position = NativeBanner.Position.Bottom;

        /// <summary>Banner width; -1 leaves it to the platform.</summary>
        public int Width = -1;

        /// <summary>Banner height.</summary>
        public int Height = 150;

        /// <summary>Whether the banner has a collapsed and an expanded form.</summary>
        public bool IsCollapsible = true;

        /// <summary>Layout template: a banner value of <see cref="NativeTemplateId"/>.</summary>
        public string Template = NativeTemplateId.BannerFull;

        /// <summary>Corner of the ad-choices mark: a <see cref="NativeAdSettings"/> value; -1 leaves it to the platform.</summary>
        public int AdChoicePosition = -1;

        /// <summary>Delay before the collapse button can be used (passed to the native-ad library).</summary>
        public int DelayCollapseButton;

        /// <summary>Whether pressing the collapse button hides the banner (passed to the native-ad library).</summary>
        public bool PressCollapseHideAd;
    }

    /// <summary>The places of a banner, also the gravities of <c>UpdatePosition</c>.</summary>
    public static class Position
    {
        public const string Top = "top";
        public const string Bottom = "bottom";
        public const string Left = "left";
        public const string Right = "right";
        public const string Center = "center";
        public const string BottomLeft = "bottom-left";
        public const string BottomRight = "bottom-right";
        public const string TopLeft = "top-left";
        public const string TopRight = "top-right";
    }

    /// <summary>Banner layouts; nothing in the game uses them.</summary>
    public static class Layout
    {
        public const string Default = "";
        public const string Compact = "compact";
        public const string Center = "center";
    }
}
