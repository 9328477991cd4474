using System.Text.Json;
using System.Text.Json.Nodes;

namespace Roadhaul.Engine.Serialization;

/// <summary>
/// Hand-written data documents (styles, settings) read with the same field model and codec as
/// scene documents. They may carry comments and trailing commas, name assets by resource path
/// alone, and write colours as [r, g, b], [r, g, b, a] or "#RRGGBB[AA]". Unknown fields are
/// faults, as in a scene, so a typo is never silently ignored.
/// </summary>
public static class DataDocument
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Reads <paramref name="json"/> into a new <typeparamref name="T"/>, assets from <paramref name="resources"/>
    /// (the current run's store when null). Throws <see cref="DataDocumentException"/> naming <paramref name="file"/>,
    /// the JSON path and the fault.
    /// </summary>
    public static T Read<T>(string json, string file, ResourceStore? resources = null) where T : class, new()
    {
        JsonNode? node;
        try { node = JsonNode.Parse(json, documentOptions: Lenient); }
        catch (JsonException e)
        {
            int cut = e.Message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
            var path = JsonFaultPath.Find(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            throw new DataDocumentException(file, path, cut > 0 ? e.Message[..cut] : e.Message, e.LineNumber is { } n ? (int)n + 1 : null);
        }
        if (node is not JsonObject fields) throw new DataDocumentException(file, "$", node is null ? "the document is empty (null)" : "expected an object");
        var references = new ResourceReferences(resources ?? EngineRun.Current.Resources, file);
        var codec = new ValueCodec(references, file, references);
        var result = new T();
        try { codec.ReadFields(result, fields, "$"); }
        catch (SceneDocumentException e) { throw new DataDocumentException(file, e.JsonPath, e.Problem); }
        return result;
    }

    /// <summary>
    /// Works out in the background (once per type) which fields the reader will fill in these types and
    /// the records they hold, so the first document read does not wait for it.
    /// </summary>
    public static void Prepare(params Type[] types) => _ = Task.Run(() =>
    {
        var seen = new HashSet<Type>();
        foreach (var type in types) Walk(type, seen, root: true);
    });

    // Assets inside a document are references by path, so only the document's own type is walked into.
    private static void Walk(Type type, HashSet<Type> seen, bool root)
    {
        if (!seen.Add(type) || type.IsPrimitive || type == typeof(string) || type.IsEnum || (!root && typeof(EngineObject).IsAssignableFrom(type))) return;
        if (type.IsArray) { Walk(type.GetElementType()!, seen, false); return; }
        if (type.IsGenericType) { foreach (var argument in type.GetGenericArguments()) Walk(argument, seen, false); return; }
        foreach (var field in FieldModel.For(type)) Walk(field.FieldType, seen, false);
    }
}
