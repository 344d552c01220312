using cmsg_enter_world = protocol.team.cmsg_enter_world;
using smsg_enter_world = protocol.team.smsg_enter_world;
using smsg_fight_team = protocol.team.smsg_fight_team;
using team = protocol.team.team;
using team_player = protocol.team.team_player;

namespace Sixfold.Client;

/// <summary>
/// The team-battle lobby: the player's standing, the team being formed on the team server, its invitations, readiness
/// and match, and the way to the match's playback and its rewards. It is the one party of the team server's dialogue
/// in this mode; it opens the team link when it is first shown and closes it when the player leaves.
/// </summary>
public sealed partial class bingyuan_gui : panel
{
    public const string scene_name = "qv_game_bingyuan";
    public const string fight_scene = "qv_chapter09_01";
    public const string fight_state = "bingyuan_buttle";
    const string lobby_state = "bingyuan";
    const float invite_gap = 1000;

    /// <summary>The live lobby. It counts as absent once destroyed, and stays readable.</summary>
    public static bingyuan_gui? _instance;

    public smsg_enter_world m_world = new();

    /// <summary>The team the player is in; none in the start view.</summary>
    public team? m_team;

    public ulong m_team_id;
    public smsg_fight_team? m_fight;

    /// <summary>The pay of the match just fought, booked when its answer came, until the result window shows it.</summary>
    public smsg_bingyuan_fight_end? m_bingyuan_fight_end;

    public smsg_team_friend_view m_view = new();

    /// <summary>Before this server time the invite-all button is refused here.</summary>
    public ulong m_time;

    public int m_reward_jiachneg;
    public int m_reward_jiacheng_result;

    /// <summary>The selected member's slot, and the friend invited last.</summary>
    public int index_ = -1;

    /// <summary>The guid of the member named in the kick question, who alone may be kicked by its yes.</summary>
    ulong m_kick_guid;

    /// <summary>The reward counts being bought.</summary>
    public int num;

    public bool m_result;
    public int m_fight_time = 30;

    /// <summary>The leader may drag members about the lobby's stage now.</summary>
    public bool m_can_move;

    /// <summary>The lobby was opened for its shop, which the launcher is told when the player leaves.</summary>
    public bool m_flag;

    public readonly List<Node> m_uis = [];

    [badge("mode_11")]
    public static bool is_effect() => team_battle.is_effect(self);

    /// <summary>From the sources of materials: the lobby, and there its shop.</summary>
    [route("show_bingyuan")]
    static void open_shop()
    {
        sys._instance.enter(lobby_state, scene_name);
        post("show_bingyuanshop");
    }

    /// <summary>
    /// Opens the shop once the lobby is on screen. The message is posted as its scene starts loading, while the lobby is
    /// yet to be built or still hidden, and would be lost, the player arriving without the shop that they were sent for
    /// (a plainly wrong result): until the lobby shows, it comes round again in the next frame.
    /// </summary>
    [route("show_bingyuanshop")]
    static void open_shop_when_shown(s_message message)
    {
        if (_instance is { } lobby && lobby && lobby.Node.ActiveInTree)
        {
            lobby.m_flag = true;
            lobby.m_bingyuan_shop.Active = true;
            lobby.m_bingyuan_shop.Require<bingyuan_shop>().reset();
        }
        else if (sys._instance.m_game_state == lobby_state)
            post(message);
    }

    /// <summary>Whether the lobby stands: neither missing nor destroyed.</summary>
    public static bool is_live => _instance is { } lobby && lobby;

    protected override void OnEnabled() => add_handle();

    protected override void OnDestroyed()
    {
        net_tcp_bingyua._instance?.disconnect();
        base.OnDestroyed();
    }

    void add_handle()
    {
        _instance = this;
        build_slots();
        // Each showing says so again. A link already open is kept: connecting it afresh would drop the player from the
        // team on the team server, and so out of the team view that follows a match (a plainly wrong result).
        ask(
            opclient_t.CMSG_TEAM_ENTER,
            new cmsg_common(),
            redraw: () =>
            {
                var link = net_tcp_bingyua.ensure();
                if (!link.is_online())
                    link.open();
            }
        );
    }

