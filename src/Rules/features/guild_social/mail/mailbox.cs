namespace Sixfold.Rules;

/// <summary>The mailbox: which letters are shown, in what order, and what claiming one leaves behind.</summary>
public static class mailbox
{
    /// <summary>A letter shows this many of its attachments; claiming it takes them all.</summary>
    public const int shown_attachments = 3;

    /// <summary>The server's pinned notices are read from this level on.</summary>
    public const int notice_level = 10;

    public static bool shows_notices(player self) => self.m_t_player.level >= notice_level;

    /// <summary>The hall's mail badge: letters wait, or notices that the player has not seen.</summary>
    public static bool can_post(player self) =>
        self.m_t_player.level >= unlock_level.mail && (self.is_post >= 1 || (shows_notices(self) && self.is_postzd));

    /// <summary>The oldest letter first.</summary>
    public static IEnumerable<post_t> in_order(IEnumerable<post_t> letters) =>
        letters.OrderBy(letter => letter.sender_date);

    public static bool has_attachments(post_t letter) => letter.type.Count > 0;

    /// <summary>A letter's text with its line breaks.</summary>
    public static string body(string text) => text.Replace("{nn}", "\n");

    /// <summary>Books a claimed letter: it leaves the list, and the badge goes out with the last of them.</summary>
    public static void remove(player self, List<post_t> letters, ulong guid)
    {
        var index = letters.FindIndex(letter => letter.guid == guid);
        if (index >= 0)
            letters.RemoveAt(index);
        if (letters.Count == 0)
            self.is_post = 0;
    }
}
