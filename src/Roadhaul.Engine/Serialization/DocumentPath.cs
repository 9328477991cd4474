namespace Roadhaul.Engine.Serialization;

/// <summary>
/// A JSON path inside a document ("$.roots[0].components[1].fields.speed") that is put together
/// only when a fault names it, so reading a good document makes no path strings for its values.
/// </summary>
internal readonly struct DocumentPath
{
    private readonly string parent;
    private readonly string? name;
    private readonly int index;

    private DocumentPath(string parent, string? name, int index)
    {
        this.parent = parent;
        this.name = name;
        this.index = index;
    }

    /// <summary>The member <paramref name="member"/> of this path.</summary>
    public DocumentPath Member(string member) => new(ToString(), member, -1);

    /// <summary>The element <paramref name="i"/> of this path.</summary>
    public DocumentPath Element(int i) => new(ToString(), null, i);

    /// <summary>The member <paramref name="member"/> of the path <paramref name="parent"/>, not yet written out.</summary>
    public static DocumentPath Of(string parent, string member) => new(parent, member, -1);

    /// <summary>The element <paramref name="i"/> of the path <paramref name="parent"/>, not yet written out.</summary>
    public static DocumentPath At(string parent, int i) => new(parent, null, i);

    public static implicit operator DocumentPath(string path) => new(path, null, -1);

    public override string ToString() =>
        name is not null ? $"{parent}.{name}" : index >= 0 ? $"{parent}[{index}]" : parent;
}
