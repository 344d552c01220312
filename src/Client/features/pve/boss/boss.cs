/*
 * Keeps the panel's picture of the boss in one stored look and starts the player's actions from
 * it. Opening the panel asks for a look at once and sets check to ask again later; the replies end
 * in draw_look, which replaces m_msg, redraws the figures and restarts the countdown. Taps arrive
 * through click and posted messages through message, which also brings the number of quick fights
 * to sweep. Requests split their replies in two: book changes the player's record, redraw changes
 * what is seen. Disabling the panel cancels both timers.
 */
namespace Sixfold.Client;

/// <summary>
/// The world boss, over its nest: what is left of the boss that the whole server shares, the player's damage and ranks,
/// the attempts, and the way to the fight, the quick fights, the rankings, the tasks and the shop. The bar follows the
/// others' blows through a look on the side channel every 20 seconds.
/// </summary>
public sealed class boss : panel
{
    public const string state = "boss";
    public const string scene = "qv_game_boss";
    const string fight_scene = "qv_fight_boss";
    const float look_period = 20;
    const float clock_period = 0.1f;

    [Bound]
    ProgressBar m_boss_hp = null!;

    /// <summary>Emptied by every look.</summary>
    [Bound]
    Label m_time = null!;

    [Bound]
    look_jl_gui m_look_jl_gui = null!;

    [Bound]
    mowang_shop_gui m_shop_gui = null!;

    [Bound]
    boss_task_gui m_task_gui = null!;

    [Bound]
    Node m_task_effect = null!;

    [Bound]
    Label m_hp_num = null!;

    [Bound]
    Label m_boss_levl = null!;

    /// <summary>What the level means.</summary>
    [Bound]
    Label m_ltime = null!;

    [Bound]
    boss_saodang m_saodang = null!;

    [Bound]
    buy_num_gui_ex m_spoils = null!;

    [Bound]
    Button m_buttle = null!;

    [Bound]
    Button m_yijian_buttle = null!;

    /// <summary>The countdown to the next of the boss's hours.</summary>
    [Bound]
    Label m_time1 = null!;

    [Bound]
    Label m_lagenaluo = null!;

    [Bound]
    Label m_num_mowang = null!;

    [Bound]
    Label m_max_hit = null!;

    [Bound]
    Label m_max_allhit = null!;

    [Bound]
    Label m_attack_num = null!;

    long m_boss_max_hp;

    /// <summary>The runs asked for by the last quick fights.</summary>
    int m_yijian_num;

    /// <summary>
    /// The latest look, empty until the first reply, so the rankings can be handed it without a
    /// null check.
    /// </summary>
    smsg_boss_look m_msg = new();

    /// <summary>
    /// Null until the rankings are first asked for; kept afterwards so that later looks can be
    /// passed on together with it.
    /// </summary>
    smsg_boss_rank? m_rank_msg;

