/*
 * Keeps the cube's view and draws the panel from it. Enabling the panel asks the server for the
 * view, and reset then draws everything from m_view_data: points, prices, cells and which buttons
 * show. Buttons arrive through click, cards through the handlers set in OnCreated, and other
 * panels through message; they change the view by way of magic_cube and come back to reset. A
 * one-second timer drives the countdown and swaps the main part for the ended notice when time
 * runs out. While m_mask is active, card taps and the buttons that open or play are ignored.
 */
using System.Numerics;

namespace Sixfold.Client;

/// <summary>
/// The magic cube: a board of nine prizes, dealt again, taken all at once, or turned face down and picked one by one;
/// the cube points that the prizes earn buy goods in its shop and, gathered by the whole server, open its targets.
/// Once the event is over, only the ended notice remains.
/// </summary>
public sealed partial class mofang_gui : panel
{
    public const string template = "ui/jiugong_mofang_gui";

    /// <summary>Seconds of a card's turn, and the pauses before the board's cells glow and the next board shows.</summary>
    const float flip_time = 1,
        glow_delay = 1,
        next_board_delay = 2;

    /// <summary>The cube on show, whose view holds the player's cube points.</summary>
    public static mofang_gui? _instance;

    [Bound]
    Label m_daojishi = null!;

    [Bound]
    Label m_his_jifen = null!;

    [Bound]
    Label m_leave_jifen = null!;

    [Bound]
    Label m_all_jifen = null!;

    [Bound]
    Label m_chou_jewel = null!;

    [Bound]
    Label m_yijian_jewel = null!;

    [Bound]
    Label m_refresh_jewel = null!;

    /// <summary>
    /// Its text key follows the board: the pick hint while face down, the start hint otherwise.
    /// </summary>
    [Bound]
    Label m_tishi = null!;

    [Bound]
    Node m_price = null!;

    [Bound]
    Node m_mofang = null!;

    [Bound]
    Node m_chouqu = null!;

    [Bound]
    Node m_yijian_chouqu = null!;

    /// <summary>
    /// Shown only on a face-down board whose view has at least one non-zero id.
    /// </summary>
    [Bound]
    Node m_reset = null!;

    [Bound]
    Node m_refresh = null!;

    /// <summary>
    /// Lit while magic_cube finds a server target that can be claimed.
    /// </summary>
    [Bound]
    Node m_target_effect = null!;

    [Bound]
    Node m_main = null!;

    /// <summary>
    /// The ended notice. It and m_main are never shown together: both start hidden, then reset
    /// shows the one or time shows the other.
    /// </summary>
    [Bound]
    Node m_jiesu = null!;

    /// <summary>
    /// The lock on the board: cover raises it, reset lowers it, and select and click test it.
    /// </summary>
    [Bound]
    Node m_mask = null!;

    [Bound]
    Node m_info_gui = null!;

    [Bound]
    Node m_yulan_gui = null!;

    [Bound]
    Node m_shop_gui = null!;

    [Bound]
    Node m_quanfu_gui = null!;

    [Bound]
    Node m_view1 = null!;

    [Bound]
    Node m_view2 = null!;

    [Bound]
    Node m_view3 = null!;

    [Bound]
    Template m_prize_row = null!;

    /// <summary>The cube's state as the server last told it, and as this panel has changed it since.</summary>
    public smsg_huodong_mofang_view? m_view_data;

    [route("show_mofang_gui", "mofang")]
    static void open()
    {
        hall_gui.show_over_hud(template);
    }

    protected override void OnCreated()
    {
        foreach (var cell in cells)
        {
            // A cell's node name is the index sent to the server, while picked and reset find
            // cells by their position among the children. Names must therefore be whole numbers
            // that match that order from 0; a name that is not a number throws here.
            var at = int.Parse(cell.Name, System.Globalization.CultureInfo.InvariantCulture);
            cell.Widget.Tapped = _ => select(at);
        }
    }

    protected override void OnEnabled()
    {
        _instance = this;
        // Both parts stay hidden until the view arrives, so nothing from an earlier showing is
        // seen.
        m_main.Active = m_jiesu.Active = false;
        ask_view();
    }

