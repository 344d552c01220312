using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class comeback_tests
{
    static player returning(long jewels, params string[] rows)
    {
        var data = new table_set().add<s_t_comeback>(rows).load();
        var self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        self.fill(
            new player_t
            {
                level = 30,
                jewel = (int)jewels,
                huodong_yxhg_tap = 1,
            },
            [],
            [],
            [],
            []
        );
        self.m_t_player.huodong_yxhg_time = self.m_timer.now();
        return self;
    }

    static ulong at(string day_and_time) =>
        (ulong)DateTimeOffset.Parse($"2027-01-{day_and_time}+08:00").ToUnixTimeMilliseconds();

    // The server counts a week away from its last request, as midnights passed; the client, at the same day's turn,
    // must count as the server does.
    [Theory]
    [InlineData("04T23:59", true)]
    [InlineData("05T00:00", false)] // six midnights
    [InlineData("10T12:00", false)]
    public void A_week_away_is_counted_from_the_last_request_as_the_server_counts_it(string request, bool is_welcomed)
    {
        var game = new small_game();
        game.record.level = comeback.event_level;
        game.self.m_timer.set_server_time(at("11T00:00:05"));

        comeback.new_day(game.self, at(request));

        Assert.Equal(
            (is_welcomed, is_welcomed ? at("11T00:00") : 0),
            (comeback.is_on(game.self), game.record.huodong_yxhg_time)
        );
    }

    // The timer waits at the 4th's midnight for an answer from the 3rd, and steps on the 11th; meanwhile requests that
    // went on were caught up by the server, which took the days and the week away at them.
    [Theory]
    [InlineData("", "11", 1)]
    [InlineData("10T12:00", "10", 2)] // back on the 10th, and a day of supplies more on the 11th
    [InlineData("10T12:00 11T09:00", "10", 2)]
    [InlineData("05T10:00", null, 0)] // six midnights from there to the step
    public void A_week_away_starts_the_event_on_the_day_the_server_took_it_though_the_timer_steps_later(
        string caught_up,
        string? start,
        int supplies
    )
    {
        var game = new small_game();
        game.record.level = comeback.event_level;
        game.self.m_timer.set_server_time(at("11T10:00"));

        comeback.new_day(
            game.self,
            at("03T23:00"),
            caught_up.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(at)
        );

        Assert.Equal(
            (start is not null, start is null ? 0 : at($"{start}T00:00"), supplies),
            (comeback.is_on(game.self), game.record.huodong_yxhg_time, game.record.huodong_yxhg_buzhu_day)
        );
    }

    // Just after a skip past midnight, a request can be answered before the timer's next step. The server took that
    // midnight with the catch-up before, a week back; the day's turn must name that one as the last request.
    [Theory]
    [InlineData("10T23:59:50", "day_turned {0} week")] // the 11th is a Monday
    [InlineData("11T00:00:01", null)]
    public void A_catch_up_after_midnight_waits_for_the_timer_to_take_that_midnight(string stepped, string? turned)
    {
        var game = new small_game();
        game.record.last_check_time = at("03T23:00");
        game.self.m_time = at(stepped);
        game.self.m_timer.set_server_time(at("11T00:00:05"));
        game.self.note_catch_up(at("11T00:00:04"));
        game.self.update();
        Assert.Equal(
            turned is null ? [] : [string.Format(turned, at("03T23:00"))],
            game.notices.Where(notice => notice.StartsWith("day_turned"))
        );
        Assert.Equal(at("11T00:00:04"), game.record.last_check_time);
    }

    // The server steps the record only when asked; one turn over the event's last two midnights must end where the
    // client's, at each of them, does.
    [Theory]
    [InlineData(new[] { 2, 3 })]
    [InlineData(new[] { 3 })]
    public void The_supplies_count_every_day_of_the_event_however_its_midnights_are_stepped(int[] steps)
    {
        var game = new small_game();
        game.record.level = comeback.event_level;
        comeback.welcome(game.self);
        var last_request = game.self.m_timer.now();
        foreach (var day in steps)
        {
            game.time.SetUtcNow(DateTimeOffset.Parse("2027-01-06T00:00:05+08:00").AddDays(day));
            comeback.new_day(game.self, last_request);
            last_request = game.self.m_timer.now();
        }
        Assert.Equal((0, comeback.days), (game.record.huodong_yxhg_tap, game.record.huodong_yxhg_buzhu_day));
    }

    // The event starts or ends at the 12th's midnight, and a pack is credited by a check sent on one side of it and
    // answered on the other. The server counts it by the day of the check's coming; the client books it as of the
    // check's first sending: before its step over that midnight when sent before it, after the step when sent after.
    [Theory]
    [InlineData(false, "11T23:59:30", 0, 0)] // the check comes within the week, so there is no welcome
    [InlineData(false, "12T00:00:10", 1, 60)]
    [InlineData(true, "11T23:59:30", 0, 60)] // counted on the event's last day
    [InlineData(true, "12T00:00:10", 0, 0)]
    public void A_pack_counts_to_the_returning_players_recharge_by_the_day_its_check_was_sent(
        bool ends,
        string sent,
        int tap,
        int counted
    )
    {
        var time = new FakeTimeProvider(DateTimeOffset.FromUnixTimeMilliseconds((long)at("11T23:59")));
        var data = new table_set().add<s_t_recharge>("id=11 vippt=60 jewel=60").load();
        var (client, server) = (before_midnight(data, time, ends), before_midnight(data, time, ends));

        time.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds((long)at(sent)));
        server.catch_up();
        recharge.credit(server, 11);

        time.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds((long)at("12T00:00:20")));
        client.note_catch_up(at(sent));
        if (client.would_step_past_day_of(at(sent)))
        {
            client.book_as_of(at(sent), () => recharge.credit(client, 11));
            client.update();
        }
        else
        {
            client.step_up_to(at(sent));
            client.book_as_of(at(sent), () => recharge.credit(client, 11));
        }
        server.catch_up();

        Assert.Equal((tap, counted), (client.m_t_player.huodong_yxhg_tap, client.m_t_player.huodong_yxhg_rmb));
        Assert.Empty(drift.between(client, server));
    }

    /// <summary>
    /// A player stepped a minute before the 12th's midnight: on the third day of the event, caught up then, or away
    /// since six midnights before, so that this one makes the week.
    /// </summary>
    static player before_midnight(game_data data, FakeTimeProvider time, bool ends)
    {
        var self = new player(data, new timer(time, data.get_t_language), new turning_sink());
        self.fill(new player_t { guid = 1, level = 30 }, [], [], [], []);
        if (ends)
            comeback.welcome(self, at("09T12:00"));
        (self.m_time, self.m_t_player.last_check_time) = (at("11T23:59"), at(ends ? "11T23:59" : "05T23:00"));
        return self;
    }

    /// <summary>Turns the event's days as the client's sink and the server's new day do.</summary>
    sealed class turning_sink : player_sink
    {
        public override void day_turned(player self, ulong last_request, bool is_new_week) =>
            comeback.new_day(self, last_request, self.caught_up_past_step);
    }

    [Fact]
    public void Supplies_list_ready_first_then_those_to_come_then_the_claimed_each_by_id()
    {
        // Ids 4 to 7 in the states not reached, ready, claimed, ready.
        var self = returning(0, "id=4 type=1 def1=3", "id=5 type=1 def1=1", "id=6 type=1 def1=1", "id=7 type=1 def1=2");
        self.m_t_player.huodong_yxhg_buzhu_day = 2;
        self.m_t_player.huodong_yxhg_buzhu_id.Add(6);
        Assert.Equal([5, 7, 4, 6], comeback.listed(self, comeback.supply).Select(row => row.id));
    }

    [Fact]
    public void Welfare_shows_what_the_level_allows_and_its_chooser_stops_at_the_limit_or_the_jewels()
    {
        var self = returning(
            250,
            "id=1 type=2 def1=60 def3=5 def4=30",
            "id=2 type=2 def1=60 def3=5 def4=31",
            "id=3 type=2 def1=0 def3=4"
        );
        Assert.Equal([1, 3], comeback.listed(self, comeback.welfare).Select(row => row.id));
        var row = self.m_data.get_t_comeback(1)!;
        Assert.Equal(4, comeback.most(self, row));
        self.m_t_player.huodong_yxhg_fuli_id.Add(1);
        self.m_t_player.huodong_yxhg_fuli_num.Add(2);
        Assert.Equal(3, comeback.most(self, row));
        // A free bundle is bound only by its limit.
        Assert.Equal(4, comeback.most(self, self.m_data.get_t_comeback(3)!));
    }

    [Fact]
    public void Buying_bundles_gives_their_goods_times_the_count_and_pays_through_the_jewels()
    {
        var self = returning(250, "id=1 type=2 def1=60 def3=5 rewards_1_type=1 rewards_1_value1=1 rewards_1_value2=10");
        var row = self.m_data.get_t_comeback(1)!;
        var gold = self.m_t_player.gold;
        comeback.apply(self, row, 3, notify: false);
        Assert.Equal(
            (250 - 180, gold + 30, 3),
            (self.m_t_player.jewel, self.m_t_player.gold, comeback.bought(self, row))
        );
        Assert.Equal("error_buy_times_limited", comeback.check(self, row, 3)?.key);
    }
}
