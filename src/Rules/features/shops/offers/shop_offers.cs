using static Sixfold.Rules.resource_kind;

namespace Sixfold.Rules;

/// <summary>Reads the rows of the twenty shops as offers: their currencies, gates, limits and discounts.</summary>
/// <param name="stock">
/// What only the shop's own panel knows: the buys left, or, in the shops of slots, whether the slot is sold.
/// </param>
public sealed class shop_offers(player buyer, int stock = 0)
{
    public const int flip_card_point = 26;

    const string limit_color = "[b3fe13]";
    const string gold_short = "bu_zheng_panel_671_60";
    const string jewels_short = "baowu_ronglian_gui_141_59";
    const string arena_points_short = "item_shop_card_84_24";
    const string alloy_short = "equip_buy_gui_1229_75";
    const string honor_short = "equip_buy_gui_1101_75";
    const string contribution_short = "temaihui_card_1026_23";
    const string crystals_short = "equip_buy_gui_1210_75";
    const string buys_left = "temaihui_card_1603_67";

    /// <summary>The buyer's flip-card points, which are no attribute.</summary>
    public int currency { get; init; }

    /// <summary>The buyer's point total in the team battles.</summary>
    public int team_points { get; init; }

    /// <summary>Whether limited rows are also locked until enough has been recharged.</summary>
    public bool gates_by_recharge { get; init; }

    game_data data => buyer.m_data;
    player_t record => buyer.m_t_player;
    int guild_level => buyer.m_guild_t?.level ?? 0;

    /// <summary>None if the shop has no such row.</summary>
    public shop_offer? of(shop_kind kind, int id) =>
        kind switch
        {
            shop_kind.limited => read(data.get_shop_xg(id), teimaihui),
            shop_kind.tower => read(data.get_t_ttt_shop(id), row => offer(row.reward, alloy, row.price, alloy_short)),
            shop_kind.arena_target => read(data.get_t_sport_mubiao(id), honor_shop),
            shop_kind.tower_target => read(data.get_t_ttt_mubiao(id), mi_jing_shop_gui),
            shop_kind.boss => read(data.get_t_boss_shop(id), mowang_shop),
            shop_kind.guild_target => read(data.get_guild_mubiao(id), guild_shop_gui),
            shop_kind.hero => read(data.get_role_shop(id), partner_shop_gui),
            shop_kind.arena => read(data.get_t_sport_shop(id), honor_item_shop),
            shop_kind.guild => read(data.get_guild_shop(id), guild_item_shop),
            shop_kind.guild_sale => read(data.get_t_guild_shop_xs(id), guild_xs_shop),
            shop_kind.ladder => read(data.get_t_pvp_shop(id), pvp_shop),
            shop_kind.luck => read(data.get_t_huiyi_luckshop(id), luck_shop),
            shop_kind.memory => read(data.get_t_huiyi_shop(id), huiyi_shop),
            shop_kind.dice => read(data.get_t_tanbao_shop(id), tanbao_shop),
            shop_kind.team => read(data.m_dbc_bingyuan_shop.find(id), bingyuan_shop),
            shop_kind.team_target => read(data.m_dbc_bingyuan_mubiao.find(id), bingyuan_mubiao_gui),
            shop_kind.guild_aura => read(data.get_guild_shop_ex(id), guild_shop_guanghuan),
            shop_kind.flip_card => read(data.get_t_chongzhifanpai_shop(id), chongzhifanpai_shop),
            shop_kind.pet => read(data.get_t_chongwu_shop(id), chongwu_shop_gui),
            shop_kind.cube => read(data.get_t_mofang_shop(id), mofang_shop),
            _ => null,
        };

    /// <summary>Why a limited row cannot be bought yet for want of recharging, if that is so.</summary>
    public refusal? check_recharge(s_t_shop_xg row) =>
        record.total_recharge < row.jewel ? new refusal("temaihui_card_402_65", data.get_czbl(row.jewel)) : null;

    static shop_offer? read<T>(T? row, Func<T, shop_offer> describe)
        where T : class => row is null ? null : describe(row);

