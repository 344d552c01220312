/*
 * Shows a piece's random lines against their ceilings and sends reforges of them. The locks live
 * only in the active state of each row's "lock" node: the prices follow from their count, and
 * send_reforge puts their positions in the request. The reply is applied to the piece and an
 * effect plays with both buttons off. When it ends, the refresh_gaizhaoshi message comes back to
 * show_stones, which redraws the stones and turns the buttons on again.
 */
namespace Sixfold.Client;

/// <summary>
/// Reforges ("gaizao") a piece's random lines, once or ten times in one request. The server rolls; the lines that the
/// player locks stay, and each lock makes every reforge dearer.
/// </summary>
public sealed class equip_gaizao_panel : equip_growth_page
{
    public const string template = "ui/equip_gaizao_gui";

    /// <summary>The shop entry that sells reforge stones.</summary>
    const int stone_offer = 101000;

    const string unknown_line = "[2299ff]????????";

    [Bound]
    List<Node> m_atts = [];

    /// <summary>The best value of each kind that the template rolls, at the top enhance level.</summary>
    [Bound]
    List<Label> m_jp_atts = [];

    [Bound]
    Node m_stone_icon = null!;

    /// <summary>The lock surcharge.</summary>
    [Bound]
    Label m_itemcount = null!;

    /// <summary>The stones held.</summary>
    [Bound]
    Label m_gaizhaoshicur = null!;

    [Bound]
    Button m_gaizao = null!;

    [Bound]
    Button m_yijiangaizao = null!;

    /// <summary>
    /// Null when the tables hold no reforge row for the piece, in which case there is no price to
    /// show or pay.
    /// </summary>
    s_t_gaizao? reforge => equip_reforge.row_of(data, m_equip);

    /// <summary>
    /// Counted from the nodes at each read, so there is no separate number to keep in step.
    /// </summary>
    int locks => m_atts.Count(is_lock);

    int held => reforge is { } row ? self.get_item_num(row.item_id) : 0;

    [route("show_gaizao_gui", guids = 1)]
    static void open(s_message message) => open<equip_gaizao_panel>(message, template);

    /// <summary>
    /// Does nothing when no such page is found, so the message can be posted without knowing
    /// whether the page is still there.
    /// </summary>
    [route("refresh_gaizhaoshi")]
    static void refresh() => hall_gui._instance.panels.find<equip_gaizao_panel>(template)?.show_stones();

    /// <summary>Turns to a piece with no line locked.</summary>
    public override void reset(equip_t piece)
    {
        // Must come before the base reset, which redraws the prices from the locks; the last
        // piece's locks would otherwise raise them.
        m_atts.ForEach(row => row.Child("lock").Active = false);
        base.reset(piece);
        remember_wearer(with_attributes: true);
    }

    public void click(Node button)
    {
        if (m_play || reforge is not { } row)
            return;
        switch (button.Name)
        {
            // The shortage cases must stand before the plain ones of the same name, as the first
            // match wins. With 2 stones held and 3 needed, a press opens the purchase instead of
            // sending a request.
            case "gaizao" when held < equip_reforge.per_reforge(row, locks):
            case "yijiangaizao" when held < equip_reforge.stones_for(row, locks, equip_reforge.batch):
            case "buy_count":
                post("buy_num_gui", stone_offer, (int)purchase_kind.limited);
                break;
            case "gaizao":
                send_reforge(opclient_t.CMSG_EQUIP_GAIZAO);
                break;
            case "yijiangaizao":
                confirm(
                    text_of(notice_key),
                    text_of("equip_gaizao_panel_553_50", equip_reforge.stones_for(row, locks, equip_reforge.batch)),
                    () => send_reforge(opclient_t.CMSG_EQUIP_GAIZAO_TEN)
                );
                break;
            case "close":
                leave(m_equip.guid);
                break;
            // The attribute rows are told by the start of their names, and the tapped node is
            // itself the row to lock.
            case var name when name.StartsWith("att", StringComparison.Ordinal):
                lock_att(button);
                break;
        }
    }

    /// <summary>
    /// A hidden row does not count as locked, whatever its lock node says.
    /// </summary>
    static bool is_lock(Node row) => row.Active && row.Child("lock").Active;

    void lock_att(Node row)
    {
        // The limit holds only for adding a lock. With a limit of 2 and two rows locked, a third
        // is refused, but a tap on a locked row still frees it.
        if (!is_lock(row) && locks >= equip_reforge.lock_limit(m_equip))
        {
            refuse("equip_gaizao_panel_582_59");
            return;
        }
        row.Child("lock").Active = !row.Child("lock").Active;
        show_stones();
    }

