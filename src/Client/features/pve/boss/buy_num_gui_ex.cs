namespace Sixfold.Client;

/// <summary>Opens a chosen number of the boss's spoils at once. The request goes beside the queue, with no wait.</summary>
public sealed class buy_num_gui_ex : panel
{
    const int step = 10;

    [Bound]
    Widget m_icon = null!;

    /// <summary>The spoils' name and how many are held.</summary>
    [Bound]
    Label m_num = null!;

    /// <summary>The count chosen.</summary>
    [Bound]
    Label m_text = null!;

    int num;

    static int id => item_id.boss_token;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "add":
                num++;
                break;
            case "sub" when num >= 1:
                num--;
                break;
            case "add10":
                num += step;
                break;
            case "sub10" when num >= step:
                num -= step;
                break;
            case "queding" when self.get_item_num(id) < num:
                refuse("buy_num_gui_ex_122_71");
                break;
            case "queding" when num == 0:
                return;
            case "queding":
                open(num);
                break;
            case "cancel":
                close();
                return;
        }
        reset();
    }

    protected override void OnEnabled() => reset();

    void reset()
    {
        var held = self.get_item_num(id);
        m_icon.set_icon(icon_manager.create_item_icon(id, held));
        m_num.Text = $"{data.get_item(id)?.name} x {held}";
        m_text.Text = (held < num ? short_color : "[ffffff]") + num;
    }

    // What is taken is the count sent, which the server spent. Taking the count the dialog holds when the reply comes
    // would lose data: a tap on "add" while the reply is on its way would remove spoils that were never opened.
    void open(int count) =>
        ask<smsg_item_apply>(
            opclient_t.CMSG_BOSS_ITEM_APPLY,
            new cmsg_item_apply { item_id = (uint)id, item_count = count },
            book: reply =>
            {
                if (take(reply, info: "bossitemapply"))
                    item_use.apply(self, id, count, reply, text_of("buy_num_gui_ex_57_65"));
            },
            redraw: _ =>
            {
                num = 0;
                reset();
            }
        );
}
