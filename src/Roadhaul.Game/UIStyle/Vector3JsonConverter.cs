using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Roadhaul.Game.UIStyle;

/// <summary>A three-axis vector as [x, y, z].</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = JsonNumbers.Read(ref reader, 3, 3, "a vector");
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) => JsonNumbers.Write(writer, value.X, value.Y, value.Z);
}
