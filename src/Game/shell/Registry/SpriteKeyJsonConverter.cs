using System.Text.Json;
using System.Text.Json.Serialization;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>
/// Reads a sprite field of a data file as its catalogue key. The result is a stand-in that carries the
/// key only; <see cref="IconCache.Resolve"/> swaps it for the registered sprite.
/// </summary>
internal sealed class SpriteKeyJsonConverter : JsonConverter<Sprite>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String && reader.GetString() is { Length: > 0 } key ? Unresolved(key) : null;

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) => writer.WriteStringValue(value.Key);

    public static Sprite Unresolved(string key) => new(key, SpriteShape.None, Color.Clear);
}

/// <summary>An array of sprite keys; see <see cref="SpriteKeyJsonConverter"/>.</summary>
internal sealed class SpriteArrayKeyJsonConverter : JsonConverter<Sprite?[]>
{
    public override Sprite?[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var result = new List<Sprite?>();
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("Expected an array of sprite keys.");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            result.Add(reader.TokenType == JsonTokenType.String && reader.GetString() is { Length: > 0 } key
                ? SpriteKeyJsonConverter.Unresolved(key)
                : null);
        }
        return result.ToArray();
    }

    public override void Write(Utf8JsonWriter writer, Sprite?[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var s in value)
        {
            if (s is null) writer.WriteNullValue();
            else writer.WriteStringValue(s.Key);
        }
        writer.WriteEndArray();
    }
}
