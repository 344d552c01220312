/*
 * Checks the shop's cards and count dialogs by driving a running game as a player would. The
 * journeys start from the veteran save, adjust the player where needed, then put cards into a
 * window named cards or open a dialog, and read and tap what shows. LayOut replaces that window
 * while Card adds to it, and in both the order of adding gives the index used in paths such as
 * 0/buy. Listener records what is sent over client.bus.
 */
namespace Sixfold.Journeys;

// Most of the shops that use these cards and dialogs are not open yet, so they are laid out and opened directly.
public class ShopCardJourneys
{
    [Journey(Save.Veteran)]
    public void Every_kind_of_card_draws_its_row(Driver game)
    {
        // Too few jewels for the guild sale, so the tap on its buy button ends in the recharge
        // dialog.
        game.Arrange(player => player.Record.jewel = 45);
        // Nine cards fill three rows of the three-column grid. Each pass replaces the last sheet,
        // so the texts checked after the loop are those of the final chunk.
        foreach (var kinds in Enum.GetValues<shop_kind>().Chunk(9))
            game.Do("cards", () => LayOut(game, kinds));
        game.Sees("Top pick").Sees("numbers", "3 left");

        game.Do("cards", () => LayOut(game, [shop_kind.guild_sale, shop_kind.guild]));
        game.Sees("40% off").Sees("Guild level 1").Tap("0/buy").Until("recharge_dialog_box");
    }

    [Journey(Save.Veteran)]
    public void A_card_tells_what_it_waits_for_beside_its_buys_left_and_the_power_item_bare(Driver game)
    {
        var data = game.Player.m_data;
        // A level above 1 leaves room for a player one level short, and a limit other than 0 gives
        // the card a count of buys left to show.
        var locked = data.m_dbc_shop_xg.rows.First(row => row.level > 1 && row.xg_num != 0);
        var boss = data.m_dbc_boss_shop.rows.First(row => row.hb_power >= 1);
        var target = data.m_dbc_ttt_mubiao.rows[0];
        game.Arrange(player =>
        {
            player.Record.level = locked.level - 1;
            // The medals cover the price exactly and the power items are all removed below, so
            // only the missing power can cause the refusal.
            player.Record.medal_point = boss.price;
            player.Player.remove_item(item_id.red_hero_power, player.Player.get_item_num(item_id.red_hero_power));
            player.Record.ttt_shop_rewards.Add(target.id);
        });
        game.Do(
            "cards",
            () =>
            {
                // The order matters: these become cards 0 to 3 in the paths below.
                Card(game, shop_kind.limited, locked.id);
                Card(game, shop_kind.boss, boss.id);
                Card(game, shop_kind.tower_target, target.id);
                Card(game, shop_kind.guild_sale, 1);
            }
        );
        // The locked row keeps its buys left, and the taken target its star line.
        game.Sees("0/xg_text", Driver.Words("temaihui_card_414_65", locked.level))
            .Sees("2/star", Driver.Words("temaihui_card_992_84", $"{target.star}"))
            .Expect(game.Node("0/numbers").ActiveInTree, "the buys left told")
            .Expect(game.Has("2/kuang"), "the target taken");
        game.Tap("1/buy").Refused("temaihui_card_617_11");
        // The whole label is compared, so a count or any other addition to the text would fail.
        // The last tile is taken because older toasts may still be in the tree.
        var told = game.World.Ui.Root.GetAllInTree<prompt_dialog_box_tile>().Last().Node.Child<Label>("label1").Text;
        game.Expect(client.text_of("temaihui_card_617_11"), told);

        // A card that may be bought asks its shop over the bus, a guild sale's slot counted from 1.
        var heard = new Listener("buy_guild_xg_item");
        client.bus.add_handle(heard);
        // The 1 is the row id given to Card, and the 4 is the slot of the card at index 3.
        game.Tap("3/buy").Wait(0.1f).Expect("1 4", heard.Ints);
        // The bus is shared through client, so the listener would go on hearing messages after
        // this journey.
        client.bus.remove_handle(heard);
    }

    /// <summary>
    /// Adds one card to the cards window, which the first call creates and later calls find again.
    /// </summary>
    static void Card(Driver game, shop_kind kind, int id)
    {
        var grid =
            client.windows.m_ui_cam.Find("cards")?.Child("grid")
            ?? game.World.Templates.Parse(
                    """<Window size="full" close=""><Scroll name="grid" layout="grid" columns="3" grow="1"/></Window>"""
                )
                .Instantiate(client.windows.m_ui_cam, "cards")
                .Child("grid");
        temaihui_card.add(grid, kind, id, purchase: _ => { }, shell: 3);
    }

