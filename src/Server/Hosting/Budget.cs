using System.Diagnostics;

namespace Sixfold.Server;

/// <summary>
/// A share of the server's time, taken as it is spent: a link may spend a short burst at once, and then only its share
/// of the time that passes. It is the machine's time, whatever the game's clock says, since it is the processor that
/// is shared.
/// </summary>
public sealed class Budget(double share, TimeSpan burst, Budget? within = null)
{
    readonly Lock turn = new();
    double left = burst.TotalMilliseconds;
    long filledAt = Stopwatch.GetTimestamp();

    /// <summary>A link's own share of the time, within what all of them share.</summary>
    public Budget(Budget within)
        : this(share: 0.1, burst: TimeSpan.FromMilliseconds(50), within) { }

    /// <summary>Spends the time, and says how long to wait before spending more.</summary>
    public TimeSpan Spend(TimeSpan spent)
    {
        TimeSpan owed;
        lock (turn)
        {
            var now = Stopwatch.GetTimestamp();
            left = Math.Min(
                burst.TotalMilliseconds,
                left + Stopwatch.GetElapsedTime(filledAt, now).TotalMilliseconds * share
            );
            filledAt = now;
            left -= spent.TotalMilliseconds;
            owed = left < 0 ? TimeSpan.FromMilliseconds(-left / share) : TimeSpan.Zero;
        }
        return within?.Spend(spent) is { } shared && shared > owed ? shared : owed;
    }
}
