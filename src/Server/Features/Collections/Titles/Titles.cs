namespace Sixfold.Server;

static class Titles
{
    /// <summary>Wears a held title, or takes it off when it is the one worn.</summary>
    [Serves(CMSG_CHENGHAO_ON)]
    static void Wear(Caller caller, cmsg_chenghao_on request)
    {
        caller.Require(titles.check(caller.Player, request.id), ERROR_ITEM_NULL);
        titles.apply(caller.Player, request.id);
    }
}
