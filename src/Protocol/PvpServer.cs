using protocol.game;

namespace Sixfold.Protocol;

/// <summary>The requests that go to the PvP server's address rather than the game server's. It serves the rankings that span servers.</summary>
public static class PvpServer
{
    static readonly HashSet<opclient_t> Opcodes =
    [
        opclient_t.CMSG_PVP_RANK,
        opclient_t.CMSG_PVP_GUILD_ZHANGKUANG_LOOK,
        opclient_t.CMSG_PVP_GUILD_ZHANJI_LOOK,
    ];

    public static bool Serves(opclient_t opcode) => Opcodes.Contains(opcode);
}
