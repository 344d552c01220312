/*
 * Fills one panel per kind of encounter and returns its node to the caller. The table row gives
 * costs and rewards, the live event gives progress, and their general fields change meaning with
 * the kind: def1 is an old price in the shop, a stamina cost at the guardian and a product id in
 * the recharge offer, while qiyu_arg1 is a class id, an answer's position or a bought flag. The
 * methods write to the bound fields, so binding must come first.
 */
namespace Sixfold.Client;

// How each kind of encounter shows: the merchant's goods, the two boxes, the guardian, the riddle and the recharge offer.
public sealed partial class explore_qiyu_gui
{
    [Bound]
    Node m_shop_icon = null!;

    [Bound]
    Label m_old_price = null!;

    [Bound]
    Label m_now_price = null!;

    [Bound]
    Label m_fresh_price = null!;

    [Bound]
    Label m_shop_name = null!;

    [Bound]
    Label m_jifen = null!;

    [Bound]
    Label m_discount = null!;

    [Bound]
    Sprite m_bx_free = null!;

    [Bound]
    Sprite m_bx_recharge = null!;

    [Bound]
    Button m_bx_free_button = null!;

    [Bound]
    Button m_bx_recharge_button = null!;

    [Bound]
    Label m_bx_price = null!;

    [Bound]
    ProgressBar m_boss_bar = null!;

    [Bound]
    Label m_boss_text = null!;

    [Bound]
    Label m_boss_tili = null!;

    [Bound]
    Label m_boss_name = null!;

    [Bound]
    Label m_boss_reward_name = null!;

    [Bound]
    Label m_boss_reward_num = null!;

    [Bound]
    Sprite m_boss_sprite = null!;

    [Bound]
    Node m_boss_icon = null!;

    [Bound]
    Label m_question = null!;

    [Bound]
    Node m_correct_icon = null!;

    [Bound]
    Node m_error_icon = null!;

    [Bound]
    Label m_correct_name = null!;

    [Bound]
    Label m_error_name = null!;

    [Bound]
    Sprite m_question_role = null!;

    [Bound]
    Label m_chongzhi_title = null!;

    [Bound]
    Label m_chongzhi_tishi = null!;

    [Bound]
    Button m_recharge_button = null!;

    [Bound]
    Button m_liqu_button = null!;

    /// <summary>
    /// The colour goes first, so before and the number share it. Exactly enough jewels counts as
    /// affordable: with 50 held, a price of 50 keeps the jewel colour and 51 takes short_color.
    /// </summary>
    static string jewels_colored(int amount, string before = "") =>
        (self.m_t_player.jewel < amount ? short_color : data.get_res_color(resource_kind.jewel)) + before + amount;

    Node shop(s_t_manyou_qiyu row)
    {
        var goods = row.rewards.FirstOrDefault();
        m_shop_icon.set_icon(goods is null ? null : icon_manager.create_reward_icon(goods));
        m_old_price.Text = $"{row.def1}";
        m_now_price.Text = jewels_colored(row.def2);
        // The label's parent is switched, so the whole tag goes when the row has no discount; the
        // label's text is then left as it was, unseen.
        var tag = m_discount.Node.Parent!;
        tag.Active = exploration.discount(row) is not null;
        if (exploration.discount(row) is { } tenths)
            m_discount.Text = data.discountChange((float)tenths) + text_of("dsign_week_sub_52_80");
        m_fresh_price.Text = jewels_colored(exploration.refresh_price, "x");
        m_shop_name.Text = goods is null ? "" : explore_gui.name_of(goods);
        m_jifen.Text = text_of("explore_qiyu_gui_285_42") + row.def2;
        return m_shop_panel;
    }

    Node baoxiang(tansuo_event met)
    {
        m_bx_price.Text = jewels_colored(exploration.paid_box_price);
        var free_open = exploration.is_open(met, exploration.free_box);
        var paid_open = exploration.is_open(met, exploration.paid_box);
        m_bx_free.Sprite = free_open ? "purple_box_b5" : "purple_box_b1";
        m_bx_recharge.Sprite = paid_open ? "gold_box_b5" : "gold_box_b1";
        // Picture and button follow the same flag, so a box shown open cannot be pressed again.
        m_bx_free_button.Enabled = !free_open;
        m_bx_recharge_button.Enabled = !paid_open;
        return m_baoxiang_panel;
    }

