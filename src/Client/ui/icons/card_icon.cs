namespace Sixfold.Client;

/// <summary>A hero: an owned card, or a class with the levels that the caller gives.</summary>
public sealed class card_icon : icon_widget
{
    const int stars_a_tier = 5;
    static readonly string[] star_tiers = ["xstar_002", "xstar_003", "xstar_001"];

    public ulong m_guid_id;
    public ccard? m_card;
    public s_t_class? m_class;

    /// <summary>Breakthroughs, shown as stars.</summary>
    public int m_glevel;

    /// <summary>Advancements, shown as a badge.</summary>
    public int m_jlevel;

    /// <summary>0 hides the level and the badge.</summary>
    public int m_level;

    /// <summary>Leaves out the level and the badge, even of a card.</summary>
    public bool m_plain;

    [Bound]
    Label m_lv = null!;

    [Bound]
    Widget m_badge = null!;

    [Bound]
    Widget m_mood = null!;

    [Bound]
    Stars m_stars = null!;

    /// <summary>Shows breakthroughs as up to five stars, which turn to the next tier's colour one by one.</summary>
    public static void show_stars(Stars stars, int glevel)
    {
        glevel = Math.Clamp(glevel, 0, stars_a_tier * star_tiers.Length);
        var tier = Math.Max(glevel - 1, 0) / stars_a_tier;
        (stars.Lit, stars.Unlit) = (star_tiers[tier], star_tiers[Math.Max(tier - 1, 0)]);
        (stars.Count, stars.Max) = (glevel - tier * stars_a_tier, Math.Min(glevel, stars_a_tier));
    }

    public override void reset()
    {
        // Another player's hero is not in our record, and keeps the card that it was given.
        if (m_guid_id != 0)
            m_card = self.get_card_guid(m_guid_id) ?? m_card;
        if (m_card is { } card)
        {
            (m_class, m_guid_id) = (card.m_t_class, card.get_guid());
            (m_glevel, m_jlevel, m_level) = (card.get_glevel(), card.get_jlevel(), card.get_level());
        }
        if (m_class is null)
            return;

        Node.Name = $"hero_{m_class.id}";
        m_art.Sprite = m_class.icon;
        frame_sprite = icon_frame.of_step(m_card?.get_pinzhi() ?? ccard.first_pinzhi(m_class.pz));
        var has_level = m_level != 0 && !m_plain;
        m_lv.Text = has_level ? $"{m_level}" : "";
        mark(m_badge, has_level ? data.get_jinjie(m_jlevel)?.icon : null);
        show_stars(m_stars, m_glevel);
        make_room(m_stars, m_lv);
        var has_mood = m_card?.m_role != null && m_guid_id != 0 && m_class.color > quality.purple;
        var xq = m_card?.m_role?.xq ?? 0;
        m_mood.Active = has_mood;
        if (has_mood && xq is >= mood.lowest and <= mood.highest)
            m_mood.Sprite = mood.xq_icon(xq);
    }

    protected override s_message? details() =>
        m_class is null ? null : new s_message("card_dialog_box") { m_ints = [m_class.id, 1], m_object = [m_card] };
}
