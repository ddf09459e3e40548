namespace Game.Foundation.Data;

/// <summary>A skin id and its shop icon.</summary>
[Serializable]
public sealed class SkinResourceInfo
{
    public int id;
    public string icon = "";
}
