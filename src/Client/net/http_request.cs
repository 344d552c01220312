/*
 * Describes an HTTP request as plain data; form escapes names and values before joining them, so
 * an & inside a value cannot split a pair.
 */
using System.Text;

namespace Sixfold.Client;

/// <summary>A POST if it has a body, else a GET.</summary>
public sealed record http_request(string url, byte[]? body = null, string content_type = "application/octet-stream")
{
    public static http_request form(string url, params IEnumerable<(string name, string value)> fields)
    {
        var pairs = fields.Select(field => $"{Uri.EscapeDataString(field.name)}={Uri.EscapeDataString(field.value)}");
        // With no fields the body is empty but not null, so the request is still a POST.
        return new(url, Encoding.UTF8.GetBytes(string.Join('&', pairs)), "application/x-www-form-urlencoded");
    }
}
