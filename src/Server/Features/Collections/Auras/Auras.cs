namespace Sixfold.Server;

static class Auras
{
    /// <summary>Wears an owned aura, or takes it off when it is the one worn.</summary>
    [Serves(CMSG_GUANGHUAN_ON)]
    static void Wear(Caller caller, cmsg_guanghuan_on request)
    {
        caller.Require(aura.check_wear(caller.Player, request.id), ERROR_ITEM_NULL);
        aura.apply_wear(caller.Player, request.id);
    }

    [Serves(CMSG_GUANGHUAN_LEVEL)]
    static void LevelUp(Caller caller, cmsg_guanghuan_level request)
    {
        var row = caller.Found(caller.Data.get_t_guanghuan(request.id), ERROR_ITEM_NULL);
        caller.Require(aura.check_level(caller.Player, row));
        aura.apply_level(caller.Player, row);
    }

    /// <summary>Gives back what the aura's levels cost, exactly as the preview listed it, and puts it back to level 0.</summary>
    [Serves(CMSG_GUANGHUAN_INIT)]
    static smsg_equip_init Rebirth(Caller caller, cmsg_guanghuan_init request)
    {
        var row = caller.Found(caller.Data.get_t_guanghuan(request.id), ERROR_ITEM_NULL);
        caller.Require(aura.check_rebirth(caller.Player, row));
        var refund = aura.get_guanghuan_chongsheng(caller.Player, row);
        aura.apply_rebirth(caller.Player, row);
        return caller.Grant<smsg_equip_init>(refund);
    }
}
