/*
 * Takes a roll from the tap to the windows that show its finds. The tap only checks the roll and
 * posts the walk; move_finish sends the request, whose reply is booked on the board and then
 * sorted by rolled into _pt_event and _qiyu_event for show_one or show_ten. m_select carries the
 * choice of one or ten from the tap to the request.
 */
namespace Sixfold.Client;

// The rolls: a single or tenfold roll's request and reply, the piece's walk, the finds shown one by one or
// all ten together, and the encounters that a step meets.
public sealed partial class explore_gui
{
    void roll(bool tenfold)
    {
        if (!have_huodong || !allowed(exploration.check_roll(self, m_num, tenfold)))
            return;
        // Set before the walk is posted, because move_finish reads it.
        m_select = tenfold ? 1 : 0;
        post("tansuo_move", world.Cosmetic.Next(3));
    }

    /// <summary>The walk has ended: asks for the roll that it showed.</summary>
    public void move_finish()
    {
        // Kept in a local, so the booking and the drawing use the size that was asked for,
        // whatever m_select holds by then.
        var tenfold = m_select == 1;
        ask<smsg_huodong_tansuo>(
            opclient_t.CMSG_HUODONG_MANYOU,
            new cmsg_huodong_tansuo { type = m_select },
            book: reply => exploration.apply_roll(self, board, tenfold, reply.events),
            redraw: reply => rolled(reply, tenfold),
            refused: give_back
        );
    }

    void rolled(smsg_huodong_tansuo reply, bool tenfold)
    {
        _pt_event.Clear();
        _qiyu_event.Clear();
        // Finds without a table row are dropped here, which is why show_ten can look rows up
        // without a null test.
        foreach (var landed in reply.events)
            if (data.get_t_manyou(landed.qv_id) is { } row)
                (row.type == exploration.encounter ? _qiyu_event : _pt_event).Add(landed);
        // Comes before the windows: they set is_press to false, and giving input back after them
        // would let taps through to the board.
        give_back();
        if (tenfold)
            show_ten();
        else
            show_one();
        reset(false);
    }

    /// <summary>
    /// With no find at all nothing opens, and the board keeps the input just given back.
    /// </summary>
    void show_one()
    {
        if (_pt_event.Count == 1 && data.get_t_manyou(_pt_event[0].qv_id) is { } row)
            wuping(row.reward, text_of("explore_gui_442_27"), row.type == 1);
        else if (_qiyu_event.Count == 1)
            open_encounter(_qiyu_event[0].id);
    }

    void show_ten()
    {
        // Type 1 comes first, then by id: ids 3 (type 2), 9 (type 1) and 5 (type 1) are listed as
        // 5, 9, 3.
        var rows = _pt_event
            .Select(landed => data.get_t_manyou(landed.qv_id)!)
            .OrderBy(row => row.type == 1 ? 0 : 1)
            .ThenBy(row => row.id);
        m_ten_pt_scro.fill(
            m_ten_pt_item,
            rows,
            (item, row) =>
            {
                item.Child("effect").Active = row.type == 1;
                item.Child<Label>("name").Text = name_of(row.reward);
                item.Child("icon").set_icon(icon_manager.create_reward_icon(row.reward));
            }
        );
        m_ten_qiyu_scro.fill(
            m_ten_qiyu_item,
            _qiyu_event,
            (item, met) =>
            {
                var row = data.get_t_manyou(met.qv_id)!;
                item.Name = $"{met.id}";
                item.Child("picture").Widget.Sprite = row.image;
                item.Child<Label>("name").Text = row.name;
                item.Widget.Tapped = _ => skip(met.id);
            }
        );
        m_ten_pt_scro.ToStart();
        m_ten_qiyu_scro.ToStart();
        if (_qiyu_event.Count > 0)
            m_qiyu_effect.Active = true;
        is_press = false;
        m_ten_reward_gui.Active = true;
        m_ten_reward_gui.MoveToFront();
    }

    /// <summary>An encounter of the ten-roll list: the encounter panel opens on it.</summary>
    void skip(int id)
    {
        panel_slots.close(m_ten_reward_gui);
        open_encounter(id);
    }

    void open_encounter(int id)
    {
        // Expired encounters go first, so the list drawn by reset_ex leaves them out; qiyu_id must
        // be set before that call, which reads and clears it.
        end_qiyu();
        m_qiyu_effect.Active = false;
        is_press = false;
        m_qiyu_gui.qiyu_id = id;
        m_qiyu_gui.show();
        m_qiyu_gui.reset_ex();
    }

    /// <summary>Shows a reward in the item window.</summary>
    public void wuping(s_t_reward reward, string text, bool highlight)
    {
        m_wuping_icon.set_icon(icon_manager.create_reward_icon(reward));
        m_wuping_gui.Child("effect").Active = highlight;
        m_wuping_name.Text = name_of(reward);
        m_wuping_desc.Text = text;
        // Stays false until the window is closed, and after that too while the encounter panel is
        // open.
        is_press = false;
        m_wuping_gui.Active = true;
        m_wuping_gui.MoveToFront();
    }

    /// <summary>Lets the encounters that have expired go; says so when none is left.</summary>
    public void end_qiyu()
    {
        // This is the board's own list, so the encounter panel loses these entries too.
        _msg_event.RemoveAll(met => exploration.expired(met, now));
        if (_msg_event.Count > 0)
            return;
        refuse(refusal.plain("explore_gui_403_45"));
        m_qiyu.Node.Active = false;
    }
}
