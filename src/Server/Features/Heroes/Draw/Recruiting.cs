/*
 * Serves the requests that bring a player new heroes. A draw is paid for first, then its prizes
 * come from DrawPool, Enter lists them one by one in the reply, and hero_draw.receive gets the
 * finished reply. Exchange and Refit check the request against the player's state before applying
 * it. NewHero builds the hero record for both draws and exchanges.
 */
namespace Sixfold.Server;

/// <summary>The ways to a new hero: draws, and sets of fragments or genes.</summary>
static class Recruiting
{
    /// <summary>A player's first free draw brings a mystic, which is what the first crew lacks.</summary>
    const int FirstRecruit = 403;

    const ulong FreeDrawPeriod = timer.day_ms;

    [Serves(CMSG_CHOUKA)]
    static smsg_chouka Draw(Caller caller, cmsg_chouka request)
    {
        var (player, kind) = (caller.Player, (draw_kind)request.type);
        caller.Require(Enum.IsDefined(kind), ERROR_NO_TEMPLATE);
        // Settled once and before paying, because the price, the next free time and the first-draw
        // test all depend on it.
        var isFree = hero_draw.is_free(player, kind);
        if (!isFree)
            caller.RequireFunds(hero_draw.price(player, kind));
        hero_draw.pay(player, kind, isFree);

        var reply = new smsg_chouka
        {
            type = request.type,
            jewel = caller.Record.jewel,
            ck2_free_time = isFree ? caller.Now + FreeDrawPeriod : caller.Record.ck2_free_time,
        };
        // Needs both a free draw and a free time still at 0, so a paid draw leaves the fixed hero
        // for later. Such a draw brings that one hero, whatever kind.times says.
        var isFirst = isFree && caller.Record.ck2_free_time == 0;
        var prizes = isFirst
            ? [new s_t_reward(reward_type.hero, FirstRecruit)]
            : DrawPool.Of(kind.pool).Roll(caller.Data, caller.Dice, kind.times);
        foreach (var prize in prizes)
            Enter(caller, prize, reply);
        hero_draw.receive(player, reply);
        return reply;
    }

    [Serves(CMSG_ROLE_DUIHUAN)]
    static smsg_role_duihuan Exchange(Caller caller, cmsg_role_suipian request)
    {
        var item = caller.Found(caller.Data.get_item((int)request.item_id), ERROR_ITEM_NULL);
        caller.Require(hero_exchange.check(caller.Player, item), ERROR_CAILIAO);
        // The record is built only after the check has passed, so a refused exchange takes no id
        // from the realm.
        var hero = NewHero(caller, item.def_1);
        hero_exchange.apply(caller.Player, item, hero);
        return new smsg_role_duihuan { role = hero };
    }

    [Serves(CMSG_ROLE_SUIPIAN_GAIZAO)]
    static void Refit(Caller caller, cmsg_role_suipian_gaizao request)
    {
        var (source, count, target) = (request.src_suipian, request.src_num, request.target_suipian);
        caller.Require(fragment_refit.check(caller.Player, source, count, target));
        fragment_refit.apply(caller.Player, source, count, target);
    }

    /// <summary>Lists a prize in the reply. A hero who is owned, or came earlier in this draw, comes as fragments.</summary>
    static void Enter(Caller caller, s_t_reward prize, smsg_chouka reply)
    {
        var (id, count) = (prize.value1, prize.value2);
        if (prize.type == reward_type.hero)
        {
            var classId = prize.value1;
            // The reply is searched too, because its heroes are handed to the player only after
            // the loop. If a new hero comes twice in ten draws, the first is listed as a hero and
            // the second as fragments.
            var isNew = !caller.Player.has_card(classId) && !reply.roles.Exists(hero => hero.template_id == classId);
            if (isNew)
                reply.roles.Add(NewHero(caller, classId));
            id = ccard.get_fragment_id(caller.Data, classId);
            // A new hero still gets an item entry, with count 0, so both item lists keep one entry
            // for each prize, in drawing order. A repeated hero brings as many fragments as def_2
            // of the fragment item says.
            count = isNew ? 0 : caller.Found(caller.Data.get_item(id)).def_2;
        }
        reply.item_ids.Add(id);
        reply.item_nums.Add(count);
    }

    static role_t NewHero(Caller caller, int classId) =>
        new_record.hero(caller.Data, classId, caller.Realm.NewId(), caller.Guid);
}