    protected override void OnDisabled()
    {
        CancelCalls();
        // Clears the shared state only if this panel still owns it; if another cube has been
        // enabled since, its instance and points are left alone.
        if (_instance == this)
        {
            _instance = null;
            self.m_mofang_point = null;
        }
    }

    /// <summary>
    /// Builds a new list at each read, which is why loops that need an index take it into a local
    /// first.
    /// </summary>
    List<Node> cells => [.. m_mofang.Children];

    void ask_view() =>
        ask<smsg_huodong_mofang_view>(
            opclient_t.CMSG_HUODONG_MOFANG_VIEW,
            new cmsg_common(),
            book: reply =>
            {
                // Stored before anything is drawn, because reset returns at once while there is no
                // view. The points are also copied to the player, and OnDisabled removes them
                // again.
                m_view_data = reply;
                self.m_mofang_point = reply.left_point;
            },
            redraw: _ => reset()
        );

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            // The view is brought to the new day first, then drawn. The shop is drawn separately
            // because reset does not touch its cards.
            case "daily_refresh" when m_view_data is not null:
                magic_cube.new_day(m_view_data);
                reset();
                if (m_shop_gui.Active)
                    draw_shop();
                break;
            case "refresh_mofang":
                reset();
                break;
            // The first number is the good's id; an empty list or an id missing from the shop
            // table is ignored. The count chosen afterwards arrives as mofang_shop_buy.
            case "buy_mofang_shop_item"
                when message.m_ints is [var id, ..] && data.m_dbc_mofang_shop.find(id) is { } good:
                choose(good);
                break;
            case "mofang_shop_buy" when message.m_ints is [var count, ..]:
                buy(count);
                break;
        }
    }

    /// <summary>Draws the points, the prices and the board as the view has them.</summary>
    void reset()
    {
        // Drops the running timer and any delayed glow or redraw, so repeated calls leave one
        // timer and no stale step fires later.
        CancelCalls();
        if (m_view_data is not { } view)
            return;
        // The timer is set before the first call to time, because time cancels the calls once the
        // event is over. The other way round, a timer would be left running behind the ended
        // notice.
        Every(1, time);
        time();
        if (is_over)
            return;
        m_his_jifen.Text = text_of("mofang_gui_296_42", view.total_point);
        m_leave_jifen.Text = text_of("mofang_gui_297_44", view.left_point);
        m_all_jifen.Text = text_of("mofang_gui_298_42", view.server_point);
        m_mask.Active = false;

        m_yijian_jewel.Text = priced(magic_cube.all_price(data, view));
        m_refresh_jewel.Text = priced(magic_cube.refresh_jewels);
        // While free picks remain the free mark replaces the price. Otherwise the label prices the
        // next pick: with view.num at 4, it asks for the price of pick 5.
        var free = view.free_num < magic_cube.free_picks;
        m_price.Child("free").Active = free;
        m_chou_jewel.Active = !free;
        m_chou_jewel.Text = priced(magic_cube.price(data, view.num + 1));

        var board = cells;
        // A position beyond the end of view.ids yields id 0 instead of throwing.
        for (var at = 0; at < board.Count; at++)
            draw_cell(board[at], view.ids.ElementAtOrDefault(at), face_down: view.stat == magic_cube.face_down);

        m_main.Active = true;
        m_jiesu.Active = false;
        var down = view.stat == magic_cube.face_down;
        // A face-up board offers refresh, start and take-all; a face-down one offers the pick
        // price instead.
        m_refresh.Active = m_refresh_jewel.Active = !down;
        m_chouqu.Active = m_yijian_chouqu.Active = m_yijian_jewel.Active = !down;
        m_price.Active = down;
        m_reset.Active = down && view.ids.Any(id => id != 0);
        m_tishi.TextKey = down ? "mofang_pick_hint" : "mofang_start_hint";
        m_target_effect.Active = magic_cube.has_claimable(data, view);
    }

    /// <summary>
    /// Red only when the player has fewer jewels than the price: with 50 jewels a price of 80 gives
    /// "[ff0000]x80", while with exactly 80 it gives "x80".
    /// </summary>
    string priced(int jewels) => (self.get_att(e_player_attr.player_jewel) < jewels ? "[ff0000]" : "") + "x" + jewels;

    /// <summary>A cell face up on its prize, or face down to be picked.</summary>
    void draw_cell(Node cell, int id, bool face_down)
    {
        // Puts the card flat and unlit whatever a turn left behind. The row then decides the face:
        // a known id shows its prize and takes no tap, an unknown id shows the back and can be
        // tapped if face down, and an unknown id face up shows neither.
        var pai = cell.Child("pai");
        pai.LocalAngles = Vector3.Zero;
        cell.Child("effect").Active = false;
        var row = data.m_dbc_mofang.find(id);
        pai.Child("back").Active = row is null && face_down;
        var icon = pai.Child("icon");
        icon.Active = row is not null;
        icon.Clear();
        if (row is not null)
            icon.set_icon(icon_manager.create_reward_icon(row.reward), tappable: false);
        pai.Widget.Sprite = row?.leixing switch
        {
            magic_cube.top => "mofang_cell_top",
            magic_cube.middle => "mofang_cell_middle",
            _ => "mofang_cell",
        };
        cell.Child("shell").Active = row?.leixing == magic_cube.top;
        cell.Widget.Tappable = row is null && face_down;
    }

    /// <summary>
    /// Counts as over with no view, and at the very second the time is reached. The casts keep the
    /// subtraction signed: an end of 100 at a now of 130 gives -30, not a huge wrapped number.
    /// </summary>
    bool is_over => m_view_data is null || (long)m_view_data.time - (long)now <= 0;

    void time()
    {
        if (m_view_data is null)
            return;
        var left = (long)m_view_data.time - (long)now;
        if (left > 0)
        {
            m_daojishi.Text = text_of("mofang_gui_450_45", self.m_timer.get_time_show_ex(left));
            return;
        }
        // From here the panel only shows the notice, so the timer that called this is stopped too.
        m_daojishi.Text = text_of("mofang_gui_454_31");
        m_main.Active = false;
        m_jiesu.Active = true;
        CancelCalls();
    }

    public void click(Node button)
    {
        // Closing is handled before the check below, so these buttons work with no view loaded and
        // while cards are turning.
        switch (button.Name)
        {
            case "close":
                close_top();
                return;
            case "info_close":
                m_info_gui.Active = false;
                return;
            case "yulan_close":
                m_yulan_gui.Active = false;
                return;
            case "shop_close":
                m_shop_gui.Active = false;
                return;
            case "rank_close":
                m_quanfu_gui.Active = false;
                return;
        }
        if (m_view_data is not { } view || m_mask.Active)
            return;
        switch (button.Name)
        {
            case "info":
                m_info_gui.Active = true;
                break;
            case "yulan":
                show_prizes();
                break;
            case "shop":
                m_shop_gui.Active = true;
                draw_shop();
                m_shop_view.ToStart();
                break;
            case "rank":
                m_quanfu_gui.Active = true;
                draw_targets();
                break;
            case "select":
                start(view);
                break;
            case "yijian":
                draw_all(view);
                break;
            case "refresh":
                new_board(view, opclient_t.CMSG_HUODONG_MOFANG_REFRESH);
                break;
            case "reset":
                new_board(view, opclient_t.CMSG_HUODONG_MOFANG_RESET);
                break;
        }
    }

    /// <summary>Closes the open child panel, in the order help, preview, shop, targets; with none open, the cube.</summary>
    void close_top()
    {
        // One panel closes per press: with help and shop both open, the first press hides help,
        // the second the shop, and the third leaves for the hall.
        if (
            new[] { m_info_gui, m_yulan_gui, m_shop_gui, m_quanfu_gui }.FirstOrDefault(child => child.Active) is
            { } open
        )
            open.Active = false;
        else
            close_to_hall();
    }
}
