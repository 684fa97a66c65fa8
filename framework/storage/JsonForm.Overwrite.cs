using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Oskaro.Storage;

public static partial class JsonForm
{
    /// <summary>
    /// Overwrites the fields of an existing object with the members present in the JSON text; nested
    /// records that already exist are overwritten member by member too. Other fields keep their values.
    /// Every member is read before any is set, so a text that fails part-way leaves the object untouched.
    /// </summary>
    public static void Overwrite(string json, object target)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"expected a JSON object for {target.GetType().Name}, found {doc.RootElement.ValueKind}");
        var assignments = new List<Action>();
        PlanMembers(doc.RootElement, target, assignments);
        foreach (var assign in assignments) assign();
    }

    static void PlanMembers(JsonElement element, object target, List<Action> assignments)
    {
        var info = Compact.GetTypeInfo(target.GetType());
        foreach (var member in element.EnumerateObject())
        {
            var p = info.Properties.FirstOrDefault(x => x.Name == member.Name);
            if (p?.Set == null) continue;
            var current = p.Get?.Invoke(target);
            if (member.Value.ValueKind == JsonValueKind.Object && current != null && IsRecord(p.PropertyType))
            {
                PlanMembers(member.Value, current, assignments);
                if (current.GetType().IsValueType) assignments.Add(() => p.Set(target, current)); // boxed copy goes back
                continue;
            }
            var value = member.Value.Deserialize(p.PropertyType, Compact);
            assignments.Add(() => p.Set(target, value));
        }
    }

    static bool IsRecord(Type t) => t != typeof(string) && Compact.GetTypeInfo(t).Kind == JsonTypeInfoKind.Object;
}
