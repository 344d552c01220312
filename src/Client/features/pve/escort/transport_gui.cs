namespace Sixfold.Client;

/// <summary>
/// The escort, over the route: every ship under way with its name, the own ship's time and actions, the route's log,
/// the robberies of the own ship and the captains who did them. The route is looked at again every ten seconds.
/// </summary>
public sealed class transport_gui : panel
{
    public const string state = "transport";
    public const string scene = "qv_game_transport";
    const string fight_scene = "qv_fight_mijing";
    const float look_period = 10;

    /// <summary>Each ship keeps a lane across the route, above minus this and at most this.</summary>
    const int lanes = 10;
    static readonly Vector3 tag_offset = new(-0.65f, 1.5f, 0);

    [Bound]
    transport_ship_gui m_ship_gui = null!;

    [Bound]
    transport_player_gui m_player_gui = null!;

    [Bound]
    Label m_yb_num = null!;

    [Bound]
    Label m_yb_time = null!;

    [Bound]
    Node m_jiasu = null!;

    [Bound]
    Node m_finish = null!;

    [Bound]
    Node m_reward = null!;

    [Bound]
    Node m_ybq_obj = null!;

    [Bound]
    Label m_ybq_num = null!;

    [Bound]
    Node m_ybq_obj1 = null!;

    [Bound]
    Label m_ybq_next_time = null!;

    /// <summary>One icon a notice slot, "tip_0" up: a tap reads the notice of the name's last character.</summary>
    [Bound]
    List<Node> m_events = [];

    /// <summary>The notices with the words that say what they are, shown while any is unread.</summary>
    [Bound]
    Node m_notices = null!;

    [Bound]
    Label m_text = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Node m_enemy_root = null!;

    [Bound]
    Template m_enemy_row = null!;

    /// <summary>Says why the list of robbers is empty.</summary>
    [Bound]
    Node m_no_enemy = null!;

    [Bound]
    Template m_name_tag = null!;

