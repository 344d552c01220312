namespace Sixfold.Client;

/// <summary>
/// Fetches for routines: <c>yield return web.get(url, out var page);</c> and then read <c>page.error</c> or
/// <c>page.text</c>. A fetch that stalls ends in an error like any other.
/// </summary>
public static class web
{
    const float usual_limit_seconds = 20;

    /// <summary>How often a routine that polls looks at its fetch.</summary>
    public const float poll_seconds = 0.1f;

    public static Wait get(string url, out http_exchange answer) => send(new http_request(url), out answer);

    public static Wait post_form(
        string url,
        out http_exchange answer,
        params IEnumerable<(string name, string value)> fields
    ) => send(http_request.form(url, fields), out answer);

    public static Wait send(http_request request, out http_exchange answer, float limit_seconds = usual_limit_seconds)
    {
        var exchange = answer = device.current.network.send(request);
        var clock = device.current.world.Clock;
        var deadline = clock.RealTime + limit_seconds;
        return Wait.Until(() =>
        {
            if (clock.RealTime >= deadline)
                exchange.abort(http_exchange.timed_out);
            return exchange.is_done;
        });
    }

    /// <summary>
    /// Waits for a fetch that <see cref="send"/> started by looking at it every <see cref="poll_seconds"/>:
    /// <c>foreach (var wait in web.polled(web.get(url, out var page))) yield return wait;</c>. It first looks after one
    /// such wait, never at once: a fetch that fails at once and is started again from its own routine would otherwise
    /// start itself again within the same call, without end, until the stack overflowed.
    /// </summary>
    public static IEnumerable<Wait> polled(Wait fetch)
    {
        yield return Wait.Seconds(poll_seconds);
        while (fetch.Condition?.Invoke() == false)
            yield return Wait.Seconds(poll_seconds);
    }
}
