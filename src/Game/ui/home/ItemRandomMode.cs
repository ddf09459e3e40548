using System.Numerics;
using Engine.Objects;

namespace Game.UI.Home;

/// <summary>A page of the challenge's roulette: its cover hides the mode until the roulette lands on it.</summary>
public sealed class ItemRandomMode : Component
{
    public GameObject? lockContent;

    /// <inheritdoc />
    protected override void OnEnable() => Init();

    /// <summary>The cover shown and the page at its normal size.</summary>
    public void Init()
    {
        lockContent?.SetActive(true);
        transform.LocalScale = Vector3.One;
    }

    /// <summary>The cover taken off: this is the chosen mode.</summary>
    public void Selected() => lockContent?.SetActive(false);
}
