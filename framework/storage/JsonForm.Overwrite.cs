using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Oskaro.Storage;

public static partial class JsonForm
{
    /// <summary>
    /// Overwrites the fields of an existing object with the members present in the JSON text; nested
    /// records that already exist are overwritten member by member too. Other fields keep their values.
    /// </summary>
    public static void Overwrite(string json, object target)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"expected a JSON object for {target.GetType().Name}, found {doc.RootElement.ValueKind}");
        OverwriteMembers(doc.RootElement, target);
    }

    static void OverwriteMembers(JsonElement element, object target)
    {
        var info = Compact.GetTypeInfo(target.GetType());
        foreach (var member in element.EnumerateObject())
        {
            var p = info.Properties.FirstOrDefault(x => x.Name == member.Name);
            if (p?.Set == null) continue;
            var current = p.Get?.Invoke(target);
            if (member.Value.ValueKind == JsonValueKind.Object && current != null && IsRecord(p.PropertyType))
            {
                OverwriteMembers(member.Value, current);
                if (current.GetType().IsValueType) p.Set(target, current); // boxed copy goes back
                continue;
            }
            p.Set(target, member.Value.Deserialize(p.PropertyType, Compact));
        }
    }

    static bool IsRecord(Type t) => t != typeof(string) && Compact.GetTypeInfo(t).Kind == JsonTypeInfoKind.Object;
}
