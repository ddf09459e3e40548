namespace Engine.Rendering;

/// <summary>Hears its object come into and go out of the main camera's view (see <see cref="VisibilityNotifier"/>).</summary>
public interface IVisibilityHandler
{
    /// <summary>Called when the object comes into view (also the first time it is seen).</summary>
    void OnBecameVisible();

    /// <summary>Called when the object, seen before, goes out of view.</summary>
    void OnBecameInvisible();
}
