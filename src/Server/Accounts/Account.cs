namespace Sixfold.Server;

/// <summary>A row of the accounts table. One with no e-mail address is a guest's.</summary>
/// <param name="SparePasswordHash">The password that a recovery letter gave, good for a while beside the real one.</param>
sealed record Account(
    long Id,
    string Name,
    string? Mail,
    string PasswordHash,
    string? SparePasswordHash,
    DateTimeOffset SparePasswordSent
)
{
    public static readonly TimeSpan SparePasswordLife = TimeSpan.FromHours(1);

    public bool Accepts(string password, DateTimeOffset now) =>
        Secrets.IsPassword(password, PasswordHash)
        || (now < SparePasswordSent + SparePasswordLife && Secrets.IsPassword(password, SparePasswordHash));

    /// <summary>Whether a password checked against this row still stands in the other.</summary>
    public bool HasPasswordsOf(Account? other) =>
        other is not null
        && (other.Id, other.PasswordHash, other.SparePasswordHash) == (Id, PasswordHash, SparePasswordHash);
}
