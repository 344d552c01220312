using System.Net.Http;
using Sixfold.Protocol;
using Sixfold.Server;
using static protocol.game.opclient_t;

namespace Sixfold.Desktop.Tests;

/// <summary>A second player, logged in from outside the game by HTTP, who asks the game server as a client would.</summary>
sealed class OutsidePlayer : IDisposable
{
    readonly HttpClient http = new();
    readonly encrypt_des cipher = new(new CipherSettings());
    readonly string gameUrl;
    int requests;

    public OutsidePlayer(Sitting sitting, SavedAccount account)
    {
        gameUrl = sitting.Server.Settings.Address.Url(ServiceKind.Game);
        Login = Wire.Read<smsg_client_login>(
            Post(
                CMSG_CLIENT_LOGIN,
                new cmsg_client_login
                {
                    username = account.Token,
                    password = account.Password,
                    serverid = Realm.ServerId,
                }
            )
        );
    }

    public smsg_client_login Login { get; }

    /// <summary>The header of the next request.</summary>
    public msg_common Common() =>
        new()
        {
            guid = Login.guid,
            sig = Login.sig,
            pck_id = ++requests,
        };

    /// <summary>Asks, and hands back the payload of an answer that says "done".</summary>
    public byte[] Post(opclient_t opcode, IMessageBody request)
    {
        var body = new ByteArrayContent(cipher.encode(Wire.Write(request)));
        var answer = http.PostAsync($"{gameUrl}{(int)opcode}", body).Result.Content.ReadAsByteArrayAsync().Result;
        Assert.True(Reply.TryParse(answer, out var reply));
        Assert.Equal(0, reply.Status);
        return reply.Payload;
    }

    public void Dispose() => http.Dispose();
}
