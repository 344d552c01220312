using System.Text;

namespace Sixfold.Client;

/// <summary>
/// The arena: the player's rank among the opponents around it, the latest fights and the evening's reward. It keeps
/// almost nothing of its own: each showing asks the server for the view and draws the reply.
/// </summary>
public sealed partial class arena : panel
{
    public const string template = "ui/arena_gui";

    /// <summary>The heroine's line that introduces the screen.</summary>
    const int introduction = 5;
    const float tap_guard = 1;
    const float clock_period = 2;
    const int record_slots = 3;
    const string fight_scene = "qv_fight_jjc";

    sealed class memory
    {
        /// <summary>Set once the tutorial's first fight has been fought, to end its lesson at the next showing.</summary>
        public bool first_pk;
    }

    /// <summary>The slots of the latest fights, "0" to "2".</summary>
    [Bound]
    Node m_result = null!;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Label m_ranking = null!;

    [Bound]
    Label m_jj_reward = null!;

    [Bound]
    Label m_zs_reward = null!;

    [Bound]
    Label m_tishi = null!;

    [Bound]
    Label m_paiming_jl = null!;

    [Bound]
    Label m_reward_time = null!;

    [Bound]
    Node m_reward_point = null!;

    [Bound]
    Node m_shop_point = null!;

    [Bound]
    Node m_saodang = null!;

    /// <summary>The number of sweep fights last asked for.</summary>
    int m_saodnag_num;

    /// <summary>The opponent chosen for a fight or a sweep.</summary>
    int m_index;

    /// <summary>The rank at the last settlement; 0 for none.</summary>
    int m_last_rank;

    /// <summary>When the view that was last drawn was asked for: a settlement after it has a rank that the view lacks.</summary>
    ulong m_looked_at;

    int m_current_rank;

    /// <summary>The last settlement's reward waits. Only a claim clears it.</summary>
    bool m_can_reward;

    /// <summary>The band of the last settlement's rank: what a claim pays.</summary>
    s_t_sport_rank? m_rank;

    bool m_need_update;

    /// <summary>Seconds left in which a fight or sweep tap is ignored.</summary>
    float m_click_time;

    /// <summary>The view's reply is showing the panel, so the showing asks for nothing more.</summary>
    bool m_shown_by_reply;

    [route("show_jing_ji_chang")]
    static void open()
    {
        hall_gui._instance.panels.show(template, keep: true);
        hall_gui.announce(introduction);
    }

    [route("hide_arena_gui")]
    static void close_for_good() => hall_gui._instance.panels.destroy(template);

    [route("arena_look")]
    static void look_again() => hall_gui._instance.panels.find<arena>(template)?.reset();

