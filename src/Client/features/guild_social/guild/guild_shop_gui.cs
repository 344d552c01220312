namespace Sixfold.Client;

/// <summary>
/// The guild shop, a page of the guild's hall: goods and goals for contribution, the guild's six timed offers for
/// jewels, and auras for both.
/// </summary>
public sealed class guild_shop_gui : panel
{
    const int goods_tab = 0;
    const int goals_tab = 1;
    const int sale_tab = 2;
    const int aura_tab = 3;

    [Bound]
    Scroll shop_items = null!;

    [Bound]
    Toggle m_shop = null!;

    [Bound]
    Toggle m_goals = null!;

    [Bound]
    Toggle m_sale = null!;

    [Bound]
    Toggle m_aura = null!;

    /// <summary>The goals tab's red dot.</summary>
    [Bound]
    Node m_effect = null!;

    /// <summary>The count-down to the timed offers' renewal.</summary>
    [Bound]
    Label m_time = null!;

    /// <summary>The power items held, on a plate of their own.</summary>
    [Bound]
    Label m_hb_power = null!;

    int m_select;

    /// <summary>The timed tab has been chosen, and its refresh test runs on the next frame.</summary>
    bool m_need_update;

    static guild_sale sale => kept<guild_sale>();

    static guild_purchases purchases => kept<guild_purchases>();

    static int guild_level => juntuan_gui.model.m_guild_t.level;

    /// <summary>Opens the guild's hall, on the shop for a member; one outside a guild sees the guilds to join.</summary>
    [route("show_guild_shop")]
    static void open_from_hall()
    {
        if (!reached(unlock_level.guild, hall_gates.general))
            return;
        var hub = juntuan_gui.show_hub();
        if (self.m_t_player.guild != 0)
            hub.m_guild_shop.open();
    }

