using protocol.game;
using Sixfold.Client;
using Sixfold.Protocol;
using Sixfold.Server;
using cmsg_enter_world = protocol.team.cmsg_enter_world;
using Frame = Sixfold.Protocol.Frame;

namespace Sixfold.Dev;

/// <summary>
/// Bytes on the chat and team links, in both directions: the frame reader's length prefix and zlib, then the client's
/// handlers of pushed lines and of the team link's pushes, recorded from the server as it answers team frames, and the
/// server's reading of the chat link's greeting and its handlers of team frames.
/// </summary>
sealed class FrameTarget : FuzzTarget
{
    const string ToClient = "client";
    const string ToChat = "chat";
    const string ToTeam = "team";
    const string TeamPushes = "team pushes";

    /// <summary>How often each team frame is played, with plausible values, to record what the server pushes.</summary>
    const int RecordingsPerFrame = 3;

    static readonly (opclient_t Opcode, Type Body)[] Pushes =
    [
        (opclient_t.SMSG_CHAT, typeof(smsg_chat)),
        (opclient_t.SMSG_GUNDONG, typeof(smsg_gundong)),
        (opclient_t.SMSG_GUNDOG_SERVER, typeof(smsg_gundong_server)),
    ];

    readonly ValuePool pool = new();
    readonly List<(opclient_t Opcode, Type? Body)> teamFrames = [];
    readonly List<byte[]> teamPushes = [];
    FuzzBench bench = null!;
    byte[] greeting = [];
    byte[] chatGreeting = [];

    public override string Name => "frames";

    public override void Prepare(FuzzBench bench)
    {
        this.bench = bench;
        var session = bench.Session;
        pool.Gather(Wire.Read<smsg_client_login>(session.LoginReply));
        teamFrames.AddRange(
            RequestTarget
                .Handlers()
                .Where(handler => !RequestTarget.IsGameRequest(handler.Opcode))
                .Select(handler => (handler.Opcode, handler.Request))
        );
        var entry = new cmsg_enter_world { guid = session.Guid, sig = session.Signature };
        greeting = new Frame(opclient_t.CMSG_ENTER_TEAM_SERVER, session.Guid, Wire.Write(entry)).ToBytes();
        var hello = new cmsg_chat_player { guid = session.Guid, sig = session.Signature };
        chatGreeting = new Frame(opclient_t.CMSG_CHAT_PLAYER, session.Guid, Wire.Write(hello)).ToBytes();
        RecordTeamPushes();
    }

    /// <summary>Plays every team frame over a greeted link, and keeps each frame that the server pushes back.</summary>
    void RecordTeamPushes()
    {
        var session = bench.Session;
        var pushed = new FrameReader(_ => { });
        using var link = bench.Server.Connect(
            session.Port(ServiceKind.Team),
            bytes => pushed.Append(bytes),
            () => { }
        )!;
        link.Receive(greeting);
        var filler = new MessageFiller(new Mutator(new Random(1)), pool, plausible: true);
        foreach (var (opcode, body) in teamFrames)
            for (var time = 0; time < RecordingsPerFrame; time++)
                link.Receive(
                    new Frame(opcode, session.Guid, body is null ? [] : Wire.Write(filler.Make(body))).ToBytes()
                );
        while (pushed.TryRead(out var frame))
            teamPushes.Add(frame.ToBytes());
        bench.Game.World.Faults.Take();
    }

    public override FuzzInput Next(Mutator mutator)
    {
        var filler = new MessageFiller(mutator, pool);
        var direction = mutator.Pick([ToClient, ToClient, ToTeam, ToChat, TeamPushes, TeamPushes]);
        if (direction == TeamPushes && teamPushes.Count > 0)
        {
            var sample = mutator.Pick(teamPushes);
            var opcode = (opclient_t)packet.Read(sample).m_opcode;
            return new FuzzInput($"{TeamPushes} {opcode}", mutator.Bytes(sample, teamPushes));
        }
        if (direction == TeamPushes)
            direction = ToClient;
        var frames = new List<byte>();
        for (var count = mutator.Dice.Next(1, 4); count > 0; count--)
        {
            var (opcode, body) = direction switch
            {
                ToClient => mutator.Pick(Pushes),
                ToChat => (opclient_t.CMSG_CHAT_PLAYER, typeof(cmsg_chat_player)),
                _ => mutator.Pick(teamFrames),
            };
            var bytes = body is null ? [] : Wire.Write(filler.Make(body));
            frames.AddRange(new Frame(opcode, mutator.Pick(pool.Guids), bytes).ToBytes(compress: mutator.Chance(40)));
        }
        var spoiled = mutator.Bytes([.. frames], []);
        return new FuzzInput(
            direction,
            direction switch
            {
                ToTeam when mutator.Chance(70) => [.. greeting, .. spoiled],
                ToChat when mutator.Chance(50) => [.. chatGreeting, .. spoiled],
                _ => spoiled,
            }
        );
    }

    public override Verdict Feed(FuzzInput input)
    {
        bench.Game.World.Faults.Take();
        var toClient = input.Key == ToClient || input.Key.StartsWith(TeamPushes, StringComparison.Ordinal);
        var verdict = toClient ? ReadAsClient(input.Bytes) : ReadAsServer(input);
        return Judge(bench.Game.World.Faults.Take(), verdict);
    }

    /// <summary>Reads as the client's link does, and hands each frame to the bus as a push.</summary>
    Verdict ReadAsClient(byte[] bytes)
    {
        var dropped = new List<string>();
        var reader = new FrameReader(dropped.Add);
        var delivered = 0;
        try
        {
            // The link brings bytes in whatever pieces the network cut them into.
            for (var at = 0; at < bytes.Length; at += 7)
            {
                reader.Append(bytes.AsSpan(at, Math.Min(7, bytes.Length - at)));
                while (reader.TryRead(out var frame))
                {
                    HearWritten(frame);
                    client.bus.add_net_message(new s_net_message { m_opcode = frame.Opcode, m_byte = frame.Body });
                    delivered++;
                }
            }
        }
        catch (InvalidDataException lost)
        {
            dropped.Add(lost.Message);
        }
        if (delivered > 0)
            bench.Game.Game.Step(Driver.FrameSeconds);
        return dropped.Count > 0 ? Verdict.Refused(dropped[0]) : Verdict.Accepted;
    }

    /// <summary>What players wrote in a chat line or an announcement shows as written, whatever it holds.</summary>
    void HearWritten(Frame frame)
    {
        try
        {
            if (frame.Opcode == opclient_t.SMSG_CHAT)
            {
                var line = Wire.Read<smsg_chat>(frame.Body);
                bench.Game.Heard(line.text);
                bench.Game.Heard(line.player_name);
            }
            else if (frame.Opcode == opclient_t.SMSG_GUNDONG)
                bench.Game.Heard(Wire.Read<smsg_gundong>(frame.Body).text);
        }
        catch (InvalidDataException) { }
    }

    /// <summary>Reads as the server's end of a link does, with its handlers behind it.</summary>
    Verdict ReadAsServer(FuzzInput input)
    {
        var service = input.Key == ToTeam ? ServiceKind.Team : ServiceKind.Chat;
        var closed = false;
        using var link = bench.Server.Connect(bench.Session.Port(service), _ => { }, () => closed = true)!;
        for (var at = 0; at < input.Bytes.Length; at += 13)
            link.Receive(input.Bytes.AsSpan(at, Math.Min(13, input.Bytes.Length - at)));
        return closed ? Verdict.Refused("the server hung up") : Verdict.Accepted;
    }
}
