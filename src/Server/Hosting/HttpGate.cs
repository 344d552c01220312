using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Sixfold.Server;

/// <summary>Carries Kestrel's HTTP requests to the server and its answers back.</summary>
sealed class HttpGate(Task<GameServer> ready) : IHttpApplication<HttpContext>
{
    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public void DisposeContext(HttpContext context, Exception? error) { }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);

        var server = await ready;
        var answer = await server.HandleAsync(
            context.Connection.LocalPort,
            context.Request.Path.Value ?? "",
            body.ToArray()
        );

        context.Response.StatusCode = answer.Status;
        context.Response.ContentType = answer.ContentType;
        context.Response.ContentLength = answer.Body.Length;
        await context.Response.Body.WriteAsync(answer.Body);
    }
}
