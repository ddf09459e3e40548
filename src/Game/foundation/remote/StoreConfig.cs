namespace Game.Foundation.Remote;

/// <summary>Remote store links and the versions a newer build is detected against.</summary>
[Serializable]
public sealed class StoreConfig
{
    public string GooglePlayLinkGame = "";
    public string AppStoreLinkGame = "";
    public bool ForceUpdate;
    public string[] ListVersion = [];
}