    /// <summary>Opens on the goods.</summary>
    public void open()
    {
        show();
        m_need_update = false;
        redraw(goods_tab);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "reward":
                redraw(goods_tab);
                break;
            case "shangpin":
                redraw(goals_tab);
                break;
            case "xianshi":
                // The offers are drawn when the lists come back.
                m_select = sale_tab;
                show_count_down();
                m_need_update = true;
                sys.check_shops();
                break;
            case "guanghuan":
                redraw(aura_tab);
                break;
            case "close":
                juntuan_gui._instance?.reset();
                close_window();
                break;
        }
    }

    /// <summary>Closes the shop on its first tab.</summary>
    public void close_window()
    {
        m_shop.On = true;
        close();
    }

    protected override void OnUpdate()
    {
        if (!m_need_update)
            return;
        m_need_update = false;
        check();
    }

    /// <summary>Asks for the lists once more when a renewal has struck since the shop last looked.</summary>
    void check()
    {
        if (!guild_shop.is_renewed_since(self.m_timer, self.guild_shop_xs_time))
            return;
        self.guild_shop_xs_time = now;
        sys.check_shops();
    }

    public override void message(s_message message)
    {
        if (message.m_type == "refresh_guild_shop_gui")
            redraw(goods_tab);
        // Lists asked for by the shops' own check come while another tab may be open. Drawn there, the timed offers
        // would stand under the goods', goals' or auras' tab (a plainly wrong result), so only the timed tab takes them.
        else if (message.m_type == "guild_sale_restocked" && m_select == sale_tab)
            redraw(sale_tab);
    }

    void redraw(int tab)
    {
        m_select = tab;
        shop_items.Clear();
        switch (tab)
        {
            case goods_tab:
                foreach (var good in data.m_dbc_guild_shop.rows)
                    add(shop_kind.guild, good.id, choose_count, left_of(good));
                break;
            case goals_tab:
                foreach (var goal in guild_shop.goals(self))
                    add(shop_kind.guild_target, goal.id, buy_goal, 0);
                break;
            case sale_tab:
                foreach (var id in sale.ids.Take(guild_shop.offers))
                    add(shop_kind.guild_sale, (int)id, buy_sale, guild_shop.sale_left(data, sale, (int)id));
                break;
            case aura_tab:
                foreach (var row in data.m_dbc_guild_guanghuan.rows)
                    add(shop_kind.guild_aura, row.id, buy_aura, guild_shop.has_aura(self, row.id) ? 0 : 1);
                break;
        }
        update_ui();
    }

    static int left_of(s_t_guild_shop good) =>
        good.num - self.m_t_player.shop3_ids.value_of(self.m_t_player.shop3_sell, (uint)good.id);

    /// <summary>Adds a card; the timed offers, and they alone, slide in one after another each time they are drawn.</summary>
    void add(shop_kind kind, int id, Action<temaihui_card> purchase, int left)
    {
        var slides_in = kind == shop_kind.guild_sale;
        temaihui_card.add(shop_items.Node, kind, id, purchase, shell: left, shop: this, slides_in: slides_in);
    }

    void update_ui()
    {
        (
            m_select switch
            {
                goals_tab => m_goals,
                sale_tab => m_sale,
                aura_tab => m_aura,
                _ => m_shop,
            }
        ).On = true;
        m_hb_power.show_red_hero_power(m_select == goods_tab);
        // After the auras as well: one bought spends contribution, and the badge left as it was would go on promising a
        // goal that can no longer be paid (a plainly wrong result).
        m_effect.Active = guild_shop.can_shop(self, guild_level);
        if (m_select == sale_tab)
            show_count_down();
        else
            m_time.Node.Parent!.Active = false;
    }

    void show_count_down()
    {
        m_time.Node.Parent!.Active = true;
        count_to_renewal();
    }

    /// <summary>Counts down to the next renewal, and at it on to the one after, though the open tab keeps its offers.</summary>
    void count_to_renewal() =>
        m_time.count_down(
            now + (ulong)guild_shop.until_renewal((long)self.m_timer.dtnow().TimeOfDay.TotalMilliseconds),
            left => text_of("guild_shop_renews_in", timer.get_time_show(left)),
            done: count_to_renewal
        );

    static void choose_count(temaihui_card card) => card.ask_count(purchase_kind.guild);

    void buy_goal(temaihui_card card)
    {
        if (data.get_guild_mubiao(card.m_shop_id) is not { } goal)
            return;
        if (!allowed(guild_shop.check_goal(self, guild_level, goal)))
            return;
        buy_listed(
            opclient_t.CMSG_GUILD_MUBIAO,
            goal.id,
            1,
            book: () => guild_shop.apply_goal(self, goal),
            redraw: () => redraw(goals_tab)
        );
    }

    void buy_sale(temaihui_card card)
    {
        if (data.get_t_guild_shop_xs(card.m_shop_id) is not { } row)
            return;
        if (!allowed(guild_shop.check_sale(self, sale, row), leave: close))
            return;
        confirm(
            slot_shop.question(new shop_offers(self).of(shop_kind.guild_sale, row.id)!),
            () =>
                ask<smsg_shop_buy>(
                    opclient_t.CMSG_GUILD_TIME_BUY,
                    new cmsg_shop_buy { item_id = row.id, gezi = card.m_slot + 1 },
                    book: reply =>
                    {
                        take(reply);
                        // A purchase made in a later period than the last list's, as on a tab left open across a
                        // renewal, starts the player's purchases afresh, as the server's renewal did before it booked
                        // this one. Appended to the last period's, they would stay apart from the server's until the
                        // next list or login, and refuse offers the player may buy (corrupted data).
                        purchases.period = guild_shop.count_purchases_in(self, purchases.period, self.booking_time());
                        guild_shop.apply_sale(self, sale, row);
                    },
                    redraw: _ => redraw(sale_tab)
                )
        );
    }

    void buy_aura(temaihui_card card)
    {
        if (data.get_guild_shop_ex(card.m_shop_id) is not { } row)
            return;
        if (!allowed(guild_shop.check_aura(self, guild_level, row)))
            return;
        var (goods, contribution) = (row.reward, data.get_res_color(resource_kind.contribution));
        var question = text_of("guild_shop_aura_question", row.jewel, contribution, row.gongxian, reward_name(goods));
        if (self.get_item_num(goods.type, goods.value1, goods.value2, goods.value3) is { Length: > 0 } owned)
            question += "\n" + held_text(owned);
        confirm(
            question,
            () =>
                buy_listed(
                    opclient_t.CMSG_GUILD_SHOP_EX_BUY,
                    row.id,
                    1,
                    book: () => guild_shop.apply_aura(self, row),
                    redraw: () => redraw(aura_tab)
                )
        );
    }

    static string reward_name(s_t_reward reward) =>
        data.get_res_info(reward.type, reward.value1, reward.value2, reward.value3, kh: 1);
}