    [Journey(Save.Veteran)]
    public void Buying_stops_at_the_limit_and_the_price_climbs(Driver game)
    {
        // With no VIP level and no recharges the limit is the 3 that the dialog shows below.
        game.Arrange(player => (player.Record.vip, player.Record.total_recharge, player.Record.jewel) = (0, 0, 1000));
        var potions = game.Player.get_item_num(item_id.stamina_potion);

        game.Post("buy_num_gui", purchase.stamina_potion_row, (int)purchase_kind.limited);
        // The count starts at 1, and add10 stops at the limit of 3 instead of reaching 11. Three
        // potions cost 100, which three equal whole prices could not add up to, and 1000 - 100
        // leaves 900.
        game.Sees("Left to buy: 3").Tap("add10").Sees("zprice", "100").Tap("queding").Misses("buy_num_gui");
        game.Expect(900, game.Player.m_t_player.jewel)
            .Expect(potions + 3, game.Player.get_item_num(item_id.stamina_potion));

        game.Post("buy_num_gui", purchase.stamina_potion_row, (int)purchase_kind.limited);
        // With the limit used up the count stands at 0, and both adding and confirming are refused
        // with the same toast.
        game.Sees("stepper/value", "0").Tap("add").Refused("equip_buy_gui_988_59").Sees("stepper/value", "0");
        game.Tap("queding").Refused("equip_buy_gui_988_59").Tap("cancle");
    }

    [Journey(Save.Veteran)]
    public void Purchase_dialogs_left_open_over_midnight_show_what_the_new_day_allows(Driver game)
    {
        game.Arrange(player => (player.Record.vip, player.Record.total_recharge, player.Record.jewel) = (0, 0, 1000));
        // Confirming without touching the count buys one, so 3 - 1 = 2 are left when the dialog is
        // opened again.
        game.Post("buy_num_gui", purchase.stamina_potion_row, (int)purchase_kind.limited).Tap("queding");
        game.Post("buy_num_gui", purchase.stamina_potion_row, (int)purchase_kind.limited).Sees("Left to buy: 2");
        // The dialog must stay open while the clock moves, since the refresh of what it already
        // shows is under test.
        game.Skip(TimeSpan.FromHours(12)).Sees("A new day has begun").Sees("Left to buy: 3").Tap("cancle");

        // The price of one attempt with none bought, which the dialog must fall back to after the
        // day changes.
        var first = extra_attempts.price(game.Player.m_data, attempt_kind.guild_boss, 0, 1);
        game.Do(
            "attempts",
            () => client.windows.show_cishu_dialog_box(0, 5, 2, (int)attempt_kind.guild_boss, new("bought"))
        );
        // 5 allowed less 2 bought leaves 3; the new day clears the 2, so all 5 are back.
        game.Sees("Left to buy today: 3").Skip(TimeSpan.FromDays(1)).Sees("A new day has begun");
        game.Sees("Left to buy today: 5").Sees("jewel", $"{first}").Tap("hide");
    }

    [Journey(Save.Veteran)]
    public void Each_shop_takes_its_own_currency(Driver game)
    {
        game.Arrange(player =>
        {
            int[] currencies =
            [
                resource_kind.alloy,
                resource_kind.medal,
                resource_kind.powder,
                resource_kind.luck_point,
                resource_kind.hunter_badge,
                resource_kind.ice_crystal,
            ];
            // Every currency and item the sales below charge is granted up front, so that no sale
            // fails for want of funds.
            player.Grant(currencies.Select(kind => s_t_reward.resource(kind, 5000)));
            player.Grant(
                s_t_reward.item(item_id.red_hero_power, 20),
                s_t_reward.item(item_id.red_equip_power, 20),
                s_t_reward.item(70010401, 4)
            );
        });
        (purchase_kind Kind, int Row)[] sales =
        [
            (purchase_kind.arena, 2),
            (purchase_kind.boss, 2),
            (purchase_kind.tower, 1),
            (purchase_kind.tower, 3),
            (purchase_kind.ladder, 2),
            (purchase_kind.luck, 1),
            (purchase_kind.team, 1),
            (purchase_kind.exchange, 101),
        ];
        // Add raises the count from 1 to 2. The dialog closing is the sign of a sale, as a refused
        // confirm leaves it open.
        foreach (var (kind, row) in sales)
            game.Post("buy_num_gui", row, (int)kind).Tap("add").Tap("queding").Misses("buy_num_gui");
    }

