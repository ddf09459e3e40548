using Engine.Objects;
using Engine.Tweens;

namespace Game.UI.AnimToolUI;

/// <summary>One part of a popup animated by <see cref="AnimUIManager"/>: a parent object, its timing and ease, and its children.</summary>
[Serializable]
public sealed class AnimUI
{
    /// <summary>The part's object; part 0's is the popup's root.</summary>
    public GameObject? parentObj;

    /// <summary>The ease of the parent's opening scale.</summary>
    public EaseFunction easeAnim = Ease.OutBack;

    /// <summary>Real seconds waited before the part moves.</summary>
    public float timeDelay;

    /// <summary>Real seconds of the parent's scale.</summary>
    public float timeScale = 0.2f;

    /// <summary>Real seconds between two children growing.</summary>
    public float timeDelayChildren;

    /// <summary>The children that grow after the parent.</summary>
    public GameObject[] childrenObj = [];
}
