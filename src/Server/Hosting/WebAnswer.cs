/*
 * Builds HTTP answers as bytes; JSON takes the text path, so both get status 200 and UTF-8.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Sixfold.Server;

/// <summary>An HTTP status and body.</summary>
public sealed record WebAnswer(int Status, byte[] Body, string ContentType = "application/octet-stream")
{
    internal static WebAnswer NotFound { get; } = new(404, []);
    internal static WebAnswer ServerError { get; } = new(500, []);

    /// <summary>
    /// The type must come without a charset, as one is appended: "text/html" becomes "text/html;
    /// charset=utf-8".
    /// </summary>
    internal static WebAnswer Text(string text, string type = "text/plain") =>
        new(200, Encoding.UTF8.GetBytes(text), $"{type}; charset=utf-8");

    internal static WebAnswer Json(JsonNode json) => Text(json.ToJsonString(), "application/json");
}
