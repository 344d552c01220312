/*
 * Checks three sets of rules: sending and collecting friends' gifts, the order of the friend list,
 * and which invitation tasks a player sees. The rules are static methods that read the clock and
 * the record through m_game.self, so a test sets those first, then compares the returned value or
 * the changed record. xUnit builds the class anew for each case, so no case sees another's m_game.
 */
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class friendship_tests
{
    readonly small_game m_game = new();

    /// <summary>
    /// Every time in the tests carries its own offset, so the result does not depend on the zone of
    /// the machine.
    /// </summary>
    ulong at(string time) => (ulong)DateTimeOffset.Parse(time).ToUnixTimeMilliseconds();

    /// <summary>
    /// What counts is the calendar day at +08:00, not 24 hours gone by: one minute is enough in the
    /// first case, while 23 hours 58 minutes are not in the second.
    /// </summary>
    [Theory]
    [InlineData("2027-01-06T23:59+08:00", "2027-01-07T00:00+08:00", true)]
    [InlineData("2027-01-07T00:01+08:00", "2027-01-07T23:59+08:00", false)]
    [InlineData("2027-01-06T13:00+08:00", "2027-01-08T00:00+08:00", true)]
    public void A_gift_may_go_again_once_midnight_has_passed(string sent, string now, bool again)
    {
        m_game.time.SetUtcNow(DateTimeOffset.Parse(now));
        Assert.Equal(again, friendship.can_send(m_game.self, new social_t { last_song_time = at(sent) }));
        // With last_song_time left at 0 no gift has gone out, and sending is allowed at each of
        // the three clocks.
        Assert.True(friendship.can_send(m_game.self, new social_t()));
    }

    [Fact]
    public void Collected_gifts_become_friend_points_and_count_against_the_day()
    {
        List<social_t> friends =
        [
            new() { guid = 1, can_shou = 1 },
            new() { guid = 2, can_shou = 1 },
            new() { guid = 3, can_shou = 1 },
        ];
        m_game.record.social_shou_num = 28;
        // The list names friends by guid, so friend 2 keeps can_shou at 1. Two gifts give 2 points
        // and bring the day's count from 28 to 30, where check_collect begins to refuse.
        friendship.collected(m_game.self, friends, [1, 3]);
        Assert.Equal(
            (2, 30, "0 1 0"),
            (
                m_game.record.youqingdian,
                m_game.record.social_shou_num,
                string.Join(' ', friends.Select(f => f.can_shou))
            )
        );
        Assert.Equal("friend_collect_used", friendship.check_collect(m_game.self)?.key);
    }

    [Fact]
    public void The_list_leaves_out_the_invitation_and_puts_those_who_may_have_a_gift_first()
    {
        m_game.time.SetUtcNow(DateTimeOffset.Parse("2027-01-07T12:00+08:00"));
        List<social_t> entries =
        [
            new() { name = "sent", last_song_time = at("2027-01-07T08:00+08:00") },
            new() { name = "code", template_id = friendship.invitation_entry },
            new() { name = "waits" },
        ];
        Assert.Equal(["waits", "sent"], friendship.in_order(m_game.self, entries).Select(friend => friend.name));
    }

    [Fact]
    public void Invitation_tasks_show_one_a_count_claimable_first_and_never_once_claimed()
    {
        List<ulong> levels = [25, 45, 30];
        // A local function rather than a stored string, so that the second call sees the task
        // added to finished_tasks.
        string shown() => string.Join(' ', invitations.shown(m_game.self, levels).Select(task => task.id));

        Assert.Equal("91 92", shown());
        Assert.Equal(
            (invitations.claimable, invitations.in_progress),
            (
                invitations.get_state(m_game.self, m_game.data.get_t_target(91)!, levels),
                invitations.get_state(m_game.self, m_game.data.get_t_target(93)!, levels)
            )
        );
        Assert.Equal("error_task_tj", invitations.check(m_game.self, m_game.data.get_t_target(93)!, levels)?.key);
        Assert.Equal("error_task_tj", invitations.check(m_game.self, m_game.data.get_t_target(94)!, levels)?.key);

        m_game.record.finished_tasks.Add(92);
        // 93 was held back while 92 was open; once 92 is finished it takes the free place, still
        // behind the claimable 91.
        Assert.Equal("91 93", shown());
        Assert.Equal("error_task_finied", invitations.check(m_game.self, m_game.data.get_t_target(92)!, levels)?.key);
    }
}
