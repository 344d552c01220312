/*
 * Shows how far one hero's worn equipment, treasures or skills have come towards the next
 * resonance tier, and leads from each row to the window where that piece is raised. The opener
 * sets the hero first, since drawing reads it. A showing or a tab click goes through update_ui,
 * which locks or opens the tabs, and then reset, which fills the ladder for the selected tab. Rows
 * that lead elsewhere set u_flag, so that the next showing returns to the same tab.
 */
namespace Sixfold.Client;

/// <summary>The resonance targets ("gongzhen mubiao") of one hero, a tab for each of the five kinds.</summary>
public sealed class gongzheng_mubiao_gui : panel
{
    /// <summary>
    /// Tabs count from 0 and kinds from 1, so a kind's tab is the kind less one.
    /// </summary>
    const int skill_tab = resonance.skills - 1;

    /// <summary>Set by the opener.</summary>
    public ccard m_card = null!;

    /// <summary>In the order of the kinds.</summary>
    [Bound]
    List<Toggle> m_tabs = [];

    [Bound]
    tier_ladder m_ladder = null!;

    /// <summary>
    /// Index into m_tabs; the kind shown is this plus one.
    /// </summary>
    int m_select;

    /// <summary>Whether the next showing stays on the same tab.</summary>
    bool u_flag;

    /// <summary>Has the next showing start on the skill tab.</summary>
    public void skill()
    {
        (m_select, u_flag) = (skill_tab, true);
        // Draws at once without going through update_ui, which would clear u_flag before the next
        // showing could read it.
        reset();
    }

    public void click(Node button)
    {
        if (button.Name == "close")
        {
            close();
            m_tabs[0].On = true;
            return;
        }
        m_select = m_tabs.FindIndex(tab => tab.Node == button);
        update_ui();
    }

    protected override void OnEnabled()
    {
        self.m_item_shop_effect = 0;
        m_select = u_flag ? m_select : 0;
        update_ui();
    }

    void update_ui()
    {
        foreach (var (index, tab) in m_tabs.Index())
        {
            tab.Enabled = is_open(index + 1);
            tab.Alpha = tab.Enabled ? 1 : 0.45f;
            if (tab.Node.Find("padlock") is { } padlock)
                padlock.Active = !tab.Enabled;
        }
        // The flag holds for one showing only; left set, later showings would not go back to the
        // first tab.
        u_flag = false;
        reset();
    }

    /// <summary>
    /// Takes the kind, not the tab index. Both treasure kinds also need every treasure slot filled,
    /// whatever the player's level.
    /// </summary>
    bool is_open(int kind)
    {
        var level = self.m_t_player.level;
        var has_treasures = wearing.treasures_of(self, m_card).Count == new_record.treasure_slots;
        return kind switch
        {
            resonance.treasure_enhance => has_treasures && level >= unlock_level.treasures,
            resonance.equip_refine => level >= unlock_level.equip_refine,
            resonance.treasure_refine => has_treasures && level >= unlock_level.treasure_refine,
            resonance.skills => level >= unlock_level.skills,
            _ => true,
        };
    }

    void reset()
    {
        m_tabs[m_select].On = true;
        // min_enhance is given the tab index, while the ladder is given the kind: tab 2 passes 2
        // here and 3 below.
        var (kind, measure) = (m_select + 1, resonance.min_enhance(m_select, m_card));
        m_ladder.show(
            kind,
            measure,
            kind switch
            {
                resonance.equip_enhance or resonance.equip_refine => equip_rows(kind == resonance.equip_refine),
                resonance.skills => [skill_row(measure)],
                _ => treasure_rows(kind == resonance.treasure_refine),
            },
            bare: true
        );
        m_ladder.to_start();
    }

    /// <summary>
    /// A tap on enhancement passes the tapped piece and then all worn ones, itself included: with
    /// 7, 8 and 9 worn, tapping 8 sends 8, 7, 8, 9. Refinement sends the tapped piece alone.
    /// </summary>
    IEnumerable<tier_ladder.member> equip_rows(bool by_refinement)
    {
        var m_equips = wearing.equips_of(self, m_card);
        return m_equips.Select(piece => new tier_ladder.member(
            icon_manager.create_equip_icon(piece.template_id),
            equip.get_equip_name(data, piece),
            by_refinement ? piece.jilian : piece.enhance,
            by_refinement
                ? () => go_to("show_equip_jinglian_gui", [piece.guid])
                : () => go_to("show_qianghua_gui", [piece.guid, .. m_equips.Select(worn => worn.guid)])
        ));
    }

    IEnumerable<tier_ladder.member> treasure_rows(bool by_refinement)
    {
        var m_treasures = wearing.treasures_of(self, m_card);
        return m_treasures.Select(piece => new tier_ladder.member(
            icon_manager.create_treasure_icon(piece.template_id),
            treasure.get_treasure_name(data, piece),
            by_refinement ? piece.jilian : piece.enhance,
            by_refinement
                ? () => go_to("show_jianglian_gui", [piece.guid])
                : () => go_to("show_treasure_qianghua_gui", [piece.guid, .. m_treasures.Select(worn => worn.guid)])
        ));
    }

    /// <summary>
    /// Skills have a single row for the hero, whose value is the same measure that picks the tier.
    /// </summary>
    tier_ladder.member skill_row(int sum) =>
        new(icon_manager.create_card_icon(m_card), text_of("gongzhen_skill_sum", sum), sum, click_skill_icon);

    /// <param name="guids">The piece to open, then those to page through.</param>
    void go_to(string opener, List<ulong> guids)
    {
        u_flag = true;
        post(new s_message(opener) { m_long = guids, m_string = ["show_buzheng2"] });
        post("hide_buzheng");
    }

    void click_skill_icon()
    {
        u_flag = true;
        close();
        post(new s_message("show_jn_gui") { m_long = [m_card.get_guid()], m_string = ["show_gongzheng_skill_gui"] });
    }
}
