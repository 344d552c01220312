/*
 * Takes treasures through locking, feeding, refining, starring, forging and being taken off, and
 * checks the client's records after the taps. The usual path is Arrange with KeepOnly and a set
 * amount of gold or jewels, then OpenTreasures, then a tap on cells/n to pick a piece by its
 * place. Those places follow from exactly which loose pieces KeepOnly left and from the page's own
 * order, so changing the arranged pieces can change the cell numbers. Loose, Worn and IsLoose tell
 * pieces apart by role_guid, which is 0 for one that nobody wears.
 */
namespace Sixfold.Journeys;

public class TreasureJourneys
{
    const int Compass = 12101;
    /// <summary>
    /// Serves as fodder: one gives 3,000 powder. It is listed after Compass.
    /// </summary>
    const int Glimmer = 12001;
    /// <summary>
    /// Listed ahead of Compass: with both loose, Compass is at cells/1, and without this one it is
    /// at cells/0.
    /// </summary>
    const int Orrery = 14101;
    const int ForgedOrrery = 15101;

    /// <summary>Leaves the player no loose treasures but these.</summary>
    static void KeepOnly(Resident player, params int[] templates)
    {
        // ToList takes a copy first, since remove_treasure changes the list being walked. Worn
        // pieces are kept.
        foreach (var spare in player.Player.m_treasures.Where(piece => piece.role_guid == 0).ToList())
            player.Player.remove_treasure(spare.guid);
        // Added in the order given; journeys that need the newest piece read it with
        // m_treasures.Last() straight after.
        foreach (var id in templates)
            player.AddTreasure(id);
    }

    /// <summary>
    /// Returns the first match when several copies are loose, and throws when there is none, so it
    /// also checks that the piece exists.
    /// </summary>
    static treasure_t Loose(Driver game, int template) =>
        game.Player.m_treasures.First(piece => piece.template_id == template && piece.role_guid == 0);

    /// <summary>
    /// The message opens the page without a walk through the hall, and waiting for kc keeps the
    /// next tap from coming too early.
    /// </summary>
    static Driver OpenTreasures(Driver game) => game.Post("show_treasure_gui").Until("kc");

    [Journey(Save.Veteran)]
    public void A_treasure_is_locked_and_the_vault_grows_until_it_is_as_big_as_it_gets(Driver game)
    {
        game.Arrange(player =>
        {
            KeepOnly(player, Compass, Glimmer);
            (player.Record.treasure_kc_num, player.Record.jewel) = (4, 1000);
        });
        OpenTreasures(game).Sees("/ 140").Tap("cells/1").Sees("Glimmer Essence").Tap("hide");
        // The button names what it would do next: Unlock while locked is 1, Lock once it is not.
        game.Tap("cells/0").Sees("Brass Compass").Tap("locked").Sees("Unlock");
        game.Expect(1, Loose(game, Compass).locked).Tap("locked").Sees("Lock").Tap("locked");
        game.Expect(1, Loose(game, Compass).locked).Tap("ok");

        // The fifth growth takes the vault from 140 to 150, which is its limit, so the next tap on
        // kc is refused.
        game.Tap("kc").Tap("OK").Sees("/ 150");
        game.Expect(5, game.Player.m_t_player.treasure_kc_num).Expect(true, game.Player.m_t_player.jewel < 1000);
        game.Tap("kc").Refused("treasure_gui_86_15").Tap("sui_pian").Misses("kc").Tap("hide_treasure");

        // From the bag, a growth page leads back to the bag.
        game.Until("bei_bao_last")
            .Tap("bei_bao_last")
            .Tap("baowu")
            .Tap($"treasure_{Compass}")
            .Tap("peiyang")
            .Misses("locked")
            .Tap("jinglian")
            .Sees("standing", "Refine level 0");
        game.Tap("close").Until("baowu");
    }

