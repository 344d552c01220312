/*
 * Checks the privilege page, where tiers open by the highest VIP level reached and show who
 * reached it. Both journeys first raise the saved player to VIP 7, which makes that player the
 * achiever of tier_2; one then claims rewards and the other measures the achiever's name.
 */
namespace Sixfold.Journeys;

public class PrivilegeJourneys
{
    [Journey(Save.Veteran, At = "2027-01-18T12:30+08:00")]
    public void A_tier_that_the_server_has_reached_gives_each_reward_that_the_level_allows_once(Driver game)
    {
        // The page books the goods of the row that it shows, so a server that lists none in its answer grants the same.
        game.AnswersWithoutTuples<smsg_huodong_reward>(opclient_t.CMSG_HUODONG4_PTTQ);
        game.Arrange(player => player.Record.vip = 7);
        game.Tap("jingcai_huo_dong").Tap("Privilege rewards").Sees("v3").Sees("v15").Sees("Nobody has reached it yet.");

        var jewels = game.Player.m_t_player.jewel;
        game.Tap("reward_2/reward").Expect(jewels + 30, game.Player.m_t_player.jewel);
        game.Misses("reward_2/reward");

        game.Tap("tier_2").Sees("Once anyone reaches VIP 6");
        // VIP 7 meets the VIP 6 that this tier asks for, yet reward_9 must still be disabled.
        game.Expect(!game.Node("reward_9/reward").Require<Button>().Enabled);
        game.Tap("tier_5");
        game.Expect(!game.Node("reward_0/reward").Require<Button>().Enabled);
    }

    [Journey(Save.Veteran, At = "2027-01-18T12:30+08:00")]
    public void The_longest_name_of_an_achiever_stays_within_its_tier(Driver game)
    {
        // W is among the widest letters, so a name of the greatest length made of it is a hard
        // case for the line.
        var name = new string('W', naming.longest_name);
        game.Arrange(player => (player.Record.vip, player.Record.name) = (7, name));
        game.Tap("jingcai_huo_dong").Tap("Privilege rewards").Sees("tier_2/achiever", name).Shot("privilege_tiers");
        var (caption, achiever) = (game.Node("tier_2/name").Widget, game.Node("tier_2/achiever").Require<Label>());
        // A wrapped name would be taller than the caption and a shrunken one lower, so equal
        // heights rule out both.
        game.Expect(caption.Size.Y, achiever.TextSize.Y, "the name's height: one line, as big as the words above it");
        game.Expect(achiever.TextSize.X <= achiever.Size.X, "the name within its line");
    }
}
