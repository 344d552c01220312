/*
 * Pages through the VIP levels, with m_page as the one state that drawing, paging and buying
 * share. A purchase goes from the button through a jewel check and a question to the
 * "buy_vip_libao" message, and only that message sends the request. The reply is booked as the
 * gift's purchase plus its rewards, after which the same page is drawn again with its new state.
 */
namespace Sixfold.Client;

/// <summary>One VIP level at a time: its privileges, and its gift.</summary>
public sealed class vip_panel : panel
{
    [Bound]
    Label m_now_price = null!;

    [Bound]
    Label m_old_price = null!;

    /// <summary>The points that the level needs.</summary>
    [Bound]
    Label m_desc = null!;

    [Bound]
    Scroll m_scr = null!;

    [Bound]
    Label m_privileges = null!;

    [Bound]
    Node m_icons = null!;

    /// <summary>The "bought" mark.</summary>
    [Bound]
    Node m_gq = null!;

    [Bound]
    Button m_reward = null!;

    [Bound]
    Label m_vip_num1 = null!;

    [Bound]
    Label m_vip_num2 = null!;

    [Bound]
    Label m_page_label = null!;

    int m_page;

    /// <summary>
    /// One less than the table's row count, as level 0 has no page: 16 rows would give pages 1 to
    /// 15.
    /// </summary>
    static int last_page => data.m_dbc_vip.m_y_num - 1;

    public void reset(int page)
    {
        // The clamp lets callers pass a player's level as it is: level 0 shows page 1, and a
        // number beyond the table shows the last page.
        m_page = Math.Clamp(page, 1, last_page);
        // Relies on the table having a row for each page in the range; a gap would fail on the
        // next line.
        var row = data.get_t_vip(m_page)!;
        m_now_price.Text = $"{row.jewel}";
        m_old_price.Text = $"{row.yjewel}";
        m_desc.Text = $"{row.recharge}";
        // English text is used unchanged; in the other languages each '|' becomes a line break.
        m_privileges.Text = data.m_language == e_language.English ? row.desc1 : row.desc1.Replace('|', '\n');
        m_scr.ToStart();
        (m_vip_num2.Text, m_vip_num1.Text) = (
            text_of("vip_panel_76_81", row.desc),
            text_of("vip_panel_77_81", row.desc)
        );
        m_page_label.Text = $"{m_page}/{last_page}";
        // A bought gift shows the mark in place of the button. An unbought one shows the button,
        // enabled only from the page's level upwards: at VIP 4, page 5 has a visible but disabled
        // button.
        m_gq.Active = vip_gift.is_bought(self, m_page);
        (m_reward.Active, m_reward.Enabled) = (!m_gq.Active, self.m_t_player.vip >= m_page);
        m_icons.show_rewards(row.rewards, size: 76);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "left":
                // Paging wraps round: left from page 1 leads to the last page, and right from the
                // last page leads to page 1.
                reset(m_page > 1 ? m_page - 1 : last_page);
                break;
            case "right":
                reset(m_page < last_page ? m_page + 1 : 1);
                break;
            case "reward" when data.get_t_vip(m_page) is { } row:
                // Only a shortage refuses; jewels equal to the price go on to the question.
                if (self.get_att(e_player_attr.player_jewel) < row.jewel)
                    refuse("baowu_ronglian_gui_141_59");
                else
                    confirm(
                        text_of("arena_104_45"),
                        text_of("vip_panel_166_31", row.jewel, m_page),
                        () => post("buy_vip_libao")
                    );
                break;
        }
    }

    public override void message(s_message message)
    {
        // The message carries no level, so the row is looked up from the page shown when it
        // arrives.
        if (message.m_type == "buy_vip_libao" && data.get_t_vip(m_page) is { } row)
            ask<smsg_vip_reward>(
                opclient_t.CMSG_VIP_REWARD,
                new cmsg_vip_reward { vip = m_page },
                book: reply =>
                {
                    // Marks the purchase with the row captured at sending, so the booking does not
                    // depend on a later page change.
                    vip_gift.apply(self, row);
                    // The typed rewards first, then the treasures, the gear and the heroes.
                    self.add_rewards(reward_list.read(reply), info: text_of("vip_panel_194_101"));
                    self.add_records(treasures: reply.treasures);
                    self.add_records(equips: reply.equips);
                    self.add_records(roles: reply.roles);
                },
                redraw: _ => reset(m_page)
            );
    }
}
