/*
 * Exercises the interface pieces that many screens share: icons, toasts, dialogs, the item picker,
 * reward reveals, lazy lists, bars, prices and countdowns. Journeys call the client's own entry
 * points inside game.Do, or post messages, and then read the resulting nodes through the driver.
 * Where timing matters, a watcher hooked to game.Framed samples the scene on each frame and must
 * be unhooked afterwards. OneOfEachType feeds the icon, toast and reveal journeys alike, and the
 * small helpers at the end build test windows and read icons.
 */
using System.Numerics;
using static Sixfold.Client.client;

namespace Sixfold.Journeys;

public class SharedUiJourneys
{
    const int Potion = item_id.stamina_potion;

    /// <summary>
    /// The order and length matter to the journeys. Index 1 is the potion, the first three serve as
    /// a short reward list, and entries appended after these ten get the names reward_10 and up in
    /// the reveal.
    /// </summary>
    static readonly s_t_reward[] OneOfEachType =
    [
        s_t_reward.resource(resource_kind.gold, 128_400),
        s_t_reward.item(Potion, 3),
        new(reward_type.hero, 401, 42, 7),
        new(reward_type.equipment, 30401, 1, 0),
        new(reward_type.hero_costume, 1, 0, 0),
        new(reward_type.treasure, 14101, 1, 0),
        new(reward_type.aura, 103, 0, 0),
        new(reward_type.title, 3, 0, 0),
        new(reward_type.costume, 2, 0, 0),
        new(reward_type.pet, 1001, 12, 2),
    ];

    [Journey(Save.Veteran)]
    public void Icons_fit_their_slots_and_tell_what_they_are(Driver game)
    {
        // The counts looked for come from ShowEveryIcon: 3 held with 5 asked gives 3/5, and 7 with
        // -1 asked gives 7/--.
        game.Do("icons", ShowEveryIcon)
            .Shot("icons")
            .Sees("resource_1", "x" + data.value_to_wan(128_400))
            .Sees("count", "3/5")
            .Sees("count", "7/--")
            .Sees("plus", "+12");
        // Counts are written in full; a resource's amount in its own short form.
        game.Expect(
            ("[FFFF00]250[-]/200", "x12345"),
            (Count(game, $"resource_{resource_kind.jewel}"), Count(game, "item_40030006"))
        );
        // A reward of 100 gold and 5 a level counts the player's level, but for the amount that is brought up to date.
        var (gold, level) = (resource_kind.gold, self.m_t_player.level);
        // For a player of level 40 the first icon would show 100 + 5 * 40 = 300. The updating kind
        // shows 105 at whatever level, the base plus a single 5.
        game.Expect(
            (100 + 5 * level, 105),
            (
                Amount(icon_manager.create_reward_icon(new s_t_reward(reward_type.resource, gold, 100, 5))),
                Amount(icon_manager.create_reward_icon_ex_update(reward_type.resource, gold, 100, 5))
            )
        );

        // The plain rules and the wider ones: an aura's level, an item's kind mark, and which rewards have an icon.
        s_t_reward[] told_apart =
        [
            new(reward_type.aura, 103, 3, 0),
            new(reward_type.item, Potion, 3, 1),
            new(reward_type.title, 3, 0, 0),
            new(reward_type.costume, 2, 0, 0),
            new(reward_type.pet, 1001, 12, 2),
            new(10, 1, 0, 0),
        ];
        // Turns a way of making icons into one word per reward, in the order of told_apart, so
        // that two sets of rules can be compared as plain strings. A dash means that no icon was
        // made.
        string By(Func<s_t_reward, icon_widget?> make) =>
            string.Join(
                " ",
                told_apart.Select(reward =>
                {
                    var icon = make(reward);
                    // The icon is only asked about and never placed, so its node is destroyed at
                    // once. The fields read below belong to the component object and can still be
                    // read.
                    icon?.Node.Destroy();
                    return icon switch
                    {
                        null => "-",
                        guanghuan_icon aura => $"+{aura.level}",
                        item_icon item => item.type ? "marked" : "unmarked",
                        _ => "icon",
                    };
                })
            );
        // Read by position, the aura keeps its level 3 under the plain rules and drops to 0 under
        // the wider ones, and the potion is marked only under the wider ones. The title has an
        // icon only in the first set, costume and pet only in the second, and type 10 in neither.
        game.Expect("+3 unmarked icon - - -", By(icon_manager.create_reward_icon))
            .Expect("+0 marked - icon icon -", By(icon_manager.create_reward_icon_ex));

        // Each tap must open a dialog that tells about that very icon. The dialog has to be gone
        // before the next round, or its text and buttons could answer for the following icon. The
        // aura's dialog is left by its ok button, the rest by close.
        foreach (
            var (icon, told) in new[]
            {
                ("resource_1", "You have"),
                ($"item_{Potion}", "Stamina Potion"),
                ("item_90010001", data.get_item(90010001)!.name),
                ("hero_costume_1", "Gala Uniform"),
                ("aura_103", "Each level"),
                ("title_3", "Stargazer"),
                ("costume_2", data.get_t_dress(2)!.name),
                ("skill", "%"),
            }
        )
            game.Tap(icon).Sees(told).Tap(icon == "aura_103" ? "card/ok" : "card/close").Misses("item_dialog_box");

        // Besides the ten regular rewards this sends a type 10 reward, for which no icon can be
        // made, and item 404, so that toasts with unusual rewards are made as well.
        game.Do("toasts", () => Array.ForEach([.. OneOfEachType, new(10, 1, 0, 0), s_t_reward.item(404, 1)], Toast));
        // The amount "x" does not parse as a number. The toast must still appear with its text,
        // only without an icon.
        game.Do("bad toast", () => windows.show_prompt_dialog_box("No number", reward_type.item, "x"));
        game.Wait(1.9f).Shot("toasts").Sees("No number");
        game.Expect(
            false,
            game.Node("No number").Parent!.Child("icon").Active,
            "an icon for a reward that is no number"
        );

        static void Toast(s_t_reward reward) =>
            windows.show_prompt_dialog_box("Received", reward.type, $"{reward.value1}", reward_name.of(reward));
    }

