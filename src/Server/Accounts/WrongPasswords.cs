using System.Net;

namespace Sixfold.Server;

/// <summary>
/// Slows the answers to an account, and to an address, that keep giving wrong passwords: a few are free, then each one
/// earns a pause twice as long as the last, up to a bound. Every attempt waits out the pause that stands when it
/// arrives and is then heard, so a stranger can slow the owner down but never keep the right password out.
/// </summary>
sealed class WrongPasswords(TimeProvider clock, int free)
{
    public static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);

    /// <summary>Well within the time that a client waits for an answer.</summary>
    public static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(8);

    /// <summary>Wrong passwords older than this no longer count.</summary>
    static readonly TimeSpan Memory = TimeSpan.FromMinutes(15);

    const int TalliesBeforeSweep = 1024;

    readonly Dictionary<(long? Account, IPAddress? Address), Tally> tallies = [];

    /// <summary>Ends when an attempt on the account from the address may be heard.</summary>
    public Task Pause(long account, IPAddress? from)
    {
        var now = clock.GetUtcNow();
        var until = DateTimeOffset.MinValue;
        lock (tallies)
            foreach (var key in Keys(account, from))
                if (tallies.TryGetValue(key, out var tally) && tally.Until > until)
                    until = tally.Until;
        return until > now ? Task.Delay(until - now, clock) : Task.CompletedTask;
    }

    /// <summary>
    /// Counts a wrong password against both, or forgives the account a right one. The address is not forgiven: a
    /// stranger with an account of its own could clear it between guesses at others.
    /// </summary>
    public void Heard(long account, IPAddress? from, bool right)
    {
        var now = clock.GetUtcNow();
        lock (tallies)
        {
            if (right)
            {
                tallies.Remove((account, null));
                return;
            }
            if (tallies.Count >= TalliesBeforeSweep)
                foreach (
                    var key in tallies.Where(pair => now - pair.Value.Last > Memory).Select(pair => pair.Key).ToList()
                )
                    tallies.Remove(key);
            foreach (var key in Keys(account, from))
            {
                var count = tallies.TryGetValue(key, out var tally) && now - tally.Last <= Memory ? tally.Count + 1 : 1;
                tallies[key] = new Tally(count, now + PauseAfter(count), now);
            }
        }
    }

    TimeSpan PauseAfter(int wrong) =>
        wrong < free
            ? TimeSpan.Zero
            : TimeSpan.FromTicks(Math.Min(FirstPause.Ticks << Math.Min(wrong - free, 16), LongestPause.Ticks));

    static IEnumerable<(long?, IPAddress?)> Keys(long account, IPAddress? from) =>
        from is null ? [(account, null)] : [(account, null), (null, from)];

    readonly record struct Tally(int Count, DateTimeOffset Until, DateTimeOffset Last);
}
