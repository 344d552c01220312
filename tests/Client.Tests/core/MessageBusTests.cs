/*
 * Steps a small world frame by frame and notes, in one shared list, which listener heard which
 * message. Listen puts a Handler on a new node, Deliver posts a message and runs one frame, and
 * Frames steps a quarter of a second at a time, so a delay of 0.5 is two frames. The last test
 * goes past the bus and runs the router directly.
 */
namespace Sixfold.Client.Tests;

public class MessageBusTests
{
    readonly World world = new(new ContentPack(), new Faults(_ => { }));
    readonly cmessage_center bus;
    readonly List<string> heard = [];

    public MessageBusTests() => bus = world.Root.AddChild("game_node").Add<cmessage_center>();

    [Fact]
    public void Due_messages_come_in_order_before_replies_and_nothing_comes_while_held()
    {
        Listen("a");
        bus.add_net_message(new s_net_message { m_opcode = protocol.game.opclient_t.SMSG_CHAT });
        bus.add_message(new s_message("late") { time = 0.5f });
        bus.add_message(new s_message("soon"));
        bus.is_held = () => true;
        Frames(4);
        // Four held frames are a full second, longer than the half second of "late", yet it still
        // needs three frames after the release: time spent held does not count towards a delay.
        Assert.Empty(heard);

        bus.is_held = () => false;
        Frames(2);
        Assert.Equal(["a soon", "a SMSG_CHAT"], heard);
        Frames(1);
        Assert.Equal("a late", heard[^1]);
    }

    // A fight's outcome, posted as its replay ends, holds the timers back from that moment, before the next pump.
    [Fact]
    public void A_message_is_held_from_its_posting_until_it_is_heard()
    {
        Listen("a");
        bus.add_message(new s_message("outcome") { time = 0.5f });
        // holds answers true at once, while the count from get_message_num is still 0.
        Assert.Equal((true, 0), (bus.holds("outcome"), bus.get_message_num("outcome")));
        Frames(1);
        Assert.True(bus.holds("outcome"));
        Frames(30);
        Assert.Equal(["a outcome"], heard);
        Assert.False(bus.holds("outcome"));
    }

    [Fact]
    public void A_handler_that_throws_or_leaves_costs_the_others_nothing()
    {
        Listen("thrower", _ => throw new InvalidDataException());
        Listen("leaver", bus.remove_handle);
        var stayer = Listen("stayer");
        Frames(1);
        // Adding a listener that is already there must not make it hear twice: the stayer has one
        // line for each message below.
        bus.add_handle(stayer);
        bus.add_message(new s_message("one"));
        bus.add_message(new s_message("two"));

        Frames(1);

        Assert.Equal(["thrower one", "leaver one", "stayer one", "thrower two", "stayer two"], heard);
        Assert.Equal(2, world.Faults.Reported.Count);
    }

    [Fact]
    public void A_panel_hears_from_the_frame_after_it_opens_even_while_hidden_until_it_is_destroyed()
    {
        Handler? opened = null;
        // The panel joins while "opens" is being delivered and must not hear it. The ??= keeps
        // later messages from opening another.
        Listen("opener", _ => opened ??= Listen("panel"));
        Deliver("opens");
        opened!.Node.Active = false;
        Deliver("hidden");
        opened.Node.Destroy();
        Frames(1);
        Deliver("gone");

        Assert.Equal(["panel hidden"], heard.Where(line => line.StartsWith("panel")));
    }

    [Fact]
    public void A_route_given_too_few_values_drops_the_message_as_a_fault()
    {
        router.run(new s_message("show_target_finish") { m_ints = [101] });

        var fault = Assert.Single(world.Faults.Reported);
        Assert.Contains("target_finish.open takes \"show_target_finish\" with 2 ints", fault);
    }

    Handler Listen(string name, Action<IMessage>? then = null) =>
        world.Root.AddChild(name).Add(new Handler(heard, then));

    void Deliver(string type)
    {
        bus.add_message(new s_message(type));
        Frames(1);
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            world.Step(0.25f);
    }

    sealed class Handler(List<string> heard, Action<IMessage>? then) : Component, IMessage
    {
        public void message(s_message message)
        {
            // Noted before the action runs, so a handler that throws still leaves its line.
            heard.Add($"{Node.Name} {message.m_type}");
            then?.Invoke(this);
        }

        public void net_message(s_net_message reply) => heard.Add($"{Node.Name} {reply.m_opcode}");
    }
}