    [Journey(Save.Veteran)]
    public void The_cube_shop_tells_what_its_points_pay_for_up_to_a_thousand(Driver game)
    {
        // The cube's points are on hand while its view is.
        game.Do("points", () => game.Player.m_mofang_point = 50000);
        // At a price of 80 the points pay for 625; at 20 they would pay for 2500, which is cut to
        // 1000.
        var most = Math.Min(50000 / game.Player.m_data.get_t_mofang_shop(3)!.price, 1000);
        game.Post("buy_num_gui", 3, (int)purchase_kind.cube, 0).Sees($"You can afford: {most}");
        game.Tap("add10").Sees("stepper/value", "11").Tap("cancle");
    }

    [Journey(Save.Veteran)]
    public void Attempts_short_of_jewels_are_refused_in_a_toast_and_the_dialog_closes(Driver game)
    {
        game.Arrange(player => player.Record.jewel = 10);
        var answer = new s_message("bought");
        game.Do("attempts", () => client.windows.show_cishu_dialog_box(0, 5, 2, (int)attempt_kind.guild_boss, answer));
        game.Tap("queding").Refused("baowu_ronglian_gui_141_59").Misses("cishu_dialog_box");
        // The dialog adds the chosen count to the message it was handed, so an empty list shows
        // that nothing was bought.
        game.Expect(0, answer.m_ints.Count);
    }

    [Journey(Save.Veteran)]
    public void Count_dialogs_post_what_was_chosen(Driver game)
    {
        var answer = new s_message("bought");
        game.Do("attempts", () => client.windows.show_cishu_dialog_box(0, 5, 2, (int)attempt_kind.guild_boss, answer));
        // The count runs from 1 to the 5 - 2 = 3 attempts left, where add10 stops; 240 is the
        // price of all three.
        game.Tap("add10").Sees("jewel", "240").Tap("queding").Expect(3, answer.m_ints.Single());

        game.Do("sweeps", () => client.windows.show_select_num_gui(select_cishu_box.arena));
        // The text is matched only up to the slash, so the check does not rest on the maximum.
        game.Tap("add").Sees("4 / ").Tap("hide");

        var heard = new Listener("chosen");
        client.bus.add_handle(heard);
        s_t_reward[] choices =
        [
            s_t_reward.item(item_id.skill_stone, 5),
            s_t_reward.resource(resource_kind.jewel, 50),
            new(reward_type.equipment, 30401, 1),
        ];
        game.Do(
            "choice",
            () => client.windows.show_select_item_gui(7, choices, "chosen", select_item_gui.pick_and_count, 4)
        );
        // The last choice tapped wins, and tapping it again keeps it. The message holds choice 1,
        // the 7 passed in first, and a count that add10 could raise only to the limit of 4.
        game.Tap("choice_2").Tap("choice_1").Tap("choice_1").Tap("add10").Tap("queding").Expect("1 7 4", heard.Ints);
    }

    static void LayOut(Driver game, shop_kind[] kinds)
    {
        // The old window goes first, so that the name cards and the indexes below it lead to the
        // new sheet.
        client.windows.m_ui_cam.Find("cards")?.Remove();
        var sheet = game.World.Templates.Parse(
            """<Window size="full" close=""><Scroll name="grid" layout="grid" columns="3" grow="1"/></Window>"""
        );
        var grid = sheet.Instantiate(client.windows.m_ui_cam, "cards").Child("grid");
        foreach (var kind in kinds)
        {
            var hasSlots = kind is shop_kind.hero or shop_kind.memory or shop_kind.pet;
            // Kinds other than limited are drawn from row 1, so a new kind without such a row
            // needs a case of its own here.
            var card = temaihui_card.add(
                grid,
                kind,
                kind == shop_kind.limited ? purchase.stamina_potion_row : 1,
                purchase: _ => { },
                shell: hasSlots ? 0 : 3
            );
            game.Expect(card.Node.Active, $"{kind} has a row");
        }
    }

    /// <summary>
    /// Keeps the numbers of the latest message of one type, joined by spaces; other types leave
    /// them as they were.
    /// </summary>
    sealed class Listener(string type) : IMessage
    {
        /// <summary>
        /// Stays empty until a matching message comes, so an expectation of numbers fails if none
        /// was sent.
        /// </summary>
        public string Ints { get; private set; } = "";

        public void message(s_message message) =>
            Ints = message.m_type == type ? string.Join(' ', message.m_ints) : Ints;

        public void net_message(s_net_message reply) { }
    }
}