    /// <summary>
    /// Records for each toast when it is first seen, when it begins to fade and when its node is
    /// gone, and then checks the intervals rather than single moments.
    /// </summary>
    [Journey(Save.Veteran)]
    public void A_burst_of_toasts_rises_one_every_fifth_of_a_second_and_none_is_lost(Driver game)
    {
        // Ten alike asked in one frame, as a button tapped again and again: each is a toast of its own.
        var made = new List<(Node tile, double at)>();
        var (fading, gone) = (new Dictionary<Node, double>(), new Dictionary<Node, double>());
        // Runs on each frame. Tiles are picked by their text, so toasts of other wordings do not
        // count.
        void Watch()
        {
            var now = game.World.Clock.Time;
            foreach (
                var tile in game
                    .World.Ui.Root.GetAllInTree<prompt_dialog_box_tile>()
                    .Select(tile => tile.Node)
                    .Where(tile => tile.Child<Label>("label1").Text == "Not yet")
            )
            {
                // A tile is compared by its node and not by its text, since all ten read the same.
                // Only its first sighting is stored.
                if (!made.Exists(seen => seen.tile == tile))
                    made.Add((tile, now));
                // TryAdd keeps the first time and ignores later frames, so the entry marks the
                // start of the fade.
                if (tile.Widget.Alpha < 1)
                    fading.TryAdd(tile, now);
            }
            // A node tests false once it is destroyed. Such tiles are no longer found in the tree,
            // so they have to be looked up in the list of those seen.
            foreach (var (tile, _) in made.Where(seen => !seen.tile))
                gone.TryAdd(tile, now);
        }
        // Hooked before the toasts are asked for, so that the first frame of the first one is not
        // missed.
        game.Framed += Watch;
        game.Do(
            "toasts",
            () => Enumerable.Range(0, 10).ToList().ForEach(_ => windows.show_prompt_dialog_box("Not yet"))
        );
        // The tenth toast comes at 9 * 0.2 = 1.8 s, so at 2.1 s all have appeared and the first is
        // already fading. The last is gone at 4.8 s, well inside the 5.5 s watched.
        game.Wait(2.1f).Shot("burst").Wait(3.4f);
        game.Framed -= Watch;

        // Pairs each toast with the next, giving nine gaps for ten toasts.
        var gaps = made.Zip(made.Skip(1), (one, next) => next.at - one.at);
        // The tolerances allow for times being sampled only once a frame. A toast that never faded
        // or never left has no entry, and the lookup then throws, which also fails the journey.
        game.Expect(10, made.Count)
            .Expect(true, gaps.All(gap => Math.Abs(gap - 0.2) < 0.03), "one toast every 0.2 s")
            .Expect(true, made.All(seen => Math.Abs(fading[seen.tile] - seen.at - 2) < 0.05), "each fades after 2 s")
            .Expect(true, made.All(seen => Math.Abs(gone[seen.tile] - seen.at - 3) < 0.05), "each gone after 3 s");
        // A text alone is centred with no icon or gap.
        game.Do("plain", () => windows.show_prompt_dialog_box("Opens at level 99")).Wait(0.3f);
        var shown = game.Node("Opens at level 99").Parent!;
        game.Expect(false, shown.Child("icon").Active).Expect(0f, MathF.Round(shown.Widget.ScreenPosition.X));

        // Settled, the newest stands a line up from the host and each older one a line above it.
        game.Wait(3)
            .Do("three", () => Array.ForEach(["One", "Two", "Three"], text => windows.show_prompt_dialog_box(text)));
        // The look comes at 1.95 s, when the third toast, made at 0.4 s, has settled and the first
        // has not yet begun to fade at 2 s. The tree lists the oldest first, so the heights fall
        // from 120 to 40.
        var places = game.Wait(1.95f)
            .World.Ui.Root.GetAllInTree<prompt_dialog_box_tile>()
            .Select(tile => MathF.Round(tile.Node.LocalPosition.Y));
        game.Shot("three").Expect("120 80 40", string.Join(" ", places));
    }

