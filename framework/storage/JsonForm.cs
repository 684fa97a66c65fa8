using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Oskaro.Storage;

/// <summary>
/// The one JSON form of saved records and remote settings: a record's instance fields (public ones, and
/// others marked <see cref="JsonIncludeAttribute"/>) by name, base class fields first, then declaration
/// order; enumerations as integers (read also from their names); whole numbers read from any integral
/// JSON number; an absent text as ""; four-space indentation when pretty-printed.
/// Reading ignores unknown members; members the text does not name keep their values.
/// </summary>
public static partial class JsonForm
{
    static readonly JsonSerializerOptions Compact = CreateOptions(indented: false);
    static readonly JsonSerializerOptions Pretty = CreateOptions(indented: true);

    static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            IndentSize = 4,
            PropertyNameCaseInsensitive = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
        };
        options.Converters.Add(new AbsentTextConverter());
        AddNumberConverters(options);
        options.MakeReadOnly();
        return options;
    }

    internal static JsonSerializerOptions Options(bool prettyPrint) => prettyPrint ? Pretty : Compact;

    public static string ToJson(object value, bool prettyPrint = false) =>
        JsonSerializer.Serialize(value, value.GetType(), Options(prettyPrint));

    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Compact);

    public static object? FromJson(string json, Type type) => JsonSerializer.Deserialize(json, type, Compact);

    /// <summary>Keeps fields only (properties are computed values, not stored ones), in declaration order.</summary>
    static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var p = info.Properties[i];
            if (p.AttributeProvider is PropertyInfo pi && !pi.IsDefined(typeof(JsonIncludeAttribute), true))
                info.Properties.RemoveAt(i);
        }
        var ordered = info.Properties.OrderBy(p => DeclarationRank(info.Type, p)).ToList();
        for (int i = 0; i < ordered.Count; i++) ordered[i].Order = i;
    }

    static (int Depth, int Token) DeclarationRank(Type type, JsonPropertyInfo p)
    {
        if (p.AttributeProvider is not MemberInfo m) return (int.MaxValue, int.MaxValue);
        int depth = 0;
        for (var t = m.DeclaringType?.BaseType; t != null; t = t.BaseType) depth++;
        return (depth, m.MetadataToken);
    }

    /// <summary>Writes an absent text as "" and reads a null text as "".</summary>
    sealed class AbsentTextConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? "" : reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
