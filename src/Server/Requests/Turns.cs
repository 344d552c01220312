using System.Diagnostics;

namespace Sixfold.Server;

/// <summary>
/// The game requests' turns at the server's lock. One request at a time goes in, and when it comes out the next is the
/// oldest waiting request of the caller who has held the lock least of late, so that a caller who floods the server
/// waits behind his own requests, and a player who asks now and then goes in next. What a caller has held is forgotten
/// by half each second. A caller is a player whose signature an earlier request or the login has proved; the requests
/// of no proved player take their turns as one caller, so that made-up names and signatures earn no turns of their own.
/// </summary>
sealed class Turns
{
    /// <summary>The caller of the requests that no proved signature carries.</summary>
    public const ulong Unproved = 0;

    static readonly double HalfLife = Stopwatch.Frequency;

    readonly Lock state = new();
    readonly Dictionary<ulong, Share> shares = [];
    bool isTaken;

    /// <summary>Waits for the caller's turn; disposing of the turn hands it on.</summary>
    public ValueTask<Turn> Take(ulong caller)
    {
        TaskCompletionSource<Turn> waiting;
        lock (state)
        {
            if (!isTaken)
            {
                isTaken = true;
                return ValueTask.FromResult(new Turn(this, caller, Stopwatch.GetTimestamp()));
            }
            waiting = new TaskCompletionSource<Turn>(TaskCreationOptions.RunContinuationsAsynchronously);
            ShareOf(caller).Waiting.Enqueue(waiting);
        }
        return new ValueTask<Turn>(waiting.Task);
    }

    void Hand(ulong caller, long since)
    {
        var now = Stopwatch.GetTimestamp();
        (TaskCompletionSource<Turn> Waiting, ulong Caller)? next = null;
        lock (state)
        {
            var held = ShareOf(caller);
            (held.Held, held.At) = (held.HeldAt(now) + (now - since), now);

            var least = double.MaxValue;
            List<ulong>? idle = null;
            foreach (var (key, share) in shares)
                if (share.Waiting.Count > 0 && share.HeldAt(now) < least)
                    (least, next) = (share.HeldAt(now), (share.Waiting.Peek(), key));
                else if (share.Waiting.Count == 0 && share.HeldAt(now) < Forgotten)
                    (idle ??= []).Add(key);
            idle?.ForEach(key => shares.Remove(key));

            if (next is { } chosen)
                shares[chosen.Caller].Waiting.Dequeue();
            else
                isTaken = false;
        }
        next?.Waiting.SetResult(new Turn(this, next.Value.Caller, Stopwatch.GetTimestamp()));
    }

    /// <summary>What is left of a microsecond held, so that a caller long gone is not kept.</summary>
    static readonly double Forgotten = Stopwatch.Frequency / 1e6;

    Share ShareOf(ulong caller)
    {
        if (!shares.TryGetValue(caller, out var share))
            shares[caller] = share = new Share();
        return share;
    }

    sealed class Share
    {
        public Queue<TaskCompletionSource<Turn>> Waiting { get; } = new();

        /// <summary>How long the caller has held the lock, in ticks, as it stood at <see cref="At"/>.</summary>
        public double Held { get; set; }
        public long At { get; set; }

        public double HeldAt(long now) => Held * Math.Pow(0.5, (now - At) / HalfLife);
    }

    public readonly struct Turn(Turns turns, ulong caller, long since) : IDisposable
    {
        public void Dispose() => turns.Hand(caller, since);
    }
}