    [Journey(Save.Veteran)]
    public void A_treasure_is_fed_by_hand_and_by_filling_but_not_without_gold(Driver game)
    {
        game.Arrange(player =>
        {
            KeepOnly(player, Compass, Glimmer, Glimmer, Glimmer, Orrery);
            player.Record.gold = 1_000_000;
        });
        OpenTreasures(game).Tap("cells/1").Sees("Brass Compass").Tap("qianghua").Sees("Enhance");
        var compass = Loose(game, Compass);

        game.Tap("0").Tap("cells/1").Tap("ok").Sees("powder", "3,000").Tap("enhance");
        // One Glimmer was picked by hand, so the five loose pieces have become four.
        game.Expect(true, compass.enhance > 0).Expect(4, game.Player.m_t_player.treasures.Count(IsLoose(game)));
        // bq puts in the two Glimmers left and passes over the orange Orrery, so four become two.
        game.Tap("bq").Tap("enhance").Expect(2, game.Player.m_t_player.treasures.Count(IsLoose(game)));
        game.Expect(true, game.Player.m_t_player.gold < 1_000_000).Wait(1);

        // The orange one was listed beside it; once fed to it, it can no longer be paged to.
        game.Tap("left").Sees("Pocket Orrery").Tap("right").Sees("Brass Compass");
        // The Orrery is picked by hand. With it eaten, Compass is the only loose piece and the
        // arrows have nothing to lead to.
        game.Tap("0").Tap("cells/0").Tap("ok").Tap("enhance").Sees("Brass Compass").Wait(1);
        game.Misses("left").Expect(1, game.Player.m_t_player.treasures.Count(IsLoose(game)));
        game.Tap("close").Until("kc");
    }

    // Opened with an empty list, the detail pages through nothing that an earlier opener listed.
    [Journey(Save.Veteran)]
    public void A_treasure_opened_with_no_list_pages_to_no_other(Driver game)
    {
        game.Arrange(player => KeepOnly(player, Compass, Orrery));
        // This first opening gives the detail a list of both pieces, so that there is an earlier
        // list to be forgotten.
        OpenTreasures(game).Tap("cells/1").Sees("Brass Compass").Tap("ok");
        var compass = Loose(game, Compass);
        game.Do(
            "alone",
            () =>
            {
                // The empty list has to go in before the detail opens, as it takes the place of
                // the earlier one.
                client.windows.add_treasure([], false);
                client.windows.show_treasure_detail(compass, treasure_detail.from_description, null, false);
            }
        );
        game.Tap("qianghua").Sees("Enhance").Misses("left").Misses("right");
    }

    [Journey(Save.Veteran)]
    public void A_long_row_of_treasures_is_paged_by_a_count_where_dots_would_not_fit(Driver game)
    {
        game.Arrange(player => KeepOnly(player, [Compass, .. Enumerable.Repeat(Orrery, 39)]));
        OpenTreasures(game).Tap("cells/0").Tap("qianghua").Sees("Enhance").Shot("many pages");
        var shown = game.Node("pager").Require<pager>();
        // The page that opens first is not assumed. It counts from 0 and the label from 1, so page
        // 0 reads 1/40.
        var first = shown.page;
        game.Sees("pager_count", $"{first + 1}/40").Misses("pager_dots");
        // Steps away from the end of the row: from page 39 the left arrow gives 39/40, from page 0
        // the right one gives 2/40.
        game.Tap(first == 39 ? "left" : "right").Sees("pager_count", first == 39 ? "39/40" : $"{first + 2}/40");
        game.Tap("close");
    }

    [Journey(Save.Veteran)]
    public void A_treasure_is_fed_by_levels(Driver game)
    {
        game.Arrange(player => KeepOnly(player, Compass, Glimmer, Glimmer, Orrery));
        OpenTreasures(game).Tap("cells/1").Tap("qianghua").Tap("enhance_ex").Sees("Levels to gain");
        var compass = Loose(game, Compass);
        // queding is refused while no level is chosen; the taps after it bring the choice to the
        // 19 levels checked below.
        game.Tap("queding").Refused("treasure_fast_gui_choose").Tap("add10").Tap("js").Tap("add10").Tap("sub");
        game.Shot("levels_chosen").Tap("queding").Wait(1).Expect(19, compass.enhance);
        // Of four loose pieces only Compass is left, so feeding by levels used the Orrery too,
        // which bq leaves alone.
        game.Expect(1, game.Player.m_t_player.treasures.Count(IsLoose(game))).Tap("close");
    }