    readonly Dictionary<ulong, msg_yb_player> m_players = [];
    readonly Dictionary<ulong, Node> m_ships = [];
    readonly List<msg_yb_info> m_yb_infos = [];
    List<ulong> m_enemys = [];
    int m_player_id;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "escort":
                m_ship_gui.show();
                break;
            case "close":
                play_mode.leave(mode_id.escort);
                break;
            case "reward":
                ask<smsg_yb_reward>(
                    opclient_t.CMSG_YB_REWARD,
                    book: reply => escort.end(self, reply.yuanli, at_once: false, notify: true),
                    redraw: _ => time()
                );
                break;
            case "jiasu" when allowed(escort.check_speed_up_state(self)):
                confirm(text_of("transport_gui_412_18"), new s_message("transport_ship_jiasu"));
                break;
            case "finish" when allowed(escort.check_finish_state(self)):
                confirm(text_of("transport_gui_432_18"), new s_message("transport_ship_finish"));
                break;
            case { Length: 5 } name
                when name.StartsWith("tip", StringComparison.Ordinal) && name[4] - '0' is var index and >= 0:
                read_notice(index);
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "transport_add_self" }:
                add_player(own_entry());
                time();
                break;
            case { m_type: "transport_ship" or "transport_enemy_item", m_long: [var guid, ..] }
                when m_players.TryGetValue(guid, out var entry):
                m_player_gui.m_yb_player = entry;
                m_player_gui.show();
                break;
            case { m_type: "transport_ship_jiasu" } when allowed(escort.check_speed_up_price(self)):
                ask(opclient_t.CMSG_YB_JIASU, book: () => escort.speed_up(self), redraw: sped_up);
                break;
            case { m_type: "transport_ship_finish" } when allowed(escort.check_finish_price(self)):
                ask<smsg_yb_reward>(
                    opclient_t.CMSG_YB_FINISH,
                    book: reply => escort.end(self, reply.yuanli, at_once: true, notify: true),
                    redraw: _ =>
                    {
                        remove_player(self.m_t_player.guid);
                        time();
                    }
                );
                break;
        }
    }

    protected override void OnEnabled()
    {
        Every(1, time);
        Every(look_period, time1, delay: look_period);
        m_players.Clear();
        m_player_id = 0;
        ask<smsg_yb_look>(opclient_t.CMSG_YB_LOOK, book: look => self.add_ybq_infos(look.ybq_infos), redraw: merge);
    }

    protected override void OnDisabled()
    {
        Cancel(time);
        Cancel(time1);
    }

    protected override void OnDestroyed()
    {
        foreach (var ship in m_ships.Values)
            ship.Destroy();
    }

    /// <summary>Not while a waylay is replayed.</summary>
    void time1()
    {
        if (sys._instance.m_game_state != state)
            return;
        ask<smsg_yb_look>(
            opclient_t.CMSG_YB_LOOK_EX,
            new cmsg_yb_look_ex { player_id = m_player_id },
            book: look => self.add_ybq_infos(look.ybq_infos),
            redraw: merge
        );
    }

    /// <summary>Asks to waylay a ship; the fight's reply leaves for its scene, and its result books the try.</summary>
    public void rob(msg_yb_player target) =>
        ask<smsg_yb_ybq_fight_end>(
            opclient_t.CMSG_YB_YBQ_FIGHT_END,
            new cmsg_yb_ybq_fight_end { target_guid = target.player_guid },
            book: reply => battle.fight(transport_result.type, reply, reply.text, reply.result, fight_scene),
            redraw: _ => remove_all()
        );

    void merge(smsg_yb_look look)
    {
        foreach (var entry in look.players)
            add_player(entry);
        foreach (var line in look.yb_infos.Where(line => m_yb_infos.TrueForAll(kept => kept.info_id != line.info_id)))
        {
            m_yb_infos.Add(line);
            if (m_yb_infos.Count > EscortLog)
                m_yb_infos.RemoveAt(0);
        }
        m_enemys = [.. look.ybq_guids];
        m_player_id = look.player_id;
        reset();
        time();
    }

    const int EscortLog = 10;

    void add_player(msg_yb_player entry)
    {
        var known = m_players.ContainsKey(entry.player_guid);
        m_players[entry.player_guid] = entry;
        if (known && m_ships.TryGetValue(entry.player_guid, out var ship) && ship)
            sail(ship, entry);
        else
            add_ship(entry);
    }

    void add_ship(msg_yb_player entry)
    {
        if (data.get_t_yb(entry.player_type) is null || World.Find("ships") is not { } route)
            return;
        if (m_ships.Remove(entry.player_guid, out var old) && old)
            old.Destroy();
        if (spawn($"scenes/ship_{entry.player_type}", route) is not { } ship)
            return;
        m_ships[entry.player_guid] = ship;
        var lane = World.Cosmetic.Next(-lanes + 1, lanes + 1);
        ship.LocalPosition = new Vector3(0, 0, lane);
        sail(ship, entry);

        var tag = m_name_tag.Instantiate(windows.m_ui_bottomleft_1);
        var own = entry.player_guid == self.m_t_player.guid;
        tag.Child<Label>("name").Text = (own ? "[ffff00]" : "[00ffff]") + Markup.Escape(entry.player_name);
        tag.Require<transport_name>().m_guid = entry.player_guid;
        tag.Require<transport_name>().m_tappable = !own;
        tag.Child("plate").Active = !own;
        draw_flag(tag.Child<Widget>("gq"), entry.player_nalflag);
        var follower = tag.Require<ui_3dto2d>();
        (follower.obj, follower.m_pos) = (ship, tag_offset);
    }

    /// <summary>The captain's star nation, on the tags of a player who has chosen one where nations are shown.</summary>
    static void draw_flag(Widget flag, int nation)
    {
        if (self.m_t_player.nalflag == 0)
            return;
        flag.Node.Active = platform_config_common.m_nationality >= 1;
        if (flag.Node.Active)
            flag.Sprite = display_text.returnfirstSpritename(nation);
    }

    /// <summary>From where the ship is now to the end of the route, in the time it has left.</summary>
    static void sail(Node ship, msg_yb_player entry)
    {
        var duration = escort.duration_of(data, entry.player_type);
        var left = (long)escort.finish_time(entry.start_time, entry.jiasu_time, duration) - (long)now;
        var covered = escort.covered(entry.start_time, entry.jiasu_time, duration, now);
        var lane = ship.LocalPosition.Z;
        // In the time left to arrival rather than the share of the way left times the whole time: from a speed-up on
        // a ship goes at twice the pace, and at the old one it would leave the route halfway along, a plainly wrong
        // result. A look also sets the tween off afresh from where the ship's time puts it: given only a new duration,
        // with the end points of the first look, the tween would draw the ship where its clock does not and make it
        // jump at each look (a plainly wrong result).
        ship.TweenPosition(new Vector3(covered * 100, 0, lane), new Vector3(100, 0, lane), Math.Max(0, left) / 1000f)
            .Eased(Ease.Linear);
    }

    void remove_player(ulong guid)
    {
        if (m_ships.Remove(guid, out var ship) && ship)
            ship.Destroy();
        m_players.Remove(guid);
    }

    void remove_all()
    {
        foreach (var guid in m_players.Keys.ToList())
            remove_player(guid);
    }

    void sped_up()
    {
        if (m_players.TryGetValue(self.m_t_player.guid, out var entry))
        {
            entry.jiasu_time = self.m_t_player.yb_jiasu_time;
            add_player(entry);
        }
        time();
    }

    msg_yb_player own_entry()
    {
        var record = self.m_t_player;
        return new msg_yb_player
        {
            player_guid = record.guid,
            player_name = record.name,
            player_level = record.level,
            player_bf = record.bf,
            player_type = record.yb_type,
            start_time = record.yb_start_time,
            jiasu_time = record.yb_jiasu_time,
        };
    }

    void time()
    {
        var record = self.m_t_player;
        m_yb_num.Text = $"{escort.escorts_left(self)}{text_of("guild_buttle_gui_55_160")}";
        var rest = (long)record.ybq_last_time + escort.robbery_cooldown - (long)now;
        m_ybq_obj.Active = rest < 1;
        m_ybq_obj1.Active = rest >= 1;
        m_ybq_num.Text = text_of("equip_buy_gui_430_64", escort.robberies_left(self));
        m_ybq_next_time.Text = timer.get_time_show(Math.Max(0, rest));
        var sailing = escort.is_start_yb(self);
        m_yb_time.Text = sailing
            ? timer.get_time_show(Math.Max(0, (long)escort.get_yb_finish_time(self) - (long)now))
            : text_of("transport_gui_317_45");
        m_jiasu.Active = m_finish.Active = sailing;
        m_reward.Active = escort.is_finish_yb(self);
        var arrived = m_players
            .Values.Where(entry =>
                escort.finish_time(entry.start_time, entry.jiasu_time, escort.duration_of(data, entry.player_type))
                <= now
            )
            .Select(entry => entry.player_guid)
            .ToList();
        arrived.ForEach(remove_player);
        check_effect();
    }

    void check_effect()
    {
        if (self.m_yb_effect == 1 && !escort.is_finish_yb(self) && self.m_ybq_infos.Count == 0)
            self.m_yb_effect = 0;
    }

    void reset()
    {
        for (var slot = 0; slot < m_events.Count; slot++)
            m_events[slot].Active = slot < self.m_ybq_infos.Count;
        m_notices.Active = self.m_ybq_infos.Count > 0;
        m_text.Text =
            m_yb_infos.Count == 0 ? text_of("transport_log_none") : string.Join('\n', m_yb_infos.Select(line));
        m_view.ToStart();
        m_enemy_root.Clear();
        foreach (var guid in m_enemys.Where(m_players.ContainsKey))
        {
            var row = m_enemy_row.Instantiate(m_enemy_root);
            row.Require<transport_enemy_item>().m_guid = guid;
            row.Child<Label>("name").Text = Markup.Escape(m_players[guid].player_name);
        }
        m_no_enemy.Active = m_enemy_root.Children.Count == 0;
        check_effect();
    }

    /// <summary>A line of the route's log; names are the players' own, shown as written.</summary>
    static string line(msg_yb_info info)
    {
        var ship = data.get_t_yb(info.yb_type)?.name ?? "";
        var (who, whom) = (Markup.Escape(info.player_name), Markup.Escape(info.target_name));
        return info.type switch
        {
            2 => text_of(
                "{0}  成功拦截了{1}[00ff00]{2}货船[-]，抢到了[00ffff]原力x{3}[-]",
                who,
                whom,
                ship,
                info.yuanli
            ),
            1 => text_of("[00ff00]{0}[-]  运输{1}货船成功", who, ship),
            0 => $"[00ff00]{who}[-]  {text_of("transport_gui_238_18")} {ship} {text_of("transport_gui_239_19")}",
            _ => "",
        };
    }

    void read_notice(int index)
    {
        if (index >= self.m_ybq_infos.Count)
            return;
        var notice = self.m_ybq_infos[index];
        var robber = Markup.Escape(notice.player_name);
        var text =
            notice.yuanli != 0
                ? text_of("transport_gui_450_34", robber, notice.yuanli)
                : text_of("transport_gui_446_22", robber);
        windows.show_single_dialog_box(text_of(notice_key), text, new s_message());
        self.m_ybq_infos.RemoveAt(index);
        reset();
    }
}
