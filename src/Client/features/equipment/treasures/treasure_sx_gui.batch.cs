namespace Sixfold.Client;

// Telling the server of an attempt, whose answer says how it went and brings the next batch; and attempts that run on
// their own.
public sealed partial class treasure_sx_gui
{
    /// <summary>Tells the server of the attempt on its way, if there is one; an empty report only fetches a batch.</summary>
    void report()
    {
        is_mess = true;
        var request = new cmsg_treasure_star { star_guid = m_treasure.guid };
        request.types.AddRange(types);
        var piece = m_treasure;
        treasure_stars.attempt? result = null;
        ask<smsg_treasure_star>(
            opclient_t.CMSG_TREASURE_STAR,
            request,
            book: reply => result = reported(piece, request.types, reply),
            redraw: _ => answered(piece, result),
            failed: _ => refused()
        );
    }

    /// <summary>Books the attempt as the server did, from the batch it was made with, and takes the next batch.</summary>
    treasure_stars.attempt? reported(treasure_t piece, IReadOnlyList<int> payments, smsg_treasure_star reply)
    {
        treasure_stars.attempt? result = null;
        if (payments is [var payment])
            book(() => result = treasure_stars.resolve(self, piece, 0, payment));
        treasure_stars.take_batch(piece, reply.rates, reply.bjs);
        types.Clear();
        is_mess = false;
        return result;
    }

    void answered(treasure_t piece, treasure_stars.attempt? result)
    {
        if (is_close)
        {
            is_close = false;
            leave(piece.guid);
            return;
        }
        if (result is null)
            return;
        show_result(result);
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
        types.Clear();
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
