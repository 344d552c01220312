/*
 * Trades jewels for gold through two requests that share one reply type. A single touch is sent at
 * once, while a batch is priced, confirmed and then posted to this same panel as "djten", where
 * the jewels are checked before sending. Either reply is booked through gold_touch.apply, and
 * reset then reads the counts, price and buttons afresh from the player's record.
 */
namespace Sixfold.Client;

/// <summary>Gold touch: jewels for gold, once or up to ten times.</summary>
public sealed class dj_gui : panel
{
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

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hide":
                close();
                break;
            case "dj":
                ask<smsg_dj_reward>(opclient_t.CMSG_DJ, new cmsg_common(), book: touched_once, redraw: _ => reset());
                break;
            case "djten":
                // The batch size comes from gold_touch, so the question names the real number of
                // touches and their joint price.
                var touches = gold_touch.batch(self);
                var total = gold_touch.jewels(self, touches);
                // The total travels as an int in the message and is capped for that: 3,000,000,000
                // would be posted as 2,147,483,647 instead of wrapping to a negative number that
                // any balance could meet.
                confirm(
                    text_of("arena_104_45"),
                    text_of("dj_gui_112_31", total, touches),
                    () => post("djten", (int)Math.Min(int.MaxValue, total))
                );
                break;
        }
    }

    public override void message(s_message message)
    {
        // A "djten" message without a number is ignored, as there is no price to compare with.
        if (message.m_type != "djten" || message.m_ints is not [var total, ..])
            return;
        // Jewels equal to the total are enough. The recharge dialog receives close, so this panel
        // can be shut from there.
        if (self.get_att(e_player_attr.player_jewel) < total)
            windows.show_recharge_dialog_box(close);
        else
            ask<smsg_dj_reward>(
                opclient_t.CMSG_DJTEN,
                new cmsg_common(),
                book: reply =>
                    gold_touch.apply(self, reply.bs, reply.gold, text_of("dj_gui_152_66"), text_of("dj_gui_155_69")),
                redraw: _ => reset()
            );
    }

    protected override void OnEnabled() => reset();

    [route("show_jd_gui")]
    static void open()
    {
        windows.panels.show("ui/jd_gui");
    }

    void reset()
    {
        m_djtan.Active = gold_touch.can_touch_many(self);
        // A null from the check means that nothing forbids one touch; the same answer enables both
        // buttons.
        m_dj.Enabled = m_djtan.Enabled = gold_touch.check(self, 1) is null;
        m_renum.Text = $"{gold_touch.left(self)}/{gold_touch.allowed_today(self)}";
        var price = gold_touch.jewels(self, 1);
        // The red tag follows the jewel colour and stands directly before the number. With 10
        // jewels and a price of 20, the text is the jewel colour, then "[ff0000]", then 20.
        var short_of = self.get_att(e_player_attr.player_jewel) < price ? "[ff0000]" : "";
        m_jewel.Text = $"{data.get_res_color(resource_kind.jewel)}{short_of}{price}";
        m_gold.Text = $"{data.get_res_color(resource_kind.gold)}{gold_touch.plain_gold(self)}";
    }

    void touched_once(smsg_dj_reward reply)
    {
        // Only the multipliers 10, 5 and 2 earn a toast of their own; any other value gives null
        // and stays silent.
        var luck = reply.bs switch
        {
            10 => "[ff7777]" + text_of("dj_gui_180_59"),
            5 => "[ffff77]" + text_of("dj_gui_176_59"),
            2 => "[7777ff]" + text_of("dj_gui_172_59"),
            _ => null,
        };
        if (luck != null)
            toast(luck);
        // The multiplier is not passed on: the booking takes one touch and the gold that the reply
        // states.
        gold_touch.apply(self, touches: 1, reply.gold, text_of("dj_gui_167_71"), text_of("dj_gui_182_69"));
    }
}
