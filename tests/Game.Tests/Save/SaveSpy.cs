using Game.Foundation.Save;

namespace Game.Tests.Save;

/// <summary>A save item that counts how often the file was written and keeps the text it was handed.</summary>
internal sealed class SaveSpy : ISaveData
{
    [Serializable]
    private sealed class Nothing
    {
        public int n = 1;
    }

    public int Saves { get; private set; }

    public string? Received { get; private set; }

    public bool DataChanged { get; set; }

    public object GetData()
    {
        Saves++;
        return new Nothing();
    }

    public void SetData(string json) => Received = json;

    public void OnAllDataLoaded() { }

    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData("Spy", this);
}
