namespace Roadhaul.Engine.Serialization;

/// <summary>Writes object trees as scene documents (JSON) and reads them back into a world.</summary>
public static class SceneDocument
{
    /// <summary>Writes the trees under <paramref name="roots"/> as a document named <paramref name="documentName"/>.</summary>
    public static string Save(IReadOnlyList<Transform> roots, string documentName) => throw new NotImplementedException();

    /// <summary>Checks a document without building anything; throws <see cref="SceneDocumentException"/> when it is bad.</summary>
    public static void Validate(string json, string documentName) { }

    /// <summary>Reads a document into <paramref name="world"/> with lifecycle calls held back; returns the root objects.</summary>
    public static List<SceneObject> Load(string json, World world, string documentName) => throw new NotImplementedException();
}
