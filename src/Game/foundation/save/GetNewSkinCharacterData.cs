namespace Game.Foundation.Save;

/// <summary>Skins newly got for one character; kept for the save format, held by nothing.</summary>
[Serializable]
public sealed class GetNewSkinCharacterData
{
    public int characterID;
    public List<int> listIdSkinGetNew = new();
}
