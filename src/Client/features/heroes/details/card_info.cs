/*
 * Fills one page about a hero from either of two messages: one names a hero by template id, the
 * other a card the player holds by guid. Each handler picks the card, the icon, the source of
 * attribute values and the skill text, and then open and fill do the same work for both. Neither
 * opens a page when its lookup finds nothing.
 */
using System.Globalization;
using static Sixfold.Rules.hero_attr;

namespace Sixfold.Client;

/// <summary>Everything about one hero, held or not, beside its model.</summary>
public sealed class card_info : panel
{
    const int female = 2;
    const float letters_a_second = 40;

    /// <summary>
    /// The rows of the advanced table, from top to bottom.
    /// </summary>
    static readonly int[] advanced =
    [
        critical,
        critical_resistance,
        hit,
        dodge,
        pierce,
        block,
        physical_immunity,
        magic_immunity,
        damage_bonus,
        damage_reduction,
        pvp_damage_bonus,
        pvp_damage_reduction,
        against_guards,
        resist_guards,
        against_fighters,
        resist_fighters,
        against_mages,
        resist_mages,
    ];

    [Bound]
    ui_unit_cam m_model = null!;

    [Bound]
    Widget m_glow = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>The gender ("xingbie").</summary>
    [Bound]
    Label m_xb = null!;

    /// <summary>The job ("zhiye").</summary>
    [Bound]
    Label m_zy = null!;

    /// <summary>The aptitude.</summary>
    [Bound]
    Label m_xj = null!;

    [Bound]
    Label m_des = null!;

    [Bound]
    base_attributes m_sx = null!;

    /// <summary>The advanced attributes.</summary>
    [Bound]
    Node m_g_sx = null!;

    /// <summary>The skills.</summary>
    [Bound]
    Label m_ji_nen = null!;

    /// <summary>The bonds.</summary>
    [Bound]
    Label m_ji_ban = null!;

    /// <summary>
    /// A tap on the model makes it attack; any other button closes the page.
    /// </summary>
    public void click(Node button)
    {
        if (button.Name == "role")
            m_model.attack();
        else
            close();
    }

    [route("card_info_class", ints = 1)]
    static void show_info(s_message message)
    {
        if (data.get_t_class(message.m_ints[0]) is not { } hero)
            return;
        var card = ccard.get_new_card(data, hero.id);
        var attributes = hero_text.own_attributes(card);
        var icon = icon_manager.create_card_icon(hero.id);
        // The advanced rows ask for slots that this list may not reach; such a slot reads as 0
        // instead of throwing.
        open().fill(card, icon, attr => attributes.ElementAtOrDefault(attr), skill_text.preview(card));
    }

    [route("card_info_card", "py_show_zl", guids = 1)]
    static void show_info_t(s_message message)
    {
        if (self.get_card_guid(message.m_long[0]) is not { } card)
            return;
        // Brings the card's attributes up to date before fill reads them through get_attr.
        card.update_role_attr();
        open().fill(card, icon_manager.create_card_icon_ex(card), card.get_attr, skill_text.of_held(card));
    }

    static card_info open()
    {
        var page = windows.panels.fresh<card_info>("ui/card_info_ex");
        page.show();
        return page;
    }

    /// <summary>
    /// The name is cut from the attribute's text for a value of 0, whose figure is dropped; the
    /// real figure comes from hero_text.amount, without name or sign.
    /// </summary>
    static stat_line line(int attr, double value) =>
        new(display_text.split_attribute(data.get_float_string(attr, 0)).name, hero_text.amount(attr, value));

    /// <summary>
    /// Both attribute tables read through value_of, so they show the same source. The bonds are
    /// coloured by what the player has, even for a hero not held.
    /// </summary>
    void fill(ccard card, card_icon icon, Func<int, double> value_of, string skills)
    {
        var hero = card.m_t_class;
        m_icon.set_icon(icon, tappable: false);
        m_glow.Color = quality_tint.of(hero.color);
        m_name.Text = hero.name;
        // Any gender value other than 2 gets the male text.
        m_xb.TextKey = hero.gender == female ? "card_info_female" : "card_info_male";
        (m_zy.Text, m_zy.Icon) = (hero_text.get_profession(hero), card.get_profession());
        m_xj.Text = hero.pz.ToString(CultureInfo.InvariantCulture);
        m_des.Text = hero.card;
        // Follows the setting of the text it types out; 200 letters take 5 seconds.
        m_des.TypeOut(letters_a_second);

        m_sx.show(card, value_of, growth_lead: " ");
        m_g_sx.show_stats(advanced.Select(attr => line(attr, value_of(attr))));
        m_ji_nen.Text = skills;
        m_ji_ban.Text = bond_text.of(card);
        m_model.show(card);
    }
}
