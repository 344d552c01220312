namespace Sixfold.Rules;

/// <summary>Costume drawings ("tuzhi") are exchanged for the heroine's costumes, one after the other in table order.</summary>
public static class dress_unlock
{
    /// <summary>The next costume that drawings can buy: the first whose costume she does not have yet.</summary>
    public static s_t_dress_unlock? next(player self) =>
        self.m_data.m_dbc_dress_unlock.rows.FirstOrDefault(row =>
            self.m_data.get_t_dress(row.sz_id) is { } dress && !self.has_dress(dress.id)
        );

    /// <summary>Whether the drawings owned buy the next costume.</summary>
    /// <remarks>
    /// She starts with two costumes of her own, so owning two more than the table lists means she has them all,
    /// whatever the rows say.
    /// </remarks>
    public static bool can_unlock(player self) =>
        self.m_t_player.dress_ids.Count != self.m_data.m_dbc_dress_unlock.rows.Count + 2
        && next(self) is { } row
        && self.m_t_player.dress_tuzhi >= row.tz_num;

    /// <summary>How far the drawings go towards the next costume; more than 1 when there are drawings to spare.</summary>
    public static float progress(player self, s_t_dress_unlock row) =>
        row.tz_num > 0 ? (float)self.m_t_player.dress_tuzhi / row.tz_num : 0;

    public static refusal? check(player self, int dress_id) =>
        next(self) is not { } row || row.sz_id != dress_id ? new refusal("vr_no_costume")
        : self.m_t_player.dress_tuzhi < row.tz_num ? new refusal("vr_few_drawings")
        : null;

    /// <summary>Takes the drawings and gives the costume.</summary>
    public static void apply(player self, s_t_dress_unlock row)
    {
        self.m_t_player.dress_tuzhi -= row.tz_num;
        self.add_dress(row.sz_id, notify: false);
    }
}