    Node boss(tansuo_event met, s_t_manyou_qiyu row)
    {
        var stamina = self.get_att(e_player_attr.player_tili);
        m_boss_tili.Text =
            (stamina < row.def1 ? short_color : data.get_res_color(resource_kind.stamina)) + $"x{row.def1}";
        m_boss_name.TextKey = "explore_qiyu_gui_335_21";
        m_boss_bar.Value = exploration.health_left(met);
        m_boss_text.Text = $"{met.qiyu_arg3}/{met.qiyu_arg4}";
        var reward = row.rewards.FirstOrDefault();
        if (reward != null && data.get_t_resource(reward.value1) is { } resource)
        {
            var colour = data.get_res_color(reward.value1);
            m_boss_reward_name.Text = colour + resource.name;
            m_boss_reward_num.Text = $"{colour}x{reward.value2}";
            m_boss_reward_num.Icon = resource.smallicon;
        }
        m_boss_icon.set_icon(reward is null ? null : icon_manager.create_reward_icon(reward));
        // A class that is not found, or has no icon, gives an empty name, which hides the picture
        // below.
        m_boss_sprite.Sprite = data.get_t_class(met.qiyu_arg1)?.icon ?? "";
        m_boss_sprite.Node.Active = m_boss_sprite.Sprite != "";
        return m_boss_panel;
    }

    Node queston(tansuo_event met, s_t_manyou_qiyu row)
    {
        // An empty reward replaces a missing one, because value1 is read below without a null
        // check.
        var reward = row.rewards.FirstOrDefault() ?? new s_t_reward();
        var wrong = exploration.answer_reward(row, -1);
        m_correct_icon.set_icon(icon_manager.create_reward_icon(reward));
        m_error_icon.set_icon(icon_manager.create_reward_icon(wrong));
        var name = data.get_res_color(reward.value1) + (data.get_t_resource(reward.value1)?.name ?? "");
        (m_correct_name.Text, m_error_name.Text) = (name, name);
        var quiz = data.get_t_manyou_dati(met.qiyu_id);
        m_question.Text = quiz?.question ?? "";
        // The event holds 1-based positions in the quiz's answers: 3, 1, 2 shows the third answer,
        // then the first, then the second. With three entries here, m_question_items must not hold
        // more than three.
        int[] order = [met.qiyu_arg1, (int)met.qiyu_arg2, (int)met.qiyu_arg3];
        foreach (var (k, option) in m_question_items.Index())
        {
            // A position of 0 becomes index -1, for which ElementAtOrDefault returns null, as it
            // does past the end; the option is then hidden.
            var answer = quiz?.questions.ElementAtOrDefault(order[k] - 1);
            option.Node.Active = answer != null;
            if (answer == null)
                continue;
            option.Node.Name = $"{answer.id}";
            option.Node.Child<Label>("question").Text = answer.answer;
            // The local answer hides the method of that name, hence this. It is declared inside
            // the loop, so each option's handler keeps its own id.
            option.Tapped = _ => this.answer(met, row, answer.id);
        }
        m_question_role.Sprite = quiz is null ? "" : sys.get_image_half(quiz.half_image) ?? "";
        m_question_role.Node.Active = m_question_role.Sprite != "";
        return m_question_panel;
    }

    Node chongzhi(tansuo_event met, s_t_manyou_qiyu row)
    {
        // The slots drive the loop, not the rewards: with four slots and two rewards, the last two
        // slots are emptied and hidden. There may be fewer names than slots, hence the check on
        // m_names.Count.
        foreach (var (i, slot) in m_icons.Index())
        {
            var reward = row.rewards.ElementAtOrDefault(i);
            slot.Active = reward != null;
            slot.set_icon(reward is null ? null : icon_manager.create_reward_icon(reward));
            if (i < m_names.Count)
            {
                m_names[i].Node.Active = reward != null;
                m_names[i].Text = reward is null ? "" : explore_gui.name_of(reward);
            }
        }
        // def1 picks the recharge product; one that is not found counts as 0 points, and both
        // texts are still written from that.
        var points = data.m_dbc_recharge.rows.FirstOrDefault(product => product.id == row.def1)?.vippt ?? 0;
        m_chongzhi_title.Text = text_of("explore_qiyu_gui_414_40", data.get_czbl(points));
        m_chongzhi_tishi.Text = text_of("explore_qiyu_gui_415_40", data.get_czbl(points));
        var bought = met.qiyu_arg1 == 1;
        m_liqu_button.Node.Active = bought;
        m_recharge_button.Node.Active = !bought;
        return m_chonzghi_panel;
    }
}
