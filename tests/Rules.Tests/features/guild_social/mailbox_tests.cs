/*
 * Checks when the mail badge shows and what claiming a letter does to the list and the waiting
 * count. xUnit builds the class anew for every case, so each starts with its own small_game.
 */
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class mailbox_tests
{
    readonly small_game m_game = new();

    [Theory]
    [InlineData(2, 1, false, false)]
    [InlineData(3, 1, false, true)]
    [InlineData(9, 0, true, false)]
    [InlineData(10, 0, true, true)]
    [InlineData(10, 0, false, false)]
    public void The_badge_shows_waiting_letters_from_level_3_and_unseen_notices_from_level_10(
        int level,
        int letters,
        bool notices,
        bool badge
    )
    {
        (m_game.record.level, m_game.self.is_post, m_game.self.is_postzd) = (level, letters, notices);
        Assert.Equal(badge, mailbox.can_post(m_game.self));
    }

    [Fact]
    public void Claiming_the_last_letter_puts_the_badge_out_and_an_unknown_one_changes_no_list()
    {
        List<post_t> letters = [new() { guid = 1 }, new() { guid = 2 }];
        m_game.self.is_post = 2;

        // Guid 7 matches no letter, so only the second call removes one. The count stays at 2
        // while a letter is left and drops to 0 with the last.
        mailbox.remove(m_game.self, letters, 7);
        mailbox.remove(m_game.self, letters, 1);
        Assert.Equal((1, 2), (letters.Count, m_game.self.is_post));

        mailbox.remove(m_game.self, letters, 2);
        Assert.Equal((0, 0), (letters.Count, m_game.self.is_post));
    }
}
