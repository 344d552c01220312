using System.Text.Json;

namespace Sixfold.Client;

/// <summary>Reads the JSON of the account and storage services, which write a value as a number or as a string alike.</summary>
public static class json_reply
{
    /// <summary>An undefined element if the text is not JSON.</summary>
    public static JsonElement parse(string text)
    {
        try
        {
            return JsonElement.Parse(text);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>A member's text; none if this is no object or has no such member.</summary>
    public static string? text_at(this JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object
        && element.TryGetProperty(key, out var value)
        && value.ValueKind != JsonValueKind.Null
            ? value.ToString()
            : null;
}
