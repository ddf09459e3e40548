namespace Game.UI.AnimToolUI;

/// <summary>How the parts of an <see cref="AnimUIManager"/> move: one after another, all at once, or each by its own timing.</summary>
public enum AnimType
{
    sequence = 0,
    together = 1,
    custom = 2,
}
