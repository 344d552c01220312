namespace Sixfold.Server;

static class HeroCostumes
{
    /// <summary>Dresses a hero in a costume it owns, or in its own look (costume 0).</summary>
    [Serves(CMSG_ROLE_DRESS_ON)]
    static smsg_success Wear(Caller caller, cmsg_role_dress_on request)
    {
        var card = caller.OwnedCard(request.role_guid);
        caller.Require(hero_costume.check(caller.Player, card, request.dress_id), ERROR_ITEM_NULL);
        hero_costume.apply(card, request.dress_id);
        return new smsg_success { success = true };
    }
}
