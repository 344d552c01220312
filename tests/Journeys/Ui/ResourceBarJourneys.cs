namespace Sixfold.Journeys;

public class ResourceBarJourneys
{
    const string Lineup = "bu_zheng_last";
    const string LeaveLineup = "bu_zheng_gui_ex(Clone)/close";
    const string Bag = "bag_gui(Clone)/close";
    const string LeaveSkills = $"skill_gui_ex(Clone)/close {LeaveLineup}";

    /// <summary>Taps to a screen, its plus, the close of what that opened, and the taps that leave the screen.</summary>
    record Trip(string Reach, string Plus, string Close, Func<bool> Back, string Leave);

    static string[] Taps(string steps) => steps.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Journey(Save.Veteran)]
    public void Each_plus_of_the_bar_leads_away_and_back(Driver game)
    {
        game.Arrange(veteran => veteran.Record.level = 80);
        bool Shown(string thing) => game.Has(thing);
        bool On(string tab) => game.Has(tab) && game.Node(tab).Widget is Toggle { On: true };

        Trip[] trips =
        [
            new("", "lian_jing", "jd_gui(Clone)/hide", () => Shown("main_gui"), ""),
            new("", "chong_zhi", "recharge_gui(Clone)/close", () => Shown("main_gui"), ""),
            new("", "buy_tili", "common_cl_panel/close", () => Shown("main_gui"), ""),
            // The bag that a plus opens closes onto the hall, whatever screen the plus was on.
            new("shop_last hb_shop", "add_zh", Bag, () => Shown("main_gui") && !Shown("partner_shop_gui"), ""),
            new("huo_ban ji_yin", "add_zh", Bag, () => Shown("main_gui") && !Shown("partner_gui"), ""),
            new("more gaizao", "add_zh", Bag, () => Shown("main_gui") && !Shown("jiyin_gaizao_gui"), ""),
            // The recycling leads back to a fresh bag, on its first tab.
            new("bei_bao_last equip", "add_hj", "recycle_gui(Clone)/hide_equip", () => On("wupin"), Bag),
            // The recycling's own plus opens it afresh, and it too closes onto the bag.
            new("more recycle_last", "add_hj", "recycle_gui(Clone)/hide_equip", () => On("wupin"), Bag),
            new("fu_ben", "add_tl", "tili_dialog_box(Clone)/hide", () => Shown("map_gui"), "map_gui(Clone)/close"),
            new($"{Lineup} ji_neng", "add_gold", "jd_gui(Clone)/hide", () => Shown("skill_gui_ex"), LeaveSkills),
            new($"{Lineup} ji_neng", "add_zs", "recharge_gui(Clone)/close", () => Shown("skill_gui_ex"), LeaveSkills),
        ];
        foreach (var trip in trips)
        {
            var reach = Taps(trip.Reach);
            Array.ForEach(reach, step => game.Tap(step));
            game.Tap(trip.Plus).Tap(trip.Close).Until(trip.Back, $"back after {trip.Plus} on {trip.Reach}");
            game.Shot($"{reach.LastOrDefault("hall")}_{trip.Plus}");
            Array.ForEach(Taps(trip.Leave), step => game.Tap(step));
            game.Until("main_gui");
        }

        // The promotion page shows the arena points where the lineup shows its yuanli, whose entry had no plus.
        game.Tap(Lineup).Tap("shenping").Sees(client.data.value_to_wan(game.Player.m_t_player.jjc_point));
        game.Expect(!game.Has("add_zh"), "no plus for the arena points").Tap(LeaveLineup).Tap(LeaveLineup);
        game.Until("main_gui");
    }
}
