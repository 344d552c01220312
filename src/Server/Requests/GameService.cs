namespace Sixfold.Server;

/// <summary>Takes a request from its enciphered bytes to its reply: who is asking, whether it is new, who serves it.</summary>
sealed class GameService(GameServer server)
{
    readonly encrypt_des cipher = new(server.Settings.Cipher);

    /// <summary>The digest of each player's signature that a request or the login has proved, to take turns by.</summary>
    readonly System.Collections.Concurrent.ConcurrentDictionary<ulong, string> proved = [];

    /// <param name="path">The opcode, in decimal.</param>
    public async Task<Reply> Answer(string path, byte[] enciphered)
    {
        var opcode = (opclient_t)(int.TryParse(path, out var number) ? number : 0);
        if (opcode is <= BEG_CLIENT_MESSAGE or >= END_CLIENT_MESSAGE)
            return Reply.Failed("There is no such request.");

        try
        {
            var body = RequestBody.Decipher(cipher, enciphered);
            if (opcode != CMSG_CLIENT_LOGIN)
                using (await server.Turns.Take(CallerOf(body)))
                    return server.Transact(realm => Serve(realm, opcode, body));

            // A login waits for its password check, of which only a few run at once, and not for a turn.
            var login = RequestBody.Read<cmsg_client_login>(body);
            var account = await Login.Check(server, login);
            var entered = server.Transact(realm => Login.Enter(server, realm, login, account));
            proved[entered.guid] = Secrets.Digest(entered.sig);
            server.Proved(login.username, entered.guid);
            return Reply.Success(entered);
        }
        catch (ObjectDisposedException) when (server.IsStopped)
        {
            return Reply.Failed("The server has stopped.");
        }
        catch (RefusedException refusal)
        {
            server.Refusals.Write($"{opcode} refused: {refusal.Reply.Status}", $"{opcode} refused: {refusal.Message}");
            return refusal.Reply;
        }
        catch (Exception error) when (Database.Trouble(error) is { } trouble)
        {
            server.LogUnsaved(opcode.ToString(), error);
            return Reply.Failed(server.Text(trouble));
        }
        catch (Exception error)
        {
            server.Fault($"{opcode} failed: {error}");
            return Reply.Failed("The server ran into a problem. Nothing was changed.");
        }
    }

    /// <summary>The player whose proved signature the request carries, whom it takes its turn as.</summary>
    ulong CallerOf(byte[] body)
    {
        try
        {
            var header = RequestBody.Read<cmsg_common>(body).comm;
            return
                header is not null
                && proved.TryGetValue(header.guid, out var digest)
                && digest == Secrets.Digest(header.sig)
                ? header.guid
                : Turns.Unproved;
        }
        catch (RefusedException)
        {
            return Turns.Unproved;
        }
    }

    Reply Serve(Realm realm, opclient_t opcode, byte[] body)
    {
        // Every request class has its header in field 1, and the side channel's header is the start of the queue's.
        var envelope = RequestBody.Read<cmsg_common>(body);
        var header = envelope.comm ?? new msg_common();
        var session = Session.Require(realm, header.guid, header.sig);
        proved[header.guid] = session.SignatureHash!;
        server.Played(header.guid);

        if (server.Features.HandlerOf(opcode) is not { } handler)
        {
            server.Unserved.Write("Nothing serves", $"Nothing serves {opcode}.");
            return Reply.Failed("This server does not offer that yet.");
        }

        if (opcode == CMSG_CHAT)
            session.RequireUnsaid(body);
        if (SideChannel.Carries(opcode))
            return Reply.Success(handler.Serve(realm.Load(header.guid)!, opcode, body));

        // A resend's header is filled afresh, with other balances perhaps, so only the rest tells what was asked.
        envelope.comm = null;
        var asked = $"{(int)opcode}:{Secrets.Digest(Wire.Write(envelope))}";
        if (session.EarlierReply(header.pck_id, asked) is { } earlier)
            return new Reply(0, earlier);

        var reply = Reply.Success(handler.Serve(realm.Load(header.guid)!, opcode, body));
        session.Remember(header.pck_id, asked, reply.Payload);
        return reply;
    }
}
