/*
 * Drives the friend panel through a running game and checks what it shows against the player's
 * record. Both journeys start from the Veteran save and are one ordered chain of taps, so each
 * step relies on the tab or dialog that the step before it left open. Changes made outside the
 * screen come from a second captain's direct requests or from edited saves, and the journeys leave
 * and reopen the panel before they look for the effects of those made while it is open.
 */
namespace Sixfold.Journeys;

public class FriendJourneys
{
    [Journey(Save.Veteran)]
    public void Friends_trade_a_gift_a_day_and_requests_go_both_ways(Driver game)
    {
        game.Arrange(player => player.Record.social_shou_num = friendship.most_collections - 2);
        var orrin = new OtherCaptain(game, "Orrin");
        // Sent before the panel opens, this request is what the xinzeng tab lists further down;
        // accepting it takes the friend count from 3/40 to 4/40.
        orrin.Ask(opclient_t.CMSG_SOCIAL_ADD, new cmsg_social_add { player_guid = game.Player.m_guid });

        game.Tap("hao_you").Sees("3/40").Wait(1).Shot("friends");
        game.Tap("song").Sees("Sent today").Shot("gift sent");

        // Three bots sent gifts, but only two collections are left today.
        var points = game.Player.m_t_player.youqingdian;
        // The counter tells what is left and not what is taken, so collecting moves it from 2/30
        // down to 0/30.
        game.Tap("zengsong").Sees("2/30").Tap("ling").Sees("0/30").Shot("gifts");
        game.Expect(
            (points + 2, friendship.most_collections),
            (game.Player.m_t_player.youqingdian, game.Player.m_t_player.social_shou_num)
        );
        game.Expect(!game.Node("ling").Require<Button>().Enabled);

        game.Tap("xinzeng").Sees("Orrin").Shot("requests");
        game.Sees("m_row", "Orrin").Tap("m_row/add").Until(() => !game.Has("Orrin"), "Orrin to be accepted");
        game.Tap("hulve").Tap("hulve").Sees("No requests.");
        game.Tap("haoyou").Sees("4/40").Sees("Orrin");
        // The gift needs the friendship accepted above, and comes after today's collections are
        // used up. It therefore waits for the next day, when the last step finds it beside a full
        // 30/30.
        orrin.Ask(opclient_t.CMSG_SOCIAL_SONG, new cmsg_social_song { social_guid = orrins_entry(orrin) });

        // A request sent from the proposed player's card marks their row as well.
        game.Tap("sousuo").Tap("look").Tap("tianjia").Tap("player_info_gui/hide").Misses("tianjia").Sees("Asked");
        game.Tap("add").Sees("Asked").Shot("find");
        game.Tap("close").Until("hao_you").Skip(TimeSpan.FromDays(1));
        game.Tap("hao_you").Tap("zengsong").Sees("30/30").Sees("Orrin").Tap("ling").Sees("No gifts wait for you.");
    }

    [Journey(Save.Veteran)]
    public void The_invite_code_is_copied_and_a_task_pays_once_invited_captains_grow(Driver game)
    {
        game.Tap("hao_you").Sees("/40").Tap("yaoqing").Sees("Your invite code").Sees("Captains invited: 4");
        var invitation = invitations.record(friend_gui._insatnce!.m_haoyou_panel.m_msg.social)!;
        game.Expect(invitation.name.StartsWith("SF", StringComparison.Ordinal));
        game.Tap("save");
        game.Tap("share").Sees($"Join my crew! Code {invitation.name}").Shot("share picture");
        game.Tap("save_photo").Sees("The picture is saved").Tap("close_share").Misses("save_photo");

        // A task still under way sends nothing when tapped.
        foreach (var guid in invitation.invite_players)
            game.Server.Saves.Edit(guid, bot => bot.Record.level = 19);
        // Reopening the panel brings in the edited levels. At level 19 none of the four invited
        // captains counts for the first task, hence 0/1.
        game.Tap("close").Until("hao_you").Tap("hao_you").Tap("yaoqing").Sees("0/1").Tap("901").Sees("Under way");

        foreach (var guid in invitation.invite_players)
            game.Server.Saves.Edit(guid, bot => bot.Record.level = 45);
        // At level 45 all four count, and one was enough: 4/1.
        game.Tap("close").Until("hao_you").Tap("hao_you").Tap("yaoqing").Sees("4/1").Wait(1).Shot("invitations");
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("901").Until(() => game.Player.m_t_player.jewel == jewels + 50, "the first task's jewels");
        game.Misses("901").Sees("4/3").Tap("902").Until(() => !game.Has("902"), "the second task");
        game.Sees("4/3").Tap("903").Until(() => !game.Has("903"), "the third task").Sees("0/5");
        // The first task paid 50, so the second and third bring the other 300 between them.
        game.Expect(jewels + 350, game.Player.m_t_player.jewel);
    }

    /// <summary>
    /// Looks the player up by the name Aster in Orrin's own friend list. The find gives null until
    /// the two are friends, so call it only after the request is accepted.
    /// </summary>
    static ulong orrins_entry(OtherCaptain orrin) =>
        orrin.Ask<smsg_social_look>(opclient_t.CMSG_SOCIAL_LOOK).social.Find(entry => entry.name == "Aster")!.guid;
}
