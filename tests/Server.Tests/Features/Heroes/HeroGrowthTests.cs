/*
 * Checks how a hero grows: level, the other growth steps, their prices and the refund at a
 * rebirth. WithNewHero prepares a save with a level 1 hero, money and materials, and Request turns
 * an opcode and one number into the matching message. Some tests send requests and read the stored
 * player afterwards, while others call the rule classes directly on a player or card in memory.
 * The hero starts too low for several steps, so tests that need those raise her to level 90 first.
 */
namespace Sixfold.Server.Tests;

public class HeroGrowthTests : ServerTest
{
    /// <summary>An orange guard.</summary>
    const int Sigrid = 401;
    /// <summary>
    /// Given of each material. It has to cover the whole growth table of the rebirth test, where a
    /// step that runs short would fail.
    /// </summary>
    const int Plenty = 5000;

    /// <summary>
    /// The number is the wanted level for an upgrade and the skill index for a skill-up, and the
    /// other steps ignore it. Wanting level 1 is refused because the hero already has it, and 31
    /// because the player is only level 30.
    /// </summary>
    [Theory]
    [InlineData(CMSG_ROLE_UPGRADE, 1, 120, ERROR_LEVEL)]
    [InlineData(CMSG_ROLE_UPGRADE, -5, 120, ERROR_LEVEL)]
    [InlineData(CMSG_ROLE_UPGRADE, int.MaxValue, 120, ERROR_LEVEL)]
    [InlineData(CMSG_ROLE_UPGRADE, 31, 30, ERROR_LEVEL)]
    [InlineData(CMSG_ROLE_JINJIE, 0, 120, ERROR_TASK_TJ)]
    [InlineData(CMSG_ROLE_TUPO, 0, 120, ERROR_TASK_TJ)]
    [InlineData(CMSG_ROLE_SHENGPIN, 0, 120, ERROR_TASK_TJ)]
    [InlineData(CMSG_ROLE_SKILLUP, -1, 120, ERROR_TASK_TJ)]
    [InlineData(CMSG_ROLE_SKILLUP, 1, 120, ERROR_TASK_TJ)]
    [InlineData(CMSG_ROLE_SKILLUP, 6, 120, ERROR_TASK_TJ)]
    [InlineData(CMSG_ROLE_BSKILL_LEVELUP, 0, 120, ERROR_TASK_TJ)]
    public void A_step_that_a_new_hero_cannot_take_is_refused(
        opclient_t step,
        int argument,
        int playerLevel,
        opclient_t why
    )
    {
        var (peer, guid) = WithNewHero(playerLevel);

        peer.Refused(why, step, Request(step, guid, argument));
    }

    [Theory]
    [InlineData(quality.green, false)]
    [InlineData(quality.red, true)]
    [InlineData(quality.gold, false)]
    public void Only_a_colour_with_a_price_has_a_breakthrough(int color, bool hasStep)
    {
        // Only the colour is set on this card, so the answer can depend on nothing else about the
        // hero. Of the three colours tried, red alone has a next step.
        var card = new ccard(Data) { m_t_class = new s_t_class { color = color } };

        Assert.Equal(hasStep, hero_breakthrough.next_step(LogIn(Save.New).Stored, card) != null);
    }

    [Fact]
    public void Two_levels_cost_both_rows_in_star_force_and_in_gold()
    {
        var (peer, guid) = WithNewHero(playerLevel: 120);
        var before = peer.Stored.m_t_player;

        peer.Status(CMSG_ROLE_UPGRADE, Request(CMSG_ROLE_UPGRADE, guid, 3));

        var after = peer.Stored.m_t_player;
        // Going from level 1 to 3 takes two rows, 50 and then 70, and each is paid in both
        // currencies: 120 gold and 120 yuanli.
        Assert.Equal((50 + 70, 50 + 70), (before.gold - after.gold, before.yuanli - after.yuanli));
    }

    [Theory]
    [InlineData(CMSG_ROLE_SKILLUP, resource_kind.gold, "bu_zheng_panel_671_60")]
    [InlineData(CMSG_ROLE_BSKILL_LEVELUP, resource_kind.gold, "bu_zheng_panel_671_60")]
    [InlineData(CMSG_ROLE_TUPO, resource_kind.gold, "bu_zheng_panel_671_60")]
    [InlineData(CMSG_ROLE_SHENGPIN, resource_kind.gold, "bu_zheng_panel_671_60")]
    [InlineData(CMSG_ROLE_SHENGPIN, resource_kind.arena_point, "item_shop_card_84_24")]
    public void A_step_short_of_gold_or_arena_points_says_so_in_its_own_words(
        opclient_t step,
        int resource,
        string text
    )
    {
        var (peer, guid) = WithNewHero(playerLevel: 120);
        // At level 1 several of these steps are refused for other reasons, so the hero is raised
        // first and the emptied currency is left as the obstacle.
        peer.Status(CMSG_ROLE_UPGRADE, Request(CMSG_ROLE_UPGRADE, guid, 90));
        var owner = peer.Stored;
        var card = owner.get_card_guid(guid)!;
        // The shortage is made on the player in hand, because the checks below are called directly
        // on it and no request follows.
        if (resource == resource_kind.gold)
            owner.m_t_player.gold = 0;
        else
            owner.m_t_player.jjc_point = 0;

        // The last arm serves both promotion rows, which differ only in the currency emptied
        // above.
        var why = step switch
        {
            CMSG_ROLE_SKILLUP => hero_skills.check(owner, card, 0),
            CMSG_ROLE_BSKILL_LEVELUP => hero_exclusive_skill.check(owner, card),
            CMSG_ROLE_TUPO => hero_breakthrough.check(owner, card),
            _ => hero_promotion.check(owner, card),
        };

        // A check that finds nothing wrong returns null, which gives a null key and fails against
        // the expected text.
        Assert.Equal(text, why?.key);
    }

