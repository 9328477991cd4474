using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Roadhaul.Engine;

namespace Roadhaul.Game.UIStyle;

/// <summary>
/// Style and database assets as hand-editable JSON: colours as [r, g, b, a] (0..1) or "#RRGGBB[AA]", vectors as arrays,
/// enumerations by name, engine assets by resource path. Unknown fields are errors, so a typo is never silently ignored.
/// </summary>
public static class UIStyleJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static readonly Lazy<Task> warmed = new(() => Task.Run(() =>
    {
        var seen = new HashSet<Type>();
        Warm(typeof(QELDUIStyle), seen);
        Warm(typeof(QELDUIStyleDatabase), seen);
    }));

    /// <summary>
    /// Starts building the reader's type descriptions in the background (once per process): made by
    /// reflection on first use, they are most of what the first style document costs to read.
    /// </summary>
    public static void Prepare() => _ = warmed.Value;

    // The description of a type and of every type its members hold, as the reader will ask for them.
    private static void Warm(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type)) return;
        var info = Options.GetTypeInfo(type);
        if (info.ElementType is { } element) Warm(element, seen);
        if (info.KeyType is { } key) Warm(key, seen);
        foreach (var property in info.Properties) Warm(property.PropertyType, seen);
    }

    /// <summary>Reads a document; on failure returns null with <paramref name="error"/> naming the file, the JSON path and the fault.</summary>
    public static T? Read<T>(string json, string file, out string? error) where T : Asset
    {
        error = null;
        try
        {
            var asset = JsonSerializer.Deserialize<T>(json, Options);
            if (asset is null) error = $"{file}: at $: the document is empty (null)";
            return asset;
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } n ? $" (line {n + 1})" : "";
            error = $"{file}: at {e.Path ?? "$"}{line}: {FirstSentence(e.Message)}";
            return null;
        }
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { SkipEngineMembers } },
        };
        options.Converters.Add(new JsonStringEnumConverter());
        options.Converters.Add(new ColorJsonConverter());
        options.Converters.Add(new Vector2JsonConverter());
        options.Converters.Add(new Vector3JsonConverter());
        options.Converters.Add(new AssetReferenceConverterFactory());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    // An asset's own bookkeeping (name, path, identity) is not part of its document.
    private static void SkipEngineMembers(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !typeof(Asset).IsAssignableFrom(info.Type)) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var declaring = (info.Properties[i].AttributeProvider as System.Reflection.MemberInfo)?.DeclaringType;
            if (declaring == typeof(Asset) || declaring == typeof(EngineObject)) info.Properties.RemoveAt(i);
        }
    }
}