    [Journey(Save.Veteran)]
    public void Feeding_is_refused_without_fodder_or_gold(Driver game)
    {
        game.Arrange(player =>
        {
            KeepOnly(player, Compass, Glimmer);
            player.Record.gold = 10;
        });
        // The first refusal is for want of fodder. Once bq has put the Glimmer in, the same button
        // is refused for want of gold.
        OpenTreasures(game).Tap("cells/0").Tap("qianghua").Tap("enhance").Refused("treasure_qianghua_gui_641_17");
        game.Tap("bq").Sees("powder", "3,000").Tap("enhance").Refused("refusal_short", "Gold");
        // The way by levels is refused sooner, when the first level is added and before anything
        // is confirmed.
        game.Tap("enhance_ex").Tap("add").Refused("treasure_fast_gui_269_46").Tap("cancle");
        game.Expect(0, Loose(game, Compass).enhance).Expect(10, game.Player.m_t_player.gold).Tap("close");
    }

    [Journey(Save.Veteran)]
    public void A_treasure_is_refined_with_stones_gold_and_a_spare_copy_until_none_is_left(Driver game)
    {
        game.Arrange(player =>
        {
            KeepOnly(player, Compass, Compass);
            // Marks one copy, which puts it at cells/0 and tells it from the plain copy that the
            // refining is to use up.
            player.Player.m_treasures.Last().enhance = 1;
            player.Record.gold = 1_000_000;
        });
        var stones = game.Player.get_item_num(item_id.treasure_refine_stone);
        OpenTreasures(game).Tap("cells/0").Tap("jinglian").Sees("standing", "Refine level 0");
        // Loose would return the first copy, the plain one, so the marked copy is found by its
        // enhance level.
        var compass = game.Player.m_treasures.First(piece => piece.template_id == Compass && piece.enhance == 1);
        game.Tap("jinglian")
            .Sees("standing", "Refine level 1")
            .Wait(1)
            .Tap("jinglian")
            .Sees("standing", "Refine level 2")
            .Wait(1);
        // By the third level the spare copy is gone. get_treasure_num counts worn pieces as well,
        // so they are taken off to leave 1.
        game.Tap("jinglian")
            .Sees("standing", "Refine level 3")
            .Wait(1)
            .Expect(1, game.Player.get_treasure_num(Compass) - Worn(game, Compass));
        // The 82 stones are the cost of the three levels together.
        game.Expect(3, compass.jilian).Expect(stones - 82, game.Player.get_item_num(item_id.treasure_refine_stone));
        // With no copy left to use up, a fourth level is refused and the third is kept.
        game.Tap("jinglian").Refused("treasure_jinglian_gui_286_59").Expect(3, compass.jilian).Tap("close");
    }

    [Journey(Save.Veteran)]
    public void A_refinement_without_gold_is_refused(Driver game)
    {
        game.Arrange(player =>
        {
            KeepOnly(player, Compass);
            player.Record.gold = 100;
        });
        // The first jinglian opens the refine page and the second, a button of the same name
        // there, makes the attempt.
        OpenTreasures(game).Tap("cells/0").Tap("jinglian").Tap("jinglian").Refused("refusal_short", "Gold");
        game.Expect(0, Loose(game, Compass).jilian).Tap("close");
    }

    [Journey(Save.Veteran)]
    public void Star_attempts_are_read_from_the_batch_and_its_payments_told_when_it_is_used_up(Driver game)
    {
        game.Arrange(player =>
        {
            KeepOnly(player, Compass);
            var compass = player.Player.m_treasures.Last();
            // One entry here and one in star_bjs make up an attempt. A multiplier of 100 gains 5
            // and one of 150 gains 7, which is 7.5 cut down, so the three attempts run 7, 12, 17.
            compass.star_rates.AddRange([1, 1, 1]);
            compass.star_bjs.AddRange([150, 100, 100]);
            player.Record.gold = 1_000_000;
        });
        OpenTreasures(game).Tap("cells/0").Tap("sx").Sees("Towards star 1");
        var compass = Loose(game, Compass);
        var lucky = Driver.Words("treasure_sx_gui_359_31").Trim();
        // Each attempt is shown at once from its own entry; the server hears of none until the batch is used up.
        game.Tap("sx")
            .Sees(lucky)
            .Sees(Driver.Words("treasure_sx_gui_371_12") + " +7")
            .Sees("num", "7/20")
            .Shot("lucky");
        // Has to come before any longer wait, while the banner is still on the screen.
        BannerStandsClear(game, lucky);
        // The entry just used stays in the batch, so the count is still 3 after the first attempt.
        game.Expect((7, 3, 2000), (compass.star_exp, compass.star_rates.Count, compass.star_gold)).Wait(1);
        game.Tap("sx").Sees("num", "12/20").Wait(1);
        game.Expect(3, compass.star_rates.Count);
        game.Tap("sx").Sees("num", "17/20").Wait(1);
        // The third attempt uses the batch up: three payments of 2,000 gold make 6,000, and a new
        // batch of 20 has replaced the old.
        game.Expect((20, 6000), (compass.star_rates.Count, compass.star_gold));
        // ysx goes on attempting by itself and stops when the star is reached. The attempt after
        // it is paid for in jewels, which star_jewel then shows.
        game.Tap("ysx")
            .Sees("so the attempts stop")
            .Expect(1, compass.star)
            .Wait(1)
            .Tap("jewel")
            .Tap("sx")
            .Wait(1)
            .Shot("paid_in_jewels");
        // Closing the page tells the server of the attempts that the batch has not used up yet.
        game.Expect(true, compass.star_jewel > 0).Tap("close").Until("kc");
    }