    [Journey(Save.Veteran)]
    public void Potions_restore_stamina_from_the_resource_bar(Driver game)
    {
        // Stamina and the number of potions are set outright, whatever the save held, because the
        // sums below depend on both.
        game.Arrange(saved =>
        {
            saved.Record.tili = 5;
            saved.Player.remove_item(Potion, saved.Player.get_item_num(Potion));
            saved.Player.add_item(Potion, 14);
        });
        game.Do("bar", () => Show("""<Window title="source_title" res="1000 1 2 3 15"/>""")).Misses("buy_tili");

        // Two taps of add10 would pass 14 and stop there, and the single add changes nothing at
        // that limit. Taking off 10 and then 1 leaves 3.
        game.Tap("add_tl")
            .Sees("You have 14")
            .Tap("add10", times: 2)
            .Tap("stepper/add")
            .Tap("sub10")
            .Tap("stepper/sub");
        // Three potions at 30 each raise stamina from 5 to 95, and 14 - 3 leaves 11.
        game.Shot("potions").Tap("queding").Misses("tili_dialog_box").Sees("95/");
        game.Expect(11, game.Player.get_item_num(Potion));

        // Holding the button for two seconds runs the count up to all 11 that are left: 95 + 11 *
        // 30 = 425.
        game.Tap("add_tl").Hold("stepper/add", 2).Tap("queding").Sees("425/");
    }

    /// <summary>
    /// Goes through each item row whose use is 1 or 2 and checks that using it takes exactly the
    /// number asked for.
    /// </summary>
    [Journey(Save.Veteran)]
    public void Every_usable_item_opens_without_drift(Driver game)
    {
        var usable = game.Player.m_data.m_dbc_item.rows.Where(item => item.use is 1 or 2).ToList();
        // Four of each cover the uses below, 1 + 1 + 2.
        game.Arrange(saved => usable.ForEach(item => saved.Player.add_item(item.id, 4)));
        foreach (var item in usable)
        {
            // Read anew for each item, since the items opened before it may have given some of
            // this one.
            var held = game.Player.get_item_num(item.id);
            game.Do(
                "use",
                () => Array.ForEach([1, 1, 2], count => item_user.use(item.id, count, index: 1, notify: false))
            );
            game.Expect(held - 4, game.Player.get_item_num(item.id));
        }
    }

