/*
 * Applies the team server's pushes to m_world and m_team, then has the drawing methods show the
 * result. `net_message` parses each push and hands the larger ones to a method of their own, which
 * checks it against the current team and ignores it if it does not fit. The team keeps a fixed
 * number of seats: joining and leaving replace an entry and never add or remove one, and guid 0
 * marks an empty seat. `change_stat` switches between the waits and the countdown, and `fought`
 * takes the lobby into the battle. `book_counts` is static, so it works without a lobby.
 */
using smsg_enter_world = protocol.team.smsg_enter_world;
using smsg_fight_team = protocol.team.smsg_fight_team;
using team = protocol.team.team;
using team_player = protocol.team.team_player;

namespace Sixfold.Client;

// What the team server pushes: the lobby entered, members joining, leaving, readying and moving, the team's state,
// the counts of the day's rewards, and the match found. A push may answer the player's own request, which waits for
// it through `ask`, or another member's move, or come unasked: each is heard here alike, once.
public sealed partial class bingyuan_gui
{
    public override void net_message(s_net_message reply)
    {
        switch (reply.m_opcode)
        {
            case opclient_t.SMSG_ENTER_TEAM_SERVER:
                // Stored before `reset`, which draws the start view from it and also drops any
                // team still held.
                m_world = net_tcp.parse_packet<smsg_enter_world>(reply.m_byte);
                reset();
                break;
            case opclient_t.SMSG_CREATE_TEAM:
                entered(net_tcp.parse_packet<protocol.team.smsg_team_create>(reply.m_byte).team_info);
                break;
            case opclient_t.SMSG_ENTER_TEAM:
                joined(net_tcp.parse_packet<protocol.team.smsg_team_enter>(reply.m_byte));
                break;
            case opclient_t.SMSG_LEAVE_TEAM:
                left(net_tcp.parse_packet<protocol.team.smsg_team_leave>(reply.m_byte));
                break;
            case opclient_t.SMSG_PREPARE_TEAM:
                readied(net_tcp.parse_packet<protocol.team.smsg_team_prepare>(reply.m_byte));
                break;
            case opclient_t.SMSG_MATCH_TEAM:
                StopRoutines();
                m_wait_pipei.Active = true;
                Run(time());
                break;
            case opclient_t.SMSG_END_MATCH_TEAM:
                StopRoutines();
                m_wait_pipei.Active = false;
                break;
            case opclient_t.SMSG_MATCH_TEAM_TIMEOUT:
                StopRoutines();
                m_wait_pipei.Active = false;
                toast("[ffc880]" + text_of("team_match_timeout"));
                break;
            // The push is not read, only taken as a flip, so m_team.open must have matched the
            // server beforehand; `entered` takes it from the server's team.
            case opclient_t.SMSG_OPEN_TEAM when m_team != null:
                m_team.open = !m_team.open;
                set_toggle();
                break;
            case opclient_t.SMSG_MOVE_TEAM:
                moved(net_tcp.parse_packet<protocol.team.smsg_team_move>(reply.m_byte));
                break;
            case opclient_t.SMSG_VIEW_TEAM_MEMBER:
                m_op.Active = false;
                break;
            case opclient_t.SMSG_INVITE_ADD:
                m_world.invites.Add(net_tcp.parse_packet<protocol.team.smsg_invite_add>(reply.m_byte).invite);
                m_button_zudui.Child("effect").Active = true;
                break;
            case opclient_t.SMSG_INVITE_REMOVE:
                var gone = net_tcp.parse_packet<protocol.team.smsg_invite_remove>(reply.m_byte).invite_id;
                m_world.invites.RemoveAll(invite => invite.invite_id == gone);
                reset_duiwu();
                break;
            case opclient_t.SMSG_INVITE_REMOVE_SOCIAL:
                // Clears the mark that `get_yaoqing_state` reads, so this friend no longer counts
                // as invited. Without a team there is no list to clear.
                me?.invites.Remove(net_tcp.parse_packet<protocol.team.smsg_invite_remove_social>(reply.m_byte).guid);
                break;
            case opclient_t.SMSG_TEAM_NOT_EXIST:
                toast("[ffc884]" + text_of("team_gone"));
                break;
            case opclient_t.SMSG_TEAM_FULL:
                toast("[ffc884]" + text_of("team_full"));
                break;
            case opclient_t.SMSG_CHANGE_TEAM_STAT when m_team != null:
                change_stat(net_tcp.parse_packet<protocol.team.smsg_change_team_stat>(reply.m_byte).stat);
                break;
            case opclient_t.SMSG_STOP_FIGHT_TEAM when m_team != null:
                StopRoutines();
                // Goes on from the seconds left in m_fight_time, whereas team state 1 starts again
                // at 30.
                Run(kaiqi_time());
                m_wait_zidong_pipei.Active = false;
                break;
            case opclient_t.SMSG_BINGYUAN_FIGHT_END when m_team != null:
                // Under this opcode comes the match that was found, not its pay; the pay is the
                // answer to the request that `fought` sends.
                fought(net_tcp.parse_packet<smsg_fight_team>(reply.m_byte));
                break;
            case opclient_t.SMSG_INVITE_ALL:
                // `invite_all` compares this with the server clock in milliseconds: with 4500
                // left, it refuses and names 4 seconds.
                m_time = net_tcp.parse_packet<protocol.team.smsg_invite_all>(reply.m_byte).next_time;
                break;

            case opclient_t.SMSG_TEAM_URGE:
                shouted(net_tcp.parse_packet<protocol.team.smsg_hanhua>(reply.m_byte));
                break;
        }
    }

