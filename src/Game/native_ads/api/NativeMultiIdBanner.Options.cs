namespace Game.NativeAds.Api;

/// <summary>A native banner served from two ad units at once: its options.</summary>
public sealed partial class NativeMultiIdBanner
{
    /// <summary>How a two-unit banner is set up; made with the defaults and filled by the caller.</summary>
    [Serializable]
    public class Options
    {
        /// <summary>Where the banner sits: a <see cref="NativeBanner.Position"/> value.</summary>
        public string Position = NativeBanner.Position.Bottom;

        /// <summary>Banner height.</summary>
        public int Height = 150;

        /// <summary>Layout template: a banner value of <see cref="NativeTemplateId"/>.</summary>
        public string Template = NativeTemplateId.BannerFull;

        /// <summary>Corner of the ad-choices mark; -1 leaves it to the platform.</summary>
        public int AdChoicePosition = -1;

        /// <summary>Whether the ad object switches the client's fake collapse button on before creating the banner.</summary>
        public bool UseFakeCollapseButton;

        /// <summary>The library's switch of the same name.</summary>
        public bool UseMultipleExpanded = true;

        /// <summary>Delay before the collapse button can be used (passed to the native-ad library).</summary>
        public int DelayCollapseButton;

        /// <summary>Whether pressing the collapse button hides the banner (passed to the native-ad library).</summary>
        public bool PressCollapseHideAd;
    }
}
