namespace Game.Foundation.Data;

/// <summary>Item icons per night, avatars and off-screen waypoint icons.</summary>
public sealed class AssetReference
{
    public ChapterKey[] iconKeychapter = [];
    public string[] avatarPlayer = [];
    public string[] avatarBot = [];
    public string[] iconDisplaywaypoint = [];
}
