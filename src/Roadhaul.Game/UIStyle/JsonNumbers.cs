using System.Text.Json;

namespace Roadhaul.Game.UIStyle;

/// <summary>Short arrays of numbers, the shape colours and vectors take in style documents.</summary>
internal static class JsonNumbers
{
    public static float[] Read(ref Utf8JsonReader reader, int min, int max, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected {what} as an array of {min} to {max} numbers");
        var values = new List<float>(max);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || values.Count == max) throw new JsonException($"expected {what} as an array of {min} to {max} numbers");
            values.Add(reader.GetSingle());
        }
        if (values.Count < min) throw new JsonException($"expected {what} as an array of {min} to {max} numbers");
        return values.ToArray();
    }

    public static void Write(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (var v in values) writer.WriteNumberValue(MathF.Round(v, 6));
        writer.WriteEndArray();
    }
}