    /// <summary>From the hall's "Boss Shop": the mode, and there its shop.</summary>
    [route("show_mo_wang_shop")]
    static void open_shop()
    {
        windows.m_shop = 1;
        sys._instance.enter(state, scene);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                play_mode.leave(mode_id.world_boss);
                break;
            case "buttle":
                buttle();
                break;
            // The number of runs is not known here: it comes back in the message "yijian_mowang",
            // which calls sweep. When the check refuses, no case matches and nothing is posted.
            case "yijian_buttle" when allowed(world_boss.check_open(self)):
                post("show_select_num_gui");
                break;
            case "ph":
                ask<smsg_boss_rank>(opclient_t.CMSG_BOSS_RANK, new cmsg_common(), redraw: show_rankings);
                break;
            case "shop":
                m_shop_gui.show();
                break;
            case "task":
                m_task_gui.show();
                break;
            case "spoils":
                m_spoils.show();
                break;
            // Cases are tried from the top. With one invitation or more this one opens the item's
            // dialog; with none its guard fails and the next case offers the purchase.
            case "buy_yaoqing" when self.get_item_num(item_id.boss_invitation) > 0:
                windows.show_tili_dialog_box(item_id.boss_invitation, 0);
                break;
            case "buy_yaoqing":
                post("buy_num_gui", purchase.boss_invitation_row, (int)purchase_kind.limited);
                break;
            case "duixing":
                post(new s_message("show_duixing_gui") { m_bools = [true] });
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "show_boss_task_effect" }:
                draw_task_effect();
                break;
            case { m_type: "refresh_mowang_gui" }:
                draw_attempts();
                break;
            case { m_type: "show_mowang_shop" }:
                m_shop_gui.show();
                break;
            case { m_type: "yijian_mowang", m_ints: [var runs, ..] }:
                sweep(runs, message.m_bools is [true, ..]);
                break;
        }
    }

    protected override void OnEnabled()
    {
        Every(look_period, check, delay: look_period);
        boss_look();
        world.Clock.Scale = 1;
        // Draws the badge from the tasks already held, without waiting for the look; the reply
        // then sets it from the server's own flag.
        draw_task_effect();
    }

    protected override void OnDisabled()
    {
        Cancel(check);
        Cancel(showtime);
    }

    void boss_look() => ask<smsg_boss_look>(opclient_t.CMSG_BOSS_LOOK, new cmsg_common(), redraw: draw_look);

    /// <summary>On the side channel, which waits for nothing; a look that is dropped is asked again next time.</summary>
    void boss_look_ex() => ask<smsg_boss_look>(opclient_t.CMSG_BOSS_LOOK_EX, new cmsg_common_ex(), redraw: draw_look);

    /// <summary>Not while a fight is replayed.</summary>
    void check()
    {
        if (sys._instance.m_game_state != state)
            return;
        // The countdown rests while the look is on its way, and its label keeps the last text;
        // draw_look starts it again.
        Cancel(showtime);
        boss_look_ex();
    }

    void buttle()
    {
        if (!allowed(world_boss.check_fight(self)))
            return;
        ask<smsg_boss_fight_end>(
            opclient_t.CMSG_BOSS_FIGHT_END,
            new cmsg_common(),
            book: reply =>
            {
                // A fight is booked in two halves. The price is booked here, when the reply comes;
                // the medals, damage and task counts follow in boss_result_ex, after the replay.
                // Booking those here as well would count them twice.
                world_boss.pay_fight(self);
                battle.fight(boss_result.type, reply, reply.text, reply.result, fight_scene);
            }
        );
    }

    void sweep(int runs, bool use_items)
    {
        m_yijian_num = runs;
        // Shared by both callbacks: book fills it and redraw shows it, so the booking has to run
        // first.
        var spent = 0;
        ask<smsg_boss_saodang>(
            opclient_t.CMSG_BOSS_SAODANG,
            new cmsg_boss_saodang { num = runs, use_item = use_items },
            book: reply =>
            {
                var reason = text_of("boss_317_84");
                spent = world_boss.pay_sweeps(self, runs, reason);
                // The medals are widened to long before they are added, because Sum over ints
                // throws when the total overflows. Three runs that pay 30, 20 and 25 are recorded
                // as 3 fights and 75 medals.
                world_boss.record_fights(self, runs, reply.medal.Sum(medal => (long)medal), reason);
                boss_tasks.count(self, runs, reply.hit.Sum());
            },
            redraw: reply =>
            {
                m_saodang.init(reply.medal, reply.hit, reply.level, spent);
                // The runs changed the boss's health and the player's standing, so a fresh look is
                // fetched behind the list of results.
                boss_look();
            }
        );
    }

    void show_rankings(smsg_boss_rank ranks)
    {
        m_rank_msg = ranks;
        m_look_jl_gui.show();
        // init has to come before reset_hurt, which draws from what init stored.
        m_look_jl_gui.init(ranks, m_msg);
        m_look_jl_gui.reset_hurt(look_jl_gui.by_total);
    }

    void draw_look(smsg_boss_look look)
    {
        m_msg = look;
        m_boss_max_hp = look.max_hp;
        // Dividing as double keeps the fraction, which whole numbers would cut to 0 below full
        // health: 3,000,000 of 4,000,000 gives 0.75. A maximum of 0, as in an empty look, gives an
        // empty bar instead of a division by zero.
        m_boss_hp.Value = m_boss_max_hp > 0 ? (float)((double)look.cur_hp / m_boss_max_hp) : 0;
        m_hp_num.Text = text_of("boss_174_57", $"{data.value_to_wan(look.cur_hp)}/{data.value_to_wan(look.max_hp)}");
        m_lagenaluo.TextKey = "boss_175_31";
        m_boss_levl.Text = text_of("boss_level", look.level);
        // init stores the look and draws nothing, so rankings already open keep their rows until a
        // tab is tapped.
        if (m_rank_msg != null)
            m_look_jl_gui.init(m_rank_msg, look);
        m_max_hit.Text = standing(look.tophit, look.toprank, look.myhit < 1 ? "boss_195_51" : null);
        m_num_mowang.Text = $"x{self.get_att(e_player_attr.player_hj)}";
        m_max_allhit.Text = standing(look.myhit, look.rank, null);
        m_time.Text = "";
        draw_attempts();
        m_ltime.Text = text_of("boss_234_75", look.level);
        m_task_effect.Active = look.reward == 1;
        // A look asked for by boss_look arrives with the countdown still running; without this
        // cancel a second timer could be added to the first.
        Cancel(showtime);
        Every(clock_period, showtime);
        var sweeps = world_boss.sweeps(self);
        (m_buttle.Active, m_yijian_buttle.Active) = (!sweeps, sweeps);
    }

    /// <summary>"1.2M - Rank 4", or what stands in for a figure or a rank that is not there.</summary>
    /// <param name="rank_only">The text that a rank without damage of its own shows instead.</param>
    static string standing(long damage, int rank, string? rank_only)
    {
        // A rank below 1 means no place, and rank_only is then ignored. Damage 0 with rank 0 gives
        // one text alone; damage with rank 0 gives the figure and the unranked text.
        if (rank < 1)
            return damage < 1
                ? text_of("boss_206_37")
                : $"{data.value_to_wan(damage)} - {text_of("bingyuan_rank_gui_83_81")}";
        if (rank_only != null)
            return text_of(rank_only, rank);
        var figure = damage < 1 ? text_of("boss_218_40") : data.value_to_wan(damage);
        return $"{figure} - {text_of("arena_179_81", rank)}";
    }

    void draw_attempts() => m_attack_num.Text = $"{self.m_t_player.boss_num}/{player.most_boss_attempts}";

    void draw_task_effect() => m_task_effect.Active = boss_tasks.effect(self);

    void showtime()
    {
        var (until, hot) = world_boss.countdown(self.m_timer);
        // Subtracting as long lets a moment that has passed turn negative, where unsigned numbers
        // would wrap to a huge value: 100 - 103 gives -3, which timer_text shows as 0.
        var left = timer_text((long)until - (long)now);
        m_time1.Text = hot
            ? $"{short_color}{left}  {text_of("chat_gui_45_99")}"
            : $"{left}  {text_of("chat_gui_44_98")}";
    }

    string timer_text(long left) => self.m_timer.get_time_show_ex(Math.Max(0, left));
}