    [Journey(Save.Veteran)]
    public void Rewards_are_revealed_page_by_page(Driver game)
    {
        var closings = 0;
        // The ten shared rewards take indexes 0 to 9. Index 10 is the item shown as the mystery
        // prize, 11 has no icon, and 12 is the gold item, which is why reward_10 and reward_12 are
        // compared below.
        s_t_reward[] rewards =
        [
            .. OneOfEachType,
            s_t_reward.item(1, 2),
            new(10, 1, 0, 0),
            s_t_reward.item(40030006, 5),
        ];
        game.Do("reveal", () => use_items_gui.reveal(rewards, () => closings++)).Until("hide").Sees("Mystery prize");
        // The mystery prize does not shine, though its row is orange; a gold item does.
        game.Expect((false, true), (Shines<use_items_gui>("reward_10"), Shines<use_items_gui>("reward_12")));
        // The reveal ends on its last page, where there is no button to the right. Dragging
        // rightwards brings back the earlier page with the title reward, and from there the button
        // leads on again.
        game.Expect(!game.Has("right")).Drag("pager", 200, 10).Sees("Stargazer").Shot("first page").Tap("right");
        // The callback given to reveal must have run once by the time the window is closed.
        game.Tap("hide").Expect(1, closings);

        // 95 cards are far more than could fly in within a second, so reward_94 can only arrive in
        // time if skip really cuts the flight short.
        game.Do("long reveal", () => use_items_gui.reveal(Enumerable.Repeat(rewards[1], 95)));
        game.Tap("skip").Until("reward_94", seconds: 1).Tap("hide");
        // Once the last of three has left there is nothing to skip, while it flies until the reveal ends.
        var (in_flight, skippable) = (0, 0);
        void Watch()
        {
            var window = game.World.Find("use_items_gui(Clone)");
            // The last card exists but the hide button does not, so it is still flying. Such
            // frames are counted, along with those in which skip could be seen.
            if (window?.Search("reward_2") is { } && !game.Has("hide"))
                (in_flight, skippable) = (in_flight + 1, skippable + (window.Search("skip")!.ActiveInTree ? 1 : 0));
        }
        game.Framed += Watch;
        game.Do("three", () => use_items_gui.reveal(rewards[..3])).Until("hide");
        game.Framed -= Watch;
        // The first check keeps the second from passing for nothing: with no frame caught in
        // flight, the count of skippable ones would be 0 as well.
        game.Expect(in_flight > 0, "the last reward was seen in flight").Expect(0, skippable).Tap("hide");
        // The quick reveal names the "something or other" item by its row, and it shines for its colour.
        var lucky = data.get_item(item_icon.placeholder)!.name;
        // The first three rewards and the one at index 10 make four cards.
        game.Do("short reveal", () => qv_effect.reveal([.. rewards[..3], rewards[10]])).Until("hide").Shot("four");
        game.Sees(lucky).Misses("Mystery prize").Expect(Shines<qv_effect>(lucky), "the lucky die shines");
        game.Tap("hide");

        // A window never stands empty: its first prize is on its way as it opens, and a single one can be taken at once.
        var (flying, closable) = (false, false);
        // The window is inspected inside the same action that opens it, before any further frame
        // is waited for, so a card that came only later would be missed.
        game.Do(
            "one prize",
            () =>
            {
                use_items_gui.reveal([rewards[1]]);
                var window = game.World.Ui.Root.GetAllInTree<use_items_gui>().Single().Node;
                (flying, closable) = (window.Tree().Any(node => node.Name == "reward_0"), window.Find("hide")!.Active);
            }
        );
        game.Expect((true, true), (flying, closable)).Tap("hide");

        game.Do("power", () => windows.do_bf(1290)).Wait(0.2f);
        // All holds for an empty set too, so the 0.2 s before it gives the digits time to appear.
        // Each reel has stopped once the parent of its digit is back at height 0.
        game.Until(
            () => game.Screen.Find("bf_gui/digit").All(digit => digit.Parent!.Widget.Y == 0),
            "the reels to stop"
        );
        game.Shot("power").Expect("1290", Digits()).Misses("bf_gui");

        // A card by its node's name or by the name written on it.
        bool Shines<T>(string card)
            where T : reward_reveal =>
            game
                .World.Ui.Root.GetAllInTree<T>()
                .Single()
                .Node.Tree()
                .Single(node =>
                    node.Name == card
                    || node.Name.StartsWith("reward_") && node.Child<Label>("name").Text.Contains(card)
                )
                .Child("shine")
                .Active;

        // Joins the digit labels in the order they are found, so 1290 also checks the order of the
        // reels.
        string Digits() => string.Concat(game.Screen.Find("bf_gui/digit").Select(digit => digit.Require<Label>().Text));
    }

