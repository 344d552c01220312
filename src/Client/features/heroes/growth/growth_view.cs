namespace Sixfold.Client;

/// <summary>What the growth panels have in common.</summary>
static class growth_view
{
    /// <summary>Stands for a figure of a step that does not exist.</summary>
    public const string none = "----";

    public const string met_color = "[6cff00]";

    const float banner_delay = 0.5f;

    public static IEnumerable<int> base_attrs => Enumerable.Range(hero_attr.hp, hero_attr.speed);

    public static string attr_name(int attr) => text_of($"attr_{attr}");

    /// <summary>The attributes that a hero would have of itself if the named figures were different.</summary>
    public static List<double> attributes_at(
        this ccard card,
        int? level = null,
        int? jlevel = null,
        int? glevel = null,
        int? pinzhi = null
    ) =>
        ccard.get_role_org_attr(
            data,
            card.get_template_id(),
            level ?? card.get_level(),
            jlevel ?? card.get_jlevel(),
            glevel ?? card.get_glevel(),
            pinzhi ?? card.get_pinzhi()
        );

    /// <summary>The five base attributes, now and after a step if there is one.</summary>
    public static void show_gain(this Widget column, ccard card, List<double>? after)
    {
        var before = card.attributes_at();
        column.show_stats(
            from attr in base_attrs
            let line = new stat_line(attr_name(attr), before[attr], after?[attr])
            select after is null ? line with { after = none } : line
        );
    }

    /// <summary>Shows a price in gold, or dashes if there is nothing left to buy.</summary>
    public static void show_gold(this Label label, int? gold)
    {
        if (gold is { } amount)
            label.show_cost(resource_kind.gold, amount);
        else
            label.show_fixed(none);
    }

    /// <summary>The hero level that a step needs: red while the hero falls short of it, else green.</summary>
    public static string level_needed(ccard card, int level) =>
        (card.get_level() < level ? short_color : met_color) + level;

    /// <summary>A price as a bare figure: red while the player is short of it, else in the colour of its resource.</summary>
    public static void show_price(this Label label, int kind, long need) =>
        label.show_fixed(
            (self.get_att(resource_kind.paid_from(kind)) < need ? short_color : data.get_res_color(kind)) + need
        );

    /// <summary>The hero that an opening message names, if the player has it.</summary>
    public static ccard? hero_in(s_message message) => self.get_card_guid(message.m_long[0]);

    /// <summary>The item whose lack is the reason for a refusal.</summary>
    public static int? missing_item(this refusal why) =>
        why.missing is { type: reward_type.item } item ? item.value1 : null;

    /// <summary>What is held of an item against what is needed; a tap seeks it.</summary>
    public static void show_need(this Node slot, int item, int need, Action<int> seek) =>
        slot.set_icon(icon_manager.create_item_icon(item, self.get_item_num(item), need), tapped: () => seek(item));

    public static void refresh_lineup(bool is_shown_hero) =>
        post(new s_message("update_bu_zheng") { m_bools = [is_shown_hero] });

    /// <summary>Has the lineup show a step's banner once the panel has closed.</summary>
    public static void announce(string banner) => post(new s_message(banner) { time = banner_delay });
}
