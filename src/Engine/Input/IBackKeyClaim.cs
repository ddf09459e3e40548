namespace Engine.Input;

/// <summary>
/// Something drawn over the screens (an ad, a store dialog, the offline popup) that takes the back
/// key while it is open. Claims are added to the world's <see cref="InputState"/>; at the start of
/// each frame, when any claim is open and Escape is down or held, the key is consumed for every
/// other reader, and the open claim drawn highest hears the press.
/// </summary>
public interface IBackKeyClaim
{
    /// <summary>Whether the claim takes the back key this frame (it is open).</summary>
    bool ClaimsBackKey { get; }

    /// <summary>Its place among open claims: the highest gets the press (its canvas sorting order).</summary>
    int BackKeyOrder { get; }

    /// <summary>The back key went down while this was the highest open claim.</summary>
    void OnBackKey();
}