    [Journey(Save.Veteran)]
    public void Star_attempts_are_refused_without_gold_and_a_new_treasure_fetches_its_batch(Driver game)
    {
        game.Arrange(player =>
        {
            KeepOnly(player, Compass);
            player.Record.gold = 100;
        });
        OpenTreasures(game).Tap("cells/0").Tap("sx").Sees("Towards star 1");
        // Nothing was arranged in the batch, so its 20 entries were fetched when the star page
        // opened.
        game.Expect(20, Loose(game, Compass).star_rates.Count).Tap("sx").Refused("refusal_short", "Gold");
        game.Tap("ysx").Refused("refusal_short", "Gold").Expect(0, Loose(game, Compass).star_gold).Tap("close");
    }

    [Journey(Save.Veteran)]
    public void An_orange_treasure_is_forged_into_its_red_form(Driver game)
    {
        game.Arrange(player =>
        {
            KeepOnly(player, Orrery);
            (player.Player.m_treasures.Last().enhance, player.Record.jewel) = (10, 1000);
        });
        // Of the 1,000 jewels, the 550 shown here leave the 450 checked below.
        OpenTreasures(game).Tap("cells/0").Tap("cast").Sees("Orrery of Ages").Sees("jewel", "550").Tap("zhuzao");
        // Forging changes the template, so the piece has to be looked up by its new id.
        var forged = Loose(game, ForgedOrrery);
        game.Expect(450, game.Player.m_t_player.jewel).Expect(true, forged.enhance > 0).Sees("--");
        // The side that previewed the forged treasure stays on the page, which is now what it shows.
        game.Until("new_side").Tap("close").Until("kc");
    }

    [Journey(Save.Veteran)]
    public void Forging_is_refused_for_a_starred_treasure_and_without_jewels(Driver game)
    {
        game.Arrange(player =>
        {
            KeepOnly(player, Orrery, Orrery);
            (player.Player.m_treasures.Last().star, player.Player.m_treasures.Last().enhance) = (1, 1);
            player.Record.jewel = 100;
        });
        // The starred copy stands at cells/0 and is turned away before the forging page opens; the
        // plain one at cells/1 gets as far as the price, which 100 jewels do not cover.
        OpenTreasures(game).Tap("cells/0").Tap("cast").Refused("treasure_detail_375_46").Tap("ok");
        game.Tap("cells/1").Tap("cast").Tap("zhuzao").Refused("refusal_short", "Jewels");
        game.Expect(2, game.Player.get_treasure_num(Orrery) - Worn(game, Orrery)).Tap("close");
    }

    [Journey(Save.Veteran)]
    public void A_treasure_its_fragment_and_an_essence_are_looked_at(Driver game)
    {
        // The second number chooses what the box shows for the id: 1 the treasure, 0 its fragment,
        // 2 an essence.
        game.Post(new s_message("treasure_dialog_box") { m_ints = [ForgedOrrery, 1] }).Sees("Orrery of Ages");
        game.Sees("Each refine level adds").Sees("Treasure skill").Expect(game.Has("sp")).Tap("ok");

        game.Post(new s_message("treasure_dialog_box") { m_ints = [Compass, 0] }).Sees("Brass Compass Shard I");
        game.Sees("You have").Tap("treasure").Sees("Each enhance level adds");
        game.Sees("Brass Compass").Misses("Treasure skill").Tap("ok");
        game.Post(new s_message("treasure_dialog_box") { m_ints = [Glimmer, 2] }).Sees("Gives 3000 experience");
        game.Expect(game.Has("sp")).Tap("ok");
    }

