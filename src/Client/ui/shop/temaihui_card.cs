namespace Sixfold.Client;

/// <summary>The goods card of every shop. A tap on "buy" is refused with a reason, or handed to what its shop does.</summary>
public sealed class temaihui_card : Component
{
    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>The price.</summary>
    [Bound]
    Label m_gold = null!;

    /// <summary>The second price.</summary>
    [Bound]
    Label m_old_price = null!;

    /// <summary>The limit or the requirement.</summary>
    [Bound]
    Label m_numbers = null!;

    /// <summary>What a limited row waits for: a level or a recharge.</summary>
    [Bound]
    Label m_xg_text = null!;

    /// <summary>The stars that a tower target needs.</summary>
    [Bound]
    Label m_star = null!;

    /// <summary>The score that a dice-board offer brings.</summary>
    [Bound]
    Label m_jifen = null!;

    /// <summary>The discount badge.</summary>
    [Bound]
    Label m_remai = null!;

    /// <summary>The badge that recommends the goods.</summary>
    [Bound]
    Label m_tuijian = null!;

    [Bound]
    Button m_buy = null!;

    /// <summary>The "sold out" stamp.</summary>
    [Bound]
    Node m_kuang = null!;

    public shop_kind type;
    public int m_shop_id;

    /// <summary>The buys left or, in a shop of slots, whether this one is sold.</summary>
    public int m_shell;

    /// <summary>Its place in a shop of slots.</summary>
    public int m_slot;

    /// <summary>The player's flip-card points or team-battle points, in the shop that goes by them.</summary>
    public int currency;

    /// <summary>The shop, which closes if the player goes off to recharge.</summary>
    public panel? m_item_shop_gui;

    /// <summary>What the shop that made the card does when the card's message to buy comes back over the bus.</summary>
    public Action<temaihui_card> m_purchase = _ => { };

    /// <summary>Passed on in the limited shop's message; nothing sets it.</summary>
    public bool flag;

    /// <summary>Its message to buy is on its way.</summary>
    bool m_tapped;

    /// <summary>The message of each kind, which its shop hears.</summary>
    static readonly Dictionary<shop_kind, string> buy_messages = new()
    {
        [shop_kind.limited] = "buy_xg_item",
        [shop_kind.tower] = "buy_equip",
        [shop_kind.arena_target] = "buy_honor_shop",
        [shop_kind.tower_target] = "buy_mijing_equip",
        [shop_kind.boss] = "buy_mowang_shop",
        [shop_kind.guild_target] = "buy_guild_reward",
        [shop_kind.hero] = "buy_item",
        [shop_kind.arena] = "buy_honor_item",
        [shop_kind.guild] = "buy_guild_shop_item",
        [shop_kind.guild_sale] = "buy_guild_xg_item",
        [shop_kind.ladder] = "buy_pvp_shop_item",
        [shop_kind.luck] = "buy_luck_shop_item",
        [shop_kind.memory] = "huiyi_shop_buy",
        [shop_kind.dice] = "tanbao_shop_ex",
        [shop_kind.team] = "bingyuan_shop",
        [shop_kind.team_target] = "bingyuan_reward",
        [shop_kind.guild_aura] = "buy_guild_shop_guanghuan",
        [shop_kind.flip_card] = "czfp_shop",
        [shop_kind.pet] = "chongwu_shop_buy",
        [shop_kind.cube] = "buy_mofang_shop_item",
    };

    shop_offer? m_offer;

    /// <summary>Adds a card to a shop's grid, which does <paramref name="purchase"/> when its goods may be bought.</summary>
    /// <param name="slides_in">Drops into place after the cards before it, as a shop's opening has them.</param>
    public static temaihui_card add(
        Node grid,
        shop_kind kind,
        int id,
        Action<temaihui_card> purchase,
        int shell = 0,
        panel? shop = null,
        int currency = 0,
        bool slides_in = false
    )
    {
        var slot = grid.Children.Count;
        var card = world.Templates.Require("ui/temaihui_card").Instantiate<temaihui_card>(grid, $"{slot}");
        (card.type, card.m_shop_id, card.m_shell, card.m_slot) = (kind, id, shell, slot);
        (card.m_item_shop_gui, card.currency, card.m_purchase) = (shop, currency, purchase);
        card.updata_ui();
        if (slides_in)
            card.slide_in();
        return card;
    }

    public static int get_price(int num, int price_type) => price_ladder.get_price(data, num, price_type);

    /// <summary>Writes a price on a label, with its currency's icon and colour; in red if it cannot be paid.</summary>
    public static void show_price(Label label, shop_price? price)
    {
        label.Active = price != null;
        if (price is null)
            return;
        var (icon, color) = price.item switch
        {
            0 => (data.get_res_samall_icon(price.resource), data.get_res_color(price.resource)),
            item_id.red_equip_power => ("hszbzlx_icon", "[ff8585]"),
            _ => ("hshbzlx_icon", "[ff8585]"),
        };
        (label.Icon, label.Text) = (
            icon,
            (
                price.is_short ? short_color
                : price.is_plain ? ""
                : color
            ) + price.amount
        );
    }

    /// <summary>Asks how many of the goods to buy, which the shop hears as a message of its own.</summary>
    public void ask_count(purchase_kind kind) => post("buy_num_gui", m_shop_id, (int)kind);

    /// <summary>Drops into place, a moment after the card before it.</summary>
    public void slide_in()
    {
        var delay = 0.05f * m_slot;
        sys.add_pos_anim(Node, 0.3f, new Vector3(0, 60, 0), delay);
        sys.add_alpha_anim(Node, 0.3f, 0, 1, delay);
    }

