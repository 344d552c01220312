using System.Text;

namespace Sixfold.Client;

/// <summary>A request on its way, and then its answer or error. The first ending counts; any thread may bring it.</summary>
public sealed class http_exchange
{
    /// <summary>The error of an exchange given up on, which the player reads after the network-error text.</summary>
    public static string timed_out => text_of("net_no_answer");

    /// <param name="error">What the player is told, unless a <paramref name="fault"/> tells it in the player's language.</param>
    /// <param name="detail">The system's own account, such as its error code, for the log.</param>
    sealed record ending(byte[] bytes, string? error, net_fault? fault = null, int status = 0, string? detail = null);

    ending? m_ending;
    float m_progress;

    /// <summary>Tells the network that nobody waits for the answer any more.</summary>
    public Action? on_abort { get; init; }

    public bool is_done => Volatile.Read(ref m_ending) != null;

    /// <summary>Null unless the exchange has failed. Any HTTP status but success is a failure.</summary>
    public string? error =>
        m_ending is { fault: { } fault, status: var status } ? net_faults.text(fault, status) : m_ending?.error;

    /// <summary>Why it failed, when the network could say so.</summary>
    public net_fault? fault => m_ending?.fault;

    /// <summary>The system's own account of a failure, such as its error code: for the log, not the player.</summary>
    public string? detail => m_ending?.detail;

    /// <summary>How much of the answer has come, from 0 to 1; 1 once it is all in.</summary>
    public float progress => Volatile.Read(ref m_progress);

    /// <summary>Tells how much of an answer of a known length has come so far.</summary>
    public void received(long bytes, long length)
    {
        if (length > 0)
            Volatile.Write(ref m_progress, Math.Clamp((float)bytes / length, 0, 1));
    }

    public byte[] bytes => m_ending?.bytes ?? [];
    public string text => Encoding.UTF8.GetString(bytes).TrimStart('\ufeff');

    public http_exchange answer(byte[] body)
    {
        // The whole answer counts as come before it can be seen as done.
        if (!is_done)
            Volatile.Write(ref m_progress, 1);
        return end(new ending(body, null));
    }

    public http_exchange fail(string why) => end(new ending([], why));

    /// <param name="status">The server's status, for <see cref="net_fault.status"/>.</param>
    public http_exchange fail(net_fault fault, string detail, int status = 0) =>
        end(new ending([], null, fault, status, detail));

    /// <summary>Ends as another exchange, which is done, has ended.</summary>
    public http_exchange end_as(http_exchange done) =>
        done.m_ending is { error: null, fault: null } ? answer(done.bytes) : end(done.m_ending!);

    public void abort(string why = "Abandoned")
    {
        if (is_done)
            return;
        fail(why);
        on_abort?.Invoke();
    }

    http_exchange end(ending how)
    {
        Interlocked.CompareExchange(ref m_ending, how, null);
        return this;
    }
}
