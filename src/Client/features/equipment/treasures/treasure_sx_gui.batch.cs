namespace Sixfold.Client;

// Telling the server how the attempts of a batch were paid, which brings the next batch; and attempts that run on their own.
public sealed partial class treasure_sx_gui
{
    void report()
    {
        is_mess = true;
        var request = new cmsg_treasure_star { star_guid = m_treasure.guid };
        request.types.AddRange(types);
        var piece = m_treasure;
        ask<smsg_treasure_star>(
            opclient_t.CMSG_TREASURE_STAR,
            request,
            reply => reported(piece, reply),
            failed: refused
        );
    }

    void reported(treasure_t piece, smsg_treasure_star reply)
    {
        var was_pending = is_pending;
        if (was_pending)
            resolve();
        (select_num, is_mess) = (0, false);
        treasure_stars.take_batch(piece, reply.rates, reply.bjs);
        types.Clear();
        if (!this)
            return;
        if (is_close)
        {
            is_close = false;
            leave(piece.guid);
            return;
        }
        if (!was_pending)
            return;
        play_effect(ended: effect_end);
        if (!is_yj)
        {
            star_button.Enabled = false;
            m_close.Tappable = false;
        }
    }

    /// <summary>A refused report changes nothing; the attempt that waited for it is taken back.</summary>
    void refused()
    {
        if (is_pending)
        {
            types.RemoveAt(types.Count - 1);
            select_num--;
        }
        (is_mess, is_close) = (false, false);
        if (!this)
            return;
        end_run();
        star_button.Enabled = true;
        set_side_buttons(true);
    }

    void start_run()
    {
        (m_ysx.Active, m_stop.Active) = (false, true);
        m_sx_button_ex.Enabled = false;
        set_side_buttons(false);
        (is_yj, is_yj_ex) = (true, true);
    }

    void stop_run()
    {
        (is_yj, is_yj_ex) = (false, false);
        (m_stop.Active, m_ysx.Active) = (false, true);
        // With nothing left to wait for, the buttons come back now rather than at an effect's end.
        if (!m_play && !is_mess)
            end_run();
    }

    void end_run()
    {
        (is_yj, is_yj_ex) = (false, false);
        m_sx_button_ex.Enabled = true;
        set_side_buttons(true);
        (m_stop.Active, m_ysx.Active) = (false, true);
    }
}
