namespace Sixfold.Journeys;

public class FriendJourneys
{
    [Journey(Save.Veteran)]
    public void Friends_trade_a_gift_a_day_and_requests_go_both_ways(Driver game)
    {
        game.Arrange(player => player.Record.social_shou_num = friendship.most_collections - 2);
        var orrin = new OtherCaptain(game, "Orrin");
        orrin.Ask(opclient_t.CMSG_SOCIAL_ADD, new cmsg_social_add { player_guid = game.Player.m_guid });

        game.Tap("hao_you").Sees("3/40").Wait(1).Shot("friends");
        game.Tap("song").Sees("Sent today").Shot("gift sent");

        // Three bots sent gifts, but only two collections are left today.
        var points = game.Player.m_t_player.youqingdian;
        game.Tap("zengsong").Sees("2/30").Tap("ling").Sees("0/30").Shot("gifts");
        game.Expect(
            (points + 2, friendship.most_collections),
            (game.Player.m_t_player.youqingdian, game.Player.m_t_player.social_shou_num)
        );
        game.Expect(!game.Node("ling").Require<Button>().Enabled);

        game.Tap("xinzeng").Sees("Orrin").Shot("requests");
        game.Tap("Orrin/add").Until(() => !game.Has("Orrin"), "Orrin to be accepted");
        game.Tap("hulve").Tap("hulve").Sees("No requests.");
        game.Tap("haoyou").Sees("4/40").Sees("Orrin");
        orrin.Ask(opclient_t.CMSG_SOCIAL_SONG, new cmsg_social_song { social_guid = orrins_entry(orrin) });

        game.Tap("sousuo").Tap("add").Sees("Asked").Shot("find");
        game.Tap("close").Until("hao_you").Skip(TimeSpan.FromDays(1));
        game.Tap("hao_you").Tap("zengsong").Sees("30/30").Sees("Orrin").Tap("ling").Sees("No gifts wait for you.");
    }

    static ulong orrins_entry(OtherCaptain orrin) =>
        orrin.Ask<smsg_social_look>(opclient_t.CMSG_SOCIAL_LOOK).social.Find(entry => entry.name == "Aster")!.guid;
}
