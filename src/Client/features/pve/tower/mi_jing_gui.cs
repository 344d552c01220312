/*
 * Runs the tower screen from the player's record: reset reads it through tower and redraws the
 * labels, the buttons and the stands. Buttons open a child panel, send a request or ask for
 * confirmation; a confirmed reset or purchase comes back as a message and is checked again before
 * it is sent. The chest and bonus panels hand the player's choice back to claim_chest and
 * buy_bonus here. Replies are booked into the record through tower, and the redraws read it from
 * there.
 */
namespace Sixfold.Client;

/// <summary>
/// The secret realm, over its three stands: the floor to climb, the run's stars and bonuses, and the way to the fight,
/// the chest, the bonus, the sweeps, the reset, the ranking, the shop and a treasure that a fight may have turned up.
/// </summary>
public sealed class mi_jing_gui : panel
{
    public const string template = "ui/mi_jing_gui";
    public const string state = "mi_jing";
    public const string scene = "qv_game_mijing";
    public const string fight_scene = "qv_fight_mijing";
    const int shown_bonus_lines = 5;
    const float display_delay = 0.5f;

    [Bound]
    Label m_guan = null!;

    [Bound]
    Label m_tj = null!;

    [Bound]
    Label m_dlg = null!;

    [Bound]
    Label m_cur_star = null!;

    [Bound]
    Label m_last_star = null!;

    [Bound]
    Label m_shuxing = null!;

    /// <summary>More bonus lines than the label holds.</summary>
    [Bound]
    Node m_down = null!;

    /// <summary>The tower is cleared.</summary>
    [Bound]
    Node m_tg = null!;

    /// <summary>The shop's badge.</summary>
    [Bound]
    Node m_effect = null!;

    [Bound]
    Node m_t1 = null!;

    [Bound]
    Node m_t2 = null!;

    [Bound]
    Node m_t3 = null!;

    /// <summary>The chest button, which every refresh makes tappable again.</summary>
    [Bound]
    Button m_ysx = null!;

    [Bound]
    Node m_shenlian = null!;

    [Bound]
    Node m_ronglian_gui = null!;

    /// <summary>
    /// Looked up on each use, because the bound field holds only the node.
    /// </summary>
    public equip_ronglian_gui smelting => m_ronglian_gui.Require<equip_ronglian_gui>();

    [Bound]
    mi_jing_nd m_nd = null!;

    [Bound]
    mi_jing_jl m_jl = null!;

    [Bound]
    mi_jing_jc m_jc = null!;

    [Bound]
    mi_jing_ph m_ph = null!;

    [Bound]
    ttt_saodang m_saodang = null!;

    [Bound]
    mijing_shop_gui m_shop_gui = null!;

    /// <summary>The treasure's entry: its icon and discount.</summary>
    [Bound]
    Node m_mibao = null!;

    [Bound]
    Widget m_icon1 = null!;

    [Bound]
    Label m_discout = null!;

    /// <summary>The treasure's pop-up.</summary>
    [Bound]
    Node m_mibao_gui = null!;

    [Bound]
    Label m_star = null!;

    [Bound]
    Widget m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_old_price = null!;

    [Bound]
    Label m_now_price = null!;

    [Bound]
    Label m_mibao_discout = null!;

    /// <summary>From the hall's shop entries and the sources of materials: the mode, and there its shop.</summary>
    [route("show_shop_equip")]
    static void open_shop()
    {
        // Set before the mode is entered, so that it already holds 1 when the mode starts.
        windows.m_mi_jing_shop = 1;
        sys._instance.enter(state, scene);
    }

    /// <summary>The source of the realm's rewards leads into the realm itself.</summary>
    [route("show_shop_equip_reward")]
    static void open_realm() => sys._instance.enter(state, scene);

    /// <summary>A material's source leads out of the realm: its panel is made afresh when the player comes back.</summary>
    /// <summary>Whether the player's level opens the smelting; if not, the level prompt says so.</summary>
    static bool smelting_opens() =>
        allowed(
            self.m_t_player.level < equip_melting.opens_at
                ? refusal.plain("mi_jing_gui_774_60", equip_melting.opens_at)
                : null
        );

