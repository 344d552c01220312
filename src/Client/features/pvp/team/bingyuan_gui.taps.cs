/*
 * Routes a tap by the button's node name to a request, a panel or one of the helpers below. Two
 * fields carry state between taps: index_ holds the seat last tapped, which "chakan" and ask_kick
 * look up again, and m_can_move is the flag bingyuan_scence checks before a member may be dragged.
 * A seat therefore has to go through tap_slot before it can be viewed or kicked from the m_op
 * panel.
 */
namespace Sixfold.Client;

// The lobby's taps, which turn into the conversation with the team server. Each asks on the team link; its answer is a
// push that `net_message` hears like every other member's, and the asking only waits for it.
public sealed partial class bingyuan_gui
{
    public void click(Node button)
    {
        // Every tap stops dragging first, and a branch that leaves the stage usable sets this back
        // to true. A new case that forgets to do so leaves members fixed until something else
        // raises the flag; "rank", for example, relies on bingyuan_rank_gui.close for that.
        m_can_move = false;
        switch (button.Name)
        {
            case "close":
                close_top();
                break;
            case "cuicuzhunbei":
                m_can_move = true;
                m_chat.Active = !m_chat.Active;
                break;
            case "close_zidong":
                ask(opclient_t.CMSG_STOP_FIGHT_TEAM);
                break;
            case "yijianyaoqing":
                invite_all();
                break;
            case "toggle_red":
                m_can_move = true;
                ask(opclient_t.CMSG_OPEN_TEAM);
                break;
            case "join_team":
                ask(opclient_t.CMSG_MATCH_TEAM);
                break;
            case "create_team":
                ask(opclient_t.CMSG_CREATE_TEAM);
                // -1 means no seat is chosen, so a seat tapped in an earlier team isn't carried
                // into the new one.
                index_ = -1;
                break;
            case "cancel_pipei":
                ask(opclient_t.CMSG_END_MATCH_TEAM);
                break;
            case "dui_xing":
                post(new s_message("show_duixing_gui") { m_bools = [true] });
                break;
            case "chakan":
                // Puts a member still held by a drag back on his point before the request goes
                // out.
                bingyuan_scence._instance?.cancel_drag();
                if (seat(index_) is { guid: not 0 } looked)
                    ask(opclient_t.CMSG_VIEW_TEAM_MEMBER, new protocol.team.cmsg_player_look { guid = looked.guid });
                break;
            case "rank":
                m_rank_panel.Active = true;
                break;
            case "qingchu":
                ask_kick();
                break;
            case "prepare":
                m_can_move = true;
                get_ready();
                break;
            case "prepare_cancel":
                prepare();
                break;
            case "zuidui":
                reset_duiwu();
                m_duiwu_panel.Active = true;
                break;
            case "shop":
                m_bingyuan_shop.Active = true;
                m_bingyuan_shop.Require<bingyuan_shop>().reset();
                break;
            case "fight":
                try_fight();
                break;
            case "result_click":
                // battle_end lowers m_result and set_result raises it 0.3 seconds later, so a tap
                // while the board is still sliding in does nothing.
                if (m_result)
                    result();
                break;
            case "close_qingchu":
                m_op.Active = false;
                m_can_move = true;
                break;
            case "tj":
                m_tj_panel.Active = true;
                break;
            case "close_tj":
                m_tj_panel.Active = false;
                m_can_move = true;
                break;
            case "buy":
                buy_counts();
                break;
            case "add":
                look_for_friends();
                break;
            case "yaoqing" or "agree" or "jujue":
                click_yaoqing(button);
                break;
            case "dis_connect":
                net_tcp_bingyua._instance?.disconnect();
                device.current.log("team link dropped by the player");
                break;
            default:
                // Seats are named by number, so any name without a case above is tried as a seat.
                tap_slot(button.Name);
                break;
        }
    }

    /// <summary>
    /// Closes one layer per tap, in the order tested: with m_tj_panel and the shop both open, the
    /// first tap closes only m_tj_panel. The lobby itself is left only when none of the four panels
    /// is active.
    /// </summary>
    void close_top()
    {
        m_can_move = true;
        // All but the shop close through their frames, as their windows do.
        if (m_tj_panel.Active)
            panel_slots.close(m_tj_panel);
        else if (m_bingyuan_shop.Active)
        {
            m_bingyuan_shop.Require<bingyuan_shop>().hide();
            sys._instance.message_clear();
        }
        else if (m_duiwu_panel.Active)
            panel_slots.close(m_duiwu_panel);
        else if (m_yaoqing_panel.Active)
            panel_slots.close(m_yaoqing_panel);
        else
            leave();
    }

    void tap_slot(string name)
    {
        // An empty seat still has a member, with guid 0, and passes this test; only a name that
        // isn't a number or a seat without a record stops here.
        if (!int.TryParse(name, out var slot) || seat(slot) is not { } member)
        {
            device.current.log("error");
            return;
        }
        index_ = slot;
        var own = member.guid == self.m_t_player.guid;
        // A member who doesn't lead goes straight to viewing another player. Dragging needn't be
        // restored for him, as the stage allows it only to the leader.
        if (!is_leader())
        {
            if (!own && member.guid != 0)
                ask(opclient_t.CMSG_VIEW_TEAM_MEMBER, new protocol.team.cmsg_player_look { guid = member.guid });
            return;
        }
        // For the leader, his own seat and an empty one offer nothing to do, so dragging resumes.
        // Another member's seat opens m_op, and dragging stays off while it is up.
        if (own || member.guid == 0)
            m_can_move = true;
        else
            m_op.Active = true;
    }

    void ask_kick()
    {
        bingyuan_scence._instance?.cancel_drag();
        if (seat(index_) is not { guid: not 0 } member)
            return;
        // The guid is kept rather than the seat number, because seats can be swapped while the
        // dialog is open and the guid still names the same member.
        m_kick_guid = member.guid;
        windows.show_select_dialog_box(
            text_of(notice_key),
            text_of("team_kick", data.get_name_color(member.achieve), Markup.Escape(member.name)),
            new s_message("kick_member")
        );
        m_op.Active = false;
    }

    void get_ready()
    {
        // The remaining count is checked only on the way to ready. "prepare_cancel" calls prepare
        // directly, so a player with 0 left can still withdraw.
        if (self.m_t_player.by_reward_num >= 1)
            prepare();
        else
        {
            m_tip.m_mes = "bingyuan_repare";
            m_tip.reset(2);
        }
    }

    void try_fight()
    {
        // can_fight gives 1 for a team that isn't full and 2 for one that isn't ready; both
        // refusals restore dragging. Any other value goes on to the count, where 0 brings up the
        // tip instead of the fight.
        switch (can_fight())
        {
            case 1:
                m_can_move = true;
                toast("[ffc884]" + text_of("team_not_full"));
                break;
            case 2:
                m_can_move = true;
                toast("[ffc884]" + text_of("team_not_ready"));
                break;
            default:
                if (self.m_t_player.by_reward_num > 0)
                    fight();
                else
                {
                    m_tip.m_mes = "bingyuan_fight";
                    m_tip.reset(1);
                }
                break;
        }
    }
}
