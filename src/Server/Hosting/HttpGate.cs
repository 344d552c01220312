using System.Buffers;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Sixfold.Server;

/// <summary>
/// Carries Kestrel's HTTP requests to the server and its answers back. A body must come whole within a few seconds,
/// and what all bodies together may hold in memory is bounded, so that bodies that stall half way hold up nothing.
/// </summary>
public sealed class HttpGate(Task<GameServer> ready, ServerKey key, ServerAddress address)
    : IHttpApplication<HttpContext>
{
    public const int MaxRequestSize = 1 << 20;

    /// <summary>A body of up to this size is always read; a larger one takes its room from what all of them share.</summary>
    const int SmallBody = 64 << 10;

    /// <summary>What the larger bodies may hold in memory together.</summary>
    const long SharedRoom = 32 << 20;

    public static readonly TimeSpan BodyTime = TimeSpan.FromSeconds(5);

    const int Block = 4096;

    static readonly WebAnswer Busy = new(503, []);
    static readonly WebAnswer Malformed = new(400, []);

    long roomTaken;

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public void DisposeContext(HttpContext context, Exception? error) { }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var place = Place.Of(context.Features.Get<IConnectionItemsFeature>()?.Items);
        place?.Sending();
        try
        {
            var answer = await Answer(context, place);
            context.Response.StatusCode = answer.Status;
            context.Response.ContentType = answer.ContentType;
            context.Response.ContentLength = answer.Body.Length;
            await context.Response.Body.WriteAsync(answer.Body);
        }
        finally
        {
            place?.Waiting();
        }
    }

    async Task<WebAnswer> Answer(HttpContext context, Place? place)
    {
        var (port, path) = (context.Connection.LocalPort, context.Request.Path.Value ?? "");
        if (
            address.ServiceAt(port) == ServiceKind.Resources
            && path == $"/{ResourceHost.Folder}{ResourceHost.IdentityFile}"
        )
            return WebAnswer.Text(
                $"{ResourceHost.Identity}\n{key.Answer(context.Request.Query["challenge"].ToString(), port)}"
            );

        byte[]? body;
        var room = new StrongBox<long>();
        try
        {
            using var late = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
            late.CancelAfter(BodyTime);
            body = await Read(context.Request.Body, late.Token, room);
        }
        catch (BadHttpRequestException refused)
        {
            return new(refused.StatusCode, []);
        }
        catch (IOException) when (!context.RequestAborted.IsCancellationRequested)
        {
            // Kestrel tells of a chunk size that does not fit so, and it is as malformed as any other request.
            return Malformed;
        }
        catch (OperationCanceledException)
        {
            context.Abort();
            return new(408, []);
        }
        finally
        {
            Interlocked.Add(ref roomTaken, -room.Value);
        }
        if (body is null)
        {
            context.Response.Headers.Connection = "close";
            return Busy;
        }
        place?.Working();

        var server = await ready;
        return await server.HandleAsync(port, path, body, context.Connection.RemoteIpAddress);
    }

    /// <summary>The body, or none when the room that it needs is taken.</summary>
    /// <param name="room">What the body has taken of the shared room, to be given back.</param>
    async Task<byte[]?> Read(Stream body, CancellationToken late, StrongBox<long> room)
    {
        var writer = new ArrayBufferWriter<byte>(256);
        while (true)
        {
            var memory = writer.GetMemory(Block);
            if (writer.WrittenCount + memory.Length > SmallBody)
            {
                room.Value += memory.Length;
                if (Interlocked.Add(ref roomTaken, memory.Length) > SharedRoom)
                    return null;
            }
            var read = await body.ReadAsync(memory, late);
            if (read == 0)
                return writer.WrittenSpan.ToArray();
            writer.Advance(read);
        }
    }
}
