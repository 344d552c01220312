namespace Sixfold.Client;

/// <summary>
/// How a growth page opened from a details panel leads the player back: the message that the page posts when it
/// closes, and the one that sets aside the panel behind it until then. Every details panel opens its pages through one.
/// </summary>
public readonly record struct way_back(string back, string aside)
{
    public static readonly way_back to_lineup = new("show_buzheng2", "hide_buzheng");
    public static readonly way_back to_bag = new("show_bag1", "hide_bag");

    /// <summary>A hero's description page: it steps aside, and comes back drawn anew.</summary>
    public static readonly way_back to_description = new("show_card_des", "hide_card_des");

    /// <summary>The page simply closes over whatever is behind it.</summary>
    public static readonly way_back none = new("", "");

    /// <summary>Opens the page for these pieces, the first shown, and sets aside what is behind it.</summary>
    public void open(string opener, List<ulong> guids)
    {
        post(new s_message(opener) { m_long = guids, m_string = back == "" ? [] : [back] });
        if (aside != "")
            post(aside);
    }
}
