namespace Sixfold.Journeys;

public class RedPacketJourneys
{
    [Journey(Save.Veteran)]
    public void A_packet_is_grabbed_once_another_is_delivered_with_a_blessing_and_giving_pays_a_target(Driver game)
    {
        game.Arrange(player => Guilds.Found(player, "Starwatch"));
        var guild = game.Player.m_t_player.guild;
        var kessa = new OtherCaptain(game, "Kessa");
        game.Server.Saves.Edit(realm => Guilds.Join(realm.Find(kessa.Guid)!, guild));
        kessa.Ask(
            opclient_t.CMSG_GUILD_RED_DELIVER,
            new cmsg_guild_red_deliver { id = red_packets.items[1], text = "For [ff0000]you" }
        );

        game.Tap("jun_tuan").Until("guild_hongbao/icon/badge").Tap("guild_hongbao").Sees("Kessa").Sees("Left: 20/20");
        game.Wait(1).Shot("packets");
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("rob").Sees("Left: 19/20");
        game.Expect(game.Player.m_t_player.jewel > jewels && game.Player.m_t_player.guild_red_num1 == 1);
        // Grabbed, the packet's button loses its plate but still asks, and the server says no.
        game.Expect("", game.Node("rob").Require<Button>().Text);
        game.Tap("rob").Refused("error_buy_times_limited");
        game.Expect(1, game.Player.m_t_player.guild_red_num1);
        game.Tap("detail").Sees("For [ff0000]you").Sees(game.Player.m_t_player.name).Shot("detail").Tap("close_detail");

        var held = game.Player.get_item_num(red_packets.items[0]);
        game.Tap("togglefa").Until("2").Wait(1).Shot("deliver");
        // Each kind of packet has a card of its own colour, and a ground of that colour behind its item.
        game.Expect(
            "nnssl_hb_g nnssl_hb_gk, nnssl_hb_b nszjm_szblz04, nnssl_hb_r nszjm_szblz06",
            string.Join(", ", new[] { "0", "1", "2" }.Select(card => Look(game, card)))
        );
        game.Tap("0").Until("input").Fill("input", "Luck to all").Tap("fa").Sees("Luck to all");
        game.Expect(
            (held - 1, 1),
            (game.Player.get_item_num(red_packets.items[0]), game.Player.m_t_player.guild_red_num)
        );
        game.Tap("close_detail").Sees("Delivered: 1/1").Tap("1").Sees("You have delivered a red packet already.");

        var gold = game.Player.m_t_player.gold;
        game.Tap("togglecaishen").Until("togglecaishen").Sees("Reached: claim it!");
        game.Tap("get").Sees("Claimed").Shot("targets");
        game.Until(() => game.Player.m_t_player.gold == gold + 50_000, "the target's gold");
        // A target not reached has a claim button without its plate, which the server refuses.
        game.Tap("get").Refused("error_task_tj");

        // Opened on the deliver page, the panel marks that page's tab; closed, it starts again on the grab page.
        game.Tap("close").Post("show_guild_hongbao", 1).Sees("Delivered: 1/1");
        game.Expect((true, false), (TabOn(game, "togglefa"), TabOn(game, "toggleqiang")));
        game.Tap("close").Tap("guild_hongbao").Sees("Kessa");
        game.Expect((false, true), (TabOn(game, "togglefa"), TabOn(game, "toggleqiang")));
    }

    static string Look(Driver game, string card) =>
        $"{game.Node(card).Widget.Sprite} {game.Node(card).Child("back").Widget.Sprite}";

    static bool TabOn(Driver game, string tab) => game.Node(tab).Require<Toggle>().On;
}
