/*
 * Serves the requests to swap two slots, use another formation or upgrade it, each tested against
 * the player's state before the formations rules change anything.
 */
namespace Sixfold.Server;

/// <summary>The formation in use, who stands where in it, and its level.</summary>
static class Formations
{
    [Serves(CMSG_ROLE_DUIXING)]
    static void Swap(Caller caller, cmsg_duixing request)
    {
        caller.Require(IsSlot(request.src_site) && IsSlot(request.dest_site));
        formations.swap(caller.Player, request.src_site, request.dest_site);

        // Slots count from 0, so with six entries 0 to 5 pass while -1 and 6 are refused before
        // the swap can index the list.
        bool IsSlot(int slot) => slot >= 0 && slot < caller.Record.duixing.Count;
    }

    [Serves(CMSG_ROLE_DUIXING_ON)]
    static void Use(Caller caller, cmsg_duixing_on request)
    {
        var row = caller.Found(caller.Data.get_t_duixing(request.id));
        caller.Require(formations.check_use(caller.Player, row), ERROR_LEVEL);
        formations.use(caller.Player, row);
    }

    [Serves(CMSG_ROLE_DUIXING_UP)]
    static void Upgrade(Caller caller)
    {
        caller.Require(formations.check_upgrade(caller.Player), ERROR_LEVEL);
        formations.upgrade(caller.Player);
    }
}