    public void updata_ui()
    {
        var offers = new shop_offers(self, m_shell)
        {
            currency = currency,
            team_points = currency,
            gates_by_recharge = platform_config_common.game_model == 2,
        };
        m_offer = offers.of(type, m_shop_id);
        Node.Active = m_offer != null;
        if (m_offer is not { } offer)
            return;

        m_icon.set_icon(icon_manager.create_reward_icon(offer.goods));
        m_name.Text =
            offer.name
            ?? self.get_name(offer.goods.type, offer.goods.value1, offer.goods.value2, offer.goods.value3)
                + owned_suffix(offer.goods);
        if (offer.is_unpriced)
            m_gold.Icon = data.get_res_samall_icon(offer.price.resource);
        else
            show_price(m_gold, offer.price);
        show_price(m_old_price, offer.second_price);
        (m_numbers.Text, m_numbers.Active) = (offer.line, offer.line != "" && !offer.is_sold_out);
        (m_xg_text.Text, m_xg_text.Active) = (offer.gate, offer.gate != "");
        (m_star.Text, m_star.Active) = (offer.star_line, offer.star_line != "");
        (m_jifen.Text, m_jifen.Active) = (offer.score_line, offer.score_line != "");
        (m_buy.Active, m_buy.Enabled, m_kuang.Active) = (!offer.is_sold_out, offer.is_open, offer.is_sold_out);
        m_remai.Active = offer.discount != 0;
        m_remai.Text = text_of("kaifu_sub_ex_65_56", data.discountChange(offer.discount));
        show_recommendation(offer);
    }

    public void click(Node button)
    {
        if (button.Name != "buy" || m_offer is null)
            return;
        if (type is shop_kind.limited or shop_kind.guild_sale && left == 0)
            refuse("item_shop_card_32_58");
        else if (m_offer.lacking?.short_key is shop_price.offer_recharge)
            windows.show_recharge_dialog_box(close_shop);
        // The power item's and the card points' refusals are told bare.
        else if (m_offer.lacking is { short_key: { } why } lacking)
            refuse(lacking.is_bare ? refusal.plain(why) : new refusal(why));
        else if (
            type != shop_kind.limited
            || allowed(new shop_offers(self).check_recharge(data.get_shop_xg(m_shop_id)!))
        )
            ask_to_buy();
    }

    /// <summary>The buys left: worked out by the card in the limited shop, given by the creator elsewhere; an
    /// unlimited row has one.</summary>
    int left => type == shop_kind.limited ? m_offer?.left ?? 1 : m_shell;

    void ask_to_buy()
    {
        if (!buy_messages.TryGetValue(type, out var name))
            return;
        m_tapped = true;
        post(
            new s_message(name)
            {
                m_ints = type switch
                {
                    shop_kind.limited => [m_shop_id, left],
                    shop_kind.hero or shop_kind.memory or shop_kind.pet => [m_shop_id, m_slot],
                    shop_kind.guild_sale => [m_shop_id, m_slot + 1],
                    _ => [m_shop_id],
                },
                m_bools = type == shop_kind.limited ? [flag] : [],
            }
        );
    }

    /// <summary>The card's shop buys what the tapped card offers.</summary>
    [route(
        "buy_xg_item",
        "buy_equip",
        "buy_honor_shop",
        "buy_mijing_equip",
        "buy_mowang_shop",
        "buy_guild_reward",
        "buy_item",
        "buy_honor_item",
        "buy_guild_shop_item",
        "buy_guild_xg_item",
        "buy_pvp_shop_item",
        "buy_luck_shop_item",
        "huiyi_shop_buy",
        "tanbao_shop_ex",
        "bingyuan_shop",
        "bingyuan_reward",
        "buy_guild_shop_guanghuan",
        "czfp_shop",
        "chongwu_shop_buy",
        "buy_mofang_shop_item",
        ints = 1
    )]
    static void heard(s_message message)
    {
        var card = world
            .Ui.Root.GetAllInTree<temaihui_card>()
            .FirstOrDefault(card =>
                card.m_tapped && buy_messages[card.type] == message.m_type && card.m_shop_id == message.m_ints[0]
            );
        if (card is null)
            return;
        card.m_tapped = false;
        card.m_purchase(card);
    }

    void close_shop()
    {
        if (m_item_shop_gui)
            m_item_shop_gui.close();
    }

    /// <summary>In the shops of gear fragments: how many are held, of how many make the piece.</summary>
    string owned_suffix(s_t_reward goods) =>
        type is shop_kind.tower or shop_kind.boss or shop_kind.ladder or shop_kind.luck
        && item_of(goods) is { type: item_type.equip_fragment } fragment
            ? $"[5CB7F2]({self.get_item_num(fragment.id)}/{fragment.def_2})[-]"
            : "";

    void show_recommendation(shop_offer offer)
    {
        var is_for_lineup =
            type is shop_kind.hero or shop_kind.pet
            && item_of(offer.goods) is { type: item_type.hero_fragment } fragment
            && self.lineup().Any(hero => hero.get_template_id() == fragment.def_1);
        m_tuijian.Active = is_for_lineup || offer.is_recommended;
        m_tuijian.TextKey = is_for_lineup ? "temaihui_card_1246_263" : "temaihui_card_1232_263";
        m_tuijian.Sprite = is_for_lineup ? "ysz_jiaobiao" : "tj_jiaobiao";
    }

    static s_t_item? item_of(s_t_reward goods) => goods.type == reward_type.item ? data.get_item(goods.value1) : null;
}