    shop_offer teimaihui(s_t_shop_xg row)
    {
        var bought = record.shop_xg_ids.value_of(record.shop_xg_nums, row.id);
        var climbs = row.xg_num != 0 && row.xg_type == price_ladder.climbing;
        var unit = climbs ? price_ladder.get_price(data, bought + 1, row.price_type) : row.price;
        var goods = offer(row.reward, jewel, unit, shop_price.offer_recharge) with
        {
            discount = ratio((float)unit / row.price * 10),
        };
        if (row.xg_num != 0)
        {
            var cap =
                climbs ? row.vip_type[Math.Clamp(record.vip, 0, row.vip_type.Count - 1)]
                : row.xg_type == 1 ? row.xg_num
                : 0;
            goods = telling(goods.limited_to(cap - bought), "temaihui_card_475_71", limit_color);
        }

        var gate =
            record.level < row.level ? new refusal("temaihui_card_414_65", row.level)
            : gates_by_recharge ? check_recharge(row)
            : null;
        return gate is null ? goods : goods with { is_open = false, gate = gate.text(data) };
    }

    shop_offer honor_shop(s_t_sport_mubiao row) =>
        new shop_offer(
            row.reward,
            shop_price.in_resource(buyer, powder, row.price, honor_short) with
            {
                is_plain = true,
            }
        ) with
        {
            is_open = Rules.honor_shop.is_reached(buyer, row),
            line = limit_color + data.format("temaihui_card_912_71", $"{row.rank}"),
            is_sold_out = Rules.honor_shop.can_buy(buyer, row.id),
            discount = row.discount,
        };

    shop_offer mi_jing_shop_gui(s_t_ttt_mubiao row)
    {
        var reached = record.ttt_last_stars.Sum() >= row.star;
        return offer(row.reward, alloy, row.price, alloy_short) with
        {
            is_open = reached,
            star_line = (reached ? "[1EFD72]" : "[ff0000]") + data.format("temaihui_card_992_84", $"{row.star}"),
            is_sold_out = record.ttt_shop_rewards.Contains(row.id),
            discount = row.discount,
        };
    }

    shop_offer mowang_shop(s_t_boss_shop row) =>
        offer(row.reward, medal, row.price, "equip_buy_gui_1121_75") with
        {
            second_price = power(row.hb_power),
            discount = row.discount,
        };

    shop_offer guild_shop_gui(s_t_guild_mubiao row) =>
        behind_guild_level(offer(row.reward, contribution, row.price, contribution_short), row.level) with
        {
            is_sold_out = record.guild_shop_rewards.Contains(row.id),
            discount = row.discount,
        };

    shop_offer partner_shop_gui(s_t_role_shop row)
    {
        var goods = slot(row.reward, row.money_type, row.price) with { is_recommended = row.rec == 1 };
        return row.money_type is gold or jewel or arena_point or alloy
            ? goods
            : goods with
            {
                price = new shop_price(row.money_type, 0, row.price, held: 0),
            };
    }

    shop_offer honor_item_shop(s_t_sport_shop row) =>
        offer(row.reward, powder, row.price, honor_short) with
        {
            second_price = power(row.hb_power),
        };

    shop_offer guild_item_shop(s_t_guild_shop row)
    {
        var goods = offer(row.reward, contribution, row.gx, contribution_short) with
        {
            second_price = power(row.hb_power),
        };
        return behind_guild_level(telling(goods.limited_to(stock), buys_left), row.level);
    }

    shop_offer guild_xs_shop(s_t_guild_shop_xs row) =>
        telling(
            offer(row.reward, jewel, row.jewel, shop_price.offer_recharge).limited_to(stock),
            "temaihui_card_1751_58"
        ) with
        {
            is_open = !record.shop1_ids.Contains((uint)row.id),
            discount = row.discount is >= 1 and <= 9 ? row.discount : 0,
        };

    // Of a row's three prices only the first that is set is shown, and paid.
    shop_offer pvp_shop(s_t_pvp_shop row) =>
        new(
            row.reward,
            row switch
            {
                { liebi: < 1, redequippower: >= 1 } => shop_price.in_item(
                    buyer,
                    item_id.red_equip_power,
                    row.redequippower
                ),
                { liebi: < 1, redrolepower: >= 1 } => shop_price.in_item(
                    buyer,
                    item_id.red_hero_power,
                    row.redrolepower
                ),
                _ => shop_price.in_resource(buyer, hunter_badge, Math.Max(0, row.liebi)),
            }
        )
        {
            is_unpriced = row is { liebi: < 1, redequippower: < 1, redrolepower: < 1 },
        };

