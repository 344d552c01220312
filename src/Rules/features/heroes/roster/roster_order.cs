namespace Sixfold.Rules;

/// <summary>Which heroes, fragments and genes the roster lists, and in what order.</summary>
public static class roster_order
{
    const int top_rank = 10;

    /// <summary>Those in the lineup first, then by rarity, breakthroughs and level.</summary>
    public static IEnumerable<ccard> comp(player self, IEnumerable<ccard> cards) =>
        cards
            .OrderByDescending(card =>
                (self.is_zheng(card.get_guid()), card.get_color(), card.get_glevel(), card.get_level())
            )
            .ThenBy(card => card.get_template_id());

    /// <summary>For a support slot: whoever completes the most extended bonds comes first.</summary>
    public static IEnumerable<ccard> comp1(player self, IEnumerable<ccard> cards) =>
        comp(self, cards).OrderByDescending(card => jb_num(self, card.get_template_id()));

    /// <summary>How many of the lineup's extended bonds would be complete with a hero of that class.</summary>
    public static int jb_num(player self, int class_id) =>
        self.lineup()
            .SelectMany(card => card.m_t_class.jbexs)
            .Where(id => id > 0)
            .Count(id =>
                self.m_data.get_t_ji_banex(id)
                    ?.tids.TrueForAll(member => member == class_id || self.is_zheng(member) || self.is_houyuan(member))
                ?? true
            );

    /// <summary>The fragments among the items, those of the ablest heroes first.</summary>
    public static IEnumerable<s_t_item> fragments(game_data data, IEnumerable<s_t_item> items) =>
        ranked(items, item_type.hero_fragment)
            .OrderByDescending(item => (data.get_t_class(item.def_1)?.pz, item.def_1));

    /// <summary>The genes held in full sets, those of heroes still to be recruited first.</summary>
    public static IEnumerable<s_t_item> genes(player self) =>
        ranked(held(self), item_type.hero_gene)
            .Where(gene => self.get_item_num(gene.id) >= gene.def_2)
            .OrderBy(gene => self.has_card(gene.def_1));

    public static IEnumerable<s_t_item> held(player self) =>
        self.items().Select(item => self.m_data.get_item(item.id)).OfType<s_t_item>();

    static IEnumerable<s_t_item> ranked(IEnumerable<s_t_item> items, int type) =>
        items
            .Where(item => item.type == type && item.def_3 is >= 1 and <= top_rank)
            .OrderByDescending(item => item.def_3)
            .ThenBy(item => item.id);
}