    [Fact]
    public void A_rebirth_refunds_exactly_what_every_kind_of_growth_has_cost()
    {
        var (peer, guid) = WithNewHero(playerLevel: 120);
        // Taken after the materials were granted and before the first step, so it is the state
        // that the refunds must restore.
        var before = Holdings(peer.Stored);
        (opclient_t Step, int Argument, int Times)[] growth =
        [
            (CMSG_ROLE_UPGRADE, 90, 1),
            (CMSG_ROLE_JINJIE, 0, 9),
            (CMSG_ROLE_TUPO, 0, 4),
            (CMSG_ROLE_SHENGPIN, 0, 3),
            (CMSG_ROLE_SKILLUP, 0, 5),
            (CMSG_ROLE_SKILLUP, 3, 2),
            (CMSG_ROLE_BSKILL_LEVELUP, 0, 2),
        ];

        // Order matters: a level 1 hero is refused most of these steps, so the jump to 90 leads.
        // The table makes 1 + 9 + 4 + 3 + 5 + 2 + 2 = 26 requests, and each must answer status 0,
        // since a refused step would cost nothing and leave its refund untested.
        foreach (var (step, argument, times) in growth)
            for (var time = 0; time < times; time++)
                Assert.Equal(0, (int)peer.Status(step, Request(step, guid, argument)));

        var grown = peer.Stored;
        foreach (var refund in grown.get_card_guid(guid)!.get_chongsheng_reward())
            grown.add_reward(refund);
        Assert.Equal(before, Holdings(grown));
    }

    /// <summary>
    /// Items are sorted because refunds may put them back in another order than they were held, and
    /// the two lists are compared place by place.
    /// </summary>
    static List<(int, int)> Holdings(player owner) =>
        [
            (resource_kind.gold, owner.m_t_player.gold),
            (resource_kind.yuanli, owner.m_t_player.yuanli),
            (resource_kind.arena_point, owner.m_t_player.jjc_point),
            .. owner.items().Order(),
        ];

    /// <summary>
    /// The last arm takes whatever is not listed, which in these tests is CMSG_ROLE_BSKILL_LEVELUP.
    /// </summary>
    static IMessageBody Request(opclient_t step, ulong guid, int argument) =>
        step switch
        {
            CMSG_ROLE_UPGRADE => new cmsg_role_upgrade { role_guid = guid, level = argument },
            CMSG_ROLE_JINJIE => new cmsg_role_jinjie { role_guid = guid },
            CMSG_ROLE_TUPO => new cmsg_role_tupo { role_guid = guid },
            CMSG_ROLE_SHENGPIN => new cmsg_role_shengpin { role_guid = guid },
            CMSG_ROLE_SKILLUP => new cmsg_role_skillup { role_guid = guid, index = argument },
            _ => new cmsg_role_bskillup { role_guid = guid },
        };

    /// <summary>A rich player with a Sigrid at level 1 who has already won her fights.</summary>
    (Peer Peer, ulong Guid) WithNewHero(int playerLevel)
    {
        var account = Server.Saves.Create(Save.New);
        Server.Saves.Edit(
            account.Guid,
            saved =>
            {
                var record = saved.Record;
                (record.level, record.gold, record.yuanli, record.jjc_point) = (
                    playerLevel,
                    50_000_000,
                    5_000_000,
                    50_000
                );
                saved.AddHero(Sigrid);
                // The card can be looked up only once AddHero has made it, and her fragment id
                // below is read from it.
                var hero = saved.Player.get_card_id(Sigrid)!;
                (hero.m_role.bskill_counts[0], hero.m_role.bskill_counts[1]) = (10, 10);
                // The range adds six consecutive ids, 40030001 to 40030006, to the two stones and
                // the hero's own fragments.
                int[] materials =
                [
                    item_id.skill_stone,
                    item_id.promotion_stone,
                    hero.get_fragment_id(),
                    .. Enumerable.Range(40030001, 6),
                ];
                foreach (var item in materials)
                    saved.Player.add_item(item, Plenty);
            }
        );
        var peer = LogIn(account);
        return (peer, peer.Stored.get_card_id(Sigrid)!.get_guid());
    }
}
