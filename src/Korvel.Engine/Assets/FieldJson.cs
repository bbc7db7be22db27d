using System.Buffers;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Korvel.Engine.Assets;

/// <summary>An object's public fields as JSON text. Members that refer to scene objects or assets are left out.</summary>
public static class FieldJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepDataOnly } },
    };

    private static readonly JsonSerializerOptions Indented = new(Options) { WriteIndented = true };

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _text;

    [ThreadStatic]
    private static Utf8JsonWriter? _textWriter;

    public static string Write(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>
    /// Writes the text as <see cref="BinaryWriter.Write(string)"/> writes that of <see cref="Write"/> (its length in
    /// UTF-8 bytes, seven bits a byte, then the bytes), in a buffer kept for the next, without making the text.
    /// </summary>
    public static void WriteTo(BinaryWriter writer, object value)
    {
        var text = _text ??= new ArrayBufferWriter<byte>(1024);
        text.ResetWrittenCount();
        var json = _textWriter ??= new Utf8JsonWriter(text, new JsonWriterOptions { SkipValidation = true });
        json.Reset(text);
        JsonSerializer.Serialize(json, value, value.GetType(), Options);
        json.Flush();
        writer.Write7BitEncodedInt(text.WrittenCount);
        writer.Write(text.WrittenSpan);
    }

    public static string WriteIndented(object value) => JsonSerializer.Serialize(value, value.GetType(), Indented);

    public static object? Read(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    public static T? Read<T>(string json) => (T?)Read(json, typeof(T));

    /// <summary>Sets the fields that the text names and leaves the others as they are.</summary>
    public static void Overwrite(string json, object target)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var member in Options.GetTypeInfo(target.GetType()).Properties)
        {
            if (document.RootElement.TryGetProperty(member.Name, out var value))
                member.Set?.Invoke(target, value.Deserialize(member.PropertyType, Options));
        }
    }

    private static void KeepDataOnly(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        foreach (var member in type.Properties.ToList())
        {
            // A struct such as a colour keeps its data in settable properties.
            var isData = member.AttributeProvider is FieldInfo || (type.Type.IsValueType && member.Set is not null);
            member.IsRequired = false;
            if (!isData || IsReference(member.PropertyType))
                type.Properties.Remove(member);
        }
    }

    private static bool IsReference(Type type) => !ClonePlan.IsPlain(type) && ClonePlan.Of(type).IsShared;
}