    [Journey(Save.Veteran)]
    public void A_worn_treasure_is_enhanced_from_the_lineup_and_taken_off(Driver game)
    {
        // KeepOnly does not touch worn pieces, so the hero keeps the treasure to be enhanced and
        // the two Glimmers are its fodder.
        game.Arrange(player => KeepOnly(player, Glimmer, Glimmer));
        var hero = fielding.hero_at(game.Player, 0)!;
        var worn = game.Player.get_treasure_guid(hero.m_role.treasures[0])!;
        game.Tap("bu_zheng_last").Tap("gear/4").Sees("Replace").Tap("qianghua").Sees("Enhance");
        game.Tap("bq").Tap("enhance").Wait(1).Expect(true, worn.enhance > 0).Tap("close");
        // A slot holds the guid of its treasure, and 0 means that it is empty.
        game.Tap("gear/4").Tap("remove").Expect(0ul, hero.m_role.treasures[0]);
    }

    [Journey(Save.Veteran)]
    public void A_refused_star_report_takes_its_attempt_back_and_leaves_the_page_usable(Driver game)
    {
        game.Arrange(player =>
        {
            KeepOnly(player, Compass);
            player.Record.gold = 1_000_000;
        });
        // A batch that the server never drew: its report is refused.
        game.Do("hold a batch of one", () => Loose(game, Compass).star_rates.Add(1));
        game.Do("and its multiplier", () => Loose(game, Compass).star_bjs.Add(100));
        OpenTreasures(game).Tap("cells/0").Tap("sx").Tap("sx").Wait(1);
        var compass = Loose(game, Compass);
        // The refusal gives back both halves of the attempt, the experience gained and the gold
        // paid.
        game.Expect(0, compass.star_exp).Expect(1_000_000, game.Player.m_t_player.gold);
        game.Tap("close").Until("kc").Expect(20, compass.star_rates.Count);
    }

    static int Worn(Driver game, int template) =>
        game.Player.m_treasures.Count(piece => piece.template_id == template && piece.role_guid != 0);

    /// <summary>
    /// A guid with no treasure behind it gives null, and null == 0 is false, so it does not count
    /// as loose.
    /// </summary>
    static Func<ulong, bool> IsLoose(Driver game) => guid => game.Player.get_treasure_guid(guid)?.role_guid == 0;

    /// <summary>
    /// Checks that a result banner, once grown to its full size, covers none of the texts that the player sees. A text
    /// drawn behind a window's plate, as the hall's are behind the page, is hidden wherever the plate lies over it.
    /// </summary>
    internal static void BannerStandsClear(Driver game, string text)
    {
        game.Wait(0.25f);
        // The place in this list is taken as the drawing order, so a later widget lies over an
        // earlier one.
        var drawn = game.World.Ui.VisibleWidgets().ToList();
        var labels = drawn.OfType<Label>().Where(label => label.Text != "" && label.Alpha > 0).ToList();
        // Single throws unless exactly one visible label holds the text, so a missing or doubled
        // banner fails here.
        var banner = labels.Single(label => label.Text.Contains(text, StringComparison.Ordinal));
        // Plates that are not drawn are dropped, since IndexOf would give -1 for them below.
        var plates = game
            .World.Ui.Root.GetAllInTree<frame>()
            .Select(window => window.plate)
            .Where(drawn.Contains)
            .ToList();
        // One plate has to be drawn after the label and cover the whole overlap; two plates that
        // each cover half of it do not hide the text.
        bool hidden(Label label, Rect under) =>
            plates.Exists(plate =>
                drawn.IndexOf(plate) > drawn.IndexOf(label) && plate.ScreenRect.Intersect(under) == under
            );
        var covered = labels
            .Where(label => label != banner)
            .Select(label => (label, under: label.ScreenRect.Intersect(banner.ScreenRect)))
            .Where(seen => !seen.under.IsEmpty && !hidden(seen.label, seen.under))
            .Select(seen => seen.label.Text);
        // Joining the texts makes a failure name the labels that the banner covers; an empty
        // string means there are none.
        game.Expect("", string.Join(", ", covered), "the texts under the banner");
    }
}
