/*
 * Checks how a hero's gear is enhanced and chosen, how a piece moves between heroes, and what a
 * formation upgrade asks for. The constructor fills one level 40 player, and each test adds heroes
 * and pieces to it through the helpers at the end, which register a record with the player before
 * anything wears it. auto_enhance and wearing's best_ methods only propose steps;
 * equip_enhance.raise and the wear_ methods carry them out.
 */
using Microsoft.Extensions.Time.Testing;

namespace Sixfold.Rules.Tests;

public class lineup_tests
{
    // Equipment ids are 10 x colour + type. Every enhancement level costs 10 gold, up to the table's last, 12.
    readonly game_data data = new table_set()
        .add<s_t_class>("id=1")
        .add<s_t_equip>(
            from color in (int[])[1, 2]
            from type in (int[])[1, 2, 3, 4]
            select $"id={10 * color + type} font_color={color} type={type}"
        )
        .add<s_t_equip_enhance>(Enumerable.Range(0, 13).Select(level => $"level={level} golds_1=10"))
        .add<s_t_baowu>("id=41 font_color=4 type=1", "id=51 font_color=5 type=1")
        .add<s_t_duixng_up>("level1=1 level2=20 cl=2 gold=100")
        .add<s_t_item>($"id={item_id.formation_stone}")
        .add<s_t_resource>("type=1")
        .load();

    readonly player self;
    /// <summary>
    /// One counter serves heroes, equipment and treasures, so no two records in a test share a
    /// guid. It is raised before use and so never gives 0, which marks an empty slot or an unworn
    /// piece.
    /// </summary>
    ulong m_last_guid;

    public lineup_tests()
    {
        self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        self.fill(new player_t { guid = 1, level = 40 }, [], [], [], []);
    }

    /// <summary>
    /// With 70 gold there are seven levels to give: four lift the two 3s to 5, and three lift the
    /// three 5s to 6. With 29 gold two levels are bought and 9 gold is left.
    /// </summary>
    [Theory]
    [InlineData("3 3 5 7", 10, 40, "4 3 5 7")] // of equals, the lower type gets the last level
    [InlineData("3 3 5 7", 70, 40, "6 6 6 7")] // two catch up with the third, then the three go on
    [InlineData("7 5 3 3", 130, 40, "8 8 8 7")]
    [InlineData("3 3 5 7", 9999, 9, "9 9 9 9")] // the player's level
    [InlineData("3 3 5 7", 9999, 40, "12 12 12 12")] // the table's end
    [InlineData("4", 29, 40, "6")]
    public void Auto_enhance_lifts_the_lowest_first(string before, int gold, int level, string after)
    {
        var card = hero();
        (self.m_t_player.gold, self.m_t_player.level) = (gold, level);
        // Ids 11 to 14 are types 1 to 4 of colour 1, so the numbers in the text fill the slots in
        // order.
        var worn = before.Split(' ').Select((enhance, slot) => worn_by(card, 11 + slot, int.Parse(enhance))).ToList();

        var plan = auto_enhance.plan(self, card);
        plan.ForEach(step => equip_enhance.raise(self, step.piece, step.gain));

        Assert.Equal(after, string.Join(' ', worn.Select(piece => piece.enhance)));
        // The plan has a step for each worn piece, even when the gold reaches only one of them.
        Assert.Equal(worn.Count, plan.Count);
        // qh_task_num starts at 0 and counts the levels raised, so the gold spent must be 10 for
        // each.
        Assert.Equal(gold - 10 * self.m_t_player.qh_task_num, self.m_t_player.gold);
    }

    [Fact]
    public void The_best_piece_is_free_and_strictly_better_by_colour_then_level()
    {
        var card = hero();
        // Slot 0 keeps its colour 2 piece against a level 9 one of colour 1, and slot 1 keeps its
        // piece against an equal. In slot 2 two free pieces tie above the worn one, and the first
        // is taken.
        worn_by(card, 21, enhance: 0);
        owned(11, enhance: 9);
        worn_by(card, 12, enhance: 5);
        owned(12, enhance: 5);
        worn_by(card, 13, enhance: 1);
        var (helm, _) = (owned(13, enhance: 2), owned(13, enhance: 2));
        // This piece has the better colour but another hero wears it, so the empty slot 3 gets the
        // plain boots instead.
        worn_by(hero(), 24, enhance: 9);
        var boots = owned(14, enhance: 0);

        Assert.Equal([new(2, helm.guid), new(3, boots.guid)], wearing.best_equips(self, card));
    }

