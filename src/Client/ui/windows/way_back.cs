namespace Sixfold.Client;

/// <summary>
/// How a growth page opened from a details panel leads the player back: the message that the page posts when it
/// closes, and the one that sets aside the panel behind it until then. Every details panel opens its pages through one,
/// and the page keeps the first as its own way back. A player who leaves for somewhere that closes them all is led
/// back through the hall instead, by <see cref="through_hall"/>.
/// </summary>
public readonly record struct way_back(string back, string aside)
{
    public static readonly way_back to_lineup = new("show_buzheng2", "hide_buzheng");
    public static readonly way_back to_bag = new("show_bag1", "hide_bag");

    /// <summary>A hero's description page: it steps aside, and comes back drawn anew.</summary>
    public static readonly way_back to_description = new("show_card_des", "hide_card_des");

    /// <summary>The page simply closes over whatever is behind it.</summary>
    public static readonly way_back none = new("", "");

    /// <summary>
    /// Has the hall post messages of these types, in order and each carrying all the guids, when the player next comes
    /// back to it, instead of showing itself: for a visit that closes what was open, such as to one of a material's
    /// sources.
    /// </summary>
    public static void through_hall(IEnumerable<string> types, params IEnumerable<ulong> guids)
    {
        sys._instance.message_clear();
        sys._instance.m_message_type.AddRange(types);
        sys._instance.m_message_long.AddRange(guids);
    }

    /// <summary>Opens the page for these pieces, the first shown, and sets aside what is behind it.</summary>
    public void open(string opener, List<ulong> guids)
    {
        post(new s_message(opener) { m_long = guids, m_string = back == "" ? [] : [back] });
        if (aside != "")
            post(aside);
    }
}
