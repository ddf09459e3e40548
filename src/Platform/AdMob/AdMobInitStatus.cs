namespace Platform.AdMob;

/// <summary>The status the AdMob client reports when its initialisation has completed.</summary>
/// <param name="Text">The status as text.</param>
public sealed record AdMobInitStatus(string Text)
{
    /// <inheritdoc />
    public override string ToString() => Text;
}
