namespace Sixfold.Client;

// The hunt's dice: a roll's request and reply, the dice and the walk along the road, a move cell's roulette, and the
// prizes where the walk ends.
public sealed partial class tanbao_gui
{
    void roll_dice(int kind, string forward)
    {
        var jewels =
            kind == treasure_hunt.one ? treasure_hunt.one_price(data, view) : treasure_hunt.ten_price(data, view);
        if (self.get_att(e_player_attr.player_jewel) < jewels)
        {
            refuse(refusal.plain("explore_gui_118_47"));
            return;
        }
        if (!treasure_hunt.has_shop(data, view))
            send(kind, 0);
        else
            confirm(text_of("主人,神秘商店还有道具没有购买,继续往前走,就会错过哦~"), new s_message(forward));
    }

    void choose_face(int face, bool many)
    {
        press = false;
        select_num = face + 1;
        var kind = many ? treasure_hunt.lucky_many : treasure_hunt.lucky;
        if (!treasure_hunt.has_shop(data, view))
        {
            m_luck_touzi_gui.Active = false;
            send(kind, select_num);
        }
        else
            confirm(
                text_of("主人,神秘商店还有道具没有购买,继续往前走,就会错过哦~"),
                new s_message("touzi_forward") { m_ints = [kind] }
            );
    }

    /// <summary>
    /// Sends a roll. Its cost and its points are booked with the reply; the board then shows it, and what the cells
    /// pay is booked when the piece is there.
    /// </summary>
    void send(int kind, int face)
    {
        if (m_roll is not null)
            return;
        var hunt = view;
        // Lucky dice lock the buttons at once; a roll that fails frees them again.
        if (kind is treasure_hunt.lucky or treasure_hunt.lucky_many)
            lock_buttons(true);
        var walked = treasure_hunt.lucky_dice(hunt, kind);
        ask<smsg_tanbao_dice>(
            opclient_t.CMSG_HUODONG_TANBAO_DICE,
            new cmsg_tanbao_dice { type = kind, dice = face },
            book: reply => treasure_hunt.roll(self, data, hunt, kind, reply),
            redraw: reply => rolled(kind, reply, walked),
            refused: () => lock_buttons(false)
        );
    }

    void rolled(int kind, smsg_tanbao_dice reply, int walked)
    {
        if (reply.gezi.Count == 0)
        {
            lock_buttons(false);
            reset();
            return;
        }
        (select, m_roll, m_index) = (kind, reply, 0);
        m_tanbao_shop_gui.Active = false;
        var points = treasure_hunt.is_single(kind) ? reply.dianshu.FirstOrDefault() : treasure_hunt.points(reply);
        m_name.Text = kind switch
        {
            treasure_hunt.tens => text_of("主人,走10次后获得{0}积分,以及以下奖励,恭喜", points),
            treasure_hunt.lucky_many => text_of("主人,走{0}次后获得{1}积分,以及以下奖励,恭喜", walked, points),
            _ => text_of("tanbao_gui_479_42"),
        };
        if (kind is treasure_hunt.one or treasure_hunt.tens)
            set_num();
        else
            post("bz_move", kind == treasure_hunt.lucky ? reply.gezi[0] : reply.final_gezi);
        lock_buttons(true);
    }

    /// <summary>Shows the dice of the step on show, or the ten dice of ten rolls, and sends the piece after them.</summary>
    void set_num()
    {
        if (m_roll is not { } roll)
            return;
        m_up_down.Active = false;
        if (select == treasure_hunt.tens)
        {
            m_touzis.Active = true;
            var dice = roll.dianshu.Where((_, step) => roll.yidong.ElementAtOrDefault(step) != 1).ToList();
            for (var at = 0; at < m_shuzi.Count; at++)
            {
                m_shuzi[at].Active = at < dice.Count;
                if (at < dice.Count)
                    m_shuzi[at].Get<bz_sezi>()?.roll(dice[at], dice_time);
            }
        }
        else
            m_touzi.roll(roll.dianshu.ElementAtOrDefault(m_index), dice_time);
        m_time = send_after;
        lock_buttons(true);
    }

    protected override void OnUpdate()
    {
        if (m_time <= 0 || m_roll is not { } roll)
            return;
        m_time -= Delta;
        if (m_time > 0)
            return;
        post("bz_move", treasure_hunt.is_single(select) ? roll.gezi.ElementAtOrDefault(m_index) : roll.final_gezi);
    }

    /// <summary>A move cell: a light runs between forward and back, and stops on the way that the server chose.</summary>
    void roulette()
    {
        if (m_roll is not { } roll || !treasure_hunt.is_single(select) || roll.yidong.ElementAtOrDefault(1) != 1)
            return;
        lock_buttons(true);
        m_touzi.Node.Active = m_touzis.Active = false;
        m_up_down.Active = m_up.Active = m_down.Active = true;
        light(0, true);
        light(1, false);
        Every(roulette_step, effect);
        m_yidong_time = roulette_time;
    }

    void light(int way, bool on) => m_effects[way].Widget.Sprite = on ? "tanbao_way_lit" : "tanbao_way";

    void effect()
    {
        m_yidong_time -= roulette_step;
        if (m_yidong_time > 0)
        {
            light(x_flag, false);
            x_flag = 1 - x_flag;
            light(x_flag, true);
            return;
        }
        Cancel(effect);
        m_index = 1;
        var length = m_roll!.dianshu.ElementAtOrDefault(1);
        (m_up.Active, m_down.Active) = (length >= 0, length < 0);
        light(length < 0 ? 1 : 0, true);
        post("tanbao_toward", length);
        After(after_roulette, set_num);
    }

    /// <summary>The piece is there: what it reached is shown, or, on a move cell, the roulette follows.</summary>
    void arrived()
    {
        if (m_roll is not { } roll)
            return;
        m_touzi.Node.Active = m_touzis.Active = false;
        var single = treasure_hunt.is_single(select);
        var cell = data.get_t_tanbao(single ? roll.gezi.ElementAtOrDefault(m_index) : roll.final_gezi);
        // On a move cell the roulette goes on with the same roll.
        if (single && m_index == 0 && roll.yidong.ElementAtOrDefault(1) == 1)
            return;
        lock_buttons(false);
        m_roll = null;
        m_prizes = treasure_hunt.land(self, data, view, select, roll);
        reset();
        if (!single)
        {
            show_prizes();
            return;
        }
        switch (cell?.type)
        {
            case treasure_hunt.fixed_reward
            or treasure_hunt.gold when m_prizes is [{ type: reward_type.resource } gold]:
                m_gold_show.Node.Child("res").Widget.Sprite = data.get_res_samall_icon(gold.value1);
                m_gold_show.show(gold.value2);
                break;
            case treasure_hunt.shop:
                draw_shop();
                m_tanbao_shop_gui.Active = true;
                break;
            // The story's reward is booked on arrival with the rest, and shown when the story ends: booked only then,
            // a story that does not play would leave the player without what the server granted until the next login.
            case treasure_hunt.story
                when cell.juqings.ElementAtOrDefault(roll.events.ElementAtOrDefault(m_index)) is { } story:
                if (data.m_guaji == 0 && guide_script.current.has(story))
                    windows.action_guide(story);
                else
                    show_prizes();
                break;
            case treasure_hunt.move:
                break;
            default:
                show_prizes();
                break;
        }
    }

    void show_prizes()
    {
        if (m_prizes.Count == 0)
            return;
        var prizes = m_prizes;
        m_prizes = [];
        use_items_gui.reveal(prizes, heading: m_name.Text);
    }
}
