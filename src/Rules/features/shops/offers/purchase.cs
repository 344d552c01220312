namespace Sixfold.Rules;

/// <summary>Buying several of one row: how many can be had, what they cost, and what is booked.</summary>
public sealed class purchase
{
    public const int most_at_once = 1000;
    public const int stamina_potion_row = 100200;
    public const int energy_potion_row = 100300;
    public const int boss_invitation_row = 100600;

    const int most_unlimited_goods = 100;
    const active_task stamina_daily_task = active_task.stamina_potion;
    const active_task energy_daily_task = active_task.energy_potion;
    const string power_short = "equip_buy_gui_1108_79";

    /// <summary>The request of each kind. The kinds that are left out are sent by their shop's own panel.</summary>
    public static readonly IReadOnlyDictionary<purchase_kind, opclient_t> requests = new Dictionary<
        purchase_kind,
        opclient_t
    >
    {
        [purchase_kind.limited] = opclient_t.CMSG_SHOP_XG,
        [purchase_kind.arena] = opclient_t.CMSG_SPORT_SHOP_BUY,
        [purchase_kind.boss] = opclient_t.CMSG_BOSS_SHOP_BUY,
        [purchase_kind.guild] = opclient_t.CMSG_GUILD_SHOP_BUY,
        [purchase_kind.tower] = opclient_t.CMSG_TTT_SHOP_BUY,
        [purchase_kind.exchange] = opclient_t.CMSG_ITEM_HECHENG,
        [purchase_kind.ladder] = opclient_t.CMSG_LIEREN_SHOP,
        [purchase_kind.luck] = opclient_t.CMSG_HUIYI_LUCK_SHOP,
        [purchase_kind.team] = opclient_t.CMSG_BY_SHOP_BUY,
    };

    readonly player buyer;
    readonly shop_offer? offer;
    readonly s_t_itemhecheng? recipe;
    readonly int stock;

    purchase(player buyer, purchase_kind kind, int id, int stock, shop_offer? offer, s_t_itemhecheng? recipe)
    {
        (this.buyer, this.kind, this.id, this.stock, this.offer, this.recipe) = (buyer, kind, id, stock, offer, recipe);
        goods = offer?.goods ?? new s_t_reward(recipe!.type, recipe.item_id, recipe.item_num);
    }

    public purchase_kind kind { get; }
    public int id { get; }
    public s_t_reward goods { get; }

    /// <summary>The most that can be bought now, by the row's limit and, in most shops, by the buyer's means.</summary>
    public int most => Math.Min(reach, most_at_once);

    /// <summary>The most that the row's limit and the buyer's means allow, however many may be bought at once.</summary>
    public int reach => Math.Max(0, Math.Min(allowed, payable));

    /// <summary>Whether the row has a limit of its own.</summary>
    public bool is_limited => offer?.left != null;

    /// <summary>The reason that the goods give the model, whether they come in the reply or are booked here.</summary>
    public string goods_reason => reasons.goods;

    /// <summary>
    /// The reasons that a purchase gives the model, as its shop names them: for the goods, for the currency paid and for
    /// the power items paid beside it. A shop that names none gives none.
    /// </summary>
    (string goods, string paid, string items) reasons =>
        kind switch
        {
            purchase_kind.limited => (text("equip_buy_gui_65_114"), text("equip_buy_gui_67_74"), ""),
            purchase_kind.arena => (text("arena_345_76"), "", text("equip_buy_gui_138_102")),
            purchase_kind.boss => (text("equip_buy_gui_159_101"), "", text("equip_buy_gui_165_101")),
            purchase_kind.tower => (text("equip_buy_gui_261_128"), "", ""),
            _ => ("", "", ""),
        };

    string text(string key) => buyer.m_data.get_t_language(key);

    /// <summary>Whether each side books the row's goods by itself; otherwise they come in the reply.</summary>
    public bool books_own_goods =>
        kind is purchase_kind.tower or purchase_kind.team or purchase_kind.luck or purchase_kind.exchange;

    player_t record => buyer.m_t_player;

    int allowed =>
        kind switch
        {
            purchase_kind.limited => offer!.left ?? most_unlimited_goods,
            purchase_kind.flip_card => stock,
            _ => offer?.left ?? int.MaxValue,
        };

    int payable =>
        kind switch
        {
            purchase_kind.limited or purchase_kind.luck or purchase_kind.dice or purchase_kind.flip_card =>
                int.MaxValue,
            purchase_kind.cube when is_limited => int.MaxValue,
            purchase_kind.team when !is_limited => int.MaxValue,
            _ => prices(1).Min(price => price.times_payable),
        };

