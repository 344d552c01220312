namespace Sixfold.Client;

// Telling the server of a batch's payments, whose answer brings the next batch; and attempts that run on their own.
public sealed partial class treasure_sx_gui
{
    /// <summary>Tells the server how the batch's attempts were paid; an empty report only fetches a batch.</summary>
    void report()
    {
        is_mess = true;
        client.untold = null;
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

    /// <summary>
    /// Books the attempt that used the batch up, from the batch it was made with, and takes the next batch. The earlier
    /// attempts were booked as they were made.
    /// </summary>
    treasure_stars.attempt? reported(treasure_t piece, IReadOnlyList<int> payments, smsg_treasure_star reply)
    {
        treasure_stars.attempt? result = null;
        var used_up = payments.Count > 0 && payments.Count == Math.Min(piece.star_rates.Count, piece.star_bjs.Count);
        if (used_up)
            book(() => result = treasure_stars.resolve(self, piece, payments.Count - 1, payments[^1]));
        treasure_stars.take_batch(piece, reply.rates, reply.bjs);
        types.Clear();
        (select_num, is_mess) = (0, false);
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
        resolved(result);
    }

    /// <summary>A refused report changes nothing; the attempt that waited for it is taken back.</summary>
    void refused()
    {
        types.Clear();
        (select_num, is_mess, is_close) = (0, false, false);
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
        // Mends a plainly wrong result: with no effect playing and no report out, no effect's end would come to give
        // the buttons back, and the page would stay locked.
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
