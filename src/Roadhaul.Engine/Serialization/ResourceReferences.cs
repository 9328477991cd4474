/*
 * Resolves the asset references of a hand-written document for the codec in DataDocument.Read,
 * which rethrows the SceneDocumentException raised here as a DataDocumentException.
 */
using System.Text.Json.Nodes;

namespace Roadhaul.Engine.Serialization;

/// <summary>References inside a data document: assets only, by resource path (<c>{"asset": path}</c>, or the path alone).</summary>
internal sealed class ResourceReferences(ResourceStore resources, string document) : IReferenceTable
{
    JsonNode? IReferenceTable.Write(EngineObject target) => throw new InvalidOperationException("Data documents are only read.");

    /// <summary>
    /// A missing or non-string "asset" is reported at the node's own path, such as $.icon; a fault
    /// from Load is reported one level down, at $.icon.asset.
    /// </summary>
    public EngineObject? Read(JsonObject node, Type fieldType, DocumentPath path) =>
        node["asset"] is JsonValue v && v.TryGetValue(out string? assetPath)
            ? Load(assetPath, fieldType, path.Member("asset"))
            : throw new SceneDocumentException(document, path.ToString(), $"expected the resource path of a {fieldType.Name}");

    public Asset Load(string assetPath, Type fieldType, DocumentPath path)
    {
        // Checked before the store is asked, so a field of a non-asset type gets its own message
        // instead of "holds no".
        if (!typeof(Asset).IsAssignableFrom(fieldType)) throw new SceneDocumentException(document, path.ToString(), $"a data document cannot refer to a {fieldType.Name}");
        return resources.Load(assetPath, fieldType) ?? throw new SceneDocumentException(document, path.ToString(), $"the resource store holds no {fieldType.Name} '{assetPath}'");
    }
}
