using Engine.Rendering;

namespace Game.Content.Rigs;

/// <summary>The body colours of the skins: player skins are bright, bot skins a softer set.</summary>
internal static class Palette
{
    public static readonly Color[] Player =
    [
        Art.Hex("#E8433F"), Art.Hex("#2F6BEA"), Art.Hex("#2DBE4E"), Art.Hex("#F46FC3"),
        Art.Hex("#F58A22"), Art.Hex("#F7DA3A"), Art.Hex("#4A4F5C"), Art.Hex("#E9EEF3"),
        Art.Hex("#8B4FE0"), Art.Hex("#8A5A35"), Art.Hex("#32D4E0"), Art.Hex("#9BE43A"),
    ];

    public static readonly Color[] Bot =
    [
        Art.Hex("#A8443E"), Art.Hex("#3D4F8F"), Art.Hex("#6E8B3D"), Art.Hex("#E8917D"),
        Art.Hex("#C9A87C"), Art.Hex("#2E8C86"), Art.Hex("#8E949C"), Art.Hex("#B6A3E0"),
        Art.Hex("#8FD9B6"), Art.Hex("#5E7A94"),
    ];

    /// <summary>The colour of a player skin id, wrapping for ids past the list.</summary>
    public static Color PlayerColor(int id) => Player[((id % Player.Length) + Player.Length) % Player.Length];

    /// <summary>The colour of a bot skin id, wrapping for ids past the list.</summary>
    public static Color BotColor(int id) => Bot[((id % Bot.Length) + Bot.Length) % Bot.Length];

    public static readonly Color Visor = Art.Hex("#9FD8EE");
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.25f);
}
