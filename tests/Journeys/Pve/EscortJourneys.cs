/*
 * Plays the escort route through the game's own screens: a ship sent out and claimed, one waylaid
 * on either side, pennants, name tags, guards and the daily limit. Arrange sets the player's
 * record before the route is opened, and game.Player.m_t_player, the client's record, is read
 * again after the taps to check what they did. Ships are found by the transport_name tags over
 * them: OwnTag looks for the player's own, Prey for another that can be tapped. Skipped minutes
 * stand in for the time that ships spend sailing.
 */
namespace Sixfold.Journeys;

public class EscortJourneys
{
    const float WholeFight = 180;

    [Journey(Save.Veteran)]
    public void A_ship_is_drawn_sailed_at_full_sail_and_its_cargo_claimed(Driver game)
    {
        var record = game.Player.m_t_player;
        // Copied as plain numbers before anything is spent, since the record itself changes as the
        // journey goes on.
        var (force, jewels) = (record.yuanli, record.jewel);

        game.Tap("huo_dong_last").Tap("Escort").Sees("Escort").Wait(1).Shot("route");
        game.Tap("escort").Sees("Choose a Ship").Tap("refresh").Sees("The harbour offers you").Shot("ships");
        // The escort counts from the moment it sets sail, not from its claim.
        game.Tap("start").Misses("Choose a Ship").Expect(1, record.yb_finish_num);
        game.Tap("escort").Tap("refresh").Sees("Your ship is still under way").Tap("close");

        game.Tap("jiasu").Tap("ok").Expect(jewels - escort.speed_up_price, record.jewel);
        game.Tap("jiasu").Sees("already at full sail");
        // The reward button is gone after one tap, so the cargo cannot be claimed twice, and the
        // start time falls back to 0, which stands for no ship under way.
        game.Skip(TimeSpan.FromMinutes(16)).Until("reward").Tap("reward").Misses("reward").Sees("Star Force + ");
        game.Expect(record.yuanli > force).Expect(0UL, record.yb_start_time);
    }

    [Journey(Save.Veteran)]
    public void Another_ship_is_waylaid_and_a_robbery_of_the_own_ship_is_told_once(Driver game)
    {
        game.Arrange(player => player.Record.level = 120);
        var record = game.Player.m_t_player;

        game.Tap("huo_dong_last").Tap("Escort").Tap("escort").Tap("start");
        game.Skip(TimeSpan.FromMinutes(8)).Wait(11).Until(() => record.yb_start_time != 0, "the route");
        game.Until("tip_0", 30).Sees("notices", "Waylaid: tap a dot to read").Shot("robbed");
        game.Tap("tip_0").Sees("waylaid your ship").Tap("ok");
        game.Expect(game.Player.m_ybq_infos.Count < 5);

        // Taken only after the robbery has been read, so that the gain checked below comes from
        // the waylay alone.
        var force = record.yuanli;
        // The first other captain whose ship is in sight, by name, whichever language the bots are named in.
        var prey = "";
        // The condition sets prey each time it is tried, so the name that ends the wait is the
        // very one tapped.
        game.Until(() => (prey = Prey(game)) != "", "a ship to waylay", 30).Tap(prey).Sees("A Ship on the Route");
        game.Tap("get").Tap("Skip").Until("continue", WholeFight).Tap("continue").Sees("Route log");
        game.Expect(1, record.ybq_finish_num).Expect(record.yuanli > force);
        game.Tap(prey).Tap("get").Sees("ten minutes between waylays");
    }

    [Journey(Save.Veteran)]
    public void A_waylay_left_before_its_end_still_spends_a_try_and_waits_from_when_it_was_fought(Driver game)
    {
        var record = game.Player.m_t_player;

        game.Tap("huo_dong_last").Tap("Escort").Skip(TimeSpan.FromMinutes(8)).Wait(11);
        var prey = "";
        game.Until(() => (prey = Prey(game)) != "", "a ship to waylay", 30).Tap(prey).Tap("get");
        // Long enough into the replay for a cooldown counted from the moment it is left to stand apart.
        game.Until("hall", 30).Wait(8).Tap("hall").Sees("Ambushes").Expect(1, record.ybq_finish_num);
        game.Tap("Escort").Sees("Next waylay in").Shot("waylay_left");
        // The wait between waylays is ten minutes, so it has run out by now, and the label shows
        // the tries that remain with one spent.
        game.Skip(TimeSpan.FromMinutes(10)).Wait(1).Sees("waylays", "4");
    }

