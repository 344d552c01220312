namespace Sixfold.Client;

/// <summary>One request to the game server.</summary>
/// <param name="wait">Seconds that it may stay unanswered.</param>
/// <param name="is_pvp">It goes to the PvP server's address.</param>
public sealed record net_pck(opclient_t opcode, IMessageBody obj, float wait, bool is_pvp)
{
    /// <summary>When it was first sent, on the game's clock; a resend keeps it. The server books it as of then.</summary>
    public ulong first_sent { get; set; }

    /// <summary>When it was last sent, on the game's clock. A login is served afresh at each sending.</summary>
    public ulong last_sent { get; set; }

    /// <summary>What goes wrong with it is logged, and not shown to the player.</summary>
    public bool quiet { get; init; }
}
