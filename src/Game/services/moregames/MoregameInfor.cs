using Engine.Rendering;

namespace Game.Services.Moregames;

/// <summary>One game of the maker's list, as the remote record "moregameInfor" gives it.</summary>
[Serializable]
public sealed class MoregameInfor
{
    public string GameName = "";
    public string IconLink = "";

    /// <summary>The store page; its package identifier is the address with the store's app-details prefix taken out.</summary>
    public string GameLink = "";
    public string FullLink = "";
    public string FullPortraitLink = "";

    /// <summary>The attribution link, opened instead of the store page when it is not empty.</summary>
    public string AdjustLink = "";
    public bool Portrait;
    public bool Feature;

    /// <summary>Declared with the game; nothing fills or reads it.</summary>
    [NonSerialized] public Sprite? texture2D;
}

/// <summary>The list of the maker's games: the JSON object of the remote key, with its games under "Moregames".</summary>
[Serializable]
public sealed class MoregameInfors
{
    public List<MoregameInfor> Moregames = new();
}

/// <summary>A record declared with the list; nothing creates or reads it.</summary>
[Serializable]
public sealed class ConfigData
{
    public MoreGameInfo featured = new();
    public List<MoreGameInfo> moreGames = new();
}

/// <summary>A record declared with the list; nothing creates or reads it.</summary>
[Serializable]
public sealed class MoreGameInfo
{
    public string bundleID = "";
    public string name = "";
    public string icon = "";
    public string cover = "";
}
