using System.Globalization;

namespace Game.NativeAds.Api;

/// <summary>An immersive native ad laid over a rectangle of the screen: its options.</summary>
public sealed partial class NativeImmersive
{
    /// <summary>Where and how the ad view sits, in screen pixels; made with the defaults and filled by the caller.</summary>
    [Serializable]
    public class Options
    {
        /// <summary>Centre of the rectangle in screen pixels, from the top-left corner of the screen.</summary>
        public int PosX;

        /// <summary>See <see cref="PosX"/>.</summary>
        public int PosY;

        /// <summary>Size of the rectangle in screen pixels.</summary>
        public int Width;

        /// <summary>See <see cref="Width"/>.</summary>
        public int Height;

        /// <summary>The screen's size in pixels when the options were made.</summary>
        public int CanvasWidth;

        /// <summary>See <see cref="CanvasWidth"/>.</summary>
        public int CanvasHeight;

        /// <summary>Corner of the ad-choices mark; -1 leaves it to the platform.</summary>
        public int AdChoicePosition = -1;

        /// <summary>Layout template.</summary>
        public string Template = "";

        /// <summary>Seconds between automatic refreshes; 0 or less means none.</summary>
        public float RefreshInterval;

        /// <summary>The text form used in logs.</summary>
        public override string ToString() => string.Format(CultureInfo.InvariantCulture,
            "Pos: ({0}, {1}), Size: {2}x{3}, Canvas: {4}x{5}, Template: {6}", PosX, PosY, Width, Height, CanvasWidth, CanvasHeight, Template);
    }
}
