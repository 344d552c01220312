namespace Sixfold.Client;

/// <summary>Asks to use items, and books the reply from what was sent.</summary>
public static class item_user
{
    /// <param name="index">Which reward is wanted from a box of a choice.</param>
    /// <param name="notify">Whether the gains are toasted.</param>
    /// <returns>Whether the request went out; if not, the player has been told why.</returns>
    public static bool use(
        int id,
        int count,
        int index = 0,
        bool notify = true,
        Action<smsg_item_apply>? done = null,
        Action<failure>? failed = null,
        opclient_t opcode = opclient_t.CMSG_ITEM_APPLY
    )
    {
        if (!allowed(item_use.check(self, id, count, index)))
            return false;
        var request = new cmsg_item_apply
        {
            item_id = (uint)id,
            item_count = count,
            item_index = index,
        };
        ask<smsg_item_apply>(opcode, request, book: book, failed: failed);
        return true;

        void book(smsg_item_apply reply)
        {
            take(reply, notify);
            item_use.apply(self, id, count, reply);
            done?.Invoke(reply);
        }
    }
}
