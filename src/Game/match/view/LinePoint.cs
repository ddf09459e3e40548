using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;

namespace Game.Match.View;

/// <summary>
/// A line on the floor that flashes when a crewmate (an object tagged "Player") crosses its trigger
/// while it is idle: the sprite fades in over 0.2 s and out over 0.1 s.
/// </summary>
public sealed class LinePoint : Component, ITriggerHandler
{
    /// <summary>Seconds of the fade in.</summary>
    public const float FadeIn = 0.2f;

    /// <summary>Seconds of the fade out.</summary>
    public const float FadeOut = 0.1f;

    /// <summary>The line is flashing.</summary>
    public bool isAction;

    /// <summary>The line's sprite.</summary>
    public SpriteRenderer? spr_Renderer;

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (isAction || spr_Renderer is null || !other.CompareTag("Player")) return;
        isAction = true;
        var sprite = spr_Renderer;
        sprite.TweenFade(1f, FadeIn).OnComplete(() => sprite.TweenFade(0f, FadeOut).OnComplete(() => isAction = false));
    }
}