    [Journey(Save.Veteran)]
    public void Captains_fly_their_pennants_where_nations_are_shown(Driver game)
    {
        // Set on the class and not on the player, and before the route is opened; the pennant
        // checks below rest on it.
        platform_config_common.m_nationality = 1;
        game.Arrange(player => player.Record.nalflag = 2);

        game.Tap("huo_dong_last").Tap("Escort").Tap("escort").Tap("start");
        // The own ship is put on the route from the record, with no pennant of its own until the route is looked
        // at afresh.
        game.Until(() => OwnTag(game)?.Child("gq").ActiveInTree == true, "the own pennant");
        // The sprite's name is gq_ and the flag in three digits: 0 gives gq_000, and the arranged
        // flag 2 gives gq_002 once the route is reopened.
        game.Expect("gq_000", OwnTag(game)!.Child<Widget>("gq").Sprite);
        game.Tap("close").Tap("Escort");
        game.Until(() => OwnTag(game)?.Child<Widget>("gq").Sprite == "gq_002", "the own pennant").Shot("pennants");
    }

    [Journey(Save.Veteran)]
    public void A_name_out_of_sight_takes_no_tap_from_the_frame_it_is_put_over_its_ship(Driver game)
    {
        // The nodes prove that the case came up at all; the names serve the failure message, and a
        // set keeps each once over many frames.
        var (outOfSight, tappable) = (new HashSet<Node>(), new HashSet<string>());
        // Run on every frame while the route fills, so a tag that takes taps for a single frame is
        // caught too.
        void Look()
        {
            var screen = game.World.Ui.Root.Widget.ScreenRect;
            foreach (var tag in game.World.Ui.Root.GetAllInTree<transport_name>().Where(tag => tag.Node.ActiveInTree))
            {
                // The centre alone decides: a tag cut by the screen's edge still counts as in
                // sight while its centre is inside.
                if (screen.Contains(tag.Node.Widget.ScreenRect.Center))
                    continue;
                outOfSight.Add(tag.Node);
                if (tag.Node.Widget.Tappable)
                    tappable.Add(Markup.Strip(tag.Node.Child<Label>("name").Text));
            }
        }

        // The route fills as the other captains set sail, most of them far along it, out of sight.
        game.Framed += Look;
        game.Tap("huo_dong_last").Tap("Escort").Skip(TimeSpan.FromMinutes(8)).Wait(11);
        game.Framed -= Look;
        // Without a single tag out of sight, the check for no tappable names would pass with
        // nothing tested.
        game.Expect(outOfSight.Count > 0)
            .Expect(0, tappable.Count, $"names tappable out of sight ({string.Join(", ", tappable)})");
    }

    /// <summary>
    /// Null while the own ship has no active tag, which the waits above take as not yet.
    /// </summary>
    static Node? OwnTag(Driver game) =>
        game
            .World.Ui.Root.GetAllInTree<transport_name>()
            .FirstOrDefault(tag => tag.m_guid == game.Player.m_t_player.guid && tag.Node.ActiveInTree)
            ?.Node;

    /// <summary>
    /// Gives the name without its markup, as Tap is handed it, and an empty string rather than null
    /// while no ship can be tapped, so that callers can poll it.
    /// </summary>
    static string Prey(Driver game) =>
        game.World.Ui.Root.GetAllInTree<transport_name>()
            .Where(tag => tag.m_tappable && tag.Node.ActiveInTree && tag.Node.Widget.Tappable)
            .Select(tag => Markup.Strip(tag.Node.Child<Label>("name").Text))
            .FirstOrDefault()
        ?? "";

    [Journey(Save.Veteran)]
    public void The_ship_window_holds_its_guard_to_the_last(Driver game)
    {
        // Two below the last guard, so that exactly two raises reach it and the third tap is
        // refused.
        game.Arrange(player => player.Record.yb_gw_type = escort.last_guard - 2);
        var record = game.Player.m_t_player;

        game.Tap("huo_dong_last").Tap("Escort").Tap("escort").Sees("Choose a Ship");
        game.Tap("gw").Tap("OK").Until(() => record.yb_gw_type == escort.last_guard - 1, "the guard raised");
        game.Tap("gw").Tap("OK").Until(() => record.yb_gw_type == escort.last_guard, "the last guard").Shot("guarded");
        game.Tap("gw").Refused("transport_ship_gui_148_15");
    }

    [Journey(Save.Veteran)]
    public void Nothing_but_the_wait_is_left_once_three_escorts_sailed(Driver game)
    {
        // The count stands at the day's limit, so the ship window still opens and only the start
        // is turned down.
        game.Arrange(player => player.Record.yb_finish_num = escort.daily_escorts);

        game.Tap("huo_dong_last")
            .Tap("Escort")
            .Sees("0 escorts left today")
            .Tap("escort")
            .Tap("start")
            .Sees("come back tomorrow");
    }
}
