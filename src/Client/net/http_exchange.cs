using System.Text;

namespace Sixfold.Client;

/// <summary>A request on its way, and then its answer or error. The first ending counts; any thread may bring it.</summary>
public sealed class http_exchange
{
    /// <summary>The error of an exchange given up on, which the player reads after the network-error text.</summary>
    public static string timed_out => text_of("net_no_answer");

    sealed record ending(byte[] bytes, string? error);

    ending? m_ending;
    float m_progress;

    /// <summary>Tells the network that nobody waits for the answer any more.</summary>
    public Action? on_abort { get; init; }

    public bool is_done => Volatile.Read(ref m_ending) != null;

    /// <summary>Null unless the exchange has failed. Any HTTP status but success is a failure.</summary>
    public string? error => m_ending?.error;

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