    [Theory]
    [InlineData("41:0:9", "41:1:0 41:1:0", 1)] // refinement outranks enhancement; of equals the first in the list
    [InlineData("41:1:5", "41:1:4 41:1:5", null)] // only a strictly better one replaces the worn treasure
    [InlineData("51:0:0", "41:9:9", null)] // colour outranks both
    [InlineData("", "41:0:1 51:0:0 41:0:2", 2)]
    public void The_best_treasure_goes_by_colour_then_refinement_then_enhancement(string worn, string free, int? chosen)
    {
        (self.m_t_player.level, var card) = (unlock_level.treasures, hero());
        var pieces = free.Split(' ').Select(treasure).ToList();
        if (worn != "")
            wearing.wear_treasure(self, card, new(0, treasure(worn).guid));

        var best = wearing.best_treasures(self, card);

        // chosen counts the free pieces from 1, and null means that no change is proposed.
        Assert.Equal(chosen is { } at ? [new(0, pieces[at - 1].guid)] : [], best);
    }

    [Fact]
    public void A_piece_taken_from_another_hero_leaves_that_hero()
    {
        var (former, taker) = (hero(), hero());
        // Both pieces are of type 1 and compete for slot 0. Afterwards the former hero's slot and
        // the replaced piece's owner must both be 0, so that slot and piece agree on who wears
        // what.
        var (wanted, replaced) = (worn_by(former, 21, 0), worn_by(taker, 11, 0));

        wearing.wear_equip(self, taker, new(0, wanted.guid));

        Assert.Equal((0ul, wanted.guid), (former.m_role.zhuangbeis[0], taker.m_role.zhuangbeis[0]));
        Assert.Equal((taker.get_guid(), 0ul), (wanted.role_guid, replaced.role_guid));
    }

    /// <summary>
    /// The table asks for 2 stones, 100 gold and level 20. The first row fails all three and each
    /// later row meets one more, so the key shows which is checked first.
    /// </summary>
    [Theory]
    [InlineData(1, 99, 19, "refusal_short", reward_type.item)]
    [InlineData(2, 99, 19, "refusal_short", reward_type.resource)]
    [InlineData(2, 100, 19, "refusal_level", null)]
    [InlineData(2, 100, 20, null, null)]
    public void A_formation_upgrade_asks_for_material_then_gold_then_level(
        int scrolls,
        int gold,
        int level,
        string? key,
        int? missing
    )
    {
        self.add_item(item_id.formation_stone, scrolls, notify: false);
        (self.m_t_player.gold, self.m_t_player.level) = (gold, level);

        var objection = formations.check_upgrade(self);

        Assert.Equal((key, missing), (objection?.key, objection?.missing?.type));
    }

    ccard hero() => self.add_card_login(new_record.hero(data, 1, ++m_last_guid));

    /// <param name="entry">Template, refinement and enhancement, as "41:1:5".</param>
    treasure_t treasure(string entry)
    {
        var parts = entry.Split(':').Select(int.Parse).ToArray();
        var piece = new_record.treasure(parts[0], ++m_last_guid);
        (piece.jilian, piece.enhance) = (parts[1], parts[2]);
        self.add_treasure_login(piece);
        return piece;
    }

    equip_t owned(int id, int enhance)
    {
        var piece = new_record.equip(data, id, ++m_last_guid);
        piece.enhance = enhance;
        self.add_equip_login(piece);
        return piece;
    }

    equip_t worn_by(ccard card, int id, int enhance)
    {
        var piece = owned(id, enhance);
        // The last digit of an id is its type and slots count from 0, so 24 goes to slot 3.
        wearing.wear_equip(self, card, new(id % 10 - 1, piece.guid));
        return piece;
    }
}