    /// <summary>
    /// Each dialog is given answers that write a word into one list. The final string then shows
    /// which callbacks ran, how often and in what order.
    /// </summary>
    [Journey(Save.Veteran)]
    public void Dialogs_and_the_item_picker_give_their_answers(Driver game)
    {
        List<string> heard = [];
        // Wraps a word in a message whose callback notes it, the form in which these dialogs take
        // their answers.
        s_message Answer(string word) => callback.message(() => heard.Add(word));

        game.Do(
            "other",
            () => windows.show_other_dialog_box(null, "Leave?", "Both go with OK.", Answer("a"), Answer("b"))
        );
        game.Tap("ok")
            .Do("immune", () => windows.show_mianyi_dialog_box(null, "Magic cannot hurt them.", Answer("fight")));
        game.Wait(1).Shot("immune_open").Tap("fight").Misses("select_mianyi_box");
        // Before the chest is earned its button is shown but takes no taps, so the dialog is left
        // by hide and nothing is noted. Once it is earned, tapping get notes the word, which is
        // why "get" stands only once in the final string.
        foreach (var earned in new[] { false, true })
        {
            game.Do(
                "chest",
                () => windows.show_other_reward("Star chest", "Win 12 stars", OneOfEachType[..3], earned, Answer("get"))
            );
            game.Until("get")
                .Wait(1)
                .Shot("chest_open")
                .Expect(earned, game.Node("get").Widget.AcceptsTaps)
                .Tap(earned ? "get" : "hide");
            game.Misses("other_reward_gui");
        }
        // Cancelling must not run the store callback, so "store" has to be missing from the words
        // heard.
        game.Do("jewels", () => windows.show_recharge_dialog_box(() => heard.Add("store"))).Tap("cancel");
        game.Do("gold", () => windows.show_jd_dialog_box())
            .Tap("cancel")
            .Expect("a b fight get", string.Join(' ', heard));

        // The last number, 999, is the level that the tip must name as required. The tip goes away
        // by message and not by a tap.
        game.Post(new s_message("min_dialog_box") { m_string = ["Potion", "A tip."], m_ints = [2, Potion, 1, 0, 999] });
        game.Sees("Needs level 999").Post("hide_min_dialog_box").Misses("A tip.");
        game.Post("show_cl_gui", 40030001)
            .Sees("Supply Crates")
            .Sees("tries left")
            .Shot("sources")
            .Tap("common_cl_panel/close");
        game.Post("show_cl_gui", 10010011).Sees("no regular source").Post("hide_cl_gui");
        game.Post("show_cl_gui", 104).Tap("common_cl_panel/close");
        // Polish is sold in the market and in the honour shop.
        game.Post("show_cl_gui", 50100001).Sees("Market").Sees("Honour Shop").Tap("common_cl_panel/close");

        var (small, grand) = (item_id.small_pet_food, item_id.grand_pet_food);
        // The foods are first removed and then added, so the picker starts from exactly 8 and 3
        // whatever the save held.
        game.Arrange(saved =>
        {
            foreach (var food in new[] { small, grand })
                saved.Player.remove_item(food, saved.Player.get_item_num(food));
            saved.Player.add_item(small, 8);
            saved.Player.add_item(grand, 3);
        });
        game.Do(
            "picker",
            () =>
                windows.show_common_item_panel(
                    "Choose food",
                    [small, grand],
                    [grand],
                    "common_select_item",
                    true,
                    null,
                    2
                )
        );
        // The last tap on a slot must be refused with the given message, and it must leave the
        // choice as it was.
        game.Tap("slots/1")
            .Shot("picker")
            .Tap("right")
            .Tap("slots/2")
            .Tap("slots/1")
            .Tap("slots/0")
            .Refused("item_page_item_50_47");
        // The chosen ids are read back from sys._instance, in order: the grand food, which was
        // already in the list handed to the picker, and then the small one.
        game.Tap("ok").Expect($"{grand} {small}", string.Join(' ', sys._instance.m_select_items));
    }

