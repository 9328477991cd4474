using System.Text.Json;
using System.Text.Json.Nodes;

namespace Roadhaul.Engine.Serialization;

/// <summary>
/// Scene documents: JSON with the document's name, a format number and its root objects, each
/// with id, name, tag, layer, active flag, components (transform first; type, enabled flag,
/// saved fields) and children. A bad document fails with the document's name and the JSON path.
/// </summary>
public static class SceneDocument
{
    public const int Format = 1;
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Writes the trees under <paramref name="roots"/> as a document named <paramref name="documentName"/>.</summary>
    public static string Save(IReadOnlyList<Transform> roots, string documentName) => ToJson(roots, documentName).ToJsonString();

    internal static JsonObject ToJson(IReadOnlyList<Transform> roots, string documentName)
    {
        var writer = new DocumentWriter(documentName, EngineRun.CurrentOrNull?.Resources, copyMode: false);
        return new JsonObject
        {
            ["document"] = documentName,
            ["format"] = Format,
            ["roots"] = writer.WriteTrees(roots),
        };
    }

    /// <summary>The same document laid out for people to read.</summary>
    public static string Pretty(string json) => JsonNode.Parse(json)!.ToJsonString(Indented);

    /// <summary>Checks a document by reading it into a scratch world; throws <see cref="SceneDocumentException"/> when it is bad.</summary>
    public static void Validate(string json, string documentName)
    {
        var scratch = new World(EngineRun.Current, authoring: true);
        Load(json, scratch, documentName);
    }

    internal static void Validate(JsonObject doc, string documentName)
    {
        var scratch = new World(EngineRun.Current, authoring: true);
        Load(doc, scratch, documentName);
    }

    /// <summary>Reads a document into <paramref name="world"/> with lifecycle calls held back; returns the root objects.</summary>
    public static List<SceneObject> Load(string json, World world, string documentName)
    {
        JsonNode? node;
        try { node = JsonNode.Parse(json); }
        catch (JsonException e) { throw new SceneDocumentException(documentName, "$", $"not JSON ({e.Message})"); }
        if (node is not JsonObject doc) throw new SceneDocumentException(documentName, "$", "expected an object");
        return Load(doc, world, documentName);
    }

    /// <summary>Reads a document held as a JSON tree (as <see cref="ToJson"/> makes it or as parsed from text).</summary>
    internal static List<SceneObject> Load(JsonObject doc, World world, string documentName)
    {
        if (doc["format"] is not JsonValue f || !f.TryGetValue(out int format) || format != Format)
            throw new SceneDocumentException(documentName, "$.format", $"expected format {Format}");
        if (doc["roots"] is not JsonArray roots) throw new SceneDocumentException(documentName, "$.roots", "expected a list of objects");
        var reader = new DocumentReader(documentName, world.Run.Resources, external: null);
        world.Suspend();
        try { return reader.ReadTrees(roots, world, "$.roots"); }
        finally { world.Resume(); }
    }
}
