namespace Sixfold.Server;

/// <summary>
/// Spaces out the password checks of an account, whichever door they come by and whatever address they come from: a
/// few are heard at once, then each waits for a turn that comes twice as long after the last as the one before, up to
/// a bound, so that a stranger has only a few dozen guesses a minute. Turns are handed out in order of arrival, and a
/// guess that would wait longer than a client does is not heard at all. Every local program comes from the same
/// address, so no count is kept by address: another account's owner never waits for a stranger's guesses. A check
/// that comes with the account's own token takes its turns apart from the checks by name alone: a stranger who has
/// only the name can never reach them, and so never holds the owner up.
/// </summary>
public sealed class WrongPasswords(TimeProvider clock, int free)
{
    public static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);

    /// <summary>The longest pause between two turns.</summary>
    public static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(8);

    /// <summary>A turn further off than this is refused: the client would have given up before it came.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(15);

    /// <summary>Checks older than this no longer count.</summary>
    static readonly TimeSpan Memory = TimeSpan.FromMinutes(15);

    const int TalliesBeforeSweep = 1024;

    readonly Dictionary<long, Tally> tallies = [];

    /// <summary>
    /// Ends at the account's next turn for a check, true; or at once, false, when that turn is too far off for the
    /// password to be heard at all.
    /// </summary>
    public async Task<bool> Turn(long account, bool withToken = false)
    {
        account = Key(account, withToken);
        var now = clock.GetUtcNow();
        DateTimeOffset turn;
        lock (tallies)
        {
            if (tallies.Count >= TalliesBeforeSweep)
                foreach (
                    var key in tallies.Where(pair => now - pair.Value.Last > Memory).Select(pair => pair.Key).ToList()
                )
                    tallies.Remove(key);
            var tally = tallies.TryGetValue(account, out var found) && now - found.Last <= Memory ? found : default;
            turn = tally.Next > now ? tally.Next : now;
            if (turn - now > LongestWait)
                return false;

            // Each turn is counted as a wrong password until it is heard to be right.
            var count = tally.Count + 1;
            tallies[account] = new Tally(count, turn + PauseAfter(count), now);
        }
        if (turn > now)
            await Task.Delay(turn - now, clock);
        return true;
    }

    /// <summary>
    /// A right password forgives the account the checks of its door; turns already handed out keep their places.
    /// </summary>
    public void Heard(long account, bool right, bool withToken = false)
    {
        if (!right)
            return;
        lock (tallies)
            tallies.Remove(Key(account, withToken));
    }

    static long Key(long account, bool withToken) => withToken ? ~account : account;

    TimeSpan PauseAfter(int checks) =>
        checks < free
            ? TimeSpan.Zero
            : TimeSpan.FromTicks(Math.Min(FirstPause.Ticks << Math.Min(checks - free, 16), LongestPause.Ticks));

    /// <param name="Count">Checks since the last right password.</param>
    /// <param name="Next">When the next turn may come.</param>
    /// <param name="Last">When the last turn was handed out.</param>
    readonly record struct Tally(int Count, DateTimeOffset Next, DateTimeOffset Last);
}
