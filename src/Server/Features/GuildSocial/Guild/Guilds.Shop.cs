namespace Sixfold.Server;

// The guild shop: goods and goals paid from contribution, auras, and six timed offers the guild shares.
public static partial class Guilds
{
    [Serves(CMSG_GUILD_MUBIAO)]
    static smsg_shop_buy BuyGoal(Caller caller, cmsg_shop_buy request) =>
        BuyOnce(
            caller,
            request,
            caller.Data.get_guild_mubiao(request.item_id),
            guild_shop.check_goal,
            guild_shop.apply_goal,
            goal => goal.reward
        );

    [Serves(CMSG_GUILD_SHOP_EX_BUY)]
    static smsg_shop_buy BuyAura(Caller caller, cmsg_shop_buy request) =>
        BuyOnce(
            caller,
            request,
            caller.Data.get_guild_shop_ex(request.item_id),
            guild_shop.check_aura,
            guild_shop.apply_aura,
            row => row.reward
        );

    /// <summary>A good that a member buys one at a time, once the guild's level allows, paid from contribution.</summary>
    static smsg_shop_buy BuyOnce<T>(
        Caller caller,
        cmsg_shop_buy request,
        T? found,
        Func<player, int, T, refusal?> check,
        Action<player, T> apply,
        Func<T, s_t_reward> reward
    )
        where T : class
    {
        var (hall, _) = Member(caller);
        var row = caller.Found(found, ERROR_SHOP_NULL);
        caller.Require(request.num == 1, ERROR_BUY_TIMES_LIMITED);
        caller.Require(check(caller.Player, hall.Record!.level, row));
        caller.RequireRoomFor(reward(row));
        apply(caller.Player, row);
        return caller.Grant<smsg_shop_buy>(reward(row));
    }

    [Serves(CMSG_GUILD_TIME_BUY)]
    static smsg_shop_buy BuySale(Caller caller, cmsg_shop_buy request)
    {
        var (hall, _) = Member(caller);
        Renew(caller, hall);
        var row = caller.Found(caller.Data.get_t_guild_shop_xs(request.item_id), ERROR_SHOP_NULL);
        caller.Require(guild_shop.check_sale(caller.Player, hall.Sale, row), ERROR_SHOP_SELLED);
        caller.RequireRoomFor(row.reward);
        guild_shop.apply_sale(caller.Player, hall.Sale, row);
        return caller.Grant<smsg_shop_buy>(row.reward);
    }

    /// <summary>
    /// Adds the guild's timed offers to the shops' lists, renewed first if a renewal hour has struck. The player's own
    /// purchases of the last period are forgotten with it.
    /// </summary>
    public static void AddSale(Resident resident, smsg_shop_refresh reply)
    {
        if (HallOf(resident) is not { } hall)
            return;
        Renew(resident, hall);
        reply.guild_shop_ids.AddRange(hall.Sale.ids);
        reply.guild_shop_sell.AddRange(hall.Sale.sold);
    }

    /// <summary>
    /// Tells the client from when its look for a renewal of the timed offers counts: the start of the period that holds
    /// the login, whose offers the shop's first look brings. Left at 0, every renewal since 1970 would seem to have
    /// struck since, and the timed tab would ask for the lists a second time straight after the first.
    /// </summary>
    [On(Moment.Login)]
    static void StartSaleCheck(Caller caller, smsg_client_login reply) =>
        reply.guild_time = guild_shop.period_of(caller.Now);

    /// <summary>Lets the player's model see the guild it belongs to now, whose level opens the shop's rows.</summary>
    public static void Attach(Resident resident) =>
        resident.Player.m_guild = GuildOf(resident) is { } guild ? new guild_model { m_guild_t = guild } : null;

    static void Renew(Resident resident, GuildHall hall)
    {
        var period = guild_shop.period_of(resident.Now);
        if (hall.SalePeriod != period)
        {
            hall.SalePeriod = period;
            hall.Sale = Draw(resident, hall.Record!.level);
        }
        var shopper = resident.State<GuildShopper>();
        shopper.Period = guild_shop.count_purchases_in(resident.Player, shopper.Period, resident.Now);
    }

    /// <summary>One offer a slot, drawn evenly from the slot's rows that the guild's level reaches; a slot without any stays empty.</summary>
    static guild_sale Draw(Resident resident, int guild_level)
    {
        var sale = new guild_sale();
        for (var slot = 1; slot <= guild_shop.offers; slot++)
        {
            var rows = resident
                .Data.m_dbc_guild_shop_xs.rows.Where(row => row.grid == slot && row.level <= guild_level)
                .ToList();
            if (rows.Count == 0)
                continue;
            sale.ids.Add((uint)resident.Dice.Pick(rows).id);
            sale.sold.Add(0);
        }
        return sale;
    }

    /// <summary>The renewal period whose timed offers the player's purchases count against.</summary>
    [Document("GuildShopper")]
    internal sealed class GuildShopper
    {
        public ulong Period { get; set; }
    }
}
