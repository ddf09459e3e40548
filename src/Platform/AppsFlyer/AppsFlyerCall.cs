namespace Platform.AppsFlyer;

/// <summary>One call the game made into the attribution client or its purchase module; the detail never holds the dev key.</summary>
/// <param name="Name">The operation.</param>
/// <param name="Detail">What it was given, as text ("" for nothing worth keeping).</param>
public sealed record AppsFlyerCall(string Name, string Detail = "")
{
    /// <inheritdoc />
    public override string ToString() => Detail.Length == 0 ? Name : Name + "(" + Detail + ")";
}
