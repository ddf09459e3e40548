using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Routines;
using Game.Foundation.Singletons;

namespace Game.Modes.Battle;

/// <summary>A named effect template of the battle's content table.</summary>
public sealed class ContentType
{
    public string itemType = "";
    public GameObject? go;
}

/// <summary>
/// The battle scene's table of named effect templates ("Warning", "Thunder"), served from a small
/// pool of its own: a request reuses an inactive copy of the row's template or makes a new one;
/// <see cref="Despaw"/> returns a copy after a delay. A copy handed out again before its delay ends
/// (its animation put it away early) is not taken back by the old return.
/// </summary>
public class ContentMgr : SingletonComponent<ContentMgr>
{
    /// <summary>The last object placed.</summary>
    public GameObject? zObj;

    /// <summary>The rows, first match wins.</summary>
    public List<ContentType> contents = new();

    private readonly Dictionary<GameObject, List<GameObject>> _copies = new();
    private readonly Dictionary<GameObject, int> _uses = new();

    /// <summary>A copy of the first row named <paramref name="name"/>; none when no row matches.</summary>
    public GameObject? GetItem(string name)
    {
        var template = contents.Find(c => c.itemType == name)?.go;
        if (template is null) return null;
        if (!_copies.TryGetValue(template, out var list)) _copies[template] = list = new List<GameObject>();
        GameObject? copy = null;
        foreach (var c in list)
            if (c.IsAlive() && !c.ActiveSelf)
            {
                copy = c;
                break;
            }
        if (copy is null)
        {
            copy = Instantiate(template, transform);
            list.Add(copy);
        }
        _uses[copy] = _uses.TryGetValue(copy, out int n) ? n + 1 : 1;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>The same, placed at a position and kept as <see cref="zObj"/>.</summary>
    public GameObject? GetItem(string name, Vector3 position)
    {
        var copy = GetItem(name);
        if (copy is null) return null;
        copy.transform.Position = position;
        zObj = copy;
        return copy;
    }

    /// <summary>The same, also rotated.</summary>
    public GameObject? GetItem(string name, Vector3 position, Quaternion rotation)
    {
        var copy = GetItem(name, position);
        if (copy is not null) copy.transform.Rotation = rotation;
        return copy;
    }

    /// <summary>Returns a copy to the pool after some seconds.</summary>
    public void Despaw(GameObject obj, float delay) => StartCoroutine(ReturnAfter(obj, _uses.TryGetValue(obj, out int n) ? n : 0, delay));

    private IEnumerator ReturnAfter(GameObject obj, int use, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (obj.IsAlive() && _uses.TryGetValue(obj, out int now) && now == use) obj.SetActive(false);
    }
}
