/*
 * Serves the requests that change what a hero wears and that enhance many pieces at once. The
 * three change requests first get the hero from Wearer, then pass parallel lists of slots and
 * guids to WearEquips or WearTreasures, where Changes pairs them and each pair is applied in turn.
 * EnhanceAll works on the pieces themselves and needs no hero.
 */
namespace Sixfold.Server;

/// <summary>What the heroes wear, and the enhancing of all of it at once.</summary>
static class Wearing
{
    [Serves(CMSG_ROLE_EQUIP)]
    static void ChangeEquipment(Caller caller, cmsg_role_equip request) =>
        WearEquips(caller, Wearer(caller, request.role_guid), request.index, request.equip_guid);

    [Serves(CMSG_TREASURE_EQUICP)]
    static void ChangeTreasures(Caller caller, cmsg_treasure_equip request) =>
        WearTreasures(caller, Wearer(caller, request.role_guid), request.index, request.treasure_guid);

    [Serves(CMSG_ROLE_ALL_EQUIP)]
    static void ChangeAll(Caller caller, cmsg_role_all_equip request)
    {
        var card = Wearer(caller, request.role_guid);
        WearEquips(caller, card, request.equip_index, request.equip_guid);
        WearTreasures(caller, card, request.treasure_index, request.treasure_guid);
    }

    [Serves(CMSG_EQUIP_AUTO_ENHANCE)]
    static void EnhanceAll(Caller caller, cmsg_equip_auto_enhance request)
    {
        // Zip would silently drop the surplus of the longer list.
        caller.Require(request.equip_guid.Count == request.enhance_num.Count);
        var pieces = request.equip_guid.ConvertAll(caller.OwnedEquip);
        // Taken once from the pieces as they were before any raise, so one limit holds for the
        // whole request.
        var ceiling = auto_enhance.ceiling(caller.Player, pieces);
        foreach (var (piece, gain) in pieces.Zip(request.enhance_num))
        {
            // With a ceiling of 40 and a piece at 33, a gain of 7 passes and 8 fails. Subtracting,
            // rather than adding the gain to the level, keeps a huge gain from overflowing.
            caller.Require(gain >= 0 && gain <= ceiling - piece.enhance, ERROR_EQUIP_ENHANCEUP);
            caller.RequireFunds(equip_enhance.price(caller.Data, piece, gain));
            equip_enhance.raise(caller.Player, piece, gain);
        }
    }

    static ccard Wearer(Caller caller, ulong guid)
    {
        var card = caller.OwnedCard(guid);
        caller.Require(wearing.check_hero(caller.Player, card), ERROR_SELECT_ROLE);
        return card;
    }

    static void WearEquips(Caller caller, ccard card, List<int> slots, List<ulong> guids)
    {
        foreach (var change in Changes(caller, slots, guids, card.m_role.zhuangbeis.Count))
        {
            // Guid 0 names no piece, so there is no ownership or fit to test, and the change goes
            // on as it is.
            if (change.guid != 0)
                caller.Require(
                    wearing.fits(caller.Data, caller.OwnedEquip(change.guid), change.slot),
                    ERROR_SELECT_TYPE
                );
            wearing.wear_equip(caller.Player, card, change);
        }
    }

    static void WearTreasures(Caller caller, ccard card, List<int> slots, List<ulong> guids)
    {
        foreach (var change in Changes(caller, slots, guids, card.m_role.treasures.Count))
        {
            // Tested inside the loop, so a ChangeAll that lists no treasures still works for a
            // player who may not wear them yet.
            caller.Require(wearing.check_treasures(caller.Player), ERROR_LEVEL);
            if (change.guid != 0)
                caller.Require(
                    wearing.fits(caller.Data, caller.OwnedTreasure(change.guid), change.slot),
                    ERROR_SELECT_TYPE
                );
            wearing.wear_treasure(caller.Player, card, change);
        }
    }

    static IEnumerable<gear_change> Changes(Caller caller, List<int> slots, List<ulong> guids, int slotCount)
    {
        // This runs as soon as Changes is called, because the method has no yield. One bad slot
        // therefore refuses the whole list before its first change is applied.
        caller.Require(slots.Count == guids.Count && slots.TrueForAll(slot => slot >= 0 && slot < slotCount));
        return slots.Zip(guids, (slot, guid) => new gear_change(slot, guid));
    }
}
