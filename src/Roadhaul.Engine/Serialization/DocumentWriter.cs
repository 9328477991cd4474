/*
 * Writes trees in two passes: the first numbers the live objects and components, the second builds
 * the JSON, so a reference may point at something written later. The writer and its ValueCodec
 * call each other: the codec walks the field values and comes back to Write for each engine object
 * that exists, and Write answers with a tree id, an asset path, a side-list index or null. The id
 * table, counters and side list belong to the instance, and SceneDocument and TreeCopier make a
 * new writer for each document or copy.
 */
using System.Text.Json.Nodes;

namespace Roadhaul.Engine.Serialization;

/// <summary>
/// Writes object trees into JSON: every object and component gets an id, references inside the
/// trees are written as ids, assets by resource path. In copy mode (<see cref="External"/> set),
/// references that leave the tree, and assets, are kept as entries of a side list instead.
/// </summary>
internal sealed class DocumentWriter : IReferenceTable
{
    /// <summary>
    /// Keyed by reference, so two objects stay apart whatever equality their types define.
    /// </summary>
    private readonly Dictionary<EngineObject, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly string document;
    private readonly ResourceStore? resources;
    private readonly ValueCodec codec;
    /// <summary>
    /// Texts of the targets already reported, so a target that many fields refer to is logged once.
    /// </summary>
    private readonly HashSet<string> warned = new();
    private int nextId = 1;
    private int generated;

    public DocumentWriter(string document, ResourceStore? resources, bool copyMode)
    {
        this.document = document;
        this.resources = resources;
        if (copyMode) External = new List<EngineObject>();
        codec = new ValueCodec(this, document);
    }

    /// <summary>In copy mode, the objects and assets outside the tree that the copy refers to.</summary>
    public List<EngineObject>? External { get; }

    public JsonArray WriteTrees(IReadOnlyList<Transform> roots)
    {
        // Every root is numbered before any is written. Otherwise a reference from the first root
        // to the second would miss the table and be treated as leaving the tree.
        foreach (var root in roots) AssignIds(root.gameObject);
        var array = new JsonArray();
        foreach (var root in roots) array.Add(WriteObject(root.gameObject));
        return array;
    }

    private void AssignIds(SceneObject obj)
    {
        // Numbers run object, components, then children: a root with two components takes 1, 2 and
        // 3, and its first child takes 4. The destroyed checks here must match those in
        // WriteObject, because looking up an unnumbered component there would throw.
        ids[obj] = nextId++;
        foreach (var c in obj.components)
            if (!c.destroyed) ids[c] = nextId++;
        foreach (var child in obj.transform.children)
            if (!child.destroyed) AssignIds(child.gameObject);
    }

    private JsonObject WriteObject(SceneObject obj)
    {
        var json = new JsonObject
        {
            ["id"] = ids[obj],
            ["name"] = obj.name,
            ["tag"] = obj.tag,
            ["layer"] = obj.layer,
            ["active"] = obj.activeSelf,
        };
        var components = new JsonArray();
        foreach (var c in obj.components)
            if (!c.destroyed) components.Add(WriteComponent(c));
        json["components"] = components;
        var children = new JsonArray();
        foreach (var child in obj.transform.children)
            if (!child.destroyed) children.Add(WriteObject(child.gameObject));
        if (children.Count > 0) json["children"] = children;
        return json;
    }

    private JsonObject WriteComponent(Component c)
    {
        var json = new JsonObject { ["id"] = ids[c], ["type"] = TypeRegistry.NameOf(c.GetType()) };
        if (c is Behaviour b) json["enabled"] = b.enabled;
        var fields = new JsonObject();
        // These go in ahead of the field model's entries. WriteFields assigns by name into the
        // same object, so a saved field with one of these names would replace the value.
        if (c is Transform t)
        {
            fields["localPosition"] = codec.Write(t.localPosition, typeof(System.Numerics.Vector3));
            fields["localRotation"] = codec.Write(t.localRotation, typeof(System.Numerics.Quaternion));
            fields["localScale"] = codec.Write(t.localScale, typeof(System.Numerics.Vector3));
        }
        codec.WriteFields(c, fields);
        json["fields"] = fields;
        return json;
    }

    public JsonNode? Write(EngineObject target)
    {
        if (target is Asset asset)
        {
            if (External is not null) return External_(asset);
            return new JsonObject { ["asset"] = PathOf(asset) };
        }
        if (ids.TryGetValue(target, out var id)) return new JsonObject { ["ref"] = id };
        if (External is not null) return External_(target);
        if (warned.Add(target.ToString())) Log.Warning($"Scene '{document}': a reference to {target} leaves the scene and is saved as empty.");
        return null;
    }

    EngineObject? IReferenceTable.Read(JsonObject node, Type fieldType, DocumentPath path) => throw new InvalidOperationException("A document writer does not read.");

    private JsonObject External_(EngineObject target)
    {
        External!.Add(target);
        // The index is the position in the side list: the first outside target gives 0, and a
        // target met twice gets two entries. The copy's reader receives this same list, so its
        // order must not change in between.
        return new JsonObject { ["ext"] = External.Count - 1 };
    }

    private string PathOf(Asset asset)
    {
        if (asset.resourcePath is { } path) return path;
        // An asset without a path is registered under a made-up one so that the written path can
        // be looked up. The counter is shared by all asset types, so the first two end in -1 and
        // -2 even when their types differ.
        var store = resources ?? EngineRun.Current.Resources;
        var generatedPath = $"generated/{document}/{asset.GetType().Name}-{++generated}";
        store.Register(generatedPath, asset);
        return generatedPath;
    }
}
