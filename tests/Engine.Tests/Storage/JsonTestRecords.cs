/*
 * Defines the record types that JsonUtilityTests writes and reads, with fields chosen to fall on
 * both sides of the serializer's rules. Many defaults are not zero, so a field that was skipped
 * can be told from one that was reset.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// The values have gaps, so writing a position instead of the number would show: Hulk is 7, not 2.
/// </summary>
public enum Skill
{
    None = 0,
    Dash = 3,
    Hulk = 7,
}

[Serializable]
public class Inner
{
    public int id = -1;
    public string label = "x";
}

[Serializable]
public struct Point
{
    public float x;
    public float y;
}

// Like a progress record whose only constructor takes its values: read back without running it.
[Serializable]
public class AdsProgress
{
    public int id = -1;
    public int currentProgress;

    public AdsProgress(int id, int currentProgress)
    {
        this.id = id;
        this.currentProgress = currentProgress;
    }
}

/// <summary>
/// Without [Serializable], a field of this type is left out of the JSON.
/// </summary>
public class NotMarked
{
    public int value;
}

public class BaseRecord
{
    public int baseValue = 1;
}

/// <summary>
/// The order of the fields is the order expected in the JSON, after those of the base class, so
/// adding or moving a written field means changing DefaultsJson too.
/// </summary>
public class Everything : BaseRecord
{
    public bool flag = true;
    public int count = 500;
    /// <summary>
    /// This is 1099511627776, too large for an int.
    /// </summary>
    public long big = 1L << 40;
    public float ratio = 22.5f;
    public double precise = 0.1;
    public string name = "Player 0";
    public Skill skill = Skill.None;
    public Inner inner = new();
    public Point point;
    public int[] numbers = { 1, 2 };
    public List<int> ids = new() { 0 };
    public List<Inner> inners = new();
    public List<Skill> skills = new();
    public List<AdsProgress> pets = new();
    public Dictionary<string, int> table = new();
    public NotMarked notMarked = new();
    public int[][] jagged = [];
    public int Property { get; set; } = 9;
    [NonSerialized] public int transient = 4;
    public readonly int fixedValue = 5;
    /// <summary>
    /// The attribute gets this private field written under its own name; the Secret property only
    /// gives the tests access to it.
    /// </summary>
    [SerializeField] private int secret = 2;
#pragma warning disable CS0414 // written only by the test: the point is that it stays out of the text
    private int hidden = 3;
#pragma warning restore CS0414

    public int Secret
    {
        get => secret;
        set => secret = value;
    }
}

public class NullCollections
{
    public int[]? numbers;
    public List<string>? names;
    public Inner? inner;
    public string? text;
}

/// <summary>
/// A null next is written as a default Linked, whose own next is null as well, so writing would not
/// end without a depth limit.
/// </summary>
public class Node
{
    public int value;
    public Linked? next;
}

[Serializable]
public class Linked
{
    public Linked? next;
}
