/*
 * Builds colliders for physics tests and records what they hear. The builders place a new object
 * at the given centre and return its collider or body, so a test can adjust it before the first
 * step; ContactLog turns each callback into a line of text in call order, and Story shortens that
 * list for comparing.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Small builders for test levels: walls, balls and trigger zones.</summary>
internal static class Bodies
{
    /// <summary>
    /// No Rigidbody2D is added, so the wall is static; size is in local units and grows with the
    /// transform's scale.
    /// </summary>
    public static BoxCollider2D Wall(string name, Vector2 at, Vector2 size, int layer = 0, string tag = "Wall")
    {
        var go = new GameObject(name) { Layer = layer, Tag = tag };
        go.transform.Position = new Vector3(at, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    public static CircleCollider2D Circle(string name, Vector2 at, float radius, bool trigger = false, int layer = 0, string tag = "Untagged")
    {
        var go = new GameObject(name) { Layer = layer, Tag = tag };
        go.transform.Position = new Vector3(at, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    public static Rigidbody2D Ball(string name, Vector2 at, float radius = 0.5f, RigidbodyType2D type = RigidbodyType2D.Dynamic, int layer = 0, string tag = "Untagged")
    {
        var c = Circle(name, at, radius, layer: layer, tag: tag);
        var rb = c.gameObject.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        return rb;
    }

    public static Vector2 Xy(this Transform t) => new(t.Position.X, t.Position.Y);
}

/// <summary>Records every contact and trigger call its object hears, as "Enter:other" lines.</summary>
internal sealed class ContactLog : Component, ITriggerHandler, ICollisionHandler
{
    public readonly List<string> Calls = new();
    public Action<Collider2D>? OnEnter;

    public void OnTriggerEnter2D(Collider2D other)
    {
        Calls.Add("TriggerEnter:" + other.Name);
        // Runs after the line is recorded, so the log keeps the entry even if the handler destroys
        // the other object.
        OnEnter?.Invoke(other);
    }

    public void OnTriggerStay2D(Collider2D other) => Calls.Add("TriggerStay:" + other.Name);

    public void OnTriggerExit2D(Collider2D other) => Calls.Add("TriggerExit:" + other.Name);

    public void OnCollisionEnter2D(Collision2D collision) => Calls.Add("CollisionEnter:" + collision.collider.Name);

    public void OnCollisionStay2D(Collision2D collision) => Calls.Add("CollisionStay:" + collision.collider.Name);

    public void OnCollisionExit2D(Collision2D collision) => Calls.Add("CollisionExit:" + collision.collider.Name);

    /// <summary>The calls with consecutive repeats of stays squeezed to one, for readable asserts.</summary>
    public List<string> Story()
    {
        var story = new List<string>();
        // Only a stay equal to the line just before it is dropped. Stay:A, Stay:A becomes one
        // line, Stay:A, Stay:B, Stay:A remains three, and a doubled enter stays visible.
        foreach (var c in Calls)
            if (story.Count == 0 || story[^1] != c || !c.Contains("Stay")) story.Add(c);
        return story;
    }
}
