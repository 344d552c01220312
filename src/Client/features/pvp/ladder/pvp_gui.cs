namespace Sixfold.Client;

/// <summary>
/// The hunt: on the hunting days the opponents on offer stand on the stage, to be tapped and fought; on the other days
/// the week's top three. The ranking, the shop and the task board are children of it.
/// </summary>
public sealed partial class pvp_gui : panel
{
    public const string state = "pvp";
    public const string scene_name = "qv_game_lieren";
    const string fight_scene = "qv_chapter01";
    const float pulse_time = 0.35f;

    /// <summary>A figure grows and returns to its size.</summary>
    static readonly Easing pulse = Ease.Through((0, 0), (0.5f, 1), (1, 0));

    [Bound]
    Node m_pvp_shop = null!;

    [Bound]
    Node m_pvp_task = null!;

    [Bound]
    Node m_pvp_rank = null!;

    /// <summary>Its child "effect" is the task board's badge.</summary>
    [Bound]
    Node m_task_button = null!;

    [Bound]
    Label m_cur_jifen = null!;

    /// <summary>The player's own place: "wei" (not ranked), "rank" and "chenhao".</summary>
    [Bound]
    Node m_rank = null!;

    /// <summary>Its own label is the caption; "Label" the free refreshes left, "jewel" the price.</summary>
    [Bound]
    Button m_refresh_num = null!;

    /// <summary>The tries; its child "buy" buys more.</summary>
    [Bound]
    Label m_attack_num = null!;

    [Bound]
    Node m_rank_qiansan = null!;

    [Bound]
    readonly List<Node> m_qiansan = [];

    [Bound]
    Node m_bottom = null!;

    /// <summary>The taps over the stage: left, centre and right. Each is named by the offer that stands there.</summary>
    [Bound]
    readonly List<Node> m_click_objs = [];

    /// <summary>The last view of the offer, or of the top three.</summary>
    smsg_pvp_view m_msg = new();

    public smsg_pvp_view offer => m_msg;

    /// <summary>The figures of the offer, in the reply's order, each named by its place in it.</summary>
    readonly List<unit> m_units = [];

    Node? stage => World.Root.Children.FirstOrDefault(node => node.Name == scene_name && !node.IsDestroyed);

    pvp_reward_gui ranking => m_pvp_rank.Require<pvp_reward_gui>();

    /// <summary>Whether the server's calendar has a hunting day, when opponents are offered.</summary>
    public static bool is_lieren() => hunter_ladder.is_lieren(self.m_timer);

    [badge("mode_10")]
    public static bool is_effect() => hunter_ladder.is_effect(self);

    /// <summary>The way back from a fight: the hunt's stage, where this panel shows again.</summary>
    /// <summary>Into the hunt, with its shop open at once.</summary>
    [route("show_pvp_shop")]
    static void open_shop()
    {
        windows.m_shop = 1;
        sys._instance.enter("pvp", scene_name);
    }

    protected override void OnEnabled()
    {
        ask<smsg_pvp_view>(opclient_t.CMSG_PVP_VIEW, new cmsg_common(), redraw: shown);
    }

    protected override void OnDisabled() => clear_units();

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case "shop":
                m_pvp_shop.Active = true;
                break;
            case "task":
                m_pvp_task.Active = true;
                m_pvp_task.Require<pvp_task_gui>().reset(0);
                break;
            case "rank":
                ask<smsg_rank_view>(
                    opclient_t.CMSG_PVP_RANK,
                    new cmsg_rank_view { type = 0 },
                    redraw: reply =>
                    {
                        ranking.show(reply);
                        draw_own_rank();
                    }
                );
                break;
            case "refresh":
                refresh();
                break;
            case "buy":
                buy_tries(after_fight: false);
                break;
            case var name when int.TryParse(name, out var index):
                fight(index);
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "buy_pvp_attack_num", m_ints: [var count, ..] }:
                buy(count);
                break;
            // At midnight the day's tries are refilled in the record; a page left open would go on showing the old count.
            case { m_type: "refresh_pvp" or "daily_refresh" }:
                refresh_pvp();
                break;
            case { m_type: "show_pvp_shop_gui" }:
                m_pvp_shop.Active = true;
                break;
        }
    }

    void leave()
    {
        foreach (var sub in new[] { m_pvp_shop, m_pvp_rank, m_pvp_task })
            if (sub.Active)
            {
                sub.Active = false;
                return;
            }
        post(new s_message("show_huo_dong") { m_ints = [mode_id.ladder], m_bools = [false] });
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
        close();
    }

    /// <summary>Draws a view of the offer or of the top three, of however many entries it brings.</summary>
    public void shown(smsg_pvp_view view)
    {
        m_msg = view;
        if (is_lieren())
        {
            m_rank_qiansan.Active = false;
            show_huoban();
        }
        else
            show_qiansan();
    }

    void refresh()
    {
        // Past the free refreshes, one costs jewels, which the player must have.
        if (hunter_ladder.free_refreshes_left(self) == 0 && !allowed(hunter_ladder.refresh_price(self).check(self)))
            return;
        ask<smsg_pvp_view>(
            opclient_t.CMSG_PVP_REFRESH,
            new cmsg_common(),
            book: _ => hunter_ladder.apply_refresh(self),
            redraw: view =>
            {
                m_msg = view;
                show_huoban();
            }
        );
    }

    void fight(int index)
    {
        var offer = m_msg;
        if (
            index < 0
            || index >= offer.player_templates.Count
            || index >= offer.player_guids.Count
            || offer.player_wins.ElementAtOrDefault(index) == 1
            || !is_lieren()
        )
            return;
        if (self.m_t_player.pvp_num < 1)
        {
            buy_tries(after_fight: true);
            return;
        }
        if (m_units.Find(figure => figure.Node.Name == $"{index}") is { } figure)
            figure.Node.TweenScale(figure.Node.LocalScale, figure.Node.LocalScale * 1.1f, pulse_time).Eased(pulse);
        ask<smsg_pvp_fight_end>(
            opclient_t.CMSG_PVP_FIGHT_END,
            new cmsg_pvp_fight_end { index = index },
            book: reply =>
            {
                hunter_ladder.pay_fight(self);
                battle.fight("pvp_result", reply, reply.text, reply.result, fight_scene);
            }
        );
    }

    void buy_tries(bool after_fight)
    {
        if (hunter_ladder.buys_left(self) > 0)
        {
            var record = self.m_t_player;
            post(
                new s_message("cishu_dialog_box")
                {
                    m_ints =
                    [
                        record.pvp_num,
                        hunter_ladder.buy_limit(self),
                        record.pvp_buy_num,
                        (int)attempt_kind.ladder,
                    ],
                    m_object = [new s_message("buy_pvp_attack_num")],
                }
            );
        }
        else
            refuse(refusal.plain(after_fight ? "pvp_no_tries" : "pvp_buy_limit"));
    }

    void buy(int count)
    {
        ask(
            opclient_t.CMSG_PVP_BUY,
            new cmsg_shop_buy { num = count },
            book: () =>
            {
                hunter_ladder.apply_buy(self, count);
                toast("[00ff00]" + text_of("pvp_bought") + "\n[ffffc0]挑战次数[ffd000] + " + count);
            },
            redraw: refresh_pvp
        );
    }
}