    void entered(team? info)
    {
        // A team with any other number of players is ignored, because cards and players are
        // matched by index throughout.
        if (info is null || info.players.Count != team_battle.seats)
            return;
        StopRoutines();
        m_wait_pipei.Active = false;
        // Must be set before `reset_pipei`, which reads the team and the player's leadership from
        // it.
        m_team = info;
        m_reward_jiachneg = info.jiacheng;
        m_can_move = true;
        m_duiwu_panel.Active = false;
        reset_pipei(true);
    }

    void joined(protocol.team.smsg_team_enter push)
    {
        // Looks for guid 0, the first empty seat: with guids 7, 0, 9, 0, 0 the newcomer gets slot
        // 1. A full team, or none, gives -1 and the push is dropped.
        var slot = slot_of(0);
        if (m_team is null || push.member is null || slot < 0)
            return;
        m_reward_jiachneg = push.jiacheng;
        m_team.players[slot] = push.member;
        draw_bonus();
        enter_team(slot);
    }

    void left(protocol.team.smsg_team_leave push)
    {
        var slot = slot_of(push.guid);
        if (m_team is null || slot < 0)
            return;
        m_reward_jiachneg = push.jiacheng;
        // The blank entry keeps the other members at their indexes. It must be in place before the
        // test below, which learns from the player's own missing entry that it was the player who
        // left.
        m_team.players[slot] = new team_player();
        // A leader of 0 means no change; otherwise the flag is set anew on every seat, so that the
        // former leader loses it.
        if (push.leader != 0)
            foreach (var member in m_team.players)
                member.leader = member.guid == push.leader;
        if (!is_leave_duiwu())
        {
            leave_team(slot);
            post(new s_message("bingyuan_pipei") { m_bools = [is_leader(), false] });
            m_can_move = true;
            leave_reset();
        }
        else if (!m_battle.Node.Active)
            reset();
        m_op.Active = false;
        post("hide_player_info_panel");
    }

    /// <summary>
    /// Any change of readiness also halts the running clock and hides the countdown, whichever
    /// member it concerns.
    /// </summary>
    void readied(protocol.team.smsg_team_prepare push)
    {
        if (m_team?.players.Find(member => member.guid == push.guid && member.guid != 0) is not { } member)
            return;
        member.prepare = push.prepare;
        StopRoutines();
        m_l_kaiqi.Node.Active = false;
        refresh_ui_obj();
    }

    void moved(protocol.team.smsg_team_move push)
    {
        // The slot is looked up before the swap. Whoever sits at the target, or its empty entry,
        // goes to the mover's old seat: from 1 to 3, the entry at 3 ends at 1. `refresh_player`
        // then does the same to the cards.
        var (from, to) = (slot_of(push.guid), push.index);
        if (m_team is null || push.guid == 0 || from < 0 || to < 0 || to >= m_team.players.Count || from == to)
            return;
        (m_team.players[from], m_team.players[to]) = (m_team.players[to], m_team.players[from]);
        refresh_player(from, to);
    }

