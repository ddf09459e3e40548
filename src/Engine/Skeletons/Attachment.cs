namespace Engine.Skeletons;

/// <summary>What a slot shows: a named group of vector shapes drawn in their bone's space, in list order.</summary>
public sealed class Attachment
{
    /// <summary>Makes an attachment from its shapes.</summary>
    public Attachment(string name, params AttachmentShape[] shapes)
    {
        Name = name;
        Shapes = shapes;
    }

    /// <summary>The attachment's name, as slots and clips refer to it.</summary>
    public string Name { get; }

    /// <summary>The shapes, back to front.</summary>
    public IReadOnlyList<AttachmentShape> Shapes { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
