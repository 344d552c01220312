namespace Sixfold.Server;

/// <summary>What a client needs in its saved settings to log in to a ready-made account.</summary>
public sealed record SavedAccount(string Name, string Password, string Token, ulong Guid)
{
    public override string ToString() => Name;
}