    /// <summary>
    /// State 2 is the wait with the list of members, 1 the countdown from 30, and 0 neither. Each
    /// stops the running clock first, as two at once would write over each other or count double.
    /// </summary>
    void change_stat(int stat)
    {
        switch (stat)
        {
            case 2:
                m_l_kaiqi.Node.Active = false;
                // The wait takes over the lobby, so the panels, the shop and the dialogs that may
                // be open are closed; only the leader gets m_close_pipei.
                m_wait_zidong_pipei.Active = true;
                (m_yaoqing_panel.Active, m_rank_panel.Active, m_duiwu_panel.Active) = (false, false, false);
                if (m_bingyuan_shop.Active)
                {
                    m_bingyuan_shop.Require<bingyuan_shop>().hide();
                    sys._instance.message_clear();
                }
                post("hide_dui_xing");
                post("hide_common_player_panel");
                post("hide_cishu_dialog_box");
                m_close_pipei.Active = is_leader();
                StopRoutines();
                Run(time1());
                break;
            case 1:
                StopRoutines();
                m_wait_zidong_pipei.Active = false;
                m_can_move = true;
                m_l_kaiqi.Node.Active = true;
                m_fight_time = 30;
                Run(kaiqi_time());
                break;
            case 0:
                StopRoutines();
                m_l_kaiqi.Node.Active = false;
                m_wait_zidong_pipei.Active = false;
                break;
        }
    }

    /// <summary>
    /// Books a member's new reward counts and standing, which the team link hears whether or not the lobby stands: the
    /// player's own go into the record, and into the lobby's standing and team while it stands.
    /// </summary>
    public static void book_counts(protocol.team.smsg_team_player_reward_change push)
    {
        // _instance still points at the lobby after it is destroyed, so is_live decides whether it
        // may be written to.
        var lobby = is_live ? _instance : null;
        if (push.guid == self.m_t_player.guid && push.guid != 0)
        {
            self.m_t_player.by_reward_num = push.num;
            if (lobby != null)
                (lobby.m_world.chenghao, lobby.m_world.point, lobby.m_world.rank) = (
                    push.chenghao,
                    push.point,
                    push.rank
                );
        }
        // Runs for the player as well as for teammates, since the player has a seat too; without
        // it the card data would lag behind the record.
        if (lobby?.m_team?.players.Find(member => member.guid == push.guid && member.guid != 0) is { } member)
            (member.reward_num, member.chenhao) = (push.num, push.chenghao);
        // Comes back through `message`, where a standing lobby redraws its count labels.
        post("bingyuan_counts");
    }

    // The fight road.

    void fought(smsg_fight_team fight)
    {
        StopRoutines();
        // The shouts are for the lobby; the duels are watched without them.
        (m_wait_zidong_pipei.Active, m_chat.Active) = (false, false);
        (m_pipei_panel.Active, m_info.Active) = (false, false);
        // Set before the request, whose answer is matched against m_fight.id. The last match's pay
        // is cleared with it, so that it cannot be shown for this one.
        m_fight = fight;
        m_bingyuan_fight_end = null;
        // Kept apart from m_fight, which a later match may replace before the answer comes; that
        // answer is then still booked to the record, but not kept as the newer match's pay.
        var match = fight.id;
        ask<smsg_bingyuan_fight_end>(
            opclient_t.CMSG_BINGYUAN_FIGHT_END,
            new cmsg_bingyuan_fight { id = match },
            book: reply =>
            {
                // Booked as it lands, whether or not the lobby still stands to show it: booked only at the tap on the
                // result board, a player who left first would go without what the server granted until the next login
                // (a plainly wrong result).
                team_battle.apply_result(self, reply);
                if (_instance is { } lobby && lobby.m_fight?.id == match)
                    lobby.m_bingyuan_fight_end = reply;
            }
        );
        // The team cannot be null here, as `net_message` passes this push on only while there is
        // one.
        m_team_id = m_team!.team_id;
        m_battle.m_team_id = m_team_id;
        m_battle.reset(fight);
        m_l_kaiqi.Node.Active = false;
        // A copy for the result, because members who join or leave later change m_reward_jiachneg.
        m_reward_jiacheng_result = m_reward_jiachneg;
        sys._instance.enter(fight_state, fight_scene);
        post("remove_unit");
        // `fight_scene_loaded` starts the duels only if this node is active, so it must be on by
        // the time the scene has loaded.
        m_battle.Node.Active = true;
    }
}
