/*
 * Serves the requests that place heroes in the lineup or the support line and put pets on duty or
 * take them off. Both hero requests pass through Placement, which turns them into a slot and a
 * guid, and the rules then check and place that pair. The pet requests are toggles, so one message
 * serves both directions.
 */
namespace Sixfold.Server;

/// <summary>The heroes of the lineup and of the support line, and the pets on duty.</summary>
static class Fielding
{
    [Serves(CMSG_ZHENXING)]
    static void Field(Caller caller, cmsg_zhenxing request)
    {
        var (slot, guid) = Placement(caller, request, caller.Record.zhenxing);
        caller.Require(fielding.check(caller.Player, slot, guid), ERROR_SELECT_ROLE);
        fielding.place(caller.Player, slot, guid);
    }

    [Serves(CMSG_ROLE_HOUYUAN)]
    static void Support(Caller caller, cmsg_zhenxing request)
    {
        var (slot, guid) = Placement(caller, request, caller.Record.houyuan);
        caller.Require(support_line.check(caller.Player, slot, guid), ERROR_SELECT_ROLE);
        support_line.place(caller.Player, slot, guid);
    }

    [Serves(CMSG_PET_ON)]
    static smsg_success ToggleBattlePet(Caller caller, cmsg_pet_on request)
    {
        var companion = caller.OwnedPet(request.guid);
        caller.Require(pet_duty.check_battle(caller.Player, companion));
        pet_duty.toggle_battle(caller.Player, companion);
        return new smsg_success { success = true };
    }

    [Serves(CMSG_PET_GUARD)]
    static smsg_success ToggleGuardPet(Caller caller, cmsg_pet_guard request)
    {
        var (card, companion) = (caller.OwnedCard(request.role_guid), caller.OwnedPet(request.pet_guid));
        caller.Require(pet_duty.check_guard(caller.Player, card, companion));
        pet_duty.toggle_guard(caller.Player, card, companion);
        return new smsg_success { success = true };
    }

    /// <summary>The slot that a request changes, and who is to stand there. A removal names the hero, not the slot.</summary>
    static (int Slot, ulong Guid) Placement(Caller caller, cmsg_zhenxing request, List<ulong> slots)
    {
        // Ownership is tested for removals too, before the slot is looked for.
        var guid = caller.OwnedCard(request.role_guid).get_guid();
        if (request.index != fielding.removal)
            return (request.index, guid);
        // Without this test IndexOf would give -1 for a hero who is not in the line. With slots
        // 11, 0, 42, removing hero 42 gives slot 2 and guid 0, which stands for nobody.
        caller.Require(slots.Contains(guid), ERROR_SELECT_ROLE);
        return (slots.IndexOf(guid), 0);
    }
}
