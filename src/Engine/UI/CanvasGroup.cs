namespace Engine.UI;

/// <summary>
/// Settings for a whole branch of a canvas: <see cref="Alpha"/> multiplies the alpha of every
/// graphic below, <see cref="Interactable"/> off makes every button, toggle, slider, scroll view
/// and input field below ignore the pointer, and <see cref="BlocksRaycasts"/> off lets the
/// pointer pass through the branch to what lies under it. Nested groups combine unless
/// <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Objects.Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of the branch, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
    }

    /// <summary>Whether the widgets below take input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below stop the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups above are ignored.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether widgets on an object are interactable as far as its groups say.</summary>
    public static bool AllowsInteraction(Objects.Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var go = p.gameObject;
            if (go.IsDestroyed) continue;
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || g.IsDestroyed || !g.Enabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
