/*
 * Takes equipment, treasures, heroes and pets back in exchange for rewards. Each handler only
 * picks a recycle_kind and a reply type and passes the guids on as a list; Recycle does all the
 * work, so a change to its order affects every kind at once.
 */
namespace Sixfold.Server;

/// <summary>Rebirth, decomposition and dismissal. What is handed out is what the preview showed.</summary>
static class Recycling
{
    [Serves(CMSG_EQUIP_SELL)]
    static smsg_equip_init DecomposeEquipment(Caller caller, cmsg_equip_sell request) =>
        Recycle<smsg_equip_init>(caller, recycle_kind.equip_fenjie, request.equip_guids);

    [Serves(CMSG_EQUIP_INIT)]
    static smsg_equip_init RebirthEquipment(Caller caller, cmsg_equip_init request) =>
        Recycle<smsg_equip_init>(caller, recycle_kind.equip_chongsheng, [request.equip_guids]);

    [Serves(CMSG_TREASURE_INIT)]
    static smsg_treasure_init RebirthTreasure(Caller caller, cmsg_treasure_init request) =>
        Recycle<smsg_treasure_init>(caller, recycle_kind.treasure_chongsheng, [request.treasure_guids]);

    [Serves(CMSG_ROLE_CHONGSHENG)]
    static smsg_role_init RebirthHero(Caller caller, cmsg_role_init request) =>
        Recycle<smsg_role_init>(caller, recycle_kind.chongsheng, [request.role_guid]);

    [Serves(CMSG_ROLE_FENJIE)]
    static smsg_role_init DismissHeroes(Caller caller, cmsg_role_fj request) =>
        Recycle<smsg_role_init>(caller, recycle_kind.jiegu, request.role_guid);

    /// <summary>
    /// Two opcodes share this request type, so the opcode alone decides between the two kinds.
    /// </summary>
    [Serves(CMSG_PET_INIT, CMSG_PET_FENJIE)]
    static smsg_pet_init RecyclePet(Caller caller, opclient_t opcode, cmsg_pet_init request) =>
        Recycle<smsg_pet_init>(
            caller,
            opcode == CMSG_PET_INIT ? recycle_kind.pet_chongsheng : recycle_kind.pet_fenjie,
            request.guid
        );

    static T Recycle<T>(Caller caller, recycle_kind kind, List<ulong> guids)
        where T : IRewardReply, new()
    {
        // A null result, for guids that cannot be recycled this way, ends in ERROR_ITEM_NULL.
        var work = caller.Found(recycling.of(caller.Player, kind, guids), ERROR_ITEM_NULL);
        caller.RequireFunds(work.price());
        // The returns are worked out before apply, while the pieces they are computed from are
        // still untouched, and granted only after it.
        var returns = recycling.reward_hebin(work.returns());
        work.apply();
        return caller.Grant<T>(returns);
    }
}
