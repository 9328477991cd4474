using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Roadhaul.Engine;

namespace Roadhaul.Game.UIStyle;

/// <summary>A colour as [r, g, b] or [r, g, b, a] with channels 0..1, or as "#RRGGBB" / "#RRGGBBAA".</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String) return FromHex(reader.GetString()!);
        var c = JsonNumbers.Read(ref reader, 3, 4, "a colour");
        return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        JsonNumbers.Write(writer, value.r, value.g, value.b, value.a);

    private static Color FromHex(string text)
    {
        var hex = text.StartsWith('#') ? text[1..] : text;
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new JsonException($"'{text}' is not a colour: write #RRGGBB, #RRGGBBAA or [r, g, b, a] with channels 0..1");
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        return new Color((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}
