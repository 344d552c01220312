using System.Text;

namespace Sixfold.Client;

/// <summary>
/// Those who hold a fragment, three at a time: rob one in a fight, or sweep a computer opponent five times at once.
/// </summary>
public sealed class baowu_qiangduo : panel
{
    public const string template = "ui/baowu_qiangduo";
    const string fight_scene = "qv_fight_jjc";
    const long page_wait_ms = 5000;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_sub = null!;

    [Bound]
    Label m_time_obj = null!;

    /// <summary>The results of a sweep.</summary>
    static Node m_saodang => windows.panels.ensure(qiang_duo_saodang.template, keep: true);

    public int m_suipian_id;

    smsg_treasure_rob_view _msg = new();

    int refresh_number;

    /// <summary>The slot on the page (0 to 2) of the opponent being fought.</summary>
    public int m_index;

    /// <summary>The rows of the page in its order: the players first, the later one first, then the computer ones.</summary>
    public List<Node> m_qiangduo_subs = [];

    /// <summary>Server time before which the next page may not be shown.</summary>
    ulong m_time;

    /// <summary>A won fragment closes the panel; a rob without one leaves it as it was.</summary>
    [route("treasure_result1", objects = 1)]
    static void robbed(s_message message)
    {
        if (message.m_object[0] is not smsg_treasure_fight_end { suipian_id: > 0 })
            return;
        windows.panels.find(template)?.Active = false;
        // The fight has set the panel aside; closed, it does not come back with the hunt.
        windows.keep_closed(template);
    }

    /// <summary>Asks for those who hold <see cref="m_suipian_id"/>.</summary>
    public void init()
    {
        m_time_obj.Text = "";
        ask<smsg_treasure_rob_view>(
            opclient_t.CMSG_TREASURE_VIEW,
            new cmsg_treasure_rob_view { treasure_suipian = m_suipian_id },
            redraw: reply =>
            {
                (_msg, refresh_number) = (reply, 0);
                reset();
            },
            failed: _ => Node.Active = false
        );
    }

    int first => treasure_robbing.page_size * refresh_number;

    void reset()
    {
        m_view.Clear();
        m_qiangduo_subs.Clear();
        var count = _msg.player_guids.Count;
        // On screen each opponent keeps the server's place; the page's order puts the players first, the later one
        // first, and the computer opponents after them in the server's order.
        foreach (var index in Enumerable.Range(first, Math.Max(0, Math.Min(treasure_robbing.page_size, count - first))))
        {
            var row = add_row(index, index == first);
            if (_msg.player_npcs[index])
                m_qiangduo_subs.Add(row);
            else
                m_qiangduo_subs.Insert(0, row);
        }
        m_view.slide_in_rows();
    }

    Node add_row(int index, bool leads)
    {
        var row = m_sub.Instantiate(m_view.Node);
        row.Name = $"opponent_{index}";
        var computer = _msg.player_npcs[index];
        var name = Encoding.UTF8.GetString(_msg.player_names[index]);
        row.show_player(
            new listed_player(
                0,
                name,
                _msg.player_templates[index],
                _msg.player_achieves[index],
                _msg.player_vips[index],
                _msg.player_nalflags[index],
                0
            )
        );
        row.Child<Label>("level").Text = $"{_msg.player_levels[index]}";
        row.Child<Label>("bf").Text = data.value_to_wan(_msg.player_bfs[index]);
        row.Child<Label>("rate").Text = text_of(treasure_robbing.chance_key(_msg.player_rates[index]));
        var rob = row.Child<Button>("1");
        if (leads)
            rob.Node.Name = "button_qiangduo";
        var slot = index - first;
        rob.Tapped = _ => post(new s_message("qiangduo_1") { m_ints = [slot], m_bools = [computer] });
        var sweep = row.Child<Button>("5");
        sweep.Active = treasure_robbing.shows_sweep(self, computer);
        sweep.Tapped = _ => post(new s_message("qiangduo_5") { m_ints = [slot], m_bools = [computer] });
        return row;
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "qiangduo_1" or "qiangduo_5" when message.m_ints is [var slot, ..]:
                m_index = slot;
                if (message.m_type == "qiangduo_1")
                    guarded(1, "qiangduo_10_next", rob_once);
                else
                    sweep_five();
                break;
            // Confirmed after the warning that robbing a player ends the truce.
            case "qiangduo_10_next":
                rob_once();
                break;
            case "qiangduo_50_next":
                sweep();
                break;
        }
    }

    int fought => first + m_index;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                Node.Active = false;
                post("show_baowu_hecheng_gui1");
                break;
            case "refresh":
                turn_page();
                break;
        }
    }

    void turn_page()
    {
        if (m_time > now)
            return;
        m_time = now + page_wait_ms;
        m_time_obj.count_down(m_time, done: () => m_time_obj.show_fixed(text_of("baowu_qiangduo_208_21")));
        refresh_number = treasure_robbing.next_page(refresh_number, _msg.player_guids.Count);
        reset();
    }

    /// <summary>A player robbed while the truce stands ends it; the player is asked first, and says yes by the message.</summary>
    void guarded(int robs, string confirmed, Action go)
    {
        if (treasure_robbing.check(self, robs) is not null)
        {
            arena.offer_energy();
            return;
        }
        if (!_msg.player_npcs[fought] && truce_shield.of(self, now) == truce_shield.state.protected_)
            confirm(text_of("主动攻击玩家会丢失保护状态,抢npc不会失去保护"), new s_message(confirmed));
        else
            go();
    }

    void rob_once()
    {
        var (computer, guid) = (_msg.player_npcs[fought], _msg.player_guids[fought]);
        ask<smsg_treasure_fight_end>(
            opclient_t.CMSG_TREASURE_FIGHT_END,
            new cmsg_treasure_fight_end { player_guid = guid },
            book: reply =>
            {
                treasure_robbing.attacked(self, computer);
                post("hide_hecheng");
                battle.fight("treasure_result", reply, reply.text, reply.result, fight_scene);
            }
        );
    }

    void sweep_five()
    {
        // Short of energy, the potion is offered as for a single rob.
        if (treasure_robbing.check_sweep(self, _msg.player_npcs[fought]) is { missing: null } locked)
        {
            allowed(locked);
            return;
        }
        guarded(1, "qiangduo_50_next", sweep);
    }

    void sweep()
    {
        var (computer, guid) = (_msg.player_npcs[fought], _msg.player_guids[fought]);
        ask<smsg_treasure_saodang>(
            opclient_t.CMSG_TREASURE_SAODANG,
            new cmsg_treasure_saodang { player_guid = guid },
            book: reply =>
            {
                treasure_robbing.attacked(self, computer);
                treasure_robbing.record_sweep(self, reply.rewards);
                if (reply.rewards.Any(result => result.suipian_id != 0))
                    post("refresh_bw_gui");
            },
            redraw: reply =>
            {
                if (reply.rewards.Any(result => result.suipian_id != 0))
                    Node.Active = false;
                m_saodang.Require<qiang_duo_saodang>().init(reply.rewards);
            }
        );
    }
}
