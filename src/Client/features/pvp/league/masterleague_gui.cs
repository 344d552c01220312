/*
 * Runs the league's main window, from joining the team server to leaving for the hall. The first
 * showing asks to enter, then opens the team link; the login check message sends the player's
 * credentials, and the answer fills m_world, on which the rest depends. Clicks mostly send
 * requests, and the waiting display follows the server's match messages in net_message instead of
 * the click itself. Purchases change the player's record or m_world once the server has replied.
 * Leaving closes any open child window first, and only then drops the link and the window.
 */
using cmsg_enter_world = protocol.team.cmsg_enter_world;
using smsg_enter_world = protocol.team.smsg_enter_world;
using smsg_fight_ds = protocol.team.smsg_fight_ds;

namespace Sixfold.Client;

/// <summary>
/// The master league: the player's tier, ranks and reward counts, and the match that the team server makes. It opens
/// the team link on its first showing and closes it when the player leaves.
/// </summary>
public sealed partial class masterleague_gui : panel
{
    public const string state = "master";
    public const string scene_name = "qv_game_master";
    const string fight_scene = "qv_fight_jjc";
    const float fight_delay = 2;
    const int wait_seconds = 10;
    const int small_class = 27;
    const float small_scale = 0.7f;

    /// <summary>What the team server said of the league, changed here as fights and purchases go.</summary>
    smsg_enter_world? m_world;

    /// <summary>The league was entered to open its shop.</summary>
    bool m_flag;

    /// <summary>The reward counts being bought.</summary>
    int _num;

    /// <summary>What clearing the cooldown costs now.</summary>
    int m_jewlt;

    unit? _unit;
    unit? m_loopunit;
    /// <summary>
    /// Set on the first showing, so that later ones only redraw and do not enter the team server
    /// again.
    /// </summary>
    bool m_entered;

    [Bound]
    Label m_saijileave = null!;

    [Bound]
    Node m_danfurank = null!;

    [Bound]
    Node m_allrank = null!;

    [Bound]
    Label m_player_name = null!;

    [Bound]
    Label m_bf = null!;

    [Bound]
    Label m_chenhao = null!;

    [Bound]
    Label m_reward_count = null!;

    [Bound]
    Node m_duanwei = null!;

    [Bound]
    Node m_target_effect = null!;

    [Bound]
    Node m_wait_pipei = null!;

    [Bound]
    Node m_right_info = null!;

    [Bound]
    Node m_mask = null!;

    [Bound]
    Node m_duanwei_reset_gui = null!;

    [Bound]
    Label m_reset_label = null!;

    [Bound]
    Label m_defeat_time = null!;

    [Bound]
    Label m_defeat_huafei = null!;

    [Bound]
    Node m_defeat_clear_plane = null!;

    [Bound]
    Node m_reward_gui = null!;

    [Bound]
    Node m_rank_gui = null!;

    [Bound]
    Node m_shop_gui = null!;

    [Bound]
    Node m_master_info = null!;

    /// <summary>
    /// A node already marked as destroyed can still be among the children, so it is passed over.
    /// Null when the scene is not there.
    /// </summary>
    Node? stage => World.Root.Children.FirstOrDefault(node => node.Name == scene_name && !node.IsDestroyed);

    /// <summary>The league's standing as the team server last told it; none before the link is up.</summary>
    public int spoint => m_world?.spoint ?? 0;

    /// <summary>
    /// Before the team server has answered, the tier comes from the player's own record, whereas
    /// the points above read 0.
    /// </summary>
    public int sduanwei => m_world?.sduanwei ?? self.m_t_player.ds_duanwei;

    [badge("mode_12")]
    public static bool is_effect() => master_league.is_effect(self);

    [route("show_master_gui")]
    static void open()
    {
        if (allowed(mode_entry.check(self, mode_id.master_league)))
            sys._instance.enter("master", scene_name);
    }

