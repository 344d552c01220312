/*
 * Sends web requests through one of two shared HTTP clients, and opens TCP links. A request
 * returns its exchange at once, while a background task fetches the answer, reports progress and
 * ends the exchange with a body or a fault. The exchange is therefore filled in from another
 * thread than the caller's.
 */
using System.Net.Sockets;
using Sixfold.Client;

namespace Sixfold.Desktop;

/// <summary>The real network.</summary>
public sealed class SocketNetwork : INetwork, IDisposable
{
    /// <summary>
    /// In bytes: 32 &lt;&lt; 20 is 33,554,432, or 32 MiB.
    /// </summary>
    const int LargestAnswer = 32 << 20;

    // The client keeps its own time-outs. A proxy could not reach this machine's own server.
    readonly HttpClient remote = MakeClient(useProxy: true);
    readonly HttpClient loopback = MakeClient(useProxy: false);

    public http_exchange send(http_request request)
    {
        if (!Uri.TryCreate(request.url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new http_exchange().fail(net_fault.bad_address, $"Not a web address: {request.url}");

        // Aborting the exchange cancels this token, which stops the sending or the reading,
        // whichever is under way.
        var abandoned = new CancellationTokenSource();
        var exchange = new http_exchange { on_abort = abandoned.Cancel };
        _ = Task.Run(() => Exchange(address, request, exchange, abandoned.Token));
        return exchange;
    }

    public ILink connect(string host, int port) => new SocketLink(host, port);

    async Task Exchange(Uri address, http_request request, http_exchange exchange, CancellationToken abandoned)
    {
        try
        {
            using var message = new HttpRequestMessage(
                request.body == null ? HttpMethod.Get : HttpMethod.Post,
                address
            );
            if (request.body != null)
                message.Content = new ByteArrayContent(request.body)
                {
                    Headers = { ContentType = new(request.content_type) },
                };

            // Returning once the headers are in leaves the body to be read in pieces, so that
            // progress can be told and an overlong answer stopped midway.
            using var response = await (address.IsLoopback ? loopback : remote).SendAsync(
                message,
                HttpCompletionOption.ResponseHeadersRead,
                abandoned
            );
            if (response.IsSuccessStatusCode)
                exchange.answer(await Read(response.Content, exchange, abandoned));
            else
                exchange.fail(
                    net_fault.status,
                    $"{(int)response.StatusCode} {response.ReasonPhrase}",
                    (int)response.StatusCode
                );
        }
        catch (Exception problem)
        {
            // Nobody awaits this task, so every exception has to end the exchange here, or its
            // owner would learn nothing of the failure.
            var (fault, code) = Explain(problem);
            exchange.fail(fault, $"{code}: {problem.Message}");
        }
    }

    /// <summary>What went wrong, and the code that the system gave it, which the log keeps.</summary>
    static (net_fault Fault, string Code) Explain(Exception problem)
    {
        // A socket error often lies inside an HTTP exception and says more than its wrapper, so
        // the whole chain is searched first. A refused connection is thus reported by its socket
        // code, not by the HTTP kind.
        for (var cause = problem; cause != null; cause = cause.InnerException)
            if (cause is SocketException socket)
                return (net_faults.of(socket.SocketErrorCode), $"{socket.SocketErrorCode} {socket.NativeErrorCode}");
        return problem switch
        {
            HttpRequestException { HttpRequestError: var kind } => (
                kind switch
                {
                    HttpRequestError.NameResolutionError => net_fault.host_unknown,
                    HttpRequestError.SecureConnectionError => net_fault.not_safe,
                    HttpRequestError.ResponseEnded => net_fault.cut_short,
                    HttpRequestError.InvalidResponse or HttpRequestError.HttpProtocolError => net_fault.unreadable,
                    HttpRequestError.ConfigurationLimitExceeded => net_fault.too_long,
                    _ => net_fault.other,
                },
                $"{kind}"
            ),
            // Only the reading of an answer that would not end throws this.
            InvalidDataException => (net_fault.too_long, "TooLong"),
            OperationCanceledException => (net_fault.no_answer, "Cancelled"),
            IOException => (net_fault.cut_short, problem.GetType().Name),
            _ => (net_fault.other, problem.GetType().Name),
        };
    }

    static InvalidDataException TooLong() => new($"The answer is longer than {LargestAnswer} bytes.");

    /// <summary>The body, with its progress told to the exchange as it comes.</summary>
    static async Task<byte[]> Read(HttpContent content, http_exchange exchange, CancellationToken abandoned)
    {
        // A missing length counts as 0: the buffer then starts empty and grows, and progress is
        // reported with a total of 0.
        var length = content.Headers.ContentLength ?? 0;
        if (length > LargestAnswer)
            throw TooLong();
        await using var stream = await content.ReadAsStreamAsync(abandoned);
        using var body = new MemoryStream(length > 0 ? (int)length : 0);
        var chunk = new byte[16 << 10];
        for (int read; (read = await stream.ReadAsync(chunk, abandoned)) > 0; )
        {
            // The declared length may be absent, so the bytes that really arrive are counted too,
            // before each chunk is stored.
            if (body.Length + read > LargestAnswer)
                throw TooLong();
            body.Write(chunk, 0, read);
            exchange.received(body.Length, length);
        }
        return body.ToArray();
    }

    static HttpClient MakeClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestAnswer,
        };

    public void Dispose()
    {
        remote.Dispose();
        loopback.Dispose();
    }
}
