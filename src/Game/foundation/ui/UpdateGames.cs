using Engine.Objects;
using Engine.Storage;

namespace Game.Foundation.UI;

/// <summary>The store link of another game of the studio, opened by a button.</summary>
public sealed class UpdateGames : Component
{
    /// <summary>The game's Android package name.</summary>
    public string androidPackage = "";

    /// <summary>The game's iOS store id.</summary>
    public string iosAppID = "";

    /// <summary>Opens the game's store page.</summary>
    public void OnPressMoreGameButton() => UrlOpener.Open("market://details?id=" + androidPackage);
}
