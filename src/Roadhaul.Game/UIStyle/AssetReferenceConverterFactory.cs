using System.Text.Json;
using System.Text.Json.Serialization;
using Roadhaul.Engine;

namespace Roadhaul.Game.UIStyle;

/// <summary>Sprites, fonts, clips, mixer groups and the like inside a style, written as their resource path.</summary>
public sealed class AssetReferenceConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeof(Asset).IsAssignableFrom(typeToConvert) && typeToConvert != typeof(QELDUIStyle) && typeToConvert != typeof(QELDUIStyleDatabase);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Reference<>).MakeGenericType(typeToConvert))!;

    private sealed class Reference<T> : JsonConverter<T> where T : Asset
    {
        public override bool HandleNull => false;

        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String) throw new JsonException($"expected the resource path of a {typeof(T).Name} (a string) or null");
            var path = reader.GetString()!;
            return EngineRun.Current.Resources.Load<T>(path) ?? throw new JsonException($"the resource store holds no {typeof(T).Name} '{path}'");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            if (string.IsNullOrEmpty(value.resourcePath)) writer.WriteNullValue();
            else writer.WriteStringValue(value.resourcePath);
        }
    }
}
