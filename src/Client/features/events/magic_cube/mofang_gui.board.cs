/*
 * Runs the moves a player makes on the board, each of them a request to the server. The book step
 * of a request hands the result to magic_cube to enter in the view, and the redraw step plays the
 * change on screen. Animated moves go through cover, which raises m_mask, and end in reset, which
 * draws the cells from the view and lowers the mask again. A new path that covers the board
 * therefore has to reach reset, or the cards stay locked.
 */
namespace Sixfold.Client;

// The board: the cards dealt face down and turned, a pick and its reply, a new board, and the prizes it brings.
public sealed partial class mofang_gui
{
    void start(smsg_huodong_mofang_view view)
    {
        // Only a face-up board can be turned down; in any other state the press does nothing.
        if (view.stat != magic_cube.face_up)
            return;
        ask(
            opclient_t.CMSG_HUODONG_MOFANG_START,
            new cmsg_common(),
            book: () => magic_cube.start(view),
            redraw: () =>
            {
                cover();
                var board = cells;
                for (var at = 0; at < board.Count; at++)
                {
                    var cell = board[at];
                    var last = at == board.Count - 1;
                    // The cards turn together, so only the last carries reset: with nine cards,
                    // eight pass null and the ninth redraws the whole board.
                    turn(cell, () => draw_cell(cell, 0, face_down: true), last ? reset : null);
                }
            }
        );
    }

    /// <summary>The card turns edge on, changes face and turns back, over a second.</summary>
    void turn(Node cell, Action change_face, Action? then)
    {
        var pai = cell.Child("pai");
        cell.Child("effect").Active = true;
        pai.turn_over(
            flip_time / 2,
            flip_time / 2,
            () =>
            {
                // Runs when the card is edge on, half of flip_time (0.5 s) into the turn. Drawing
                // the cell switches its effect off, so the effect is lit again straight after.
                change_face();
                cell.Child("effect").Active = true;
            },
            () =>
            {
                cell.Child("effect").Active = false;
                then?.Invoke();
            }
        );
    }

    void select(int index)
    {
        // The mask has to be tested here as well as the card's own tap flag, because draw_cell
        // makes a face-down card tappable again in the middle of a turn.
        if (m_view_data is not { } view || m_mask.Active)
            return;
        if (!allowed(magic_cube.jewels(self, magic_cube.pick_price(data, view)), leave: show))
            return;
        ask<smsg_huodong_mofang>(
            opclient_t.CMSG_HUODONG_MOFANG_CHOU,
            new cmsg_huodong_mofang { index = index },
            // The prize is the player's as soon as the server says so, whether or not the card is seen to turn.
            book: reply => magic_cube.pick(self, data, view, index, reply),
            redraw: reply => picked(index, reply)
        );
    }

    void picked(int index, smsg_huodong_mofang reply)
    {
        // With no card at that index, or a prize id missing from the table, there is nothing to
        // turn, so the board is simply redrawn from the view.
        var cell = cells.ElementAtOrDefault(index);
        if (cell is null || data.m_dbc_mofang.find(reply.id) is null)
        {
            reset();
            return;
        }
        cover();
        // A reply that carries refresh_ids holds back the redraw so the last prize stays in sight:
        // the cells glow 1 s after the turn ends and reset follows at 2 s. Without them reset runs
        // as soon as the card has turned.
        var over = reply.refresh_ids.Count > 0;
        turn(
            cell,
            () => draw_cell(cell, reply.id, face_down: true),
            () =>
            {
                draw_cell(cell, reply.id, face_down: true);
                if (!over)
                {
                    reset();
                    return;
                }
                After(glow_delay, glow_all);
                After(next_board_delay, reset);
            }
        );
    }

    void glow_all()
    {
        // Covers the board too, since draw_cell may have left cards tappable and new_board comes
        // here without covering first.
        foreach (var cell in cells)
            cell.Child("effect").Active = true;
        cover();
    }

    /// <summary>Holds the board still while its cards turn: no card takes a tap until the board is drawn again.</summary>
    void cover()
    {
        foreach (var cell in cells)
            cell.Widget.Tappable = false;
        m_mask.Active = true;
    }

    void draw_all(smsg_huodong_mofang_view view)
    {
        if (!allowed(magic_cube.jewels(self, magic_cube.all_price(data, view)), leave: () => { }))
            return;
        // Worked out before the request goes out, while the view still has the board on show; the
        // book step then passes that same view the reply's new ids.
        var prizes = magic_cube.board_prizes(data, view);
        ask<smsg_huodong_mofang_refresh>(
            opclient_t.CMSG_HUODONG_MOFANG_ALL,
            new cmsg_common(),
            book: reply => magic_cube.draw_all(self, data, view, reply.ids),
            redraw: _ =>
            {
                reset();
                use_items_gui.reveal(prizes);
            }
        );
    }

    void new_board(smsg_huodong_mofang_view view, opclient_t opcode)
    {
        // One method serves both buttons: the refresh opcode is checked against refresh_jewels and
        // booked by magic_cube.refresh, while the reset opcode skips the jewel check and is booked
        // by magic_cube.deal.
        var paid = opcode == opclient_t.CMSG_HUODONG_MOFANG_REFRESH;
        if (paid && !allowed(magic_cube.jewels(self, magic_cube.refresh_jewels), leave: close_to_hall))
            return;
        ask<smsg_huodong_mofang_refresh>(
            opcode,
            new cmsg_common(),
            book: reply =>
            {
                if (paid)
                    magic_cube.refresh(self, view, reply.ids);
                else
                    magic_cube.deal(view, reply.ids);
            },
            redraw: _ =>
            {
                glow_all();
                After(glow_delay, reset);
            }
        );
    }

    /// <summary>The prizes that a board may hold, by grade.</summary>
    void show_prizes()
    {
        m_yulan_gui.Active = true;
        // The lists are filled anew at each opening, so they are emptied first or the rows would
        // pile up. A grade that is neither top nor middle lands in the third list.
        foreach (var list in (Node[])[m_view1, m_view2, m_view3])
            list.Clear();
        foreach (var row in data.m_dbc_mofang.rows)
        {
            var list = row.leixing switch
            {
                magic_cube.top => m_view1,
                magic_cube.middle => m_view2,
                _ => m_view3,
            };
            var line = m_prize_row.Instantiate(list);
            line.Child<Label>("name").Text = self.get_name(
                row.reward.type,
                row.reward.value1,
                row.reward.value2,
                row.reward.value3
            );
            line.Child("icon").set_icon(icon_manager.create_reward_icon(row.reward));
        }
    }
}
