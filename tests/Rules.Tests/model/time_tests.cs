using Microsoft.Extensions.Time.Testing;

namespace Sixfold.Rules.Tests;

public class time_tests
{
    readonly small_game game = new();

    [Theory]
    [InlineData("06T04:59", "06T05:00", true, 0)]
    [InlineData("06T05:00", "06T23:59", false, 0)]
    [InlineData("06T23:59", "07T00:01", false, 1)]
    [InlineData("06T23:00", "07T05:30", true, 1)]
    [InlineData("06T06:00", "07T06:00", true, 1)]
    [InlineData("06T23:59", "09T00:00", true, 3)]
    [InlineData("07T06:00", "06T04:00", false, 0)]
    public void The_calendar_counts_boundaries_on_the_servers_clock(string from, string to, bool struck_five, int days)
    {
        var clock = game.self.m_timer;
        clock.set_server_time(at(to));
        Assert.Equal((struck_five, days), (clock.trigger_time(at(from), 5, 0), clock.run_day(at(from))));
    }

    [Theory]
    [InlineData("06T08:00", "06T09:00", true)] // An hour counts at its very moment, and from it.
    [InlineData("06T09:00", "06T11:59", true)]
    [InlineData("06T09:00:01", "06T11:59", false)]
    [InlineData("06T20:00", "07T08:00", true)] // The evening's restock, slept through.
    [InlineData("06T21:30", "07T08:59", false)] // No hour strikes in the night.
    [InlineData("06T21:30", "07T09:00", true)]
    [InlineData("04T10:00", "07T08:00", true)] // Days away.
    [InlineData("07T10:00", "06T20:00", false)]
    public void The_memory_shop_restocks_at_its_hours_of_whichever_day(string from, string to, bool restocked) =>
        Assert.Equal(restocked, Looks((clock, since) => clock.trigger_huiyi_shop_time(since), from, to));

    // The day's reset empties the encounters, so an hour of an earlier day brings none: the next come at 06:00.
    [Theory]
    [InlineData("06T05:00", "06T06:00", true)]
    [InlineData("06T12:00:01", "06T17:59", false)]
    [InlineData("06T17:00", "06T23:00", true)]
    [InlineData("06T17:00", "07T05:59", false)] // The evening's hour, slept through, brought what midnight took away.
    [InlineData("06T20:00", "07T08:00", true)]
    [InlineData("04T10:00", "07T05:00", false)]
    public void New_encounters_come_at_todays_hours_alone(string from, string to, bool renewed) =>
        Assert.Equal(renewed, Looks((clock, since) => clock.trigger_qiyu_time(since), from, to));

    /// <summary>What a timed check of the player's clock finds at one moment, asked about the time since another.</summary>
    bool Looks(Func<timer, ulong, bool> check, string since, string now)
    {
        var clock = game.self.m_timer;
        clock.set_server_time(at(now));
        return check(clock, at(since));
    }

