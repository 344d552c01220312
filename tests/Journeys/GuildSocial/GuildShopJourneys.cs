namespace Sixfold.Journeys;

public class GuildShopJourneys
{
    [Journey(Save.Veteran)]
    public void A_member_buys_goods_a_goal_and_a_timed_offer_and_is_refused_what_contribution_cannot_pay(Driver game)
    {
        game.Arrange(player => (player.Record.contribution, player.Record.jewel) = (1000, 2000));
        GuildSkillJourneys.Join(game);
        var record = game.Player.m_t_player;

        game.Tap("guild_shop").Sees("Guild shop").Sees("Skill Stone").Wait(1).Shot("guild_shop");
        game.Tap("0/buy").Tap("add").Tap("queding").Misses("buy_num_gui");
        game.Until(() => record.contribution == 920, "two goods at 40 each");

        game.Tap("shangpin").Wait(1).Shot("guild_goals");
        game.Tap("0/buy").Until(() => record.contribution == 820, "the first goal's price");
        game.Expect(record.guild_shop_rewards.Contains(1));

        // The bought goal has sunk to the end; the dearest left costs 2,400.
        game.Tap("2/buy").Refused("temaihui_card_1026_23").Expect(820, record.contribution);

        // The last goal within reach: once it is bought, the guild's hall takes its shop badge down on the way back.
        game.Expect(game.Node("guild_shop/icon/badge").Active, "the shop's badge while a goal is affordable");
        game.Tap("1/buy").Until(() => record.contribution == 220, "the second goal's price");
        game.Tap("close").Until("main_page").Misses("guild_shop/icon/badge");
        game.Tap("guild_shop").Sees("Guild shop");

        var jewels = record.jewel;
        game.Tap("xianshi").Sees("Renewed in").Wait(1).Shot("guild_sale");
        game.Tap("0/buy").Tap("ok").Until(() => record.jewel < jewels, "the timed offer's price");
        game.Expect(1, record.shop1_ids.Count).Expect(!game.Node("0/buy").Require<Button>().Enabled);
        game.Tap("guanghuan").Wait(1).Shot("guild_auras");
    }

    [Journey(Save.Veteran)]
    public void An_aura_is_bought_for_jewels_and_contribution_together_after_a_question_that_names_both(Driver game)
    {
        game.Arrange(player => (player.Record.contribution, player.Record.jewel) = (2500, 1000));
        GuildSkillJourneys.Join(game);
        var record = game.Player.m_t_player;

        game.Tap("guild_shop").Tap("guanghuan").Tap("0/buy").Sees("Spend 300 Jewels and 2000 Contribution on");
        var contribution = client.data.get_res_color(resource_kind.contribution) + "2000";
        var labels = game.World.Ui.VisibleWidgets().OfType<Label>();
        game.Expect(labels.Any(label => label.Text.Contains(contribution, StringComparison.Ordinal)), "its colour");
        game.Shot("guild_aura_question").Tap("ok").Until("0/kuang");
        game.Expect((700, 500), (record.jewel, record.contribution));
        game.Expect(record.guild_shop_ex_rewards.SequenceEqual([1]), "the aura's row bought");
    }

    [Journey(Save.Veteran, At = "2027-01-04T12:30+08:00")]
    public void A_timed_offer_bought_on_a_tab_left_open_past_a_renewal_starts_the_new_periods_purchases(Driver game)
    {
        game.Arrange(player => player.Record.jewel = 2000);
        GuildSkillJourneys.Join(game);
        var record = game.Player.m_t_player;

        var (ticket, stones) = ("shop_items/0", "shop_items/2");
        game.Tap("guild_shop").Tap("xianshi").Sees("Renewed in");
        game.Sees(ticket, "Golden Ticket").Sees(stones, "Reforge Stone");
        game.Tap($"{ticket}/buy").Tap("ok").Until(() => record.shop1_ids.Count == 1, "the ticket bought");
        var jewels = record.jewel;

        // Half a day on, two renewals have struck, and the shops' own look at the evening's hours brings the open tab
        // the new period's offers. The stones' slot has but one offer at this guild's level, so they are on offer
        // again.
        game.Skip(TimeSpan.FromHours(12)).Sees("Renewed in 08:29");
        game.Sees(stones, "Reforge Stone");
        game.Tap($"{stones}/buy").Tap("ok").Until(() => record.jewel < jewels, "the stones' price");
        game.Expect(record.shop1_ids.SequenceEqual([3u]), "only the new period's purchase counts");
        game.Expect(game.Node($"{ticket}/buy").Require<Button>().Enabled, "the ticket, bought in the last period");
    }

    [Journey(Save.Veteran)]
    public void The_timed_tab_asks_for_the_lists_once_when_no_renewal_has_struck_since_the_login(Driver game)
    {
        GuildSkillJourneys.Join(game).Relogin();
        var asked = 0;
        var check = $"/{(int)opclient_t.CMSG_SHOP_CHECK}";
        game.Game.Network.Tried += address => asked += address.EndsWith(check, StringComparison.Ordinal) ? 1 : 0;

        game.Tap("jun_tuan").Until("main_page").Tap("guild_shop").Tap("xianshi").Sees("Renewed in").Wait(1);
        game.Expect(1, asked);

        // Past a renewal the tab looks a second time, and from then on counts from that look.
        game.Skip(Script.TimeTo(game.Now, "18:00")).Wait(1);
        foreach (var looks in new[] { 2, 1 })
        {
            asked = 0;
            game.Tap("reward").Tap("xianshi").Sees("Renewed in").Wait(1);
            game.Expect(looks, asked);
        }
    }
}
