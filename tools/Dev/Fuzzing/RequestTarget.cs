/*
 * Sends spoiled requests to the local server and tells refusals from failures. Handlers finds the
 * served opcodes by reflection, and Prepare keeps those in the game's range. Next makes either a
 * form for one of the side services or a message body for an opcode, and packs the kind of request
 * into the input's key. Feed reads that key to choose between AskForm and AskGame, each of which
 * returns null for a granted request or the reason for a refusal.
 */
using System.Reflection;
using System.Text;
using protocol.game;
using Sixfold.Protocol;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>
/// The local server's requests: every game request that a handler serves, with a sound header and a body of real ids
/// and odd values, sometimes spoiled byte by byte; and the forms of the account, pay, storage and resource services.
/// A handler may refuse anything, but it must never fail.
/// </summary>
sealed class RequestTarget : FuzzTarget
{
    /// <summary>
    /// Differs from the other keys, which are opcode names, so Feed can tell a form by it.
    /// </summary>
    const string FormKey = "form";

    static readonly (ServiceKind Service, string Path, string Form)[] Forms =
    [
        (ServiceKind.Account, "login", "username=veteran&password=secret1"),
        (ServiceKind.Account, "reg", "username=newcomer&password=secret1"),
        (ServiceKind.Account, "bind", "old_username=veteran&old_password=x&username=bound&password=secret1&mail=a@b.c"),
        (ServiceKind.Account, "chpwd", "username=veteran&old_password=secret1&password=secret2"),
        (ServiceKind.Account, "recovery", "username=veteran&mail=a@b.c"),
        (ServiceKind.Pay, "notifygoogle", "purchase_token=t_1_1_x_0_0_7&productId=1"),
        (ServiceKind.Storage, "get", "token=abc"),
        (ServiceKind.Storage, "set", "token=abc&serverid=1&level=9"),
        (ServiceKind.Resources, "resources/serverlist.xml", ""),
        (ServiceKind.Resources, "resources/weihu1.xml", ""),
    ];

    readonly List<(opclient_t Opcode, Type? Request)> handlers = [];
    readonly ValuePool pool = new();
    FuzzBench bench = null!;

    public override string Name => "requests";

    /// <summary>The game requests that the server's handlers serve, with the class of the request, if any.</summary>
    public static IEnumerable<(opclient_t Opcode, Type? Request, Type? Reply)> Handlers()
    {
        // Instance methods are not searched, so a handler has to be static to be found; it may be
        // private.
        const BindingFlags All = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in typeof(GameServer).Assembly.GetTypes().SelectMany(type => type.GetMethods(All)))
        {
            if (method.GetCustomAttribute<ServesAttribute>() is not { } serves)
                continue;
            // The first parameter of a concrete message class counts as the request. A handler
            // without one yields null, and its requests go out with an empty body.
            var request = method
                .GetParameters()
                .Select(parameter => parameter.ParameterType)
                .FirstOrDefault(IsMessageClass);
            var reply = IsMessageClass(method.ReturnType) ? method.ReturnType : null;
            // A method that serves several opcodes yields one entry for each.
            foreach (var opcode in serves.Opcodes)
                yield return (opcode, request, reply);
        }
    }

    /// <summary>
    /// Interfaces count as abstract too, so a parameter declared as plain IMessageBody is not taken
    /// for a request.
    /// </summary>
    static bool IsMessageClass(Type type) => typeof(IMessageBody).IsAssignableFrom(type) && !type.IsAbstract;

    /// <summary>
    /// Both bounds are exclusive: the two markers themselves are not requests.
    /// </summary>
    public static bool IsGameRequest(opclient_t opcode) =>
        opcode is > opclient_t.BEG_CLIENT_MESSAGE and < opclient_t.END_CLIENT_MESSAGE;

    public override void Prepare(FuzzBench bench)
    {
        this.bench = bench;
        handlers.AddRange(
            Handlers().Where(handler => IsGameRequest(handler.Opcode)).Select(h => (h.Opcode, h.Request))
        );
        // The login reply holds the player's own values, from which Next fills request bodies.
        pool.Gather(Wire.Read<smsg_client_login>(bench.Session.LoginReply));
    }

    public override FuzzInput Next(Mutator mutator)
    {
        if (mutator.Chance(15))
        {
            var (service, path, form) = mutator.Pick(Forms);
            var spoiled = mutator.Chance(70) ? mutator.Text(form, [.. Forms.Select(f => f.Form)]) : form;
            // The first newline separates the address from the form in AskForm, so one that the
            // mutator put into the path has to go.
            var address = (mutator.Chance(20) ? mutator.Text(path, []) : path).Replace(
                "\n",
                "",
                StringComparison.Ordinal
            );
            return new FuzzInput(FormKey, Encoding.UTF8.GetBytes($"{(int)service} {address}\n{spoiled}"));
        }

        var (opcode, request) = mutator.Pick(handlers);
        var body = request is null ? [] : Wire.Write(new MessageFiller(mutator, pool).Make(request));
        if (mutator.Chance(30))
            body = mutator.Bytes(body, []);
        // The prefix travels in the key, as in "pvp CMSG_SHOP_CHECK", and AskGame cuts its four
        // characters off before parsing the opcode.
        var pvp = mutator.Chance(10) ? "pvp " : "";
        return new FuzzInput(pvp + opcode, body);
    }

    public override Verdict Feed(FuzzInput input)
    {
        bench.Game.World.Faults.Take();
        var refusal = input.Key == FormKey ? AskForm(input.Bytes) : AskGame(input);
        return Judge(bench.Game.World.Faults.Take(), refusal is null ? Verdict.Accepted : Verdict.Refused(refusal));
    }

    string? AskGame(FuzzInput input)
    {
        var pvp = input.Key.StartsWith("pvp ", StringComparison.Ordinal);
        var opcode = Enum.Parse<opclient_t>(pvp ? input.Key[4..] : input.Key);
        var reply = bench.Session.Ask(opcode, input.Bytes, pvp);
        // Zero is a granted request, a positive status is the number of an opcode that names the
        // refusal, and a negative one comes with its reason as text in the payload.
        return reply.Status switch
        {
            0 => null,
            > 0 => ((opclient_t)reply.Status).ToString(),
            _ => Encoding.UTF8.GetString(reply.Payload),
        };
    }

    string? AskForm(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        // At most two parts, so newlines inside a spoiled form stay in the form.
        var heading = text.Split('\n', 2);
        // Only the first space separates, so a spoiled path may contain spaces of its own.
        var (service, path) = (int.Parse(heading[0].Split(' ', 2)[0]), heading[0].Split(' ', 2)[1]);
        var held = bench.Server.HandleAsync(
            bench.Session.Port((ServiceKind)service),
            "/" + path,
            Encoding.UTF8.GetBytes(heading.ElementAtOrDefault(1) ?? "")
        );

        // After a few wrong passwords the account service answers only once the game's clock has moved on a while.
        while (!held.IsCompleted)
            bench.Game.Wait(1);
        // The task is complete here, so this does not block. Blocking sooner would stop the thread
        // that moves the game's clock. An exception from the handler comes out here, wrapped in an
        // AggregateException.
        var answer = held.Result;
        // A status of 500 or more is a failure of the service; any other status but 200 is an
        // ordinary refusal.
        if (answer.Status >= 500)
            throw new FuzzFailure($"the service answered {answer.Status}");
        return answer.Status == 200 ? null : $"HTTP {answer.Status}";
    }
}
