/*
 * Fills the target and shop dialogs from the view and sends their claims and purchases. Both lists
 * are rebuilt whole after a change, since reset does not draw them. A purchase takes several steps
 * through messages: a card posts its id, choose remembers the good and opens the count dialog, and
 * the returned count reaches buy. The drawing methods, claim and choose all need a loaded view,
 * while buy checks for one itself.
 */
namespace Sixfold.Client;

// The cube's dialogs of lists: the server's targets and the shop of cube points.
public sealed partial class mofang_gui
{
    [Bound]
    Scroll m_shop_view = null!;

    [Bound]
    Label m_shop_points = null!;

    [Bound]
    Node m_target_view = null!;

    [Bound]
    Template m_target_row = null!;

    /// <summary>The good being bought.</summary>
    int m_shop_id;

    /// <summary>The server's targets: those to claim first, then those still to reach, then those claimed.</summary>
    void draw_targets()
    {
        var view = m_view_data!;
        m_target_view.Clear();
        foreach (var row in magic_cube.targets(data, view))
        {
            var line = m_target_row.Instantiate(m_target_view, $"{row.id}");
            var state = magic_cube.target_state(view, row);
            // A target to claim shows the done mark with its tick; the row itself claims it.
            line.Child("wcd").Active = line.Child("gou").Active = state == magic_cube.claimable;
            line.Child<Label>("wcd").Text = "[ffffff]" + text_of("active_19_75");
            line.Child("yi").Active = state == magic_cube.claimed;
            line.Child("icon").set_icon(icon_manager.create_reward_icon(row.reward));
            // Progress of the whole server, such as "(120/500)" after the name for 120 points out
            // of 500.
            line.Child<Label>("desc").Text = $"{row.name}({view.server_point}/{row.need_jifen})";
            line.Child<Label>("reward").Text =
                "[0aabff]"
                + text_of("active_45_16")
                + ":[-]"
                + data.get_res_info(row.reward.type, row.reward.value1, row.reward.value2, row.reward.value3);
            line.Widget.Tapped = _ => claim(row);
        }
        m_target_view.Widget.slide_in_rows(distance: 300);
    }

    void claim(s_t_mofang_reward row)
    {
        var view = m_view_data!;
        // Every row carries the tap handler, so this check is what makes a tap on a claimed or
        // unreached target do nothing.
        if (magic_cube.target_state(view, row) != magic_cube.claimable)
            return;
        ask_for_goods(
            opclient_t.CMSG_HUODONG_MOFANG_TARGET,
            new cmsg_active_reward { id = row.id },
            row.reward,
            book: () => magic_cube.claim_target(view, row),
            redraw: () =>
            {
                // The message comes back to this panel's reset, which updates the claim light on
                // the main part; the list itself has to be redrawn here.
                post("refresh_mofang");
                draw_targets();
            },
            info: text_of("mofang_target_gui_163_105")
        );
    }

    void draw_shop()
    {
        var view = m_view_data!;
        m_shop_points.Text = $"{view.left_point}";
        m_shop_view.Clear();
        m_shop_view.ToStart();
        // A card's tap only posts the good's id; message looks the row up again and passes it to
        // choose. The shell argument carries what magic_cube.shop_left reports for the row.
        foreach (var row in data.m_dbc_mofang_shop.rows)
            temaihui_card.add(
                m_shop_view.Node,
                shop_kind.cube,
                row.id,
                _ => post("buy_mofang_shop_item", row.id),
                shell: magic_cube.shop_left(view, row),
                shop: this
            );
    }

    public void choose(s_t_mofang_shop row)
    {
        // Kept because the count comes back later in a message that buy reads for its number
        // alone. It must be set before the dialog opens, and a later choice replaces it.
        m_shop_id = row.id;
        post("buy_num_gui", row.id, (int)purchase_kind.cube, magic_cube.shop_left(m_view_data!, row));
    }

    void buy(int count)
    {
        // Nothing is sent if the view is missing or the remembered id is not in the shop table, as
        // when a count arrives before any good was chosen and no row has the default id.
        if (m_view_data is not { } view || data.m_dbc_mofang_shop.find(m_shop_id) is not { } row)
            return;
        buy_listed(
            opclient_t.CMSG_MOFANG_BUY,
            row.id,
            count,
            magic_cube.goods_times(row, count),
            book: () => magic_cube.buy(self, view, row, count),
            redraw: () =>
            {
                // Both are needed after a purchase: reset renews the points on the main part, and
                // draw_shop renews the shop's own points and what is left of each good.
                reset();
                draw_shop();
            },
            info: text_of("mofang_shop_gui_54_102")
        );
    }
}