    protected override void update_ui()
    {
        if (draw_icon() is not { } row)
            return;
        m_name.Text = row.name;
        m_standing.Text = "";
        foreach (var (line, att) in m_atts.Index())
            show_line(row, line, att);
        // Labels beyond the kinds of the template are hidden: with three kinds, label 3 and those
        // after it go.
        foreach (var (index, label) in m_jp_atts.Index())
        {
            label.Active = index < row.eeattr.Count;
            if (label.Active)
                label.Text =
                    "[ffff00]"
                    + data.get_value_string(
                        row.eeattr[index].attr,
                        equip_reforge.best_value(data, row, row.eeattr[index], m_equip.star),
                        0
                    );
        }
        // Comes after the rows, because show_line clears the lock of a row without a rolled line
        // and the price must not count it.
        show_stones();
    }

    void show_line(s_t_equip row, int line, Node att)
    {
        var rolled = line < m_equip.rand_ids.Count;
        // A row without a rolled line cannot be tapped, and so cannot be locked.
        att.Widget.Tappable = rolled;
        var (sx, max, level, levelmax) = (
            att.Child<Label>("sx"),
            att.Child<Label>("max"),
            att.Child<Label>("level"),
            att.Child<Label>("levelmax")
        );
        if (!rolled)
        {
            att.Child("lock").Active = false;
            (sx.Text, max.Text, level.Text, levelmax.Text) = (unknown_line, "", "", "");
            return;
        }
        var (value, kind) = (m_equip.rand_values[line], m_equip.rand_ids[line]);
        // The value and the present ceiling are both measured against this one top. With a top of
        // 120, a value of 30 and a ceiling of 60 read as 30 of 120 and 60 of 120.
        var top = equip.get_equip_random_max1(data, kind, row, m_equip, equip_reforge.top_enhance);
        var own = equip.get_equip_random_levelmax(data, kind, row, m_equip);
        sx.Text = equip.get_equip_random_value2(data, value, kind, row, m_equip);
        max.Text = equip.get_equip_random_max(data, kind, row, m_equip);
        level.Text = equip.get_equip_random_color(data, value, kind, row, m_equip) + share(value, top);
        levelmax.Text = share(own, top);
    }

    static string share(int value, int cap) => "Lv " + equip_reforge.percent(value, cap);

    /// <summary>The stones held against what one reforge takes with the locks set now.</summary>
    void show_stones()
    {
        if (!this || reforge is not { } row)
            return;
        var need = equip_reforge.per_reforge(row, locks);
        m_itemcount.Text = "x" + equip_reforge.surcharge(row, locks);
        m_gaizhaoshicur.Text = (held < need ? short_color : "[42ffff]") + "x" + held;
        m_stone_icon.set_icon(
            icon_manager.create_item_icon(row.item_id, held, need),
            tapped: () => post("buy_num_gui", stone_offer, (int)purchase_kind.limited)
        );
        // Both buttons come on even when stones are short, since a press then leads to the
        // purchase.
        m_gaizao.Enabled = m_yijiangaizao.Enabled = true;
    }

    void send_reforge(opclient_t opcode)
    {
        // Tested again because the batch comes here from a dialog, some time after click made its
        // own test.
        if (m_play)
            return;
        // The piece is held here so that the reply is applied to the one that was sent, even if
        // m_equip has changed since.
        var (piece, locked) = (m_equip, m_atts.Index().Where(pair => is_lock(pair.Item)).Select(pair => pair.Index));
        var request = new cmsg_equip_gaizao { equip_guid = piece.guid };
        request.suos.AddRange(locked);
        // Fixed at sending: the booking must go by the locks in the request, not by those set when
        // the reply comes.
        var count = request.suos.Count;
        // A single reforge counts as one; a batch counts as many as the reply says were made.
        int made_by(smsg_equip_gaizao reply) => opcode == opclient_t.CMSG_EQUIP_GAIZAO ? 1 : reply.num;
        ask<smsg_equip_gaizao>(
            opcode,
            request,
            book: reply => book(() => equip_reforge.apply(self, piece, count, made_by(reply), reply.equip)),
            redraw: reply =>
            {
                var made = made_by(reply);
                m_gaizao.Enabled = m_yijiangaizao.Enabled = false;
                play_effect(ended: () =>
                {
                    if (opcode == opclient_t.CMSG_EQUIP_GAIZAO_TEN)
                        windows.show_single_dialog_box(
                            text_of(notice_key),
                            text_of("equip_gaizao_panel_198_65", made),
                            new s_message("refresh_gaizhaoshi")
                        );
                    // Sent as a message rather than called, so the page is looked up anew once the
                    // effect has ended.
                    post("refresh_gaizhaoshi");
                    power_changed();
                });
            }
        );
    }
}
