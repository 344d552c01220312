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
