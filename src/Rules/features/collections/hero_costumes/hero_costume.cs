namespace Sixfold.Rules;

/// <summary>
/// A hero's costumes ("role dress"). One is worn at a time; the hero's own look, which every holder of the hero has, is
/// worn as costume 0.
/// </summary>
public static class hero_costume
{
    /// <summary>The <c>hq_condition</c> of a hero's own look.</summary>
    public const int own_look = 3;

    /// <summary>The most costumes that the wardrobe shows of one hero.</summary>
    public const int shown = 8;

    public static bool is_own_look(s_t_role_dress row) => row.hq_condition == own_look;

    /// <summary>What the request names to wear the costume: 0 for the own look.</summary>
    public static int worn_id(s_t_role_dress row) => is_own_look(row) ? 0 : row.id;

    public static bool is_available(ccard card, s_t_role_dress row) =>
        is_own_look(row) || card.m_role.dress_ids.Contains(row.id);

    public static bool is_worn(ccard card, s_t_role_dress row) => card.m_role.dress_on_id == worn_id(row);

    /// <summary>A hero's costumes: the worn one, then those owned, then the others, each by id.</summary>
    public static List<s_t_role_dress> costumes_of(game_data data, ccard card) =>
        [
            .. data
                .m_dbc_role_dress.rows.Where(row => row.role == card.get_template_id())
                .OrderByDescending(row =>
                    card.m_role.dress_on_id == row.id ? 2
                    : card.m_role.dress_ids.Contains(row.id) ? 1
                    : 0
                )
                .ThenBy(row => row.id)
                .Take(shown),
        ];

    /// <summary>A hero may wear its own look, or a costume of its own that it owns.</summary>
    public static refusal? check(player self, ccard card, int dress_id)
    {
        if (dress_id == 0)
            return null;
        return
            self.m_data.get_t_role_dress(dress_id) is { } row
            && row.role == card.get_template_id()
            && is_available(card, row)
            && !is_own_look(row)
            ? null
            : new refusal("hb_dress_page_item_188_58");
    }

    public static void apply(ccard card, int dress_id) => card.m_role.dress_on_id = dress_id;

    /// <summary>How many of a set's costumes count: those that any held hero owns, and own looks.</summary>
    public static int collected(player self, s_t_role_dresstarget set)
    {
        var owned = self.m_cards.SelectMany(card => card.m_role.dress_ids).ToHashSet();
        return set.ids.Count(id =>
            owned.Contains(id) || self.m_data.get_t_role_dress(id) is { hq_condition: own_look }
        );
    }

    public static bool check_dress_target_done(player self, s_t_role_dresstarget set) =>
        collected(self, set) == set.ids.Count;

    /// <summary>The sets still to complete first, then the complete ones, each by id.</summary>
    public static List<s_t_role_dresstarget> sets(player self) =>
        [
            .. self
                .m_data.m_dbc_role_dresstarget.rows.OrderBy(set => check_dress_target_done(self, set))
                .ThenBy(set => set.id),
        ];
}