    // Who is who.

    public team_player? me => m_team?.players.Find(member => member.guid == self.m_t_player.guid);

    public bool is_leader() => me is { leader: true };

    public bool is_leave_duiwu() => me is null;

    public bool is_induiwu(ulong guid) => guid != 0 && m_team?.players.Exists(member => member.guid == guid) == true;

    public bool get_yaoqing_state(ulong guid) => me?.invites.Contains(guid) == true;

    /// <summary>1 a seat is empty, 2 a member is not ready, 3 the team may fight.</summary>
    public int can_fight()
    {
        foreach (var member in m_team?.players ?? [])
        {
            if (member.guid == 0)
                return 1;
            if (!member.prepare && !member.leader)
                return 2;
        }
        return 3;
    }

    team_player? seat(int slot) =>
        m_team is { } team && slot >= 0 && slot < team.players.Count ? team.players[slot] : null;

    int slot_of(ulong guid) => m_team?.players.FindIndex(member => member.guid == guid) ?? -1;

    // The bus.

    public override void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "bingyuan_login_check" }:
                ask(
                    opclient_t.CMSG_ENTER_TEAM_SERVER,
                    new cmsg_enter_world { guid = self.m_t_player.guid, sig = self.m_sig }
                );
                break;
            case { m_type: "kick_member" }:
                if (m_kick_guid != 0 && is_induiwu(m_kick_guid))
                    ask(opclient_t.CMSG_KICK_TEAM, new protocol.team.cmsg_team_kick { guid = m_kick_guid });
                m_kick_guid = 0;
                break;
            case { m_type: "buy_bingyuan_reward_num", m_ints: [var count, ..] }:
                buy(count);
                break;
            case { m_type: "change_pos", m_ints: [var from, var to, ..] }:
                if (seat(from) is { guid: not 0 } moved && seat(to) != null)
                    ask(opclient_t.CMSG_MOVE_TEAM, new protocol.team.cmsg_team_move { guid = moved.guid, index = to });
                break;
            case { m_type: "bingyuan_repare" }:
                prepare();
                break;
            case { m_type: "bingyuan_fight" }:
                fight();
                break;
            case { m_type: "bingyuan_fight_start" }:
                m_battle.start();
                break;
            case { m_type: "bingyuan_battle_end" }:
                battle_end();
                break;
            case { m_type: "bingyuan_canmove" }:
                if (!m_rank_panel.Active)
                    m_can_move = true;
                break;
            case { m_type: "bingyuan_move" }:
                m_can_move = true;
                break;
            case { m_type: "bingyuan_counts" }:
                draw_counts();
                break;
        }
    }

    public void prepare() => ask(opclient_t.CMSG_PREPARE_TEAM);

    public void fight()
    {
        if (is_leader())
            ask(opclient_t.CMSG_FIGHT_TEAM);
    }

    /// <summary>The fight scene has loaded: the duels begin, and every member who is not the leader must be ready again.</summary>
    public static void fight_scene_loaded()
    {
        windows.hide_battle_gui();
        windows.panels.hide("ui/hall_gui");
        post("bingyuan_fight_end");
        if (_instance is not { } lobby || !lobby || !lobby.m_battle.Node.Active)
            return;
        post("bingyuan_fight_start");
        foreach (var member in lobby.m_team?.players ?? [])
            if (!member.leader && !member.is_npc)
                member.prepare = false;
    }

    /// <summary>The lobby's stage has loaded again with the result window up: back to the team.</summary>
    public static void lobby_scene_loaded()
    {
        if (_instance is not { } lobby || !lobby)
            return;
        lobby.m_battle.m_battle_fight = false;
        if (lobby.m_win_result)
            lobby.end();
    }

    public void end()
    {
        m_info_panel.Active = false;
        if (m_win_result)
            m_win_result.Node.Destroy();
        m_win_result = null;
        if (m_team is null)
        {
            reset();
            return;
        }
        if (is_leader())
            ask(opclient_t.CMSG_LEADER_PREPARE);
        m_pipei_panel.Active = true;
        if (!is_leave_duiwu())
            reset_pipei(false);
        else
            reset();
    }

    // Reward counts.

    void buy_counts()
    {
        if (self.m_t_player.by_reward_buy > team_battle.buy_limit - 1)
        {
            refuse("team_buy_limit");
            return;
        }
        post(
            new s_message("cishu_dialog_box")
            {
                m_ints =
                [
                    self.m_t_player.by_reward_num,
                    team_battle.buy_limit,
                    self.m_t_player.by_reward_buy,
                    (int)attempt_kind.team,
                ],
                m_object = [new s_message("buy_bingyuan_reward_num")],
            }
        );
    }

    /// <summary>The reward-count purchase, from the lobby or from the dialog that asks before a match without them.</summary>
    public void buy_counts_from_tip() => buy_counts();

    void buy(int count)
    {
        num = count;
        if (!allowed(team_battle.check_buy(self, count)))
            return;
        ask(
            opclient_t.CMSG_BINGYUAN_BUY_REWARD,
            new cmsg_shop_buy { num = count },
            book: () =>
            {
                team_battle.apply_buy(self, count);
                toast("[00ff00]" + text_of("team_bought") + "\n[ffffc0]" + text_of("team_bought_counts", count));
            },
            redraw: () =>
            {
                draw_counts();
                if (me is { } own)
                    own.reward_num = self.m_t_player.by_reward_num;
                m_can_move = true;
            }
        );
    }

    // Leaving.

    void leave()
    {
        if (m_team != null)
        {
            ask(opclient_t.CMSG_LEAVE_TEAM);
            post("remove_unit");
            reset();
            return;
        }
        post(new s_message("show_huo_dong") { m_ints = [mode_id.team_battles], m_bools = [m_flag] });
        m_flag = false;
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
        net_tcp_bingyua._instance?.disconnect();
        Node.Destroy();
    }

    // Invitations.

    void invite_all()
    {
        m_can_move = true;
        if (now < m_time)
        {
            toast("[ffc884]" + text_of("team_invite_all_wait", (m_time - now) / (ulong)invite_gap));
            return;
        }
        ask(opclient_t.CMSG_INVITE_ALL);
    }

    void invite(int row)
    {
        if (row < 0 || row >= m_view.guid.Count)
            return;
        var friend = m_view.guid[row];
        if (is_induiwu(friend))
        {
            toast("[ffc884]" + text_of("team_already_in"));
            return;
        }
        index_ = row;
        ask(
            opclient_t.CMSG_TEAM_INVITE,
            new cmsg_team_invite_friend { friends = friend },
            book: () =>
            {
                if (_instance is { } lobby && lobby.me is { } own && !own.invites.Contains(friend))
                    own.invites.Add(friend);
            },
            redraw: () =>
            {
                if (m_yaoqing_panel.Active)
                    reset_yaoqing();
            }
        );
    }

    void look_for_friends()
    {
        m_can_move = false;
        ask<smsg_team_friend_view>(
            opclient_t.CMSG_TEAM_INVITE_LOOK,
            new cmsg_common(),
            redraw: reply =>
            {
                m_view = reply;
                reset_yaoqing();
            }
        );
    }

    /// <summary>One invitation a player, the one with the highest id, in the order in which they first came.</summary>
    public static List<protocol.team.team_invite> merged(IEnumerable<protocol.team.team_invite> invites)
    {
        var kept = new List<protocol.team.team_invite>();
        foreach (var invite in invites)
        {
            var at = kept.FindIndex(other => other.guid == invite.guid);
            if (at < 0)
                kept.Add(invite);
            else if (invite.invite_id > kept[at].invite_id)
                kept[at] = invite;
        }
        return kept;
    }
}