    [Journey(Save.Veteran)]
    public void A_long_list_makes_the_rows_in_view_first(Driver game)
    {
        game.Do(
            "list",
            () =>
            {
                // The list is filled and checked within one action, so only rows made during the
                // call itself can be counted.
                var list = Show("""<Window title="source_title"><Scroll name="list" grow="1"/></Window>""")
                    .Child<Scroll>("list");
                var row = world.Templates.Parse("""<Label height="100"/>""");
                List<int> made = [];
                list.fill_lazily(row, Enumerable.Range(0, 200), (node, index) => made.Add(index));
                // Of 200 rows, each 100 high, just the first five exist when the call returns.
                game.Expect("0 1 2 3 4", string.Join(' ', made));
                // Filling the same list a second time replaces the first filling, this time with a
                // text that tells the rows apart.
                list.fill_lazily(
                    row,
                    Enumerable.Range(0, 200),
                    (node, index) => node.Require<Label>().Text = $"Row {index}"
                );
                list.ToEnd();
            }
        );
        // The end must be readable within 0.1 s, so the rows at the bottom may not wait until all
        // those above them are made.
        game.Until(() => game.Screen.Texts().Contains("Row 199"), "the last row", seconds: 0.1f);
    }

    [Journey(Save.Veteran)]
    public void Bars_prices_and_countdowns_follow_what_they_show(Driver game)
    {
        var (levelsGained, timesUp) = (0, 0);
        const string Widgets = """
            <Window title="source_title">
              <ProgressBar name="exp" script="ui_exp_bar_anim" m_label="level" m_speed="2"/>
              <Label name="level"/>
              <Label name="number" script="ui_num_anim" m_target="5000000"/>
              <Cost name="price"/>
              <Label name="time"/>
              <Include src="ui/player_mp"/>
              <Column name="stats"/>
            </Window>
            """;
        // One short of the price of 1000, so that the price starts out red.
        game.Arrange(saved => saved.Record.gold = 999);
        game.Do(
            "widgets",
            () =>
            {
                var window = Show(Widgets);
                var bar = window.Child<ui_exp_bar_anim>("exp");
                bar.m_levelup = () => levelsGained++;
                // Starts at level 10, one point short of the next level. The gain is that 1 point,
                // then the whole of entry 12 and half of entry 13. The bar therefore passes two
                // levels and stops half full at level 12.
                bar.set_property(
                    0,
                    99,
                    10,
                    data.get_t_exp(11)!.exp - 1,
                    1 + data.get_t_exp(12)!.exp + data.get_t_exp(13)!.exp / 2
                );
                window.Child<Label>("price").show_cost(new cost().gold(1000));
                window.Child<Label>("time").count_down(now + 60_000, done: () => timesUp++);
                window.Child("stats").show_stats([new("Attack", 1284, 1342)]);
            }
        );
        // The countdown is matched only up to its tens digit, so any reading from 59 down to 50
        // seconds will do.
        game.Sees("level", "Lv 12")
            .Sees("number", "5000K")
            .Sees("after", "1,342")
            .Sees("00:00:5")
            .Wait(1)
            .Expect(2, levelsGained);
        game.Expect(Math.Abs(game.Node("exp").Require<ProgressBar>().Value - 0.5f) < 0.02f);
        // With no experience at all the bar fades out whole.
        var exp = game.Node("exp");
        // Zero out of zero gives no share to draw, and the expected result is alpha 0.
        game.Do("none", () => exp.Require<ui_exp_bar_anim>().set_property(0, 99, 20, 0, 0))
            .Wait(0.1f)
            .Expect(0f, exp.Widget.Alpha);

        var price = game.Node("price").Require<Label>();
        // The red tag must vanish by itself once the used item has brought in enough gold. The
        // label is not given its price again.
        game.Expect("[ff0000]1,000", price.Text)
            .Do("gold", () => item_user.use(10010011, 1))
            .Wait(0.1f)
            .Expect("1,000", price.Text);
        // Moves the time on by the whole minute that was counted down. The display must stop at
        // zero, and the callback must have run exactly once.
        game.Skip(TimeSpan.FromMinutes(1)).Sees("time", "00:00:00").Wait(0.2f).Expect(1, timesUp);
    }