    [route("first_pk")]
    static void remember_first_fight() => kept<memory>().first_pk = true;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close_reward":
                panel_slots.close(m_reward);
                draw_reward_badge();
                break;
            case "close_ranking_list":
                panel_slots.close(m_ranking_list);
                break;
            case "shop":
                close();
                post("show_honor_shop", m_current_rank);
                break;
            case "accept":
                claim();
                break;
            case "close":
                post(new s_message("show_huo_dong") { m_ints = [mode_id.arena], m_bools = [false] });
                Node.Destroy();
                break;
            case "ranking_list":
                ask<smsg_sport_top>(opclient_t.CMSG_SPORT_TOP, new cmsg_common(), redraw: draw_top);
                m_ranking_list.Active = true;
                break;
            case "reward":
                show_reward();
                break;
            case "buy_count":
                offer_energy();
                break;
            case "duixing":
                post(new s_message("show_duixing_gui") { m_bools = [true] });
                break;
        }
    }

    /// <summary>The claim, for a button that the template binds to it.</summary>
    public void select_reward(Node button) => claim();

    /// <summary>A fight for the row whose name is its id.</summary>
    public void select(Node row)
    {
        if (int.TryParse(row.Name, out var id))
            fight(id);
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "update_player_att" or "update_arena_gui":
                m_need_update = true;
                break;
            case "select_arena_item" when message.m_ints is [var id, ..]:
                fight(id);
                break;
            case "select_arena_item1" when message.m_ints is [var id, ..]:
                pick_sweeps(id);
                break;
            case "yijian_arena" when message.m_ints is [var count, ..]:
                sweep(count, message.m_bools is [true, ..]);
                break;
        }
    }

    protected override void OnEnabled()
    {
        if (kept<memory>() is { first_pk: true } memory)
        {
            memory.first_pk = false;
            post("action_guide", "first_pk_end");
        }
        Every(clock_period, time);
        // The guard counts only while the panel is up; a fight's return must not find it still running.
        m_click_time = 0;
        if (!m_shown_by_reply)
            reset();
        m_shown_by_reply = false;
    }

    protected override void OnDisabled() => Cancel(time);

    protected override void OnUpdate()
    {
        if (m_need_update)
        {
            m_need_update = false;
            // No dot may lead to a shop that is not there yet.
            m_shop_point.Active = honor_shop.is_effect(self);
        }
        if (m_click_time > 0)
            m_click_time -= Delta;
    }

    public void reset()
    {
        var asked = now;
        ask<smsg_sport_look>(
            opclient_t.CMSG_SPORT_LOOK,
            new cmsg_common(),
            // The server has stored the best rank with this reply, so it is booked even if the panel has gone.
            book: look => self.m_t_player.max_rank = look.max_rank,
            redraw: look => draw(look, asked)
        );
    }

    void time() => m_reward_time.Text = timer.get_time_show(arena_ladder.until_settlement(self.m_timer));

    void draw(smsg_sport_look look, ulong asked)
    {
        if (!Node.Active)
        {
            m_shown_by_reply = true;
            show();
        }
        if (look.can_get == 1)
            m_can_reward = true;
        (m_current_rank, m_last_rank, m_looked_at) = (look.rank, look.last_rank, asked);
        // Grouped in thousands, as every rank of the arena reads.
        m_ranking.Text = look.rank.ToString(System.Globalization.CultureInfo.InvariantCulture);

        draw_band(look.rank);
        draw_records(look.sports);
        draw_opponents(look.players);
        draw_reward_badge();
        if (m_reward.Active)
            show_reward();
        m_need_update = true;
    }

    void draw_band(int rank)
    {
        var paid = rank <= arena_ladder.paid_ranks;
        m_paiming_jl.Active = paid;
        m_tishi.Active = !paid;
        if (rank > arena_ladder.far_rank)
        {
            m_tishi.Text = text_of("arena_far_rank", arena_ladder.far_rank);
            return;
        }
        if (!paid)
            m_tishi.Text = text_of("arena_reward_limit", arena_ladder.paid_ranks);
        var band = arena_ladder.band_of(data, rank);
        m_jj_reward.Text = $"x{band?.jj_point ?? 0}";
        m_zs_reward.Text = $"x{band?.zs_point ?? 0}";
    }

    /// <summary>One line a slot; a view with more fights than slots shows the first ones.</summary>
    void draw_records(List<sport_t> fights)
    {
        for (var slot = 0; slot < record_slots; slot++)
        {
            var line = m_result.Child(slot.ToString(System.Globalization.CultureInfo.InvariantCulture));
            line.Active = slot < fights.Count;
            if (slot < fights.Count)
                arena_record.draw(line, fights[slot], now);
        }
        m_result.Child("none").Active = fights.Count == 0;
    }

    void draw_reward_badge() => m_reward_point.Active = m_can_reward;

    void claim()
    {
        if (!m_can_reward)
            return;
        // The server pays the rank of the latest settlement, so one that the view has not shown is looked at first.
        if (arena_ladder.has_settled_since(self.m_timer, m_looked_at))
        {
            reset();
            return;
        }
        ask(
            opclient_t.CMSG_SPORT_REWARD,
            new cmsg_common(),
            book: () =>
            {
                arena_ladder.claim(self, m_last_rank);
                m_can_reward = false;
                self.m_jjc_effect = 0;
            },
            redraw: () =>
            {
                draw_reward_badge();
                show_reward();
            }
        );
    }

    /// <summary>A name as the server sends it: UTF-8, perhaps padded with zeros.</summary>
    public static string decoded(byte[] name) => Encoding.UTF8.GetString(name).TrimEnd('\0');
}
