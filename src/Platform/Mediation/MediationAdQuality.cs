namespace Platform.Mediation;

/// <summary>The mediation client's ad-quality module: it only has to be initialised with the app key.</summary>
public sealed class MediationAdQuality
{
    /// <summary>Whether the module was initialised.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Initialisations asked for.</summary>
    public int InitCount { get; private set; }

    /// <summary>Initialises the module; the key is kept by the module and never shown.</summary>
    public void Initialize(string appKey)
    {
        InitCount++;
        IsInitialized = !string.IsNullOrEmpty(appKey);
    }
}
