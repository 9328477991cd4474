using System.Text;
using System.Text.Json;

namespace Roadhaul.Engine.Serialization;

/// <summary>Where in a document's text the JSON stops being JSON, as a JSON path ("$.styles[2]"), for the fault's message.</summary>
internal static class JsonFaultPath
{
    public static string Find(string json, JsonReaderOptions options)
    {
        // Each open container: its index so far (arrays) or the last member name (objects).
        var open = new List<(bool Array, int Index, string? Member)>();
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), options);
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        open[^1] = open[^1] with { Member = reader.GetString() };
                        continue;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.RemoveAt(open.Count - 1);
                        break;
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        Step(open);
                        open.Add((reader.TokenType == JsonTokenType.StartArray, -1, null));
                        continue;
                    default:
                        Step(open);
                        continue;
                }
            }
        }
        catch (JsonException) { }
        var path = new StringBuilder("$");
        foreach (var (array, index, member) in open)
        {
            if (array && index >= 0) path.Append('[').Append(index).Append(']');
            else if (!array && member is not null) path.Append('.').Append(member);
        }
        return path.ToString();
    }

    // A value starts inside the innermost container: an array counts it.
    private static void Step(List<(bool Array, int Index, string? Member)> open)
    {
        if (open.Count > 0 && open[^1].Array) open[^1] = open[^1] with { Index = open[^1].Index + 1 };
    }
}
