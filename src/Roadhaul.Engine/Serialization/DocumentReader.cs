using System.Text.Json.Nodes;

namespace Roadhaul.Engine.Serialization;

/// <summary>
/// Reads object trees from JSON into a world whose lifecycle is held back: first every object
/// and component is created, then every field is set, so references may point forwards.
/// </summary>
internal sealed class DocumentReader : IReferenceTable
{
    private readonly Dictionary<int, EngineObject> byId = new();
    private readonly List<(Component component, JsonObject fields, string path)> pendingFields = new();
    private readonly string document;
    private readonly ResourceStore resources;
    private readonly IReadOnlyList<EngineObject>? external;
    private readonly ValueCodec codec;
    private readonly List<SceneObject> made = new();

    public DocumentReader(string document, ResourceStore resources, IReadOnlyList<EngineObject>? external)
    {
        this.document = document;
        this.resources = resources;
        this.external = external;
        codec = new ValueCodec(this, document);
    }

    /// <summary>Creates the trees of <paramref name="roots"/> in <paramref name="world"/>; on a fault, removes what it made and throws.</summary>
    public List<SceneObject> ReadTrees(JsonArray roots, World world, string path)
    {
        made.Clear();
        try
        {
            for (int i = 0; i < roots.Count; i++)
                CreateObject(roots[i] as JsonObject ?? throw codec.Bad($"{path}[{i}]", "expected an object"), world, null, $"{path}[{i}]");
            foreach (var (component, fields, fieldsPath) in pendingFields) ReadComponentFields(component, fields, fieldsPath);
            return new List<SceneObject>(made);
        }
        catch
        {
            foreach (var obj in made) world.DestroyNow(obj);
            throw;
        }
    }

    private SceneObject CreateObject(JsonObject json, World world, Transform? parent, string path)
    {
        var components = json["components"] as JsonArray ?? throw codec.Bad($"{path}.components", "expected a list of components");
        if (components.Count == 0) throw codec.Bad($"{path}.components", "an object needs its transform first");
        var transformJson = components[0] as JsonObject ?? throw codec.Bad($"{path}.components[0]", "expected an object");
        var transformType = ComponentType(transformJson, $"{path}.components[0]");
        if (!typeof(Transform).IsAssignableFrom(transformType)) throw codec.Bad($"{path}.components[0].type", $"the first component must be a transform, not {transformType.Name}");

        var obj = new SceneObject(world, Text(json, "name", path), transformType);
        if (parent is not null) obj.transform.SetParent(parent, false);
        else made.Add(obj);
        obj.tag = Text(json, "tag", path);
        obj.layer = (int)codec.Read(json["layer"], typeof(int), DocumentPath.Of(path, "layer"))!;
        if (!(bool)codec.Read(json["active"], typeof(bool), DocumentPath.Of(path, "active"))!) obj.SetActive(false);
        Remember(json, obj, path);

        for (int i = 0; i < components.Count; i++)
        {
            var cPath = $"{path}.components[{i}]";
            var cJson = components[i] as JsonObject ?? throw codec.Bad(cPath, "expected an object");
            Component component;
            if (i == 0) component = obj.transform;
            else
            {
                var type = ComponentType(cJson, cPath);
                if (typeof(Transform).IsAssignableFrom(type)) throw codec.Bad($"{cPath}.type", "an object has one transform");
                component = obj.AddComponent(type);
            }
            if (cJson["enabled"] is { } enabled && component is Behaviour b)
                b.SetEnabledWithoutCallbacks((bool)codec.Read(enabled, typeof(bool), DocumentPath.Of(cPath, "enabled"))!);
            Remember(cJson, component, cPath);
            if (cJson["fields"] is JsonObject fields) pendingFields.Add((component, fields, $"{cPath}.fields"));
            else if (cJson["fields"] is not null) throw codec.Bad($"{cPath}.fields", "expected an object");
        }

        if (json["children"] is JsonArray children)
            for (int i = 0; i < children.Count; i++)
                CreateObject(children[i] as JsonObject ?? throw codec.Bad($"{path}.children[{i}]", "expected an object"), world, obj.transform, $"{path}.children[{i}]");
        return obj;
    }

    private void ReadComponentFields(Component component, JsonObject fields, string path)
    {
        if (component is Transform t)
        {
            JsonObject? rest = null;
            foreach (var (name, value) in fields)
            {
                switch (name)
                {
                    case "localPosition": t.localPosition = (System.Numerics.Vector3)codec.Read(value, typeof(System.Numerics.Vector3), DocumentPath.Of(path, name))!; break;
                    case "localRotation": t.localRotation = (System.Numerics.Quaternion)codec.Read(value, typeof(System.Numerics.Quaternion), DocumentPath.Of(path, name))!; break;
                    case "localScale": t.localScale = (System.Numerics.Vector3)codec.Read(value, typeof(System.Numerics.Vector3), DocumentPath.Of(path, name))!; break;
                    default: (rest ??= new JsonObject())[name] = value?.DeepClone(); break;
                }
            }
            if (rest is not null) codec.ReadFields(component, rest, path);
            return;
        }
        codec.ReadFields(component, fields, path);
    }

    private void Remember(JsonObject json, EngineObject target, string path)
    {
        var id = (int)codec.Read(json["id"], typeof(int), DocumentPath.Of(path, "id"))!;
        if (!byId.TryAdd(id, target)) throw codec.Bad($"{path}.id", $"id {id} is used twice");
    }

    private Type ComponentType(JsonObject json, string path)
    {
        var name = Text(json, "type", path);
        var type = TypeRegistry.Find(name) ?? throw codec.Bad($"{path}.type", $"unknown component type '{name}'");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract) throw codec.Bad($"{path}.type", $"'{name}' is not a component type");
        return type;
    }

    private string Text(JsonObject json, string key, string path) => (string)codec.Read(json[key], typeof(string), DocumentPath.Of(path, key))!;

    JsonNode? IReferenceTable.Write(EngineObject target) => throw new InvalidOperationException("A document reader does not write.");

    public EngineObject? Read(JsonObject node, Type fieldType, DocumentPath path)
    {
        EngineObject? target;
        if (node["ref"] is { } r)
        {
            int id = (int)codec.Read(r, typeof(int), path.Member("ref"))!;
            target = byId.GetValueOrDefault(id) ?? throw codec.Bad(path, $"no object or component has id {id}");
        }
        else if (node["ext"] is { } e && external is not null)
        {
            int index = (int)codec.Read(e, typeof(int), path.Member("ext"))!;
            if (index < 0 || index >= external.Count) throw codec.Bad(path, $"no outside reference {index}");
            target = external[index];
        }
        else if (node["asset"] is { } a)
        {
            var assetPath = (string)codec.Read(a, typeof(string), path.Member("asset"))!;
            target = resources.Load(assetPath, typeof(Asset)) ?? throw codec.Bad(path, $"no asset at '{assetPath}'");
        }
        else throw codec.Bad(path, "expected {\"ref\": id} or {\"asset\": path}");

        // A component field may name the object (its transform stands in) and an object field a component.
        if (!fieldType.IsInstanceOfType(target))
        {
            if (fieldType == typeof(SceneObject) && target is Component c) target = c.gameObject;
            else if (typeof(Component).IsAssignableFrom(fieldType) && target is SceneObject o && o.GetComponent(fieldType) is { } found) target = found;
            else throw codec.Bad(path, $"expected a {fieldType.Name}, the reference is a {target.GetType().Name}");
        }
        return target;
    }
}
