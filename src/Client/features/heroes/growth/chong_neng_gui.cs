/*
 * Plans a raise of one hero by one or more levels, previews its attributes and price, and sends it
 * as a single request. The field level holds the planned number of levels; target, price and
 * preview derive from it, so a change to it needs an update_ui, as plan does. The held buttons
 * move the plan through step_up and step_down. A confirming click checks the target once more and
 * passes it to level_up, whose callbacks apply the raise, notify the lineup and close the page.
 */
using static Sixfold.Client.growth_view;

namespace Sixfold.Client;

/// <summary>Raises a hero by one level or several ("chong neng", charging).</summary>
public sealed class chong_neng_gui : hero_growth_page
{
    const string path = "ui/chong_neng_gui_ex";
    const int yuanli_offer = 100100;
    const float pulse_seconds = 0.25f;
    const float pulse_step = 0.03f;
    const string reachable_color = "[00ff00]";

    [Bound]
    hero_stand m_hero = null!;

    [Bound]
    Label m_start = null!;

    [Bound]
    Label m_end = null!;

    [Bound]
    Widget m_back = null!;

    [Bound]
    Label m_count = null!;

    [Bound]
    Button m_up = null!;

    [Bound]
    Button m_down = null!;

    [Bound]
    Label m_yl_text_1 = null!;

    [Bound]
    Label m_gold_text = null!;

    /// <summary>How many levels to add.</summary>
    int level = 1;

    /// <summary>Whether the lineup's preview shows this hero, and so plays the effect ("texiao").</summary>
    bool is_texiao;

    /// <summary>
    /// A hero of level 10 with a plan of 3 gives 13. It is worked out on each read and stays above
    /// the present level, because level starts at 1 and step_down stops there.
    /// </summary>
    int target => m_card.get_level() + level;

    public static bool is_chongneng(ccard card) => hero_level.is_ready(self, card);

    [route("show_cn_gui", guids = 1)]
    static void open(s_message message) => open<chong_neng_gui>(message, path);

    protected override string opener => "show_cn_gui";

    [route("hide_cn_gui")]
    static void hide() => hall_gui._instance.panels.close(path);

    public override void message(s_message message)
    {
        if (message.m_type == "update_cn_gui")
            update_ui();
    }

    public void click(Node button)
    {
        // The check is needed even though step_up makes one: the first plan of one level was never
        // checked, and resources may have changed since.
        if (button.Name == "close")
            close();
        else if (button.Name == "cn_ok" && may(hero_level.check(self, m_card, target)))
            level_up(m_card, target);
    }

    public override void reset(ccard card)
    {
        (m_card, is_texiao) = (card, !self.is_houyuan(card.get_guid()));
        unit_show.mute(opclient_t.CMSG_ROLE_UPGRADE, !is_texiao);
        m_hero.show(card);
        m_up.repeat_while_held(step_up);
        m_down.repeat_while_held(step_down);
        update_ui();
    }

    protected override void update_ui()
    {
        m_start.Text = $"{m_card.get_level()}";
        // A hero at the top has no target to price or preview, so this branch must return before
        // the lines below use one.
        if (hero_level.is_top(self, m_card))
        {
            m_back.show_gain(m_card, null);
            (m_end.Text, m_count.Text) = ($"{none} ({text_of("hero_level_top")})", none);
            m_yl_text_1.show_fixed(none);
            m_gold_text.show_fixed(none);
            return;
        }

        m_back.show_gain(m_card, m_card.attributes_at(level: target));
        // A target equal to the player's own level is still allowed: at player level 30, 30 shows
        // green and 31 in the short colour.
        m_end.Text = $"{(target > self.m_t_player.level ? short_color : reachable_color)}{target}";
        m_count.Text = $"+{level}";
        // One figure serves both resources: the raise costs as much gold as yuanli.
        var price = hero_level.get_exp(self, m_card, target);
        m_yl_text_1.show_cost(resource_kind.yuanli, price);
        m_gold_text.show_cost(resource_kind.gold, price);
    }

    /// <returns>Whether a held button goes on.</returns>
    bool step_up()
    {
        var next = target + 1;
        // The player's level is named as the limit only if the table has a row for the next level;
        // past its end the refusal comes from hero_level.check.
        if (data.get_t_exp(next) != null && next > self.m_t_player.level)
        {
            refuse("hero_level_limit", next);
            return false;
        }
        if (hero_level.check(self, m_card, next) is { } why)
        {
            // Called for its toast or shop offer alone; the step is already refused.
            may(why);
            // Short of gold, the held button keeps its toast up until it is let go; anything else ends the hold.
            return why.missing is { type: reward_type.resource, value1: resource_kind.gold };
        }
        plan(level + 1);
        return true;
    }

    bool step_down()
    {
        if (hero_level.is_top(self, m_card))
            refuse("hero_level_top");
        else if (level > 1)
            plan(level - 1);
        // Tested after the step, so going from 3 to 2 lets the hold go on, and going from 2 to 1
        // ends it.
        return level > 1;
    }

    void plan(int levels)
    {
        level = levels;
        update_ui();
        // The redraw comes first so that the new figures are the ones that pulse. The target level
        // starts at once, the first attribute after 0.03 s and the third after 0.09 s.
        List<Node> sx = [m_end.Node, .. m_back.Node.Children.Select(line => line.Child("after"))];
        foreach (var (order, figure) in sx.Index())
            add_scale_anim(figure, order * pulse_step);
    }

    static void add_scale_anim(Node figure, float delay) => figure.TweenScale(1.5f, 1, pulse_seconds).Delayed(delay);

    /// <summary>Missing star force opens the shop's offer of it; any other objection is toasted.</summary>
    static bool may(refusal? why)
    {
        // A null refusal fails this pattern too and goes on to allowed, so a yes can only come
        // from there.
        if (why?.missing is not { type: reward_type.resource, value1: resource_kind.yuanli })
            return allowed(why);
        post("buy_num_gui", yuanli_offer, (int)purchase_kind.limited);
        return false;
    }

    /// <summary>
    /// The callbacks use the hero and level given here, so a later change of m_card or of the plan
    /// cannot alter what is booked. The request carries the level to reach, not the number of
    /// levels added.
    /// </summary>
    void level_up(ccard card, int to) =>
        ask(
            opclient_t.CMSG_ROLE_UPGRADE,
            new cmsg_role_upgrade { role_guid = card.get_guid(), level = to },
            book: () =>
            {
                // Applied before the messages go out, so that whoever redraws on them finds the
                // new level.
                hero_level.apply(self, card, to);
                post("check_bf");
                refresh_lineup(is_texiao);
                post("update_houyuan");
                announce("show_cn_label");
            },
            redraw: close
        );
}
