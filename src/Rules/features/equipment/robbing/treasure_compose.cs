namespace Sixfold.Rules;

/// <summary>A treasure made from a full set of its fragments.</summary>
public static class treasure_compose
{
    /// <summary>The fewest fragments that a treasure is made of; a row with fewer cannot be composed at all.</summary>
    public const int fewest_fragments = 3;

    public const int most_fragments = 6;

    /// <summary>The daily goal that a composition counts towards.</summary>
    const active_task daily_task = active_task.treasure_compose;

    /// <summary>Treasures on the hub's list even when none of their fragments is held.</summary>
    public static readonly int[] always_offered = [12101, 12201, 13101, 13102];

    /// <summary>The first of those, which is offered so only from the level of its row of the modes' table.</summary>
    public const int gated_offer = 12101;

    public const int gated_offer_row = 90001;

    public static bool can_compose(player self, s_t_baowu row) =>
        row.count >= fewest_fragments && row.fragments.All(id => self.get_item_num(id) > 0);

    /// <summary>Whether some treasure could be made now: the mode launcher's badge.</summary>
    public static bool any(player self) => self.m_data.m_dbc_baowu.rows.Any(row => can_compose(self, row));

    public static refusal? check(player self, s_t_baowu row) =>
        !can_compose(self, row) ? new refusal("baowu_hecheng_539_59") : check_room(self);

    /// <summary>Whether the treasure bag has room for one more.</summary>
    public static refusal? check_room(player self) =>
        self.get_un_treasure_num() >= self.get_max_treasure_num()
            ? new refusal("baowu_hecheng_533_60") { status = opclient_t.ERROR_TREASURE_BAG_FULL }
            : null;

    /// <summary>The treasure fragments held, in the order of the player's items.</summary>
    public static List<int> held_fragments(player self) =>
        [
            .. self.items()
                .Where(held => held.count > 0 && self.m_data.get_item(held.id)?.type == item_type.treasure_fragment)
                .Select(held => held.id),
        ];

    public static void apply(player self, s_t_baowu row, treasure_t made)
    {
        self.add_treasure(made, notify: false);
        foreach (var fragment in row.fragments)
            self.remove_item(fragment, 1);
        self.add_active(daily_task, 1);
    }

    /// <summary>
    /// The treasures that the hub lists: those of which a fragment is held, and the few always offered; the kind
    /// that only gives experience first, then by colour, the higher first, then by id.
    /// </summary>
    public static List<int> offered(player self)
    {
        var rows = self.m_data.m_dbc_baowu.rows;
        var listed = rows.Where(row =>
                row.count >= fewest_fragments && row.fragments.Any(id => self.get_item_num(id) > 0)
            )
            .Select(row => row.id)
            .ToList();
        foreach (var id in always_offered)
            if (!listed.Contains(id) && self.m_data.get_t_baowu(id) is not null && is_offered_now(self, id))
                listed.Add(id);
        listed.Sort((x, y) => compare(self.m_data.get_t_baowu(x)!, self.m_data.get_t_baowu(y)!));
        return listed;
    }

    static bool is_offered_now(player self, int id) =>
        id != gated_offer || self.m_t_player.level >= (self.m_data.get_t_huodong_sub(gated_offer_row)?.level ?? 0);

    /// <summary>The treasures of one kind among those listed, in the same order; kind 0 keeps them all.</summary>
    public static List<int> of_type(game_data data, List<int> listed, int type) =>
        type == 0 ? listed : listed.FindAll(id => data.get_t_baowu(id)?.type == type);

    static int compare(s_t_baowu x, s_t_baowu y) =>
        (x.type == experience_kind, y.type == experience_kind) switch
        {
            (true, true) => y.font_color - x.font_color,
            (true, false) => -1,
            (false, true) => 1,
            _ => x.font_color == y.font_color ? x.id.CompareTo(y.id) : y.font_color - x.font_color,
        };

    const int experience_kind = 5;
}
