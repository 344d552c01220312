/*
 * Turns fragments into a piece of equipment or a pet. Both handlers pass through Checked, which
 * ties the item to the expected fragment type, then apply the composition and add what the
 * fragment's def_1 names.
 */
namespace Sixfold.Server;

/// <summary>Full sets of fragments made into gear and pets.</summary>
static class FragmentCompose
{
    [Serves(CMSG_EQUIP_SUIPIAN)]
    static smsg_equip_suipian MakeEquipment(Caller caller, cmsg_equip_suipian request)
    {
        var fragment = Checked(caller, (int)request.item_id, item_type.equip_fragment);
        // Asked before apply, so a lack of room is refused while the player is still unchanged.
        caller.RequireEquipRoom();
        fragment_compose.apply(caller.Player, fragment);
        return new smsg_equip_suipian { equip = caller.AddEquip(fragment.def_1) };
    }

    [Serves(CMSG_PET_DUIHUAN)]
    static smsg_pet_duihuan MakePet(Caller caller, cmsg_pet_duihuan request)
    {
        var fragment = Checked(caller, request.item_id, item_type.pet_fragment);
        fragment_compose.apply(caller.Player, fragment);
        return new smsg_pet_duihuan { pet = caller.AddPet(fragment.def_1) };
    }

    static s_t_item Checked(Caller caller, int id, int type)
    {
        var fragment = caller.Data.get_item(id);
        caller.Require(fragment_compose.check(caller.Player, fragment, type), ERROR_ITEM_NULL);
        // The lookup may give null; the check receives that null, and its passing is what the
        // null-forgiving mark rests on.
        return fragment!;
    }
}