    shop_offer luck_shop(s_t_huiyi_luckshop row)
    {
        var bought = record.huiyi_shop_ids.value_of(record.huiyi_shop_nums, row.id);
        return telling(
            offer(row.reward, luck_point, row.luck_point, null).limited_to(row.day_num - bought),
            "temaihui_card_725_76",
            limit_color
        );
    }

    shop_offer huiyi_shop(s_t_huiyi_shop row) =>
        offer(
            row.reward,
            row.huobi_type,
            row.huobi_value,
            row.huobi_type switch
            {
                memory_point => "temaihui_card_1383_36",
                jewel => shop_price.offer_recharge,
                _ => null,
            }
        ) with
        {
            is_sold_out = stock != 0,
        };

    shop_offer tanbao_shop(s_t_tanbao_shop row)
    {
        var goods = telling(
            offer(row.reward, jewel, row.price, jewels_short).limited_to(stock),
            "temaihui_card_1830_58"
        );
        return goods with
        {
            discount = ratio(row.discount / 10f),
            score_line = data.format("temaihui_card_1841_66", row.score),
        };
    }

    shop_offer bingyuan_shop(s_t_bingyuan_shop row)
    {
        var goods = offer(row.reward, ice_crystal, row.binjin, crystals_short);
        return row.buy_count == 0 ? goods : telling(goods.limited_to(stock), "temaihui_card_1893_67");
    }

    shop_offer bingyuan_mubiao_gui(s_t_bingyuan_mubiao row) =>
        offer(row.reward, ice_crystal, row.price, crystals_short) with
        {
            is_open = team_points >= row.jifen,
            line = team_points >= row.jifen ? "" : data.get_t_language("temaihui_card_1147_53") + row.jifen,
            is_sold_out = record.by_rewards.Contains(row.id),
            discount = row.discount,
        };

    shop_offer guild_shop_guanghuan(s_t_guild_shop_ex row) =>
        behind_guild_level(offer(row.reward, jewel, row.jewel, jewels_short), row.level) with
        {
            second_price = shop_price.in_resource(buyer, contribution, row.gongxian, contribution_short),
            is_sold_out = stock < 1,
            name = row.reward.type == reward_type.aura ? null : "[f98c20]" + row.name,
        };

    shop_offer chongzhifanpai_shop(s_t_chongzhifanpai_shop row) =>
        new(
            row.reward,
            new shop_price(flip_card_point, 0, row.price, currency)
            {
                short_key = "temaihui_card_1934_10",
                is_bare = true,
            }
        );

    shop_offer chongwu_shop_gui(s_t_chongwu_shop row) =>
        slot(row.reward, row.huobitype, row.huobi) with
        {
            is_recommended = row.tuijian == 1,
        };

    shop_offer mofang_shop(s_t_mofang_shop row)
    {
        var goods = offer(row.reward, cube_point, row.price, "czfp_gui_934_59");
        return row.buycount == 0 ? goods : telling(goods.limited_to(stock), buys_left);
    }

    shop_offer offer(s_t_reward goods, int resource, int amount, string? short_key) =>
        new(goods, shop_price.in_resource(buyer, resource, amount, short_key));

    shop_offer slot(s_t_reward goods, int resource, int amount)
    {
        var short_key = resource switch
        {
            gold => gold_short,
            jewel => shop_price.offer_recharge,
            arena_point => arena_points_short,
            alloy => alloy_short,
            chip => "temaihui_card_1298_36",
            _ => null,
        };
        return offer(goods, resource, amount, short_key) with { is_sold_out = stock != 0 };
    }

    shop_price? power(int amount) =>
        amount < 1
            ? null
            : shop_price.in_item(buyer, item_id.red_hero_power, amount, "temaihui_card_617_11") with
            {
                is_bare = true,
            };

    shop_offer telling(shop_offer goods, string buys_left_key, string color = "") =>
        goods with
        {
            line = color + data.format(buys_left_key, goods.left ?? 0),
        };

    shop_offer behind_guild_level(shop_offer goods, int level) =>
        guild_level >= level
            ? goods
            : goods with
            {
                is_open = false,
                line = data.format("temaihui_card_1072_67", level),
            };

    /// <summary>Only a true discount counts, which a ratio that is no number is not.</summary>
    static float ratio(float tenths) => tenths is > 0 and < 10 ? MathF.Round(tenths, 1) : 0;
}
