namespace Game.Foundation.Save;

/// <summary>An item of the save file: it hands over the record to write and receives its stored text.</summary>
public interface ISaveData
{
    /// <summary>The record to be written as JSON.</summary>
    object GetData();

    /// <summary>Receives the stored JSON text of this item, or "" when nothing usable is stored; throws when the text does not parse.</summary>
    void SetData(string json);

    /// <summary>Called after every item of a load has received its text.</summary>
    void OnAllDataLoaded();

    /// <summary>The item registers itself with the save manager.</summary>
    void RegisterSaveData();

    /// <summary>The item has changes that the next save must write.</summary>
    bool DataChanged { get; set; }
}