    /// <summary>
    /// The way out for a material's source: it hides the panel with is_del set, where the close
    /// button goes through leave() instead.
    /// </summary>
    [route("hide_mijing_gui")]
    static void leave_for_good() => windows.panels.hide(template, is_del: true);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case "zd":
                m_nd.show();
                break;
            case "jl":
                m_jl.show();
                break;
            case "ph":
                m_ph.show();
                break;
            case "yj" when allowed(tower.check_group_sweep(self)):
                sweep(opclient_t.CMSG_TTT_SANXING, ahead: false);
                break;
            case "sxs" when allowed(tower.check_sweep_ahead(self)):
                sweep(opclient_t.CMSG_TTT_SAODANG, ahead: true);
                break;
            case "cz":
                offer_reset();
                break;
            case "shop":
                // A reset may have opened the treasure's pop-up by itself, so it is put away
                // before the shop shows.
                m_mibao_gui.Active = false;
                m_shop_gui.show();
                break;
            case "mibao":
                select();
                break;
            case "mibao_close":
                panel_slots.close(m_mibao_gui);
                break;
            case "mibao_buy":
                offer_treasure();
                break;
            // The guard runs only once the name has matched, so the level prompt appears for this
            // button alone.
            case "shenglian" when smelting_opens():
                m_mibao_gui.Active = false;
                smelting.open();
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            // Checked again because the record may have changed while the dialog was open. The
            // reset is booked into the record, from which the redraw then reads the whole screen.
            case { m_type: "mi_jing_cz" } when allowed(tower.check_reset(self)):
                ask(opclient_t.CMSG_TTT_CZ, book: () => tower.reset(self), redraw: reset);
                break;
            // A hidden panel ignores these messages; OnEnabled draws it from the record when it
            // next shows.
            case { m_type: "daily_refresh" or "reset_mijing_gui" } when Node.Active:
                reset();
                break;
            case { m_type: "show_equip_mj_shop" }:
                m_mibao_gui.Active = false;
                m_shop_gui.show();
                m_shop_gui.equip_shop();
                break;
            case { m_type: "show_equip_mj_reward_shop" }:
                m_mibao_gui.Active = false;
                m_shop_gui.show();
                m_shop_gui.reward_shop();
                break;
            // The offer is caught before the request, so buy_offer books the one the player asked
            // for even if the record offers another by the time the reply comes.
            case { m_type: "buy_mibao" } when tower.offer(self) is { } offer && allowed(tower.check_offer(self)):
                ask<smsg_huodong_reward>(
                    opclient_t.CMSG_TTT_BAOZANG,
                    book: reply =>
                    {
                        take(reply, info: text_of("mi_jing_gui_292_67"));
                        tower.buy_offer(self, offer);
                    },
                    redraw: _ =>
                    {
                        panel_slots.close(m_mibao_gui);
                        m_mibao.Active = false;
                    }
                );
                break;
            case { m_type: "refresh_mijing_gui" }:
                m_effect.Active = mijing_shop_gui.is_effect();
                break;
        }
    }

    protected override void OnEnabled() => reset();

    /// <summary>Draws the whole run from the record.</summary>
    public void reset()
    {
        sys._instance.play_mus("music/login_music");
        update_bottom();
        var floor = tower.next_floor(self);
        m_tg.Active = floor is null;
        m_guan.Text = floor is null ? "--" : text_of("boss_234_75", floor.index);
        m_tj.Text = floor?.tj ?? "--";
        m_cur_star.Text = $"{tower.stars_now(self)}";
        m_last_star.Text = $"{tower.best_stars(self)}";
        m_ysx.Tappable = true;
        draw_bonuses();
        if (floor != null)
        {
            // The chest goes first and the bonus waits behind it. A bonus passed over here is not
            // lost, since claim_chest tests bonus_due again after the claim.
            if (tower.chest_waits(self))
                m_jl.show();
            else if (tower.bonus_due(self))
                reset_value();
            m_dlg.Text = floor.desc;
        }
        else
            m_dlg.Text = "";
        // The numbers go out in groups of three for each stand, in the order that display() builds
        // them.
        post(new s_message("mj_show_unit") { m_ints = display(), time = display_delay });
        // A waiting treasure opens its pop-up on each reset, not only its entry on the screen.
        if (tower.offer(self) is { } offer)
        {
            draw_offer(offer);
            select();
        }
        else
            m_mibao.Active = false;
        m_effect.Active = mijing_shop_gui.is_effect();
        // Showing the button and opening the smelting have separate level limits; a tap is still
        // tested against equip_melting.opens_at.
        m_shenlian.Active = self.m_t_player.level >= tower.shows_smelting_level;
    }

    void update_bottom()
    {
        var record = self.m_t_player;
        // Exactly one of the three button groups shows. A cleared tower or a dead run gives m_t2;
        // otherwise m_t3 shows if either the level or the VIP rank allows sweeping ahead, and m_t1
        // if neither does.
        var climbing = tower.next_floor(self) != null && !tower.is_dead(self);
        var ahead = record.level >= tower.shows_sweep_ahead_level || record.vip >= tower.sweep_ahead_vip;
        m_t1.Active = climbing && !ahead;
        m_t3.Active = climbing && ahead;
        m_t2.Active = !climbing;
    }

    /// <summary>The lines of the bonuses held, one an attribute.</summary>
    public static string get_jc_string() =>
        string.Join('\n', tower.bonuses(self).Select(bonus => data.get_value_string(bonus.attribute, bonus.amount)));

    public static int get_jc_count() => tower.bonuses(self).Count;

    void draw_bonuses()
    {
        var count = get_jc_count();
        m_shuxing.Text = get_jc_string();
        // Each bonus makes one line, so the count stands for the number of lines: five leave the
        // mark off, six turn it on.
        m_down.Active = count > shown_bonus_lines;
    }

    /// <summary>The bonuses on offer, then the dialog that buys one.</summary>
    void reset_value() =>
        ask<smsg_ttt_value_look>(
            opclient_t.CMSG_TTT_VALUE_LOOK,
            book: look => tower.offer_bonuses(self, look.ids),
            redraw: _ => m_jc.show()
        );

    /// <summary>
    /// Called by mi_jing_jc once its star check has passed. The place counts from 0, and the same
    /// number goes to the server and to tower.buy_bonus.
    /// </summary>
    public void buy_bonus(int place) =>
        ask(
            opclient_t.CMSG_TTT_VALUE,
            new cmsg_ttt_value { index = place },
            book: () => tower.buy_bonus(self, place),
            redraw: draw_bonuses
        );

    /// <summary>
    /// Called by mi_jing_jl after its own check. The bonus is tested only after the claim is
    /// booked, so the test sees the record with the chest taken.
    /// </summary>
    public void claim_chest() =>
        ask(
            opclient_t.CMSG_TTT_REWARD,
            book: () => tower.claim_chest(self),
            redraw: () =>
            {
                if (tower.bonus_due(self))
                    reset_value();
            }
        );

    /// <summary>Asks for the fight; only its reply changes the game's state.</summary>
    public void fight(int difficulty) =>
        ask<smsg_ttt_fight_end>(
            opclient_t.CMSG_TTT_FIGHT_END,
            new cmsg_ttt_fight_end { nd = difficulty },
            book: reply =>
            {
                // The result is recorded before the battle is shown, with the difficulty taken
                // from the request; only a result of 1 counts as a win.
                tower.record_fight(self, difficulty, reply.result == 1, reply.mibao);
                battle.fight(ttt_result.type, reply, reply.text, reply.result, fight_scene);
            }
        );

    /// <summary>
    /// Serves both sweeps, which differ in the opcode and in the flag. The flag tells tower how to
    /// book the floors and picks the mode of the sweep panel, so it must match the opcode.
    /// </summary>
    void sweep(opclient_t opcode, bool ahead) =>
        ask<smsg_ttt_sanxing>(
            opcode,
            book: reply => tower.record_sweep(self, reply.subs, ahead),
            redraw: reply =>
            {
                m_saodang.init(reply.subs, ahead ? ttt_saodang.ahead : ttt_saodang.group);
                draw_bonuses();
            }
        );

    void offer_reset()
    {
        var record = self.m_t_player;
        var allowed_today = tower.resets_allowed(self);
        // With the day's resets used up the player gets a refusal and no dialog, so the number
        // left shown below is at least 1.
        if (record.ttt_cz_num >= allowed_today)
        {
            refuse("mi_jing_gui_723_15");
            return;
        }
        // The first cost in the price, or 0 if it lists none. The dialog also gets the resets
        // left: 3 allowed and 1 used gives 2.
        var price = tower.reset_price(self).attributes.Values.FirstOrDefault();
        confirm(
            text_of("mi_jing_gui_729_32", price, allowed_today - record.ttt_cz_num),
            new s_message("mi_jing_cz") { m_ints = [(int)price] }
        );
    }

    /// <summary>The stands of the group under way, the next floor first: its monster's class, its stars, its place.</summary>
    static List<int> display()
    {
        var record = self.m_t_player;
        var next = tower.cleared(self);
        // Integer division finds the first place of the group, counted from 0. With three floors
        // in a group and 4 cleared, first is 3, the places run 4, 3, 5, and their stands are 2, 1,
        // 3.
        var first = next / tower.floors_in_group * tower.floors_in_group;
        IEnumerable<int> places =
        [
            next,
            .. Enumerable.Range(first, tower.floors_in_group).Where(place => place != next),
        ];
        var ints = new List<int>();
        foreach (var place in places)
        {
            // Places count from 0 but the floor table from 1, hence the added one. A place without
            // a floor or monster is left out with all three of its numbers, which keeps the groups
            // aligned. The floor must list at least one monster.
            if (data.get_t_ttt(place + 1) is not { } floor || data.get_t_monster(floor.guais[0].id1) is not { } monster)
                continue;
            // A place beyond the end of the star list, such as a floor not yet won, counts as 0
            // stars.
            var stars = place < record.ttt_cur_stars.Count ? record.ttt_cur_stars[place] : 0;
            ints.AddRange([monster.class_id, stars, place % tower.floors_in_group + 1]);
        }
        return ints;
    }

    void draw_offer(s_t_ttt_mibao offer)
    {
        m_mibao.Active = true;
        // Tapping the icon opens the same pop-up as the "mibao" button.
        m_icon1.set_icon(icon_manager.create_reward_icon(offer.reward), tapped: select);
        var discount = tower.discount(offer);
        // Without a discount the label's parent is switched off, so what surrounds the text
        // disappears with it.
        m_discout.Node.Parent!.Active = discount != null;
        if (discount is { } tenths)
            m_discout.Text = text_of("kaifu_sub_ex_65_56", data.discountChange((float)tenths));
    }

    /// <summary>The treasure's pop-up.</summary>
    void select()
    {
        // Reads the offer afresh on each call, so a tap after the treasure has gone opens nothing.
        if (tower.offer(self) is not { } offer)
            return;
        m_mibao_gui.Active = true;
        m_star.Text = text_of("mi_jing_gui_797_55", tower.stars_now(self));
        m_icon.set_icon(icon_manager.create_reward_icon(offer.reward));
        m_name.Text = self.get_name(offer.type, offer.value1, offer.value2, offer.value3);
        m_old_price.Text = $"{offer.old_price}";
        m_now_price.Text = $"{offer.now_price}";
        var discount = tower.discount(offer);
        m_mibao_discout.Node.Parent!.Active = discount != null;
        if (discount is { } tenths)
            m_mibao_discout.Text = text_of("kaifu_sub_ex_65_56", data.discountChange((float)tenths));
    }

    void offer_treasure()
    {
        // Checked before the question, so the player is not asked to confirm a purchase that would
        // be refused; message() repeats the check on the answer.
        if (tower.offer(self) is not { } offer || !allowed(tower.check_offer(self)))
            return;
        var question = text_of(
            "item_shop_gui_117_31",
            offer.now_price,
            data.get_res_info(offer.type, offer.value1, offer.value2, offer.value3)
        );
        // What the player already holds is added as a second line, and left out when the text for
        // it is empty.
        if (self.get_item_num(offer.type, offer.value1, offer.value2, offer.value3) is { Length: > 0 } owned)
            question += "\n" + held_text(owned);
        confirm(question, new s_message("buy_mibao"));
    }

    void leave()
    {
        // While the shop is open, closing leaves only the shop; it takes another close to leave
        // the realm.
        if (m_shop_gui.Node.Active)
        {
            m_shop_gui.leave();
            return;
        }
        post("end_battle_close_up");
        play_mode.leave(mode_id.secret_realm);
    }
}
