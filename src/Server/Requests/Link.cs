using cmsg_enter_world = protocol.team.cmsg_enter_world;

namespace Sixfold.Server;

/// <summary>The server's end of a chat or team connection. It hangs up on a peer that is not who it says.</summary>
public sealed class Link : IDisposable
{
    const int CompressFrom = 1024;

    readonly GameServer server;
    readonly Action<byte[]> send;
    readonly Action close;
    readonly FrameReader reader;

    internal Link(GameServer server, ServiceKind service, Action<byte[]> send, Action close)
    {
        this.server = server;
        this.send = send;
        this.close = close;
        Service = service;
        reader = new FrameReader(server.Log);
    }

    internal ServiceKind Service { get; }

    /// <summary>The player at the other end; 0 until the first frame has been accepted.</summary>
    internal ulong Guid { get; private set; }

    bool IsOpen => server.Links.Contains(this);

    /// <summary>Takes bytes from the peer and serves every frame that they complete.</summary>
    public void Receive(ReadOnlySpan<byte> bytes)
    {
        Keep(bytes);
        while (ServeNext()) { }
    }

    /// <summary>Takes bytes from the peer, to be served a frame at a time.</summary>
    internal void Keep(ReadOnlySpan<byte> bytes)
    {
        lock (server.Gate)
            if (IsOpen)
                reader.Append(bytes);
    }

    /// <summary>
    /// Serves the next whole frame, if one has come, in a transaction of its own, so that the others' requests go
    /// between two frames. False when none is waiting or the link has closed.
    /// </summary>
    internal bool ServeNext()
    {
        lock (server.Gate)
        {
            if (!IsOpen)
                return false;
            try
            {
                if (!reader.TryRead(out var frame))
                    return false;
                server.Guard($"Frame {frame.Opcode}", () => Take(frame));
                return IsOpen;
            }
            catch (InvalidDataException error)
            {
                server.Refusals.Write($"{Service} link closed", $"{Service} link closed: {error.Message}");
                HangUp();
                return false;
            }
        }
    }

    /// <summary>The peer has gone.</summary>
    public void Dispose() =>
        server.Guard(
            "Closing a link",
            () =>
            {
                if (server.Links.Remove(this) && Service == ServiceKind.Team && Guid != 0)
                    server.Transact(realm => realm.Raise(Moment.TeamLinkClosed, realm.Find(Guid)!));
            }
        );

    internal void Send(Frame frame) => send(frame.ToBytes(compress: frame.Body.Length >= CompressFrom));

    internal void HangUp()
    {
        Dispose();
        close();
    }

    void Take(Frame frame)
    {
        try
        {
            if (Guid == 0)
            {
                Guid = server.Transact(realm => Identify(realm, frame));

                // A player's client keeps one link of each kind: an earlier one is gone, or is somebody's copy.
                foreach (var earlier in server.Links.Where(IsEarlierOfItsPlayer).ToList())
                    earlier.HangUp();
            }
            if (Service == ServiceKind.Team)
                Serve(frame);
        }
        catch (RefusedException refusal)
        {
            // Frames carry no status. A player's refused frame is passed over; a stranger is shown the door.
            server.Refusals.Write(
                $"{frame.Opcode} refused: {refusal.Reply.Status}",
                $"{frame.Opcode} refused: {refusal.Message}"
            );
            if (Guid == 0)
                ShowTheDoor(refusal.Reply.Status);
        }
    }

    /// <summary>
    /// Hangs up on a greeting that was refused. A chat client is first told why, in a bare frame named by the status,
    /// so that one whose login has been taken over stops calling back.
    /// </summary>
    void ShowTheDoor(int status)
    {
        if (Service == ServiceKind.Chat && Enum.IsDefined((opclient_t)status))
            Send(new Frame((opclient_t)status, 0, []));
        HangUp();
    }

    bool IsEarlierOfItsPlayer(Link other) => other != this && other.Service == Service && other.Guid == Guid;

    ulong Identify(Realm realm, Frame greeting)
    {
        switch (Service, greeting.Opcode)
        {
            case (ServiceKind.Team, CMSG_ENTER_TEAM_SERVER):
                var entry = RequestBody.Read<cmsg_enter_world>(greeting.Body);
                Session.Require(realm, entry.guid, entry.sig);
                if (!TeamEntry.IsKnownWay(entry))
                    throw new RefusedException(ERROR_TEAM_ENTER_FAIL, $"a greeting of kind {entry.type}");
                return entry.guid;

            case (ServiceKind.Chat, CMSG_CHAT_PLAYER):
                var player = RequestBody.Read<cmsg_chat_player>(greeting.Body);
                Session.Require(realm, player.guid, player.sig);
                return player.guid;

            default:
                throw new RefusedException(ERROR_SIG, "not the greeting of a logged-in player");
        }
    }

    void Serve(Frame frame)
    {
        // A frame of a kind that this server does not take is the peer's mistake, not the server's: it is refused.
        if (frame.Opcode <= BEG_SERVER_MESSAGE || server.Features.HandlerOf(frame.Opcode) is not { } handler)
            throw new RefusedException(
                Reply.Failed("This server does not take that frame."),
                $"nothing serves frame {frame.Opcode}"
            );
        server.Transact(realm => handler.Serve(realm.Load(Guid)!, frame.Opcode, frame.Body));
    }
}
