using Sixfold.Protocol;
using Frame = Sixfold.Protocol.Frame;

namespace Sixfold.Journeys;

/// <summary>
/// Another player on the same server, who logs in with an account of their own and asks what a client would ask, so
/// that a journey can meet someone who acts.
/// </summary>
sealed class OtherCaptain
{
    readonly GameServer server;
    readonly encrypt_des cipher;
    readonly smsg_client_login login;
    int packets;

    public string Name { get; }
    public ulong Guid => login.guid;

    public OtherCaptain(Driver game, string name, Action<Resident>? arrange = null)
    {
        (server, Name) = (game.Server, name);
        var account = server.Saves.Create(Save.Veteran);
        server.Saves.Edit(
            account.Guid,
            resident =>
            {
                resident.Record.name = name;
                arrange?.Invoke(resident);
            }
        );
        cipher = new encrypt_des(server.Settings.Cipher);
        login = Wire.Read<smsg_client_login>(
            Send(
                opclient_t.CMSG_CLIENT_LOGIN,
                new cmsg_client_login
                {
                    username = account.Token,
                    password = account.Password,
                    serverid = Realm.ServerId,
                }
            )
        );
    }

    /// <summary>Opens a chat link, as a client does after its login, so that the player is online.</summary>
    public OtherCaptain Online()
    {
        server
            .Connect(server.Settings.Address.Port(ServiceKind.Chat), _ => { }, () => { })!
            .Receive(
                new Frame(
                    opclient_t.CMSG_CHAT_PLAYER,
                    login.guid,
                    Wire.Write(new cmsg_chat_player { guid = login.guid, sig = login.sig })
                ).ToBytes()
            );
        return this;
    }

    /// <summary>A request on the side channel, with its short header.</summary>
    public byte[] Aside(opclient_t opcode, ISideRequest request)
    {
        request.comm = new msg_common_ex { guid = login.guid, sig = login.sig };
        return Send(opcode, request);
    }

    /// <summary>A request in the queue, with its full header. A refusal fails the journey.</summary>
    public byte[] Ask(opclient_t opcode, IQueuedRequest? request = null)
    {
        request ??= new cmsg_common();
        request.comm = new msg_common
        {
            guid = login.guid,
            sig = login.sig,
            pck_id = ++packets,
        };
        return Send(opcode, request);
    }

    public T Ask<T>(opclient_t opcode, IQueuedRequest? request = null)
        where T : class, IMessageBody => Wire.Read<T>(Ask(opcode, request));

    byte[] Send(opclient_t opcode, IMessageBody request)
    {
        var port = server.Settings.Address.Port(ServiceKind.Game);
        var answer = server.Handle(port, $"/{(int)opcode}", cipher.encode(Wire.Write(request)));
        return Reply.TryParse(answer.Body, out var reply) && reply.Status == 0
            ? reply.Payload
            : throw new DriveFailure($"{Name} was refused {opcode}");
    }
}
