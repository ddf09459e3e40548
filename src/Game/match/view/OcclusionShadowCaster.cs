using Engine.Lighting;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Match.View;

/// <summary>
/// Keeps a wall's shadow caster on only while the wall is in the camera's view, so the lights do not
/// trace walls nobody sees. Its object needs a <see cref="VisibilityNotifier"/>; until the first
/// check has seen it, the caster is off.
/// </summary>
public sealed class OcclusionShadowCaster : Component, IVisibilityHandler
{
    /// <summary>The shadow caster switched.</summary>
    public ShadowCaster2D? shadow;

    /// <summary>An editor-time step: takes the shadow caster of the object's parent.</summary>
    public void LoadShadowComponent() => shadow = transform.Parent?.GetComponent<ShadowCaster2D>();

    /// <inheritdoc />
    public void OnBecameVisible()
    {
        if (shadow is not null) shadow.Enabled = true;
    }

    /// <inheritdoc />
    public void OnBecameInvisible()
    {
        if (shadow is not null) shadow.Enabled = false;
    }

    /// <summary>The first frame: the caster follows what the notifier has seen so far.</summary>
    protected override void Start()
    {
        if (shadow is not null) shadow.Enabled = GetComponent<VisibilityNotifier>()?.IsVisible ?? true;
    }
}
