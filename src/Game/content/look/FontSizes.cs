namespace Game.Content.Look;

/// <summary>The few text sizes of the game's one font family, in reference units (the screen is 1080 high).</summary>
public static class FontSizes
{
    public const float Title = 88f;
    public const float Header = 64f;
    public const float Button = 54f;
    public const float Body = 40f;
    public const float Small = 32f;
    public const float Tiny = 26f;
}
