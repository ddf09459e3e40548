namespace Game.Foundation.Remote;

/// <summary>Remote bot names, separated by ";".</summary>
[Serializable]
public sealed class DataConfig
{
    public string ListNamePlayer = "";
}
