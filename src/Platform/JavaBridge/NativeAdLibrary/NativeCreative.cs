using Engine.Core;
using Engine.Rendering;

namespace Platform.JavaBridge.NativeAdLibrary;

/// <summary>The picture on a simulated advertiser's icon.</summary>
public enum CreativeGlyph
{
    Leaf,
    Star,
    Cup,
    Bolt,
    Gem,
    Crown,
    Heart,
}

/// <summary>
/// The content of one simulated native ad: the advertiser and its icon, a headline, a body text
/// and a call to action, with the advertiser's two colours. Each filled load draws one at random
/// through the engine's random source.
/// </summary>
public sealed record NativeCreative(string Advertiser, string Headline, string Body, string CallToAction, CreativeGlyph Glyph, Color Face, Color Deep)
{
    /// <summary>The advertisers of the simulated library.</summary>
    public static readonly IReadOnlyList<NativeCreative> All =
    [
        new("Pocket Farm Tycoon", "Grow a farm in your pocket", "Plant crops, raise pets and trade at the market.", "INSTALL", CreativeGlyph.Leaf, new Color(0.36f, 0.82f, 0.29f), new Color(0.16f, 0.55f, 0.16f)),
        new("Starship Stack", "Stack your way to the stars", "300 tiny levels of blocks, rockets and wobbly towers.", "PLAY NOW", CreativeGlyph.Star, new Color(0.61f, 0.36f, 1f), new Color(0.37f, 0.18f, 0.75f)),
        new("Brew Buddy", "Fresh coffee every morning", "Pick your beans once and we bring them to your door.", "ORDER", CreativeGlyph.Cup, new Color(1f, 0.64f, 0.12f), new Color(0.78f, 0.38f, 0.04f)),
        new("Bolt Runner", "Dash through neon cities", "Dodge, drift and jump across the rooftops at night.", "INSTALL", CreativeGlyph.Bolt, new Color(0.2f, 0.64f, 1f), new Color(0.1f, 0.39f, 0.77f)),
        new("Gem Garden", "Match gems, bloom flowers", "A calm puzzle garden with a new bloom every day.", "PLAY", CreativeGlyph.Gem, new Color(0.15f, 0.79f, 0.75f), new Color(0.06f, 0.5f, 0.55f)),
        new("Crown Quiz", "Answer fast, wear the crown", "Quick quizzes with friends; the fastest takes the crown.", "TRY IT", CreativeGlyph.Crown, new Color(1f, 0.78f, 0.1f), new Color(0.84f, 0.54f, 0f)),
        new("Cozy Reads", "A story for every break", "A thousand one-minute stories, free every weekend.", "READ FREE", CreativeGlyph.Heart, new Color(1f, 0.31f, 0.37f), new Color(0.71f, 0.12f, 0.23f)),
    ];

    /// <summary>A creative drawn at random (main thread: the random source is the game's).</summary>
    public static NativeCreative Pick() => All[World.Current.Random.Range(0, All.Count)];
}
