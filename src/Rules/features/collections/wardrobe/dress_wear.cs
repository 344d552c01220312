namespace Sixfold.Rules;

/// <summary>
/// What the heroine wears: at most one costume of each part. Coats (part 1) and hair (part 2) are only ever replaced;
/// what she wears on her head and above can be taken off.
/// </summary>
public static class dress_wear
{
    public const int coat = 1;
    public const int hair = 2;
    public const int hat = 3;

    /// <summary>The costumes the wardrobe lists: every one she owns, and the next that drawings can buy, worn first.</summary>
    public static List<s_t_dress> listed(player self)
    {
        var owned = self.m_t_player.dress_ids.Select(self.m_data.get_t_dress).OfType<s_t_dress>();
        var next = dress_unlock.next(self) is { } row ? self.m_data.get_t_dress(row.sz_id) : null;
        return
        [
            .. owned
                .Concat(next is null ? [] : [next])
                .OrderByDescending(dress =>
                    self.has_dress_on(dress.id) ? 2
                    : self.has_dress(dress.id) ? 1
                    : 0
                )
                .ThenBy(dress => dress.id),
        ];
    }

    /// <summary>Whether another costume of the same part is worn.</summary>
    public static bool is_type_dress(player self, s_t_dress dress) =>
        self.m_t_player.dress_on_ids.Any(id => self.m_data.get_t_dress(id)?.type == dress.type);

    public static bool can_take_off(s_t_dress dress) => dress.type >= hat;

    public static refusal? check_on(player self, int id) =>
        !self.has_dress(id) ? new refusal("dress_not_owned")
        : self.has_dress_on(id) ? new refusal("dress_worn_already")
        : null;

    /// <summary>Puts the costume on in place of the one of its part.</summary>
    public static void apply_on(player self, s_t_dress dress)
    {
        var worn = self.m_t_player.dress_on_ids;
        var same_part = worn.FindIndex(id => self.m_data.get_t_dress(id)?.type == dress.type);
        if (same_part >= 0)
            worn.RemoveAt(same_part);
        worn.Add(dress.id);
        self.update_attr();
    }

    public static refusal? check_off(player self, s_t_dress dress) =>
        !self.has_dress_on(dress.id) ? new refusal("dress_not_worn")
        : !can_take_off(dress) ? new refusal("dress_detail_gui_soft12")
        : null;

    public static void apply_off(player self, s_t_dress dress)
    {
        self.m_t_player.dress_on_ids.Remove(dress.id);
        self.update_attr();
    }
}
