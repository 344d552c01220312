using System.Reflection;
using protocol.game;
using Sixfold.Client;
using Sixfold.Protocol;
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>
/// The game server's replies as the client reads them: real replies, recorded from the server as it answers the
/// fuzzer's player, are spoiled and then decoded, booked into a player's model as the client books them, and handed
/// to the client's bus, where the hall's handlers hear them.
/// </summary>
sealed class ReplyTarget : FuzzTarget
{
    const int TriesPerRequest = 12;
    const int SamplesPerReply = 3;
    const int RefillEvery = 100;

    readonly Dictionary<string, Type> replyClasses = [];
    readonly List<FuzzInput> samples = [];
    readonly ValuePool pool = new();
    readonly ILookup<Type, MethodInfo> rules = RulesThatTakeReplies();
    FuzzBench bench = null!;
    player model = null!;
    int fed;

    public override string Name => "replies";

    public override void Prepare(FuzzBench bench)
    {
        this.bench = bench;
        var session = bench.Session;
        replyClasses[nameof(opclient_t.CMSG_CLIENT_LOGIN)] = typeof(smsg_client_login);
        samples.Add(new FuzzInput(nameof(opclient_t.CMSG_CLIENT_LOGIN), session.LoginReply));

        // Requests of real ids, of which some are granted: their replies are the samples.
        pool.Gather(Wire.Read<smsg_client_login>(session.LoginReply));
        var filler = new MessageFiller(new Mutator(new Random(1)), pool, plausible: true);
        foreach (var (opcode, request, reply) in RequestTarget.Handlers())
        {
            if (reply is null || !RequestTarget.IsGameRequest(opcode))
                continue;
            replyClasses[opcode.ToString()] = reply;
            var kept = 0;
            for (var attempt = 0; attempt < TriesPerRequest && kept < SamplesPerReply; attempt++)
            {
                var answer = session.Ask(opcode, request is null ? [] : Wire.Write(filler.Make(request)));
                if (answer.Status == 0 && ++kept > 0)
                    samples.Add(new FuzzInput(opcode.ToString(), answer.Payload));
            }

            // A reply that the fuzzer's requests never earn is made up of the player's own values.
            for (; kept < SamplesPerReply; kept++)
                samples.Add(new FuzzInput(opcode.ToString(), Wire.Write(Aligned(filler.Make(reply), attempt: kept))));
        }
        bench.Game.World.Faults.Take();
    }

    public override FuzzInput Next(Mutator mutator)
    {
        // The login reply builds the whole model, so it gets a fifth of the inputs.
        var sample = mutator.Chance(20) ? samples[0] : mutator.Pick(samples);
        if (mutator.Chance(60))
        {
            var reply = Wire.Read(replyClasses[sample.Key], sample.Bytes);
            new MessageFiller(mutator, pool).Spoil(reply);
            return sample with { Bytes = Wire.Write(reply) };
        }
        var others = samples.Where(other => other.Key == sample.Key).Select(other => other.Bytes).ToList();
        return sample with { Bytes = mutator.Bytes(sample.Bytes, others) };
    }

    public override Verdict Feed(FuzzInput input)
    {
        var world = bench.Game.World;
        world.Faults.Take();
        IMessageBody reply;
        try
        {
            reply =
                input.Key == nameof(opclient_t.CMSG_CLIENT_LOGIN)
                    ? login.read_login(input.Bytes)
                    : Wire.Read(replyClasses[input.Key], input.Bytes);
        }
        catch (InvalidDataException unread)
        {
            return Verdict.Refused(unread.Message);
        }

        var verdict = Book(reply);
        var opcode = Enum.Parse<opclient_t>(input.Key);
        if (router.knows(input.Key) || opcode is opclient_t.CMSG_FIRST_RECHARGE or opclient_t.CMSG_SHOP_CHECK)
        {
            client.bus.add_net_message(new s_net_message { m_opcode = opcode, m_byte = input.Bytes });
            for (var frame = 0; frame < 3; frame++)
                bench.Game.Game.Step(Driver.FrameSeconds);
        }
        return Judge(world.Faults.Take(), verdict);
    }

    /// <summary>Does with the reply what the client's model does: a login fills it, and rewards go into it.</summary>
    Verdict Book(IMessageBody reply)
    {
        var data = client.data;
        if (fed++ % RefillEvery == 0)
            model = Filled(Wire.Read<smsg_client_login>(bench.Session.LoginReply), data);

        foreach (var rule in rules[reply.GetType()])
            rule.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [model, reply], null);

        switch (reply)
        {
            case smsg_client_login login:
                Filled(login, data);
                return Verdict.Accepted;
            case IRewardLists rewards when !reward_list.is_aligned(rewards):
                return Verdict.Refused("the reward lists differ in length");
            case IRewardLists rewards:
                model.add_rewards(rewards);
                return Verdict.Accepted;
            default:
                return Verdict.Accepted;
        }
    }

    /// <summary>Gives a made-up reply as many rewards in each of its lists, as the server does.</summary>
    IMessageBody Aligned(IMessageBody reply, int attempt)
    {
        if (reply is not IRewardLists lists)
            return reply;
        var dice = new Random(attempt);
        foreach (var list in new[] { lists.types, lists.value1s, lists.value2s, lists.value3s })
            list.Clear();
        for (var reward = dice.Next(1, 4); reward > 0; reward--)
        {
            lists.types.Add(dice.Next(1, 12));
            lists.value1s.Add((int)pool.Numbers[dice.Next(pool.Numbers.Count)]);
            lists.value2s.Add(dice.Next(1, 100));
            lists.value3s.Add(0);
        }
        return reply;
    }

    /// <summary>The rules that read a reply into the player's model, like a shop's restocking.</summary>
    static ILookup<Type, MethodInfo> RulesThatTakeReplies() =>
        typeof(player)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method =>
                method.GetParameters() is [var owner, var message]
                && owner.ParameterType == typeof(player)
                && typeof(IMessageBody).IsAssignableFrom(message.ParameterType)
                && message.ParameterType.Name.StartsWith("smsg_", StringComparison.Ordinal)
            )
            .ToLookup(method => method.GetParameters()[1].ParameterType);

    static player Filled(smsg_client_login login, game_data data)
    {
        var made = new player(data, new timer(TimeProvider.System, data.get_t_language));
        made.fill(login.player, login.roles, login.pets, login.equips, login.treasures);
        return made;
    }
}
