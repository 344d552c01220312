namespace Sixfold.Rules;

// The lines that tell what a change of lineup, gear or growth brought: resonance ("gongzhen") tiers, bonds ("jiban")
// and attributes. A panel takes a snapshot before the change and passes it in afterwards.
public sealed partial class player
{
    static readonly string[] resonance_labels =
    [
        "player_3341_33",
        "player_3346_32",
        "player_3351_33",
        "player_3356_33",
        "player_3361_32",
    ];
    static readonly string[] support_labels = ["player_3265_19", "player_3270_19"];

    /// <summary>A snapshot of a hero's attributes by slot; all 0 for no hero.</summary>
    public Dictionary<int, double> get_gongzhen(ccard? m_card) =>
        Enumerable.Range(0, hero_attr.count).ToDictionary(slot => slot, slot => m_card?.get_attr(slot) ?? 0);

    /// <summary>Everything that changed for one hero, each line after a line break.</summary>
    public string check_gongzhen(
        ccard m_card,
        IReadOnlyList<int> old_contions,
        IEnumerable<equip_t?> m_old_equips,
        IEnumerable<treasure_t?> m_old_treasures,
        IReadOnlyDictionary<int, double> value,
        ulong card_id
    )
    {
        m_card.update_role_attr_ex();
        var bonds = m_card.bonds().ToList();
        var gear_bonds = bonds.Select(row => get_jb_text(row.id, m_card, m_old_equips, m_old_treasures));
        var hero_bonds = bonds.Where(row => row.type == bond.heroes).Select(row => get_jb_text_ex(row.id, card_id, 1));

        return gongzhengs(m_card, old_contions)
            + string.Concat(gear_bonds)
            + string.Concat(hero_bonds)
            + attribute_changes(slot => m_card.get_attr(slot) - value.GetValueOrDefault(slot));
    }

    /// <summary>A line for each of the hero's resonances that rose.</summary>
    public string gongzhengs(ccard m_card, IReadOnlyList<int> old_contions) =>
        string.Concat(risen_resonances(m_card, old_contions).Select(line => "\n" + line));

    /// <summary>The last resonance that rose, for a hero of the lineup.</summary>
    public string gongzhengs_ex(ccard m_card, IReadOnlyList<int> old_contions) =>
        is_zheng(m_card.get_guid()) ? risen_resonances(m_card, old_contions).LastOrDefault("") : "";

    /// <summary>The line of an equipment or treasure bond that a newly worn piece has completed.</summary>
    public string get_jb_text(
        int jb_id,
        ccard m_card,
        IEnumerable<equip_t?> m_old_equips,
        IEnumerable<treasure_t?> m_old_treasures
    )
    {
        if (m_data.get_t_ji_ban(jb_id) is not { } row)
            return "";

        m_card.update_equip();
        m_card.update_treasure();
        var newly_worn = row.type switch
        {
            bond.equipment => m_card
                .m_equip.OfType<equip_t>()
                .ExceptBy(m_old_equips.Select(piece => piece?.guid), piece => piece.guid)
                .Select(piece => piece.template_id),
            bond.treasures => m_card
                .m_treasure.OfType<treasure_t>()
                .ExceptBy(m_old_treasures.Select(piece => piece?.guid), piece => piece.guid)
                .Select(piece => piece.template_id),
            _ => [],
        };
        // Any newly worn partner tells the bond, once every partner that it names is worn.
        return newly_worn.Any(row.tids.Contains) && bond.is_met(this, m_card, row) ? "\n" + bond_line(row) : "";
    }

    /// <summary>
    /// The line of an active hero bond: with <paramref name="flag"/> 1 after the hero's name, otherwise bare and
    /// only when the hero is one of the bond's partners.
    /// </summary>
    public string get_jb_text_ex(int jb_id, ulong card_id, int flag)
    {
        if (get_card_guid(card_id) is not { } card || m_data.get_t_ji_ban(jb_id) is not { } row)
            return "";
        if (!bond.has_partners(this, row))
            return "";
        if (flag == 1)
            return "\n" + card.get_color_name() + bond_line(row);
        return row.tids.Contains(card.get_template_id()) ? "\n" + bond_line(row) : "";
    }

    /// <summary>Everything that changed through the support line, each line after a line break.</summary>
    public string check_houyuan(IReadOnlyList<int> old_contions, IReadOnlyList<double> value, ulong card_id)
    {
        var bonds = lineup().SelectMany(card => card.bonds()).Where(row => row.type == bond.heroes);
        var tiers = risen_tiers(resonance.support_level, old_contions, support_line.gongzhen_cur(this))
            .Select(tier =>
                $"\n{text(support_labels[tier.task_type - resonance.support_level])}[-]"
                + $"[0aff16]{tier.gongzhen_level}[-][ffffff]{text("player_3266_48")}[-]"
            );
        var bonuses = get_houyuan_sxs();

        return string.Concat(bonds.Select(row => get_jb_text_ex(row.id, card_id, 2)))
            + string.Concat(tiers)
            + attribute_changes(slot => bonuses[slot] - value.ElementAtOrDefault(slot));
    }

    /// <summary>What the support line's resonances add, by attribute ("shuxing") slot.</summary>
    public List<double> get_houyuan_sxs()
    {
        var bonuses = new attribute_vector();
        foreach (var tier in support_line.reached_tiers(this))
            bonuses.add(tier);
        return [.. bonuses];
    }

    IEnumerable<string> risen_resonances(ccard card, IReadOnlyList<int> before) =>
        risen_tiers(resonance.equip_enhance, before, resonance.gongzhen_cur(card))
            .Select(tier =>
                $"[f9d420]{text(resonance_labels[tier.task_type - resonance.equip_enhance])}[-]"
                + $"[0aff16]{m_data.format("player_3342_22", tier.gongzhen_level)}"
            );

    IEnumerable<s_t_gongzhen> risen_tiers(int first_type, IReadOnlyList<int> before, List<int> after)
    {
        for (var i = 0; i < after.Count; i++)
        {
            if (before.ElementAtOrDefault(i) >= after[i])
                continue;
            var ladder = resonance.tiers(m_data, first_type + i);
            // The top of a ladder is reported beyond every condition: reaching it is told as its last tier.
            var reached =
                ladder.Find(tier => tier.condition == after[i])
                ?? (after[i] == resonance.top_tier ? ladder.LastOrDefault() : null);
            if (reached != null)
                yield return reached;
        }
    }

    string bond_line(s_t_ji_ban row) =>
        $"[ffffff]{text("player_3499_21")}[-][f9d420]{row.name}[-][ffffff]{text("player_3500_31")}[-]";

    string attribute_changes(Func<int, double> change_of)
    {
        var lines = "";
        for (var slot = 1; slot < hero_attr.count && slot <= m_data.m_t_value.m_y_num; slot++)
        {
            var change = (int)change_of(slot);
            if (change > 0)
                lines += "\n[00ff00]" + m_data.get_value_string(slot, change, 0);
            else if (change < 0)
                lines += "\n[ff0000]" + m_data.get_value_string(slot, -change, 0).Replace('+', '-');
        }
        return lines;
    }
}
