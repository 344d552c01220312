namespace Sixfold.Server.Tests;

/// <summary>The least of a client: it logs in and speaks the wire format.</summary>
public sealed class Peer
{
    static readonly encrypt_des Cipher = new(new CipherSettings());

    readonly Func<GameServer> server;

    public Peer(Func<GameServer> server, SavedAccount account)
    {
        this.server = server;
        Account = account;
        Login = Ask<smsg_client_login>(CMSG_CLIENT_LOGIN, LoginRequest(account));
    }

    public SavedAccount Account { get; }
    public smsg_client_login Login { get; }
    public ulong Guid => Login.guid;
    public int Counter { get; set; }

    /// <summary>The side channel's counters, one for each request that it counts; a test lowers one to play an answer that was lost.</summary>
    public Dictionary<opclient_t, int> SideCounters { get; } = [];

    /// <summary>False for a client that sends the side channel's requests with no counter, as an older one does.</summary>
    public bool KeepsSideCounters { get; set; } = true;

    /// <summary>The player as the server has it now.</summary>
    public player Stored => server().Saves.Read(Guid);

    public static cmsg_client_login LoginRequest(SavedAccount account) =>
        new()
        {
            username = account.Token,
            password = account.Password,
            serverid = Realm.ServerId,
        };

    public static Reply Post(GameServer server, opclient_t opcode, byte[] body, bool encipher = true)
    {
        var port = server.Settings.Address.Port(ServiceKind.Game);
        var answer = server.Handle(port, $"/{(int)opcode}", encipher ? Cipher.encode(body) : body);
        Assert.True(Reply.TryParse(answer.Body, out var reply));
        return reply;
    }

    public Reply Send(opclient_t opcode, IMessageBody? request = null) =>
        Booked(opcode, Post(server(), opcode, Wire.Write(Headed(opcode, request))));

    /// <summary>
    /// Sends as <see cref="Send"/> does, and hands back the reply to come: a request that finds the server's lock taken
    /// is already waiting for its turn when this returns.
    /// </summary>
    public async Task<Reply> SendAsync(opclient_t opcode, IMessageBody? request = null)
    {
        var server = this.server();
        var port = server.Settings.Address.Port(ServiceKind.Game);
        var body = Cipher.encode(Wire.Write(Headed(opcode, request)));
        var answer = await server.HandleAsync(port, $"/{(int)opcode}", body);
        Assert.True(Reply.TryParse(answer.Body, out var reply));
        return Booked(opcode, reply);
    }

    /// <summary>The request with the header of this login and of its next counter.</summary>
    IMessageBody Headed(opclient_t opcode, IMessageBody? request)
    {
        request ??= new cmsg_common();
        var sideCounter = KeepsSideCounters ? SideCounters.GetValueOrDefault(opcode, SideChannel.FirstCounter) : 0;
        if (request is IQueuedRequest queued)
            queued.comm = new msg_common
            {
                guid = Guid,
                sig = Login.sig,
                pck_id = SideChannel.Carries(opcode) ? sideCounter : Counter,
            };
        if (request is ISideRequest side)
            side.comm = new msg_common_ex
            {
                guid = Guid,
                sig = Login.sig,
                side_id = sideCounter,
            };
        return request;
    }

    /// <summary>Moves the counters on past a request that has been answered.</summary>
    Reply Booked(opclient_t opcode, Reply reply)
    {
        if (reply.Status == 0 && !SideChannel.Carries(opcode))
            Counter++;
        if (SideChannel.Counts(opcode))
            SideCounters[opcode] = SideCounters.GetValueOrDefault(opcode, SideChannel.FirstCounter) + 1;
        return reply;
    }

    /// <summary>
    /// Asks for what must be refused, and checks why: the reply's status is this one, and the stored record is as it was.
    /// </summary>
    public void Refused(opclient_t why, opclient_t opcode, IMessageBody? request = null)
    {
        var before = Stored;
        Assert.Equal(why, Status(opcode, request));
        Assert.Empty(drift.between(before, Stored));
    }

    public opclient_t Status(opclient_t opcode, IMessageBody? request = null) =>
        (opclient_t)Send(opcode, request).Status;

    public T Ask<T>(opclient_t opcode, IMessageBody? request = null)
        where T : IMessageBody
    {
        var reply = Send(opcode, request);
        Assert.Equal(0, reply.Status);
        return Wire.Read<T>(reply.Payload);
    }

    /// <summary>Opens a link and sends its first frame.</summary>
    public Line Open(ServiceKind service, opclient_t greeting, IMessageBody? body = null) =>
        new(server(), service, new Frame(greeting, Guid, body is null ? [] : Wire.Write(body)).ToBytes(), Guid);

    /// <summary>Opens a chat link as the client does after its login, or greets it with another signature.</summary>
    public Line Chat(string? sig = null) =>
        Open(ServiceKind.Chat, CMSG_CHAT_PLAYER, new cmsg_chat_player { guid = Guid, sig = sig ?? Login.sig });

    public sealed class Line
    {
        readonly FrameReader reader = new(Assert.Fail);
        readonly ulong guid;
        readonly Link link;

        public Line(GameServer server, ServiceKind service, byte[] firstBytes, ulong guid = 0)
        {
            this.guid = guid;
            link = server.Connect(
                server.Settings.Address.Port(service),
                bytes => reader.Append(bytes),
                () => IsClosed = true
            )!;
            link.Receive(firstBytes);
        }

        /// <summary>The frames that have arrived since the last call, whatever they carry.</summary>
        public List<Frame> Frames()
        {
            List<Frame> frames = [];
            while (reader.TryRead(out var frame))
                frames.Add(frame);
            return frames;
        }

        /// <summary>A further frame on the same link.</summary>
        public Line Send(opclient_t opcode, IMessageBody? body = null)
        {
            link.Receive(new Frame(opcode, guid, body is null ? [] : Wire.Write(body)).ToBytes());
            return this;
        }

        /// <summary>Bytes as they come, framed or not.</summary>
        public Line SendBytes(byte[] bytes)
        {
            link.Receive(bytes);
            return this;
        }

        public bool IsClosed { get; private set; }

        /// <summary>The frames that have arrived since the last call.</summary>
        public List<T> Heard<T>()
            where T : IMessageBody
        {
            List<T> messages = [];
            while (reader.TryRead(out var frame))
                messages.Add(Wire.Read<T>(frame.Body));
            return messages;
        }
    }
}
