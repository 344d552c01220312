namespace Sixfold.Client;

/// <summary>
/// Fetches for routines: <c>yield return web.get(url, out var page);</c> and then read <c>page.error</c> or
/// <c>page.text</c>. A fetch that stalls ends in an error like any other.
/// </summary>
public static class web
{
    const float usual_limit_seconds = 20;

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
}
