namespace Sixfold.Server;

/// <summary>Dates: in each time slot the player's finest heroes wait at five places, and one date changes a mood.</summary>
static class Dates
{
    /// <summary>Out of a hundred: a date that lifts the mood, one that leaves it, and the rest lower it.</summary>
    const int Lifts = 60;
    const int Leaves = 25;

    /// <summary>Jewels that a lifted mood may bring.</summary>
    const int FewestJewels = 10;
    const int MostJewels = 30;

    /// <summary>The heroes offered in the present slot, one a place, the same each time the player looks.</summary>
    [Serves(CMSG_ROLE_YH_LOOK)]
    static smsg_role_xq_look Look(Caller caller)
    {
        caller.RequireLevel(mood.date_level);
        var reply = new smsg_role_xq_look { jb = caller.Record.gold, zs = caller.Record.jewel };
        foreach (var guid in Offer(caller).Guids)
        {
            reply.guid.Add(guid);
            reply.xq.Add(mood.shown(caller.Player.get_card_guid(guid)?.m_role.xq ?? 0));
        }
        return reply;
    }

    [Serves(CMSG_ROLE_YH_SELECT)]
    static smsg_role_yh_select Select(Caller caller, cmsg_role_yh_select request)
    {
        caller.RequireLevel(mood.date_level);
        var card = caller.OwnedCard(request.guid);
        var offer = Offer(caller);
        caller.Require(mood.check_date(caller.Player, card, offer.Guids, request.index));
        var shown = mood.shown(card.m_role.xq);
        var roll = caller.Dice.Between(1, 100);
        var change =
            roll <= Lifts ? 1
            : roll <= Lifts + Leaves ? 0
            : -1;
        var xq = Math.Clamp(shown + change, mood.lowest, mood.highest);
        var jewels = xq > shown ? caller.Dice.Between(FewestJewels, MostJewels) : 0;
        mood.apply_date(caller.Player, card, xq, jewels);
        offer.Guids.Clear();
        return new smsg_role_yh_select
        {
            guid = card.get_guid(),
            xq = xq,
            jewel = jewels,
        };
    }

    /// <summary>Moods that dates moved settle back towards calm, a step a day; the next mood check tells the client.</summary>
    [On(Moment.NewDay)]
    static void Settle(Resident resident) => mood.settle(resident.Player);

    static DateOffer Offer(Caller caller)
    {
        var offer = caller.State<DateOffer>();
        var slot = mood.slot_end(caller.Player);
        if (offer.SlotEnd == slot)
            return offer;
        (offer.SlotEnd, offer.Guids) = (slot, []);
        if (!mood.effect(caller.Player))
            return offer;
        var heroes = caller.Player.m_cards.Where(card => card.m_t_class.color >= mood.date_color).ToList();
        for (var place = 0; place < mood.places.Length && heroes.Count > 0; place++)
        {
            var hero = caller.Dice.Pick(heroes);
            heroes.Remove(hero);
            offer.Guids.Add(hero.get_guid());
        }
        return offer;
    }

    /// <summary>The heroes waiting in a slot, by place.</summary>
    [Document("DateOffer")]
    sealed class DateOffer
    {
        public ulong SlotEnd { get; set; }
        public List<ulong> Guids { get; set; } = [];
    }
}
