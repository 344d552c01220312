namespace Sixfold.Client;

/// <summary>Using items: the request, if the rule allows it, and the booking of its reply.</summary>
public static class item_user
{
    /// <param name="index">Which reward is wanted from a box of a choice.</param>
    /// <returns>None if the rule refuses; the player has been told why.</returns>
    public static cmsg_item_apply? request(int id, int count, int index = 0) =>
        allowed(item_use.check(self, id, count, index))
            ? new cmsg_item_apply
            {
                item_id = (uint)id,
                item_count = count,
                item_index = index,
            }
            : null;

    /// <summary>Asks to use items and books the reply, for a caller with nothing to redraw.</summary>
    public static void use(int id, int count, int index = 0, bool notify = true)
    {
        if (request(id, count, index) is { } asked)
            ask<smsg_item_apply>(opclient_t.CMSG_ITEM_APPLY, asked, book: reply => book(asked, reply, notify));
    }

    /// <param name="notify">Whether the gains are toasted.</param>
    public static void book(cmsg_item_apply request, smsg_item_apply reply, bool notify = true)
    {
        take(reply, notify);
        item_use.apply(self, (int)request.item_id, request.item_count, reply);
    }

    /// <summary>Shows the hero that a use has made, if it made one; <paramref name="back"/> brings the player back.</summary>
    /// <param name="hide">What steps aside for the hero.</param>
    public static bool show_hero(smsg_item_apply reply, string hide, string back)
    {
        if (reply.role_ids is not [var class_id] || self.get_card_id(class_id) is not { } hero)
            return false;
        post(hide);
        post(
            new s_message("show_zhaomu_shuxing")
            {
                m_object = [hero, new s_message(back)],
                m_bools = [item_use.is_converted(reply)],
            }
        );
        return true;
    }
}