    /// <summary>
    /// Reads the amount of a resource icon and destroys the icon, which is never placed. It throws
    /// when given null or another kind of icon.
    /// </summary>
    static int Amount(icon_widget? icon)
    {
        var amount = ((resource_icon)icon!).m_num;
        icon.Node.Destroy();
        return amount;
    }

    static string Count(Driver game, string icon) => game.Node($"{icon}/count").Require<Label>().Text;

    /// <summary>
    /// Puts a layout written in the test on screen and returns its root node. It stays there until
    /// something closes it.
    /// </summary>
    static Node Show(string xml) => world.Templates.Parse(xml).Instantiate(windows.m_ui_cam);

    /// <summary>
    /// Fills one window with icons of many kinds and sizes. The journey later finds them by node
    /// name, so those names and the numbers used here belong together.
    /// </summary>
    static void ShowEveryIcon()
    {
        var grid = Show(
            """<Window title="reveal_title" res="1 2 3"><Grid name="icons" gap="s"/><Row name="sizes" gap="s"/></Window>"""
        );
        var hero = self.lineup().First();
        var skill = icon_manager.create_skill_icon(hero.m_skills[1]!)!;
        // Gives the node a fixed name, by which the journey taps it later.
        skill.Node.Name = "skill";
        // The title goes through the plain rules, because the wider ones make no icon for it. The
        // rest use the wider rules, without which costume and pet would be missing.
        icon_widget?[] icons =
        [
            .. OneOfEachType.Select(reward =>
                reward.type == reward_type.title
                    ? icon_manager.create_reward_icon(reward)
                    : icon_manager.create_reward_icon_ex(reward)
            ),
            .. new[] { 1, 30010301, 60020012, 70010302, 90010001, 100011001 }.Select(id =>
                icon_manager.create_item_icon(id, 3, 5)
            ),
            icon_manager.create_item_icon(40030004, 7, -1, type: true),
            icon_manager.create_resource_icon(resource_kind.jewel, 250, 200),
            .. self.lineup().Select(icon_manager.create_card_icon_ex),
            icon_manager.create_card_icon(301, glevel: 12, jlevel: 15, level: 100),
            icon_manager.create_equip_icon(
                new equip_t
                {
                    template_id = 30301,
                    enhance = 12,
                    star = 3,
                    locked = 1,
                    role_guid = 1,
                },
                flag: true
            ),
            icon_manager.create_treasure_icon(13101, 1, 2, flag: false),
            icon_manager.create_player_icon(401, count: 3, vip: 9),
            icon_manager.create_guanghuan_icon(101, level: 3),
            skill,
        ];
        foreach (var icon in icons)
            Slot("icons", 80).set_icon(icon);
        foreach (var size in new[] { 48, 64, 120 })
        {
            // The same two icons at 48, 64 and 120 show whether they scale with their slot.
            Slot("sizes", size).set_icon(icon_manager.create_card_icon_ex(hero));
            Slot("sizes", size).set_icon(icon_manager.create_item_icon(40030002, 250));
        }
        // A count of five digits, which has to be written out as x12345 and not shortened.
        Slot("icons", 80).set_icon(icon_manager.create_item_icon(40030006, 12345));
        grid.Child("sizes").AddChild("ribbon").set_icon(icon_manager.create_chenghao_icon(4, chenghao_icon.as_ribbon));

        // Adds a new square slot on each call, so an icon never replaces an earlier one.
        Widget Slot(string parent, float size)
        {
            var slot = grid.Child(parent).AddChild("slot").Widget;
            slot.Size = new Vector2(size);
            return slot;
        }
    }
}
