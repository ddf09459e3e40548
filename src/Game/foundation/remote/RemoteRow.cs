namespace Game.Foundation.Remote;

/// <summary>One remote record as described for the record generator; not used while the game runs.</summary>
[Serializable]
public sealed class RemoteRow
{
    public string className = "";
    public string remoteKey = "";
    public bool customClass;
    public RemoteParam[] param = [];
}
