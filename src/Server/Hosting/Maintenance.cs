namespace Sixfold.Server;

/// <summary>Keeps players out with a message, except for the accounts named.</summary>
public sealed record Maintenance(string Text, params IReadOnlyList<string> AllowedAccounts);
