namespace Sixfold.Server;

/// <summary>What listens on each port, counted from the first. Clients know the account, pay and storage ports.</summary>
public enum ServiceKind
{
    Resources = 0,
    Account = 1,
    Pay = 2,
    Storage = 4,
    Game = 6,
    Pvp = 7,
    Chat = 8,
    Team = 9,
}
