namespace Engine.Skeletons;

/// <summary>
/// A named set of attachments keyed by slot and attachment name. Skins combine: adding one skin to
/// another copies its attachments, and an attachment of the added skin replaces one under the same key.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = new();

    /// <summary>Makes an empty skin.</summary>
    public Skin(string name) => Name = name;

    /// <summary>The skin's name.</summary>
    public string Name { get; }

    /// <summary>Number of attachments held.</summary>
    public int Count => _attachments.Count;

    /// <summary>Every attachment with its slot index and name.</summary>
    public IEnumerable<(int SlotIndex, string Name, Attachment Attachment)> Attachments
    {
        get
        {
            foreach (var pair in _attachments) yield return (pair.Key.Slot, pair.Key.Name, pair.Value);
        }
    }

    /// <summary>Puts an attachment under a slot and name, replacing what was there.</summary>
    public void SetAttachment(int slotIndex, string name, Attachment attachment) => _attachments[(slotIndex, name)] = attachment;

    /// <summary>The attachment under a slot and name, or null.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        _attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    /// <summary>Copies every attachment of another skin into this one.</summary>
    public void AddSkin(Skin other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var pair in other._attachments) _attachments[pair.Key] = pair.Value;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
