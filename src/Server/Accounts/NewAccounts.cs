using System.Net;
using System.Threading.RateLimiting;

namespace Sixfold.Server;

/// <summary>
/// Bounds the accounts that anyone on the machine can make: a few at once from an address and then one a minute, a
/// few dozen at once from all of them and then one every ten seconds, and no more than the settings' most in all, so
/// that a stranger's program can neither fill the disk nor keep the processors hashing new passwords.
/// </summary>
sealed class NewAccounts : IDisposable
{
    public const int AtOnceFromAnAddress = 5;
    public const int AtOnce = 30;

    readonly PartitionedRateLimiter<IPAddress> limiter = PartitionedRateLimiter.CreateChained(
        PartitionedRateLimiter.Create<IPAddress, IPAddress>(address =>
            RateLimitPartition.GetTokenBucketLimiter(address, _ => Bucket(AtOnceFromAnAddress, TimeSpan.FromMinutes(1)))
        ),
        PartitionedRateLimiter.Create<IPAddress, int>(_ =>
            RateLimitPartition.GetTokenBucketLimiter(0, _ => Bucket(AtOnce, TimeSpan.FromSeconds(10)))
        )
    );

    /// <summary>Whether an account may be made now for a caller at this address.</summary>
    public bool Allows(IPAddress from)
    {
        using var lease = limiter.AttemptAcquire(from);
        return lease.IsAcquired;
    }

    public void Dispose() => limiter.Dispose();

    static TokenBucketRateLimiterOptions Bucket(int atOnce, TimeSpan eachLater) =>
        new()
        {
            TokenLimit = atOnce,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = eachLater,
            QueueLimit = 0,
            AutoReplenishment = true,
        };
}
