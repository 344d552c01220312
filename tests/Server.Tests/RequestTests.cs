/*
 * Tests what the server guarantees around every handler, using Meddle, a handler that changes
 * player, realm, chat and dice and then succeeds or fails as the request's id says. A failed
 * request must leave no trace in any of them, and a repeated one must be answered without running
 * again. Further tests cover the request counter, login signatures, the thinning of repeated log
 * lines, and the catching up of time before a request. Diary is the state that shows how often
 * handlers and day changes really ran. Tests that provoke a fault on purpose find it in Faults and
 * then clear it.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Sixfold.Server.Tests;

public class RequestTests : ServerTest
{
    /// <summary>
    /// Meddle charges this much gold, so one coin less is refused and a single charge can be told
    /// from a double one.
    /// </summary>
    const int Price = 1000;

    /// <summary>
    /// Travels as a number in the id of cmsg_active_reward. It has to be public because a public
    /// test method takes it as a parameter.
    /// </summary>
    public enum Ending
    {
        Well,
        Refused,
        Crashed,
        DiskFull,
        ReadOnly,
    }

    /// <summary>Touches everything that a handler can, and then ends as the request says.</summary>
    [Serves(CMSG_GM_COMMAND)]
    static smsg_dj_reward Meddle(Caller caller, cmsg_active_reward request)
    {
        // All changes are made before the ending is looked at, so that every failure has something
        // to undo. Paying comes first, so a player short of gold is refused with ERROR_GOLD
        // whatever ending was asked for.
        caller.Pay(new cost().gold(Price));
        caller.AddEquip(caller.Data.m_dbc_equip.rows[0].id);
        caller.State<Diary>().Entries.Add(new sport_t { time = caller.Now, other_name = [1] });
        caller.Realm.State<Diary>().Entries.Add(new sport_t());
        caller.Push(SMSG_GUNDONG, new smsg_gundong { text = "news" });
        // The roll is drawn before a possible refusal, which lets a test see whether a refused
        // request uses up dice.
        var roll = caller.Dice.Next();

        caller.Require((Ending)request.id != Ending.Refused, ERROR_LEVEL);
        if ((Ending)request.id == Ending.Crashed)
            throw new InvalidOperationException("boom");
        // 13 and 8 are SQLite's result codes for a full disk and a read-only database.
        if ((Ending)request.id is Ending.DiskFull or Ending.ReadOnly)
            throw new SqliteException("cannot write", (Ending)request.id == Ending.DiskFull ? 13 : 8);
        // The reply carries evidence: bs is the number of entries in the player's own diary,
        // counting this one, and gold is the roll, not an amount of money.
        return new smsg_dj_reward { bs = caller.State<Diary>().Entries.Count, gold = roll };
    }

    [On(Moment.NewDay)]
    static void CountDay(Resident resident) => resident.State<Diary>().Days++;

    /// <summary>
    /// Being per thread, the switch is not seen by tests on other threads, and it works only while
    /// the tick hook runs on the thread that set it.
    /// </summary>
    [ThreadStatic]
    static bool diskRefuses;

    [On(Moment.Tick)]
    static void RefuseTicks(Realm realm)
    {
        if (diskRefuses)
            throw new SqliteException("attempt to write a readonly database", 8);
    }

    static cmsg_active_reward Ends(Ending ending) => new() { id = (int)ending };

    [Fact]
    public void A_refusal_or_a_crash_changes_nothing()
    {
        var peer = LogIn(Save.New);
        var chat = peer.Chat();
        var before = peer.Stored;

        Assert.Equal(ERROR_LEVEL, peer.Status(CMSG_GM_COMMAND, Ends(Ending.Refused)));
        // A crash is told from a refusal by its sign: refusals return a positive error number, a
        // crash a negative status. Only the crash shows up in Faults.
        Assert.True(peer.Status(CMSG_GM_COMMAND, Ends(Ending.Crashed)) < 0);

        Assert.Contains("boom", Assert.Single(Faults));
        Faults.Clear();
        Assert.Empty(drift.between(before, peer.Stored));
        Assert.Empty(chat.Heard<smsg_gundong>());
        Server.Saves.Edit(realm => Assert.Empty(realm.State<Diary>().Entries));
        // A count of 1 proves that the refused and the crashed request left nothing in the diary;
        // had their entries stayed, this would be 3.
        Assert.Equal(1, peer.Ask<smsg_dj_reward>(CMSG_GM_COMMAND, Ends(Ending.Well)).bs);
        Assert.Single(chat.Heard<smsg_gundong>());
    }

    [Theory]
    [InlineData(Ending.DiskFull, "disk is full")]
    [InlineData(Ending.ReadOnly, "read-only")]
    public void A_save_that_the_disk_refuses_is_told_and_changes_nothing(Ending ending, string told)
    {
        var peer = LogIn(Save.New);
        var before = peer.Stored;

        var reply = peer.Send(CMSG_GM_COMMAND, Ends(ending));

        // For a save that fails, the payload is plain UTF-8 text for the player instead of a
        // message.
        Assert.Equal(-1, reply.Status);
        Assert.Contains(told, System.Text.Encoding.UTF8.GetString(reply.Payload));
        Assert.Contains(Log, line => line.Contains("could not be saved"));
        Assert.Empty(drift.between(before, peer.Stored));
        Assert.Equal(1, peer.Ask<smsg_dj_reward>(CMSG_GM_COMMAND, Ends(Ending.Well)).bs);
    }

    [Fact]
    public void A_disk_that_refuses_every_tick_is_logged_at_its_first_failure_hourly_and_when_it_mends()
    {
        var peer = LogIn(Save.New);
        int Told(string what) => Log.Count(line => line.Contains(what));

        diskRefuses = true;
        try
        {
            for (var tick = 0; tick < 2 * UnsavedRun.RetoldEvery; tick++)
                Server.Tick();
            // One line for the first failure and two repeats over twice RetoldEvery ticks.
            Assert.Equal(3, Told("could not be saved"));

            diskRefuses = false;
            Server.Tick();
            // A tick that merely passes does not announce the recovery; the line comes with the
            // next request that is carried out.
            Assert.Equal(0, Told("works again"));
            peer.Ask<smsg_dj_reward>(CMSG_GM_COMMAND, Ends(Ending.Well));
            Assert.Equal(1, Told("works again"));

            diskRefuses = true;
            Server.Tick();
            Server.Tick();
            // A new failure after the recovery is told at once, and the tick after it stays
            // silent, which brings the three lines to four.
            Assert.Equal(4, Told("could not be saved"));
        }
        finally
        {
            // The switch is static and would outlive a failed assertion, breaking the ticks of
            // later tests on this thread.
            diskRefuses = false;
        }
    }

    [Fact]
    public void A_flood_of_refusals_of_many_kinds_is_logged_a_few_lines_a_second_and_summed_up()
    {
        var stranger = LogIn(Save.New);
        stranger.Login.sig = "forged";
        var refusals = Log.Count;
        // Lines logged by the login are skipped, so only those of the flood are counted.
        List<string> Told() => Log.Skip(refusals).ToList();

        // Each opcode's refusal is a kind of its own.
        var opcodes = Enumerable.Range((int)BEG_CLIENT_MESSAGE + 1, 3000).Select(number => (opclient_t)number).ToList();
        foreach (var opcode in opcodes)
            Assert.NotEqual(0, stranger.Send(opcode).Status);
        var early = Told().Count;
        Clock.Advance(TimeSpan.FromSeconds(1));
        Server.Tick();

        Assert.InRange(early, 1, 20);
        var summary = Assert.Single(Told(), line => line.Contains("held back"));
        var held = int.Parse(Regex.Match(summary, @"^(\d+) more").Groups[1].Value);
        // No refusal may go missing: the lines written at once and the number in the summary add
        // up to all 3000. With 20 early lines the summary would have to say 2980.
        Assert.Equal(opcodes.Count, early + held);
    }

    [Fact]
    public void A_flood_of_refusals_is_logged_once_a_second_with_its_number()
    {
        var peer = LogIn(Save.New);
        var stranger = LogIn(Save.New);
        stranger.Login.sig = "forged";
        var refusals = Log.Count;
        List<string> Told() => Log.Skip(refusals).ToList();
        // Turns a log line into the number of refusals it stands for: a line with "and 199 more
        // like it" counts 200, and one without such an ending counts 1.
        static int Number(string line) =>
            Regex.Match(line, @"and (\d+) more like it") is { Success: true } more
                ? 1 + int.Parse(more.Groups[1].Value)
                : 1;

        // 1000 refusals at 5 milliseconds each span five seconds, which gives one line at the
        // start of each second, five in all; the stranger's refusal makes the sixth.
        for (var touch = 0; touch < 1000; touch++)
        {
            Assert.Equal(ERROR_LEVEL, peer.Status(CMSG_GM_COMMAND, Ends(Ending.Refused)));
            Clock.Advance(TimeSpan.FromMilliseconds(5));
        }
        // A refusal of another kind is told at once, in the middle of the flood.
        Assert.Equal(ERROR_SIG, stranger.Status(CMSG_PLAYER_CHECK));
        Assert.Equal(6, Told().Count);
        Assert.Contains("ERROR_SIG", Told()[^1]);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Server.Tick();
        // The second tick must add nothing, since the remainder of the flood was already told by
        // the first.
        Server.Tick();

        var told = Told();
        Assert.Equal(7, told.Count);
        Assert.Equal(1000, told.Where(line => line.Contains("ERROR_LEVEL")).Sum(Number));
    }

    [Fact]
    public void A_resend_gets_the_earlier_reply_even_after_a_restart()
    {
        RestartOnDisk();
        var peer = LogIn(Save.New);
        var first = peer.Ask<smsg_dj_reward>(CMSG_GM_COMMAND, Ends(Ending.Well));

        RestartOnDisk();
        // Stepping back makes the next request carry the counter of the one already answered, as a
        // client does when it never got the reply.
        peer.Counter--;
        var again = peer.Ask<smsg_dj_reward>(CMSG_GM_COMMAND, Ends(Ending.Well));

        Assert.Equal(first.gold, again.gold);
        Assert.Equal(peer.Login.player.gold - Price, peer.Stored.m_t_player.gold);
        var next = peer.Ask<smsg_dj_reward>(CMSG_GM_COMMAND, Ends(Ending.Well));
        // The count is 2 because the resend did not run the handler; had it run, this would be the
        // third entry.
        Assert.Equal(2, next.bs);
        Assert.NotEqual(first.gold, next.gold);
    }

    [Theory]
    [InlineData(-1)] // the last counter, but another request
    [InlineData(-2)]
    [InlineData(1)]
    public void A_counter_out_of_step_is_refused(int offset)
    {
        var peer = LogIn(Save.New);
        peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK);

        // The check before this gives the counter a history to be out of step with. An offset of
        // -1 repeats the last number with a different request, so it must not be answered with the
        // earlier reply.
        peer.Counter += offset;

        Assert.Equal(ERROR_PCK, peer.Status(CMSG_GM_COMMAND, Ends(Ending.Well)));
    }

    [Fact]
    public void The_side_channel_leaves_the_counter_alone()
    {
        var peer = LogIn(Save.Veteran);
        peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK);

        Assert.Equal(0, peer.Send(CMSG_CHAT, new cmsg_chat_ex { text = "hi" }).Status);

        // This succeeds only if client and server still agree on the counter after the chat
        // message.
        peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK);
    }

    [Fact]
    public void One_seed_gives_one_run_whatever_was_refused_on_the_way()
    {
        var peer = LogIn(Save.New);
        peer.Send(CMSG_GM_COMMAND, Ends(Ending.Refused));
        var roll = peer.Ask<smsg_dj_reward>(CMSG_GM_COMMAND, Ends(Ending.Well)).gold;

        RestartOnDisk();

        // Here no refusal comes first, yet the roll is the same, so the refused request in the
        // first run gave its roll back.
        Assert.Equal(roll, LogIn(Save.New).Ask<smsg_dj_reward>(CMSG_GM_COMMAND, Ends(Ending.Well)).gold);
    }

    [Fact]
    public void Short_funds_are_refused_by_name()
    {
        var peer = LogIn(Save.New);
        Server.Saves.Edit(peer.Guid, player => player.Record.gold = Price - 1);

        Assert.Equal(ERROR_GOLD, peer.Status(CMSG_GM_COMMAND, Ends(Ending.Well)));
    }

    [Fact]
    public void A_signature_is_good_for_its_own_player_and_until_the_next_login()
    {
        var (peer, stranger) = (LogIn(Save.New), LogIn(Save.New));
        // The stranger keeps a genuine signature but claims another player's guid, so the
        // signature no longer fits.
        stranger.Login.guid = peer.Guid;
        Assert.Equal(ERROR_SIG, stranger.Status(CMSG_PLAYER_CHECK));
        Assert.Equal(ERROR_SIG, stranger.Status(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex()));
        Assert.Equal((int)ERROR_SIG, Peer.Post(Server, CMSG_PLAYER_CHECK, []).Status);

        // A second login to the same account replaces the first, whose signature is then answered
        // with ERROR_BEKILL and not ERROR_SIG.
        var elsewhere = LogIn(peer.Account);

        Assert.Equal(ERROR_BEKILL, peer.Status(CMSG_PLAYER_CHECK));
        elsewhere.Ask<smsg_player_check>(CMSG_PLAYER_CHECK);
    }

    [Fact]
    public void No_request_of_any_kind_is_served_without_its_own_login_s_signature()
    {
        var stale = LogIn(Save.Veteran);
        var peer = LogIn(stale.Account);
        var stranger = LogIn(Save.New);
        var before = peer.Stored;
        // Collects the opcodes from the handlers' own attributes, so a newly added handler is
        // covered without touching this test. The login is left out because it is the request that
        // hands out the signature.
        var served = typeof(GameServer)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .SelectMany(method => method.GetCustomAttribute<ServesAttribute>()?.Opcodes ?? [])
            .Where(opcode => opcode is > BEG_CLIENT_MESSAGE and < END_CLIENT_MESSAGE and not CMSG_CLIENT_LOGIN);

        var answered = served
            .SelectMany(opcode =>
                new[] { ("", ERROR_SIG), (stranger.Login.sig, ERROR_SIG), (stale.Login.sig, ERROR_BEKILL) }.Select(
                    forgery =>
                    {
                        var header = new msg_common
                        {
                            guid = peer.Guid,
                            sig = forgery.Item1,
                            pck_id = peer.Counter,
                        };
                        // Only the header is sent; getting the signature error for every opcode
                        // shows that it is judged before the rest of the request.
                        var status = (opclient_t)
                            Peer.Post(Server, opcode, Wire.Write(new cmsg_common { comm = header })).Status;
                        return (opcode, status, expected: forgery.Item2);
                    }
                )
            )
            .ToList();

        // These two guard against an empty search: with no opcodes found, the check for wrong
        // answers below would pass without testing anything.
        Assert.Contains(answered, answer => answer.opcode == CMSG_SHOP_XG);
        Assert.Contains(answered, answer => answer.opcode == CMSG_RECHARGE_CHECK_EX);
        Assert.DoesNotContain(answered, answer => answer.status != answer.expected);
        Assert.Empty(drift.between(before, peer.Stored));
        // The forgeries carried the player's current counter, so this also shows that they did not
        // use it up.
        peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK);
    }

    [Fact]
    public void Garbage_gets_an_error_and_is_no_fault_of_the_server()
    {
        // A fixed seed gives the same noise on every run, so a failure can be repeated.
        var dice = new Random(7);
        for (var length = 0; length < 200; length++)
        {
            var noise = new byte[length];
            dice.NextBytes(noise);
            Assert.NotEqual(0, Peer.Post(Server, CMSG_CLIENT_LOGIN, noise).Status);
            Assert.NotEqual(0, Peer.Post(Server, CMSG_PLAYER_CHECK, noise).Status);
            // Sent without enciphering, the same bytes reach the server in a second form.
            Assert.NotEqual(0, Peer.Post(Server, CMSG_PLAYER_CHECK, noise, encipher: false).Status);
        }
    }

    [Fact]
    public void A_request_that_nothing_serves_is_an_error_and_a_fault()
    {
        Assert.True(LogIn(Save.New).Status(CMSG_CLIENT_RELOAD) < 0);

        Assert.Contains(nameof(CMSG_CLIENT_RELOAD), Assert.Single(Faults));
        Faults.Clear();
    }

    [Fact]
    public void Time_is_caught_up_before_a_request_and_a_day_begins_once()
    {
        var peer = LogIn(Save.New);
        // No stamina and a used daily count are set so that both effects of the elapsed time can
        // be seen: stamina refilled to its maximum and the count back at 0.
        Server.Saves.Edit(peer.Guid, player => (player.Record.tili, player.Record.dj_num) = (0, 3));

        Clock.Advance(TimeSpan.FromHours(13));
        peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK);
        peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK);

        Server.Saves.Edit(realm =>
        {
            var player = realm.Find(peer.Guid)!;
            Assert.Equal((player.Player.get_max_tili(), 0), (player.Record.tili, player.Record.dj_num));
            // Two requests came after the new day began, but the day hook ran only for the first.
            Assert.Equal(1, player.State<Diary>().Days);
        });
    }

    /// <summary>
    /// A status without a row in the error table yields null here and fails, just as a text without
    /// its full stop does.
    /// </summary>
    [Fact]
    public void Every_status_has_a_text() =>
        Assert.All(
            Enum.GetValues<opclient_t>().Where(status => status is > BEG_ERROR_MESSAGE and < END_ERRORT_MESSAGE),
            status => Assert.EndsWith(".", Data.m_dbc_error.find((int)status)?.message)
        );

    /// <summary>
    /// Kept separately for each player and for the realm, so a test can check both kinds of state
    /// with one type.
    /// </summary>
    [Document("Diary")]
    sealed class Diary
    {
        public List<sport_t> Entries { get; } = [];
        public int Days { get; set; }
    }
}
