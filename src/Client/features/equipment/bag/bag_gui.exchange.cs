/*
 * Runs the bag's exchange panel. A click picks a page, open_exchange swaps the panels and records
 * the page in select_, and exchange_gui refills the scroll with one row for each recipe of that
 * page. The purchase of an aura also ends here: a row posts buy_guanghuan_gui, the static handler
 * finds the bag, and the instance method asks the server, books the sale and posts
 * refresh_bag_duihuan_gui to redraw the page.
 */
namespace Sixfold.Client;

// The exchange: recipes that turn held materials into red gear, auras and pets, a page of each.
public sealed partial class bag_gui
{
    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Toggle m_red_equip_toggle = null!;

    /// <summary>The aura page's tab.</summary>
    [Bound]
    Toggle m_guanghuan = null!;

    [Bound]
    Toggle m_pet_duihuan = null!;

    [Bound]
    Node m_red_equip_effect = null!;

    [Bound]
    Node m_guanghuan_effect = null!;

    [Bound]
    Node m_pet_effect = null!;

    /// <summary>The page shown.</summary>
    public int select_ = bag_contents.red_gear_page;

    /// <summary>The aura exchange in flight.</summary>
    public s_t_itemhecheng? t_itemhecheng;

    /// <summary>
    /// Returns true for a name it handles, even when a level gate refused the page, and false for a
    /// name that is not its own.
    /// </summary>
    bool click_exchange(string button)
    {
        switch (button)
        {
            case "exchange":
                m_item_toogle.On = true;
                open_exchange(bag_contents.red_gear_page);
                return true;
            case "red_equip":
                open_exchange(bag_contents.red_gear_page);
                return true;
            case "guanghuan":
                open_gated(bag_contents.aura_page_level, bag_contents.aura_page);
                return true;
            case "pet":
                open_gated(bag_contents.pet_page_level, bag_contents.pet_page);
                return true;
            case "back":
                m_item_toogle.On = m_red_equip_toggle.On = true;
                reset();
                return true;
            default:
                return false;
        }
    }

    void open_gated(int level, int fenye)
    {
        // The limit is inclusive. Below it select_ keeps its value, because only open_exchange
        // changes it, so the toggle can be put back from it.
        if (self.m_t_player.level >= level)
        {
            open_exchange(fenye);
            return;
        }
        // The tab springs back to the page that is shown, and takes no more taps while the bag stands.
        page_toggle(select_).On = true;
        page_toggle(fenye).Tappable = false;
        refuse("bag_gui_2299_73", level);
    }

    Toggle page_toggle(int fenye) =>
        fenye switch
        {
            bag_contents.aura_page => m_guanghuan,
            bag_contents.pet_page => m_pet_duihuan,
            _ => m_red_equip_toggle,
        };

    void open_exchange(int fenye)
    {
        (m_tabs_panel.Active, m_duihuan_panel.Active, m_sell_yijian.Active) = (false, true, false);
        // Set before exchange_gui runs, which reads it to choose both the recipes and the kind of
        // row.
        select_ = fenye;
        page_toggle(fenye).On = true;
        exchange_gui();
    }

    public void exchange_gui()
    {
        duihuan_effect();
        // Whether a tab is seen and whether its page opens are separate limits, so a visible tab
        // can still be refused by open_gated.
        m_guanghuan.Active = self.m_t_player.level >= bag_contents.aura_page_seen;
        m_pet_duihuan.Active = self.m_t_player.level >= bag_contents.pet_page_seen;
        m_scro.ToStart();
        m_scro.Clear();
        foreach (var recipe in bag_contents.page(self, select_))
        {
            // A pet recipe of three materials needs the row with three holders; one of two
            // materials fits the common row even on the pet page.
            var is_large = select_ == bag_contents.pet_page && recipe.cl_id.Count >= 3;
            var row = spawn(is_large ? "ui/dui_huan_pet_sub" : "ui/dui_huan_sub", m_scro.Node)!;
            row.Name = $"recipe_{recipe.id}";
            row.Require<exchange_row>().reset(recipe);
        }
        m_scro.slide_in_rows(stagger: 0.1f);
    }

    public void duihuan_effect()
    {
        var ready = bag_contents.ready_pages(self);
        m_red_equip_effect.Active = ready.Contains(bag_contents.red_gear_page);
        m_guanghuan_effect.Active = ready.Contains(bag_contents.aura_page);
        m_pet_effect.Active = ready.Contains(bag_contents.pet_page);
    }

    [route("buy_guanghuan_gui", objects = 1)]
    static void exchange_aura(s_message message)
    {
        if (find() is { } bag && message.object_at<s_t_itemhecheng>(0) is { } recipe)
            bag.exchange_aura(recipe);
    }

    [route("refresh_bag_duihuan_gui")]
    static void refresh_exchange()
    {
        // A hidden bag is left alone.
        if (find() is { Node.Active: true } bag)
            bag.exchange_gui();
    }

    void exchange_aura(s_t_itemhecheng recipe)
    {
        // Without a sale for this recipe nothing is sent. The sale is worked out before the
        // request and applied only when the reply reports success.
        if (purchase.of(self, purchase_kind.exchange, recipe.id) is not { } sale)
            return;
        t_itemhecheng = recipe;
        ask<smsg_success>(
            opclient_t.CMSG_ITEM_HECHENG,
            new cmsg_item_apply { item_id = (uint)recipe.id, item_count = 1 },
            book: reply =>
            {
                t_itemhecheng = null;
                if (!reply.success)
                    return;
                // Booked before the refresh is posted, so that the redrawn rows and badges count
                // what is left after the exchange.
                sale.apply(1);
                post("refresh_bag_duihuan_gui");
            },
            // A refused exchange must not leave the recipe waiting for the next reply.
            failed: _ => t_itemhecheng = null
        );
    }
}