    /// <summary>Into the league, whose shop opens as soon as the team server has let the player in.</summary>
    [route("cw_shop")]
    static void open_shop()
    {
        // The flag has to outlast the change of scene: it is read only when the team server's
        // answer to the login arrives.
        sys._instance.m_state_flag = 1;
        open();
    }

    [route("master_return")]
    static void come_back() => sys._instance.enter(state, scene_name);

    protected override void OnEnabled()
    {
        if (!m_entered)
        {
            m_entered = true;
            // The link is opened only after the game server has answered the request to enter.
            ask(opclient_t.CMSG_TEAM_ENTER, new cmsg_common(), redraw: () => net_tcp_bingyua.ensure().open());
        }
        else
            reset();
    }

    /// <summary>
    /// The waiting count and the figures would otherwise go on after the window is hidden.
    /// </summary>
    protected override void OnDisabled()
    {
        CancelCalls();
        StopRoutines();
        destroy_units();
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "bingyuan_login_check" }:
                ask(
                    opclient_t.CMSG_ENTER_TEAM_SERVER,
                    new cmsg_enter_world
                    {
                        guid = self.m_t_player.guid,
                        sig = self.m_sig,
                        type = 1,
                    }
                );
                break;
            // The pattern needs at least one number, the count to buy; without one the message is
            // ignored.
            case { m_type: "buy_master_reward_num", m_ints: [var count, ..] }:
                buy(count);
                break;
            case { m_type: "refresh_master" }:
                reset();
                break;
        }
    }

    public override void net_message(s_net_message reply)
    {
        switch (reply.m_opcode)
        {
            case opclient_t.SMSG_ENTER_TEAM_SERVER:
                // m_world must be set before the redraw, since the points and the tier are read
                // from it.
                m_world = net_tcp.parse_packet<smsg_enter_world>(reply.m_byte);
                reset();
                if (sys._instance.m_state_flag == 1)
                {
                    (sys._instance.m_state_flag, m_flag) = (0, true);
                    m_shop_gui.Active = true;
                }
                break;
            case opclient_t.SMSG_DS_MATCH:
                m_duanwei.Active = false;
                m_wait_pipei.Active = true;
                // An earlier count is stopped first, so that two never run side by side.
                StopRoutines();
                Run(pipei_time());
                break;
            case opclient_t.SMSG_DS_MATCH_STOP:
                stop_waiting();
                break;
            case opclient_t.SMSG_DS_MATCH_TIMEOUT:
                stop_waiting();
                refuse("master_match_timeout");
                break;
            case opclient_t.SMSG_DS_MATCH_CD:
                refuse("master_cooling_down");
                break;
            case opclient_t.SMSG_DS_FIGHT_END:
                matched(net_tcp.parse_packet<smsg_fight_ds>(reply.m_byte));
                break;
        }
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case "buy":
                buy_counts();
                break;
            case "pipei":
                // Without the server's data cooldown_end gives 0, which would pass for a cooldown
                // that is over.
                if (m_world is null)
                    return;
                // An end equal to the present time counts as over: with an end of 1000, a match is
                // asked for at 1000, while at 999 the offer to clear the cooldown opens.
                if (cooldown_end() <= self.m_timer.now())
                    ask(opclient_t.CMSG_DS_MATCH);
                else
                    m_defeat_clear_plane.Active = true;
                break;
            case "cancel_pipei":
                // Only asks the server to stop. The waiting display goes when SMSG_DS_MATCH_STOP
                // comes back.
                ask(opclient_t.CMSG_DS_MATCH_STOP);
                break;
            case "day_reward":
                m_reward_gui.Active = true;
                m_reward_gui.Require<master_reward_gui>().reset(1);
                break;
            case "rank":
                m_rank_gui.Active = true;
                break;
            case "shop":
                m_shop_gui.Active = true;
                break;
            case "tj":
                m_master_info.Active = true;
                break;
            case "mask":
                m_duanwei_reset_gui.Active = false;
                break;
            case "yes":
                clear_cooldown();
                break;
            case "no" or "close_info":
                (m_defeat_clear_plane.Active, m_master_info.Active) = (false, false);
                break;
        }
    }

    /// <summary>
    /// One press closes one thing: the first open child window in this order, and the league itself
    /// only when none is open.
    /// </summary>
    void leave()
    {
        foreach (var child in new[] { m_master_info, m_reward_gui, m_rank_gui, m_shop_gui })
            if (child.Active)
            {
                panel_slots.close(child);
                return;
            }
        // The message takes the value of m_flag, so it has to be built before the flag is cleared
        // on the next line.
        post(new s_message("show_huo_dong") { m_ints = [mode_id.master_league], m_bools = [m_flag] });
        m_flag = false;
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
        net_tcp_bingyua._instance?.disconnect();
        destroy_units();
        // m_world and m_entered go with the window, so the next visit goes through the whole entry
        // again.
        Node.Destroy();
    }

    /// <summary>
    /// The fields are emptied afterwards, so a second call, such as the one from OnDisabled after
    /// leave, finds nothing left to destroy.
    /// </summary>
    void destroy_units()
    {
        foreach (var figure in new[] { _unit, m_loopunit })
            if (figure)
                figure.Node.Destroy();
        (_unit, m_loopunit) = (null, null);
    }

    /// <summary>The cooldown's end: the team server's, or that of the last fight, which the battle keeps.</summary>
    ulong cooldown_end()
    {
        // A stored 0 is replaced by the battle's time and kept: with ds_cdtime 0 and m_timer_cd
        // 500 the result is 500, and later calls read the stored 500. Without m_world the result
        // is 0.
        if (m_world is { ds_cdtime: 0 })
            m_world.ds_cdtime = battle._instance.m_timer_cd;
        return m_world?.ds_cdtime ?? 0;
    }

    void buy_counts()
    {
        var record = self.m_t_player;
        // At the limit no dialog opens. Below it, the dialog carries the message
        // buy_master_reward_num, which message answers by buying the count in its first number.
        if (record.ds_reward_buy < master_league.buy_limit(self))
            post(
                new s_message("cishu_dialog_box")
                {
                    m_ints =
                    [
                        record.ds_reward_num,
                        master_league.buy_limit(self),
                        record.ds_reward_buy,
                        (int)attempt_kind.league,
                    ],
                    m_object = [new s_message("buy_master_reward_num")],
                }
            );
        else
            refuse("master_buy_limit");
    }

    void buy(int count)
    {
        _num = count;
        // The counts are added to the record only once the server has accepted the purchase, and
        // the window is redrawn from that record.
        ask(
            opclient_t.CMSG_DS_FIGHT_BUY,
            new cmsg_shop_buy { num = count },
            book: () =>
            {
                master_league.apply_buy(self, count);
                toast(
                    "[00ff00]"
                        + text_of("bingyuan_gui_776_19")
                        + "\n[ffffc0]"
                        + text_of("master_bought_counts")
                        + "[ffd000] + "
                        + count
                );
            },
            redraw: reset
        );
    }

    void clear_cooldown()
    {
        // This price, worked out from the time left, serves only to check that the player can pay.
        // The amount taken is the one in the server's reply.
        var price = master_league.cooldown_jewels(cooldown_end(), now);
        if (!allowed(new cost().jewel(price).check(self)))
            return;
        ask<smsg_huodong_fanpai>(
            opclient_t.CMSG_DS_TIME_BUY,
            new cmsg_common(),
            book: reply =>
            {
                new cost().jewel(reply.id).pay(self);
                // Both times must be cleared. If the battle kept its own, cooldown_end would copy
                // it back into the zeroed ds_cdtime and the cooldown would return.
                battle._instance.m_timer_cd = 0;
                m_world?.ds_cdtime = 0;
            },
            redraw: _ => m_defeat_clear_plane.Active = false
        );
    }
}
