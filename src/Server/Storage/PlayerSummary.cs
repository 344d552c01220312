namespace Sixfold.Server;

/// <summary>What can be known of a player without loading the record: enough to rank, match and search.</summary>
public sealed record PlayerSummary(ulong Guid, string Name, int Level, int Power, bool IsBot);
