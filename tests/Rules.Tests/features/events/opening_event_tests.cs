/*
 * Checks the opening event: when its day tabs open, how goals are listed and how the daily offer
 * is sold. A player from new_role holds what has been claimed or bought, and a view from counts
 * holds the progress numbers, so most checks need both. Buying through apply changes both objects,
 * and the assertions that follow it rely on that.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class opening_event_tests
{
    /// <summary>Day 1: goals 1 to 4 on its first tab, and the offer 9 of 50 places at 98 jewels.</summary>
    static player new_role(params int[] finished)
    {
        // The site=1 row names goal ids, while the site=4 row describes the offer: its goal id 9,
        // its price 98, its former price 196 and its stock of 50.
        var data = new table_set()
            .add<s_t_kaifu>(
                "tian=1 site=1 numbers_1=1 numbers_2=2 numbers_3=3 numbers_4=4",
                "tian=1 site=4 numbers_1=9 numbers_2=2 numbers_3=10010022 numbers_4=1 numbers_6=98 numbers_7=196 numbers_8=50"
            )
            .add<s_t_kaifu_mubiao>(
                "id=1 type=1 ck=10",
                "id=2 type=1 ck=10",
                "id=3 type=1 ck=10",
                "id=4 type=1 ck=10",
                "id=9 type=200 def1=98"
            )
            .load();
        var self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        self.fill(new player_t { level = 30, jewel = 100 }, [], [], [], []);
        // Claimed goals and a bought offer share this list of ids, so a test passes either kind
        // here.
        self.m_t_player.huodong_kaifu_finish_ids.AddRange(finished);
        return self;
    }

    /// <summary>
    /// Ids and counts are parallel lists matched by position, so each pair must be added to both.
    /// An id left out has no count at all.
    /// </summary>
    static smsg_huodong_kaifu_look counts(params (int id, int count)[] counts)
    {
        var view = new smsg_huodong_kaifu_look();
        foreach (var (id, count) in counts)
        {
            view.ids.Add(id);
            view.counts.Add(count);
        }
        return view;
    }

    /// <summary>
    /// In the first week tab n opens once n - 1 whole days have been played: tab 7 is shut after 5
    /// and open after 6. In the second week tab 2 opens after 8 days and tab 7 after 13.
    /// </summary>
    [Theory]
    [InlineData(opening_event.first_week, 0, 1, true)]
    [InlineData(opening_event.first_week, 0, 2, false)]
    [InlineData(opening_event.first_week, 1, 2, true)]
    [InlineData(opening_event.first_week, 5, 7, false)]
    [InlineData(opening_event.first_week, 6, 7, true)]
    // The second week's tabs count from day 8: its first is open whenever its panel is.
    [InlineData(opening_event.second_week, 0, 1, true)]
    [InlineData(opening_event.second_week, 7, 2, false)]
    [InlineData(opening_event.second_week, 8, 2, true)]
    [InlineData(opening_event.second_week, 13, 7, true)]
    public void A_days_tab_opens_on_its_own_day_of_the_week(int week, int days_played, int tab, bool open)
    {
        var self = new_role();
        // Moving the birth time back from the timer's own now keeps the days played exact whatever
        // the clock reads.
        self.m_t_player.birth_time = self.m_timer.now() - (ulong)days_played * timer.day_ms;
        Assert.Equal(open, opening_event.is_day_open(self, week, tab));
    }

    [Fact]
    public void Goals_list_ready_then_in_progress_then_claimed_and_a_goal_claimed_short_of_its_count_is_left_out()
    {
        // 1 ready, 2 short, 3 claimed, 4 claimed while short.
        var self = new_role(3, 4);
        // Each goal needs 10. Goal 1 has 10 and is ready, 2 has 4, 3 is claimed with 12 and so
        // comes last, and 4 is claimed with only 2 and is dropped. Goal 1 alone makes the slot
        // ready.
        var view = counts((1, 10), (2, 4), (3, 12), (4, 2));
        Assert.Equal([1, 2, 3], opening_event.listed(self, view, 1, 1).Select(goal => goal.id));
        Assert.True(opening_event.is_slot_ready(self, view, 1, 1));
    }

    [Fact]
    public void The_offer_sells_while_places_are_left_to_a_player_who_has_not_bought_it()
    {
        var self = new_role();
        var offer = opening_event.offer_of(self, 1)!;
        Assert.Equal((9, 98, 196, 50), (offer.id, offer.price, offer.former_price, offer.stock));
        // A view that does not list the offer leaves no place.
        Assert.False(opening_event.can_buy(self, counts(), offer, opening_event.first_week));
        // The last place, 49 of 50, can still be bought. At 50 the first week refuses, while the
        // second week does not look at the stock.
        Assert.True(opening_event.can_buy(self, counts((9, 49)), offer, opening_event.first_week));
        Assert.False(opening_event.can_buy(self, counts((9, 50)), offer, opening_event.first_week));
        Assert.True(opening_event.can_buy(self, counts((9, 50)), offer, opening_event.second_week));

        var view = counts((9, 10));
        // The purchase takes 98 of the 100 jewels and raises the view's count from 10 to 11. The
        // next check uses the second week, where stock plays no part, so its refusal comes from
        // the offer being bought already.
        opening_event.apply(self, view, self.m_data.get_t_kaifu_mubiao(9)!, 1);
        Assert.Equal((2, 11), (self.m_t_player.jewel, view.counts[0]));
        Assert.False(opening_event.can_buy(self, view, offer, opening_event.second_week));
        // Bought, the day's badge follows its goals only.
        Assert.False(opening_event.is_day_lit(self, counts((9, 11)), 1));
    }
}
