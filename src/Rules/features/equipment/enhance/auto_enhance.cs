namespace Sixfold.Rules;

/// <summary>Spends the player's gold on all of a hero's equipment: the lowest pieces catch up, then all rise together.</summary>
public sealed class auto_enhance
{
    readonly player m_self;
    readonly Dictionary<equip_t, int> m_levels;
    List<equip_t> m_order;
    long m_gold;

    auto_enhance(player self, List<equip_t> worn)
    {
        (m_self, m_order, m_gold) = (self, worn, self.m_t_player.gold);
        m_levels = worn.ToDictionary(piece => piece, piece => piece.enhance);
    }

    /// <summary>Whether a piece can be enhanced, or could be with more gold.</summary>
    public static bool can_enhance(player self, ccard card) =>
        wearing.equips_of(self, card).Exists(piece => equip.is_enhance(self, piece) || equip.gold_enough(self, piece));

    /// <summary>The levels that each worn piece would gain, 0 included. It changes nothing.</summary>
    public static List<(equip_t piece, int gain)> plan(player self, ccard card)
    {
        var draft = new auto_enhance(self, wearing.equips_of(self, card));
        draft.catch_up();
        draft.rise_together();
        return draft.m_order.ConvertAll(piece => (piece, draft.m_levels[piece] - piece.enhance));
    }

    /// <summary>The level that no plan passes: the player's limit, or a piece that is already beyond it.</summary>
    public static int ceiling(player self, IEnumerable<equip_t> pieces) =>
        pieces.Select(piece => piece.enhance).Append(equip.max_enhance(self)).Max();

    void catch_up()
    {
        var next_ten = (m_self.m_t_player.level + 10) / 10 * 10;
        sort();
        bool raised;
        do
        {
            raised = raise_each_below(Math.Min(second_num(), next_ten));
            sort();
        } while (raised && is_enchance());
    }

    /// <summary>Whether some piece can still be enhanced while the pieces stand at different levels.</summary>
    bool is_enchance() =>
        m_order.Exists(piece => can_raise(piece, equip.max_enhance(m_self))) && m_levels.Values.Distinct().Count() > 1;

    void rise_together()
    {
        while (raise_each_below(equip.max_enhance(m_self))) { }
    }

    /// <summary>The second lowest level, or the one that all pieces share.</summary>
    int second_num() => m_levels.Values.Distinct().Order().Take(2).LastOrDefault();

    void sort() =>
        m_order = [.. m_order.OrderBy(piece => (m_levels[piece], m_self.m_data.get_t_equip(piece.template_id)?.type))];

    /// <summary>One level for each piece that is below the limit and can be paid for; false if there was none.</summary>
    bool raise_each_below(int limit)
    {
        var raised = false;
        foreach (var piece in m_order.Where(piece => can_raise(piece, limit)))
        {
            m_gold -= next_price(piece);
            m_levels[piece]++;
            raised = true;
        }
        return raised;
    }

    bool can_raise(equip_t piece, int limit) => m_levels[piece] < limit && next_price(piece) <= m_gold;

    int next_price(equip_t piece) => equip_enhance.gold_for(m_self.m_data, piece, m_levels[piece] + 1);
}
