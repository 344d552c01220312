namespace Sixfold.Rules;

/// <summary>Selling items, and dismantling heroes' fragments and genes, which pays the same.</summary>
public static class item_sale
{
    /// <summary>The resource that an item's price is paid in.</summary>
    public static int currency(s_t_item item) =>
        item.type switch
        {
            item_type.hero_fragment or item_type.hero_gene => resource_kind.arena_point,
            item_type.equip_fragment => resource_kind.alloy,
            item_type.memory_piece => resource_kind.memory_point,
            _ => resource_kind.gold,
        };

    public static long worth(s_t_item item, int count) => (long)item.gold * count;

    /// <param name="info">The reason that the items' loss gives the model.</param>
    public static void sell(player self, s_t_item item, int count, string info = "")
    {
        self.remove_item(item.id, count, info);
        self.add_att(resource_kind.granted_to(currency(item)), worth(item, count));
    }

    /// <summary>Whether every id names an item that is held, and none is named twice.</summary>
    /// <remarks>An item worth nothing goes for nothing, as the bag's price line has told the player.</remarks>
    public static refusal? check_sell_all(player self, IReadOnlyCollection<int> ids) =>
        ids.Count > 0
        && ids.each_once()
        && ids.All(id => self.m_data.get_item(id) is not null && self.get_item_num(id) > 0)
            ? null
            : new refusal("bag_gui_570_71");

    /// <summary>The price of the whole stock of each item, by the currency that it is paid in.</summary>
    public static Dictionary<int, long> worth_of_all(player self, IEnumerable<int> ids) =>
        ids.Select(id => self.m_data.get_item(id))
            .OfType<s_t_item>()
            .GroupBy(currency)
            .ToDictionary(same => same.Key, same => same.Sum(item => worth(item, self.get_item_num(item.id))));

    /// <summary>Sells the whole stock of each item.</summary>
    public static void sell_all(player self, IEnumerable<int> ids)
    {
        foreach (var item in ids.Select(id => self.m_data.get_item(id)).OfType<s_t_item>().ToList())
            sell(self, item, self.get_item_num(item.id));
    }

    public static bool can_dismantle(s_t_item item) => item.type is item_type.hero_fragment or item_type.hero_gene;

    /// <summary>Whether a gene is one that a single tap may dismantle: a common one, of a hero already recruited.</summary>
    public static bool is_spare_gene(player self, s_t_item gene) =>
        self.has_card(gene.def_1) && gene.font_color <= quality.purple;

    /// <summary>The fragments that one key dismantles: green and blue ones.</summary>
    public static bool is_common_fragment(s_t_item item) =>
        item.type == item_type.hero_fragment && item.font_color <= quality.blue;

    /// <summary>Whether each id names an item that is held and may be dismantled, and none is named twice.</summary>
    public static refusal? check_dismantle(player self, IReadOnlyCollection<int> ids) =>
        ids.Count > 0
        && ids.each_once()
        && ids.All(id => self.m_data.get_item(id) is { } item && can_dismantle(item) && self.get_item_num(id) > 0)
            ? null
            : new refusal("recycle_gui_1017_59");

    /// <summary>The arena points that dismantling all that is held of each item gives.</summary>
    public static long dismantle_worth(player self, IEnumerable<s_t_item> items) =>
        items.Sum(item => worth(item, self.get_item_num(item.id)));

    /// <summary>Gives up all that is held of each item, for one sum of arena points.</summary>
    public static void dismantle(player self, IEnumerable<s_t_item> items, string info = "")
    {
        List<s_t_item> given = [.. items];
        var points = dismantle_worth(self, given);
        foreach (var item in given)
            self.remove_item(item.id, self.get_item_num(item.id), info);
        self.add_att(e_player_attr.player_jjc_point, points);
    }
}
