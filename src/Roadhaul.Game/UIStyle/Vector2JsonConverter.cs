using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Roadhaul.Game.UIStyle;

/// <summary>A two-axis vector as [x, y].</summary>
public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = JsonNumbers.Read(ref reader, 2, 2, "a vector");
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) => JsonNumbers.Write(writer, value.X, value.Y);
}
