namespace Sixfold.Rules;

/// <summary>Costume achievements ("chengjiu") are claimed in table order, once enough costumes and drawings are held.</summary>
public static class dress_achievements
{
    public const int achievement = 1;

    /// <summary>The first achievement not claimed yet; a later one never counts while it waits.</summary>
    public static s_t_dress_target? next(player self) =>
        self.m_data.m_dbc_dress_target.rows.FirstOrDefault(row =>
            row.type == achievement && !self.m_t_player.dress_achieves.Contains(row.id)
        );

    /// <summary>Whether the next achievement can be claimed now: the badge of the wardrobe and the viewing room.</summary>
    public static bool is_effect(player self) =>
        next(self) is { } row
        && self.m_t_player.dress_ids.Count >= row.defs.ElementAtOrDefault(1)
        && self.m_t_player.dress_tuzhi >= row.defs.ElementAtOrDefault(0);

    /// <summary>The achievement rank: how many achievements are claimed.</summary>
    public static int rank(player self) => self.m_t_player.dress_achieves.Count;

    public static int patterns_needed(s_t_dress_target row) => row.defs.ElementAtOrDefault(0);

    public static int costumes_needed(s_t_dress_target row) => row.defs.ElementAtOrDefault(1);

    /// <summary>Too few costumes is said first, then too few drawings.</summary>
    public static refusal? check_claim(player self, s_t_dress_target row) =>
        next(self)?.id != row.id ? new refusal("dress_achievement_claimed")
        : self.m_t_player.dress_ids.Count < costumes_needed(row) ? refusal.plain("dress_gui_99_46")
        : self.m_t_player.dress_tuzhi < patterns_needed(row) ? new refusal("dress_gui_206_11")
        : null;

    public static void apply_claim(player self, s_t_dress_target row)
    {
        self.m_t_player.dress_achieves.Add(row.id);
        self.sub_att(e_player_attr.player_dress_tuzhi, patterns_needed(row));
        self.update_attr();
    }

    /// <summary>The bonuses of every costume goal up to and including this one, in the table's order, sets too.</summary>
    public static string get_attr(game_data data, int id)
    {
        var rows = data.m_dbc_dress_target.rows;
        var upto = rows.Index().FirstOrDefault(entry => entry.Item.id == id, (-1, null!)).Index;
        var totals = new OrderedDictionary<int, int>();
        foreach (var row in upto < 0 ? rows : rows.Take(upto + 1))
        foreach (var (attr, value) in player.bonuses_of(row))
            totals[attr] = totals.GetValueOrDefault(attr) + value;
        return string.Join(
            "\n\n",
            totals.Where(total => total.Value >= 1).Select(total => data.get_value_string(total.Key, total.Value, 1))
        );
    }

    /// <summary>The costume sets, those still to complete first, each by id.</summary>
    public static List<s_t_dress_target> sets(player self) =>
        [
            .. self
                .m_data.m_dbc_dress_target.rows.Where(row => row.type == player.dress_set)
                .OrderBy(row => self.check_dress_target_done(row, self.m_t_player.dress_ids))
                .ThenBy(row => row.id),
        ];

    /// <summary>How many of a set's costumes she owns.</summary>
    public static int collected(player self, s_t_dress_target set) =>
        set.defs.Count(self.m_t_player.dress_ids.Contains);

    /// <summary>
    /// Which goal has been met since the last look, if any, and what to remember for the next one: the first look only
    /// takes note of what is met already.
    /// </summary>
    public static (int met, HashSet<int> seen) newly_met(player self, HashSet<int>? seen)
    {
        var rows = self.m_data.m_dbc_dress_target.rows;
        HashSet<int> now =
        [
            .. rows.Where(row => self.check_dress_target_done(row, self.m_t_player.dress_ids)).Select(row => row.id),
        ];
        if (seen is null)
            return (0, now);
        var fresh = rows.FirstOrDefault(row => now.Contains(row.id) && !seen.Contains(row.id));
        return fresh is null ? (0, seen) : (fresh.id, now);
    }
}
