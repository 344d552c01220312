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
    public void Each_plus_of_the_bar_leads_away_and_back_to_the_screen_it_was_tapped_on(Driver game)
    {
        game.Arrange(veteran => veteran.Record.level = 80);
        bool Shown(string thing) => game.Has(thing);
        bool On(string tab) => game.Has(tab) && game.Node(tab).Widget is Toggle { On: true };

        Trip[] trips =
        [
            new("", "lian_jing", "jd_gui(Clone)/hide", () => Shown("main_gui"), ""),
            new("", "chong_zhi", "recharge_gui(Clone)/close", () => Shown("main_gui"), ""),
            new("", "buy_tili", "tili_dialog_box(Clone)/hide", () => Shown("main_gui"), ""),
            new("shop_last hb_shop", "add_zh", Bag, () => Shown("partner_shop_gui"), "partner_shop_gui(Clone)/close"),
            new("huo_ban ji_yin", "add_zh", Bag, () => On("ji_yin"), "partner_gui(Clone)/hide_partner"),
            new("more gaizao", "add_zh", Bag, () => Shown("jiyin_gaizao_gui"), "jiyin_gaizao_gui(Clone)/close"),
            // The recycling closes onto the bag as it opens afresh.
            new("bei_bao_last equip", "add_hj", "recycle_gui(Clone)/hide_equip", () => On("wupin"), Bag),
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
