using Engine.Objects;
using Engine.UI;

namespace Game.Foundation.UI;

/// <summary>
/// A panel of the page switcher. It shows itself by activating its object and playing its
/// <see cref="show"/> state on the UI animator of its object, and hides itself by playing
/// <see cref="hide"/> and turning off once that state has ended; without an animator (or such a
/// state), or when told to be immediate, it jumps straight to the end.
/// </summary>
public sealed class UIPanel : Component
{
    /// <summary>Whether page changes leave the panel alone.</summary>
    public bool freez;

    /// <summary>Name of the animator state that shows the panel.</summary>
    public string show = "show";

    /// <summary>Name of the animator state that hides the panel.</summary>
    public string hide = "hide";

    [NonSerialized] private bool _hiding;

    /// <summary>Whether the panel is shown (or being shown).</summary>
    public bool IsVisible => gameObject.ActiveSelf && !_hiding;

    /// <summary>Shows or hides the panel, animated unless <paramref name="immediate"/>.</summary>
    public void SetVisible(bool visible, bool immediate)
    {
        var animator = GetComponent<UIAnimator>();
        if (visible)
        {
            _hiding = false;
            gameObject.SetActive(true);
            if (animator is not null && animator.HasState(show)) animator.Play(show, 0, immediate ? 1f : 0f);
            return;
        }
        if (!gameObject.ActiveSelf) return;
        if (immediate || animator is null || !animator.HasState(hide) || !gameObject.ActiveInHierarchy)
        {
            if (animator is not null && animator.HasState(hide)) animator.Play(hide, 0, 1f);
            _hiding = false;
            gameObject.SetActive(false);
            return;
        }
        _hiding = true;
        animator.Play(hide);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!_hiding) return;
        var state = GetComponent<UIAnimator>()?.GetCurrentAnimatorStateInfo();
        if (state is { } info && info.Name == hide && info.NormalizedTime < 1f) return;
        _hiding = false;
        gameObject.SetActive(false);
    }
}
