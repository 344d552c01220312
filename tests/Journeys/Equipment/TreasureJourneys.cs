namespace Sixfold.Journeys;

public class TreasureJourneys
{
    const int Compass = 12101;
    const int Glimmer = 12001;
    const int Orrery = 14101;
    const int ForgedOrrery = 15101;

    /// <summary>Leaves the player no loose treasures but these.</summary>
    static void KeepOnly(Resident player, params int[] templates)
    {
        foreach (var spare in player.Player.m_treasures.Where(piece => piece.role_guid == 0).ToList())
            player.Player.remove_treasure(spare.guid);
        foreach (var id in templates)
            player.AddTreasure(id);
    }

    static treasure_t Loose(Driver game, int template) =>
        game.Player.m_treasures.First(piece => piece.template_id == template && piece.role_guid == 0);

    static Driver OpenTreasures(Driver game) => game.Post("show_treasure_gui").Sees("Treasures held");

    [Journey(Save.Veteran)]
    public void A_treasure_is_locked_and_the_vault_grows_until_it_is_as_big_as_it_gets(Driver game)
    {
        game.Arrange(player =>
        {
            KeepOnly(player, Compass, Glimmer);
            (player.Record.treasure_kc_num, player.Record.jewel) = (4, 1000);
        });
        OpenTreasures(game).Sees("/ 140").Tap("cells/1").Sees("Glimmer Essence").Tap("hide");
        game.Tap("cells/0").Sees("Brass Compass").Tap("locked").Sees("Unlock");
        game.Expect(1, Loose(game, Compass).locked).Tap("locked").Sees("Lock").Tap("locked");
        game.Expect(1, Loose(game, Compass).locked).Tap("ok");

        game.Tap("kc").Tap("OK").Sees("/ 150");
        game.Expect(5, game.Player.m_t_player.treasure_kc_num).Expect(true, game.Player.m_t_player.jewel < 1000);
        game.Tap("kc").Sees("as big as it gets").Tap("sui_pian").Misses("kc").Tap("hide_treasure");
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

        game.Tap("0").Tap("cells/1").Tap("ok").Sees("3,000").Tap("enhance");
        game.Expect(true, compass.enhance > 0).Expect(4, game.Player.m_t_player.treasures.Count(IsLoose(game)));
        game.Tap("bq").Tap("enhance").Expect(2, game.Player.m_t_player.treasures.Count(IsLoose(game)));
        game.Expect(true, game.Player.m_t_player.gold < 1_000_000).Tap("close").Sees("Treasures held");
    }

    [Journey(Save.Veteran)]
    public void Feeding_is_refused_without_fodder_or_gold(Driver game)
    {
        game.Arrange(player =>
        {
            KeepOnly(player, Compass, Glimmer);
            player.Record.gold = 10;
        });
        OpenTreasures(game).Tap("cells/0").Tap("qianghua").Tap("enhance").Sees("Choose treasures to feed");
        game.Tap("bq").Sees("3,000").Tap("enhance").Sees("Not enough Gold");
        game.Expect(0, Loose(game, Compass).enhance).Expect(10, game.Player.m_t_player.gold).Tap("close");
    }

    static Func<ulong, bool> IsLoose(Driver game) => guid => game.Player.get_treasure_guid(guid)?.role_guid == 0;
}