    [Fact]
    public void Server_time_runs_with_the_device_whatever_its_zone()
    {
        var device = new FakeTimeProvider();
        var clock = new timer(device, key => key);
        clock.set_server_time(at("06T22:00"));
        device.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-5), null, null));
        device.Advance(TimeSpan.FromHours(1));

        Assert.Equal(new DateTime(2027, 1, 6, 23, 0, 0), clock.dtnow());
        Assert.Equal(at("07T00:00"), clock.get_time_cuo(24, 0));
        Assert.Equal(3_599_000, clock.last_time_today());
        Assert.Equal(device.GetLocalNow().DateTime, clock.local_dt(clock.now()));
        Assert.Equal(device.GetLocalNow().DateTime.AddHours(-1), clock.local_dt(at("06T22:00")));
    }

    [Theory]
    [InlineData(40, 1_200_000, 43, 120_000)]
    [InlineData(40, 360_000, 40, 360_000)]
    [InlineData(40, 360_001, 41, 1)]
    [InlineData(49, 3_600_000, 50, 0)]
    [InlineData(48, 720_001, 50, 0)]
    [InlineData(80, 3_600_000, 80, 0)]
    [InlineData(40, -5000, 40, -5000)]
    public void Stamina_grows_back_and_keeps_a_begun_period(int before, long stamp_age, int after, long age_after)
    {
        var now = (long)game.self.m_timer.now();
        (game.record.tili, game.record.last_tili_time) = (before, (ulong)(now - stamp_age));
        game.self.update();
        Assert.Equal((after, age_after), (game.record.tili, now - (long)game.record.last_tili_time));
    }

    [Fact]
    public void One_long_step_on_the_server_ends_where_the_clients_many_short_ones_do()
    {
        var server = game.new_player();
        foreach (var side in new[] { game.self, server })
        {
            side.catch_up();
            side.sub_att(e_player_attr.player_tili, 21);
            side.sub_att(e_player_attr.player_boss_num, 5);
            side.sub_att(e_player_attr.player_treasure_energy, 3);
        }
        for (var second = 0; second < 2 * 3600 + 200; second++)
        {
            game.time.Advance(TimeSpan.FromSeconds(1));
            game.self.update();
        }
        server.catch_up();

        Assert.Empty(drift.between(game.self, server));
        Assert.Equal((49, 7, 30), (game.record.tili, game.record.boss_num, game.record.energy));
    }

    [Fact]
    public void A_bar_grown_exactly_full_between_requests_grows_back_alike_once_a_request_raises_its_cap()
    {
        // One point short of full when the server last saw it; the client's steps fill it 40 s before the next
        // request, whose VIP level adds room, and whose answer takes 3 s.
        var server = game.new_player();
        foreach (var side in new[] { game.self, server })
        {
            side.catch_up();
            (side.m_t_player.tili, side.m_t_player.last_tili_time) = (side.get_max_tili() - 1, side.m_timer.now());
        }
        for (var second = 0; second < 400; second++)
        {
            game.time.Advance(TimeSpan.FromSeconds(1));
            game.self.update();
        }
        var asked = game.self.m_timer.now();
        server.catch_up();
        server.add_att(e_player_attr.player_vip_exp, 60);
        answered_late(server, asked, 3, () => game.self.add_att(e_player_attr.player_vip_exp, 60), then_seconds: 358);
        Assert.Equal((51, 60), (game.record.tili, game.self.get_max_tili()));
    }

    [Fact]
    public void A_restock_whose_answer_came_late_is_stamped_when_it_was_asked_as_on_the_server()
    {
        var asked = game.self.m_timer.now();
        game.time.Advance(TimeSpan.FromMinutes(20));
        game.self.update();
        game.self.book_as_of(asked, () => game.record.huiyi_shop_last_time = game.self.m_timer.now());
        Assert.Equal(asked, game.record.huiyi_shop_last_time);
    }

    [Fact]
    public void A_gain_whose_answer_came_late_fills_the_bar_as_of_when_it_was_asked_as_on_the_server()
    {
        // Below its cap, the bar grows on the client while the answer, which fills it on the server, is on its way.
        var server = game.new_player();
        var asked = game.self.m_timer.now();
        foreach (var side in new[] { game.self, server })
        {
            side.catch_up();
            (side.m_t_player.tili, side.m_t_player.last_tili_time) = (10, asked);
        }
        server.add_att(e_player_attr.player_tili, 360, notify: false);
        server.m_t_player.last_check_time = asked;
        answered_late(
            server,
            asked,
            800,
            () => game.self.add_att(e_player_attr.player_tili, 360, notify: false),
            then_seconds: 200
        );
        Assert.Equal(370, game.record.tili);
    }

    [Fact]
    public void A_cost_whose_answer_came_late_grows_back_from_when_it_was_asked_as_on_the_server()
    {
        // The server books the cost when the request comes; its answer reaches the client ten minutes later.
        var server = game.new_player();
        foreach (var side in new[] { game.self, server })
            side.catch_up();
        var asked = game.self.m_timer.now();
        server.sub_att(e_player_attr.player_tili, 6);
        server.m_t_player.last_check_time = asked;
        answered_late(server, asked, 600, () => game.self.sub_att(e_player_attr.player_tili, 6), then_seconds: 200);
        Assert.Equal(game.self.get_max_tili() - 4, game.record.tili);
    }

    [Theory]
    [InlineData(30)] // a potion over the cap, on a bar two points short of it when asked
    [InlineData(-6)] // a cost, from the bar as it stood
    public void A_change_whose_answer_came_after_the_bar_grew_full_is_booked_on_the_bar_as_it_was_asked(int change)
    {
        // The bar is two points short of full at the asking, and grows full on the client while the answer is out.
        var server = game.new_player();
        var asked = game.self.m_timer.now();
        foreach (var side in new[] { game.self, server })
        {
            side.catch_up();
            (side.m_t_player.tili, side.m_t_player.last_tili_time) = (side.get_max_tili() - 2, asked - 100_000);
        }
        book(server);
        game.time.Advance(TimeSpan.FromSeconds(650));
        game.self.update();
        Assert.Equal(game.self.get_max_tili(), game.record.tili);
        game.self.book_as_of(asked, () => book(game.self));
        game.time.Advance(TimeSpan.FromSeconds(200));
        game.self.update();
        server.catch_up();

        Assert.Empty(drift.between(game.self, server));

        void book(player side)
        {
            if (change > 0)
                side.add_att(e_player_attr.player_tili, change, notify: false);
            else
                side.sub_att(e_player_attr.player_tili, -change);
        }
    }

    [Fact]
    public void A_request_sent_after_midnight_is_booked_after_the_days_reset_as_on_the_server()
    {
        // The client's timer last stepped before midnight; a request sent just after it is answered before its next step.
        var server = game.new_player();
        foreach (var side in new[] { game.self, server })
        {
            side.m_t_player.dj_num = 4;
            side.catch_up();
        }
        game.time.Advance(TimeSpan.FromHours(11.5) + TimeSpan.FromSeconds(1));
        var asked = game.self.m_timer.now();
        server.catch_up();
        server.m_t_player.dj_num++;
        game.self.step_up_to(asked);
        game.self.book_as_of(asked, () => game.record.dj_num++);
        game.self.update();

        Assert.Empty(drift.between(game.self, server));
        Assert.Equal(1, game.record.dj_num);
    }

    [Fact]
    public void A_request_sent_long_after_the_timers_last_step_is_booked_on_a_bar_stepped_up_to_it_as_on_the_server()
    {
        // The bar is full at the client's last step; a cost comes twenty minutes on, before the next step.
        var server = game.new_player();
        foreach (var side in new[] { game.self, server })
        {
            side.m_t_player.tili = side.get_max_tili();
            side.catch_up();
        }
        game.time.Advance(TimeSpan.FromMinutes(20));
        var asked = game.self.m_timer.now();
        server.catch_up();
        server.sub_att(e_player_attr.player_tili, 6);
        game.self.step_up_to(asked);
        game.self.book_as_of(asked, () => game.self.sub_att(e_player_attr.player_tili, 6));
        game.time.Advance(TimeSpan.FromSeconds(1));
        game.self.update();
        server.catch_up();

        Assert.Empty(drift.between(game.self, server));
        Assert.Equal(game.self.get_max_tili() - 6, game.record.tili);
    }

    [Theory]
    [InlineData("06T00:00", "06T23:59:59.999", false, false)]
    [InlineData("06T23:59:59.999", "07T00:00", true, false)]
    [InlineData("04T00:00", "10T23:59:59.999", true, false)]
    [InlineData("10T23:59:59.999", "11T00:00", true, true)]
    [InlineData("06T12:00", "13T11:00", true, true)]
    public void Resets_come_at_midnight_and_on_Monday(string from, string to, bool is_new_day, bool is_new_week)
    {
        var record = game.record;
        (record.dj_num, record.pvp_total, record.last_check_time) = (4, 90, at(from));
        // The returning player's days and the league's season turn with the server's day, not in these resets.
        (record.ds_point, record.ds_duanwei, record.huodong_yxhg_tap, record.huodong_yxhg_buzhu_day) = (900, 4, 1, 1);

        step(from, to);

        Assert.Equal((is_new_day, is_new_week), (record.dj_num == 0, record.pvp_total == 0));
        Assert.Equal(
            (900, 4, 1, 1),
            (record.ds_point, record.ds_duanwei, record.huodong_yxhg_tap, record.huodong_yxhg_buzhu_day)
        );
        Assert.Equal(
            is_new_day ? [$"day_turned {at(from)}" + (is_new_week ? " week" : "")] : [],
            game.notices.Where(notice => notice.StartsWith("day_turned"))
        );
    }

    [Fact]
    public void A_new_day_restores_attempts_and_completes_its_own_tasks()
    {
        var record = game.record;
        (record.birth_time, record.yueka_time, record.daily_sign_reward) = (at("01T23:00"), at("20T00:00"), 3);
        game.self.add_active((active_task)7, 9);
        Assert.Equal([3], record.active_num);
        game.self.add_mission_cishu(11, 2);
        var charm = game.hold(new treasure_t { star_luck = 30 });

        step("10T20:00", "11T08:00");

        Assert.Equal([100, 300], record.active_id);
        Assert.Equal([0, 0], record.active_reward);
        Assert.Equal(
            (0, 15, 4, 0),
            (game.self.get_mission_cishu(11), record.pvp_num, record.daily_sign_index, charm.star_luck)
        );
        // From midnight, so that a step at any later moment of the day comes to the same time.
        Assert.Equal(at("11T00:01"), record.online_reward_time);
        Assert.Equal([1, 1, 1, 0, 0, 0, 0, 0], game.self.m_kaifu_banjia);
        // The shops are looked at for the evening's restock, at 21:00 of the day before.
        Assert.Equal(
            ["deal_main_gui", "daily_refresh", "ask CMSG_QIYU_CHECK", "ask CMSG_SHOP_CHECK", "day_turned 0 week"],
            game.notices
        );
    }

    // The client takes the day at midnight and the server at its next request, perhaps after the card has run out.
    [Theory]
    [InlineData("11T00:00:01")]
    [InlineData("11T08:00")]
    public void A_card_that_runs_out_during_the_day_counts_for_that_day_whenever_it_is_taken(string taken)
    {
        game.record.zhouka_time = at("11T06:00");
        step("10T20:00", taken);
        Assert.Contains(200, game.record.active_id);
    }

    [Fact]
    public void Expired_titles_all_go_in_one_step()
    {
        game.record.chenghao.AddRange([1, 2, 3, 4]);
        game.record.chengchao_time.AddRange([at("06T10:00"), at("06T11:00"), 0, at("06T13:00")]);
        game.record.chenghao_on = 2;
        game.self.update();

        Assert.Equal([3, 4], game.record.chenghao);
        Assert.Equal([0, at("06T13:00")], game.record.chengchao_time);
        Assert.Equal(0, game.record.chenghao_on);
    }

    /// <summary>
    /// Books a change as of when it was asked, its answer having come <paramref name="late_seconds"/> later; lets the
    /// clock run on; and expects the client's record to stand where the server's does.
    /// </summary>
    void answered_late(player server, ulong asked, int late_seconds, Action book, int then_seconds)
    {
        game.time.Advance(TimeSpan.FromSeconds(late_seconds));
        game.self.update();
        game.self.book_as_of(asked, book);
        game.time.Advance(TimeSpan.FromSeconds(then_seconds));
        game.self.update();
        server.catch_up();
        Assert.Empty(drift.between(game.self, server));
    }

    void step(string from, string to)
    {
        game.self.m_time = at(from);
        game.self.m_timer.set_server_time(at(to));
        game.self.update();
    }

    /// <summary>A moment of January 2027 on the server's clock; the 4th and the 11th are Mondays.</summary>
    static ulong at(string day_and_time) =>
        (ulong)DateTimeOffset.Parse($"2027-01-{day_and_time}+08:00").ToUnixTimeMilliseconds();
}