    /// <summary>None if there is no such row.</summary>
    /// <param name="stock">The most that can be bought, in the shops whose panel alone knows it.</param>
    public static purchase? of(player buyer, purchase_kind kind, int id, int stock = 0)
    {
        if (kind == purchase_kind.exchange)
            return buyer.m_data.get_t_itemhecheng(id) is { cl_id.Count: > 0 } recipe
                ? new(buyer, kind, id, 0, null, recipe)
                : null;

        var record = buyer.m_t_player;
        var (shop, left) = kind switch
        {
            purchase_kind.guild => (
                shop_kind.guild,
                (buyer.m_data.get_guild_shop(id)?.num ?? 0) - record.shop3_ids.value_of(record.shop3_sell, (uint)id)
            ),
            purchase_kind.team => (
                shop_kind.team,
                (buyer.m_data.m_dbc_bingyuan_shop.find(id)?.buy_count ?? 0)
                    - record.by_shops.value_of(record.by_nums, id)
            ),
            purchase_kind.limited => (shop_kind.limited, 0),
            purchase_kind.arena => (shop_kind.arena, 0),
            purchase_kind.boss => (shop_kind.boss, 0),
            purchase_kind.tower => (shop_kind.tower, 0),
            _ => ((shop_kind)kind, stock), // From the ladder on, the two lists number their shops alike.
        };
        return Enum.IsDefined(kind) && new shop_offers(buyer, left).of(shop, id) is { } offer
            ? new(buyer, kind, id, stock, offer, null)
            : null;
    }

    /// <summary>The totals for that many, the main price first.</summary>
    public List<shop_price> prices(int count)
    {
        if (recipe != null)
            return
            [
                .. recipe.cl_id.Zip(
                    recipe.cl_num,
                    (item, amount) => shop_price.in_item(buyer, item, amount).times(count)
                ),
            ];
        var main =
            kind == purchase_kind.limited
                ? offer!.price with
                {
                    amount = buyer.get_xg_shop_price(id, count),
                }
                : offer!.price.times(count);
        return offer.second_price is { } second ? [main, second.times(count)] : [main];
    }

    public s_t_reward goods_times(int count) =>
        new(goods.type, goods.value1, int.CreateSaturating((long)goods.value2 * count), goods.value3);

    public refusal? check(int count)
    {
        // An aura is had once, so it is made one at a time and never again.
        if (recipe is { type: reward_type.aura } && bag_contents.is_owned_aura(buyer, recipe))
            return new refusal("dui_huan_sub_29_26");
        if (recipe is { type: reward_type.aura } && count != 1)
            return new refusal("equip_buy_gui_988_59");
        if (
            prices(Math.Max(count, 0)).Find(price => price.is_short && price.resource != shop_offers.flip_card_point) is
            { } lacking
        )
        {
            var shortfall = lacking.add_to(new cost()).check(buyer);
            return recipe != null ? shortfall : new refusal(short_key(lacking)) { missing = shortfall?.missing };
        }
        return count < 1 || count > Math.Min(allowed, most_at_once) ? new refusal("equip_buy_gui_988_59") : null;
    }

    /// <summary>What the shop's panel keeps a player from by never listing or enabling the row.</summary>
    public refusal? check_gates()
    {
        var data = buyer.m_data;
        var level = kind switch
        {
            purchase_kind.limited => data.get_shop_xg(id)!.level,
            purchase_kind.arena => data.get_t_sport_shop(id)!.level,
            purchase_kind.boss => data.get_t_boss_shop(id)!.level,
            purchase_kind.tower => data.get_t_ttt_shop(id)!.level,
            purchase_kind.team => data.m_dbc_bingyuan_shop.find(id)!.level,
            _ => 0,
        };
        return refusal.below_level(buyer, level)
            ?? (kind == purchase_kind.limited ? new shop_offers(buyer).check_recharge(data.get_shop_xg(id)!) : null)
            ?? (
                offer is { is_open: false }
                    ? new refusal("temaihui_card_1072_67", data.get_guild_shop(id)?.level ?? 0)
                    : null
            );
    }

    /// <summary>Pays, counts the purchase against its limit, and adds the goods unless they come in the reply.</summary>
    public void apply(int count)
    {
        var total = prices(count).Aggregate(new cost(), (sum, price) => price.add_to(sum));
        var (_, paid, items) = reasons;
        foreach (var (att, amount) in total.attributes)
            buyer.sub_att(att, amount, paid);
        foreach (var (item, amount) in total.items)
            buyer.remove_item(item, amount, items);
        if (books_own_goods)
            buyer.add_reward(goods_times(count), info: goods_reason);
        switch (kind)
        {
            case purchase_kind.limited:
                count_limited_goods(count);
                break;
            case purchase_kind.guild:
                record.shop3_ids.add_value(record.shop3_sell, (uint)id, count);
                break;
            case purchase_kind.team:
                record.by_shops.add_value(record.by_nums, id, count);
                break;
            case purchase_kind.luck:
                record.huiyi_shop_ids.add_value(record.huiyi_shop_nums, id, count);
                break;
        }
    }

    void count_limited_goods(int count)
    {
        if (is_limited)
            record.shop_xg_ids.add_value(record.shop_xg_nums, id, count);
        record.hs_task_num += count;
        if (id is stamina_potion_row or energy_potion_row)
            buyer.add_active(id == stamina_potion_row ? stamina_daily_task : energy_daily_task, count);
        buyer.check_target_done();
    }

    static string short_key(shop_price price) =>
        (price.resource, price.item) switch
        {
            (_, item_id.red_hero_power) => power_short,
            (_, item_id.red_equip_power) => "equip_buy_gui_1165_79",
            (resource_kind.jewel, _) => "baowu_ronglian_gui_141_59",
            (resource_kind.contribution, _) => "equip_buy_gui_1190_75",
            (resource_kind.hunter_badge, _) => "equip_buy_gui_1150_79",
            (resource_kind.luck_point, _) => "equip_buy_gui_1250_75",
            (resource_kind.cube_point, _) => "equip_buy_gui_1265_75",
            _ => price.short_key!,
        };
}
