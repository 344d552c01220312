namespace Sixfold.Client;

/// <summary>Gold touch: jewels for gold, once or up to ten times.</summary>
public sealed class dj_gui : panel
{
    /// <summary>The heroine's line that introduces the gold touch.</summary>
    const int introduction = 9;

    [Bound]
    Button m_dj = null!;

    /// <summary>The ten-touch button.</summary>
    [Bound]
    Button m_djtan = null!;

    /// <summary>The touches left.</summary>
    [Bound]
    Label m_renum = null!;

    [Bound]
    Label m_jewel = null!;

    [Bound]
    Label m_gold = null!;

    [Bound]
    Node m_heap = null!;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hide":
                close();
                break;
            case "dj":
                ask<smsg_dj_reward>(opclient_t.CMSG_DJ, new cmsg_common(), book: touched_once, redraw: _ => redraw());
                break;
            case "djten":
                var touches = gold_touch.batch(self);
                var total = gold_touch.jewels(self, touches);
                confirm(text_of("dj_gui_112_31", total, touches), () => touch_many(touches));
                break;
        }
    }

    protected override void OnEnabled() => reset();

    [route("show_jd_gui")]
    static void open()
    {
        windows.panels.show("ui/jd_gui");
        hall_gui.announce(introduction);
    }

    void reset()
    {
        m_djtan.Active = gold_touch.can_touch_many(self);
        m_dj.Enabled = m_djtan.Enabled = gold_touch.check(self, 1) is null;
        m_renum.Text = $"{gold_touch.left(self)}/{gold_touch.allowed_today(self)}";
        m_jewel.show_cost(resource_kind.jewel, gold_touch.jewels(self, 1));
        m_gold.Text = $"{data.get_res_color(resource_kind.gold)}{gold_touch.plain_gold(self):N0}";
    }

    void touch_many(int touches)
    {
        if (allowed(gold_touch.check(self, touches), close))
            ask<smsg_dj_reward>(
                opclient_t.CMSG_DJTEN,
                new cmsg_common(),
                book: reply => gold_touch.apply(self, reply.bs, reply.gold),
                redraw: _ => redraw()
            );
    }

    void touched_once(smsg_dj_reward reply)
    {
        var luck = reply.bs switch
        {
            10 => "[ff7777]" + text_of("dj_gui_180_59"),
            5 => "[ffff77]" + text_of("dj_gui_176_59"),
            2 => "[7777ff]" + text_of("dj_gui_172_59"),
            _ => null,
        };
        if (luck != null)
            toast(luck);
        gold_touch.apply(self, touches: 1, reply.gold);
    }

    void redraw()
    {
        top_res.add_scale_anim(m_heap);
        reset();
    }
}
