/*
 * Tests that each listed change sets m_power_stale and that update_fighting then reaches the same
 * power as a player filled afresh from the same records. The constructor builds a lineup with room
 * for the changes and ends with the mark cleared. Each case runs one entry of changes by name,
 * then compares with power_of_a_fresh_login.
 */
namespace Sixfold.Rules.Tests;

/// <summary>
/// Whoever shows the power works it out again only when the player has marked it, so every change of what an attribute
/// comes from must mark it, or the power shown stays what it was.
/// </summary>
public class power_tests
{
    readonly small_game game = new();
    readonly ccard knight;
    readonly ccard mystic;
    readonly equip_t sword;

    player self => game.self;

    public power_tests()
    {
        knight = game.grown_knight();
        // One step below the usual 2, so that the advancement case still has row 2 ahead of it.
        knight.m_role.jlevel = 1;
        mystic = game.hero(small_game.mystic);
        // The 0 is the empty place that the lineup case fills with the mystic.
        game.record.zhenxing.AddRange([knight.get_guid(), 0]);
        sword = game.wear(knight, 0, new equip_t { template_id = 301 });
        // Held but not worn, ready for slot 1 in the worn piece case.
        self.add_equip(new equip_t { guid = 9001, template_id = 302 }, notify: false);
        self.update_fighting();
    }

    /// <summary>
    /// The dictionary is static while each case has its own game, so every action takes the running
    /// test as its argument.
    /// </summary>
    static readonly Dictionary<string, Action<power_tests>> changes = new()
    {
        ["level"] = test => hero_level.apply(test.self, test.knight, 12),
        ["advancement"] = test => hero_advancement.apply(test.self, test.knight),
        ["skill"] = test => hero_skills.apply(test.self, test.knight, 0),
        ["promotion"] = test => hero_promotion.apply(test.self, test.knight),
        ["worn piece"] = test => wearing.wear_equip(test.self, test.knight, new gear_change(1, 9001)),
        ["stars of a piece"] = test => equip_stars.apply(test.self, test.sword),
        ["lineup"] = test => fielding.place(test.self, 1, test.mystic.get_guid()),
        ["pet in battle"] = test => pet_duty.toggle_battle(test.self, test.game.grown_fox()),
        ["costume"] = test => test.self.add_dress(1, notify: false),
        ["new hero"] = test => test.game.hero(small_game.knight),
    };

    public static TheoryData<string> change_names => [.. changes.Keys];

    [Theory]
    [MemberData(nameof(change_names))]
    public void A_change_of_an_attributes_input_marks_the_power_to_be_worked_out_again(string change)
    {
        var before = self.m_t_player.bf;
        // Without a cleared mark at the start, the assert after the change would prove nothing.
        Assert.False(self.m_power_stale);

        changes[change](this);

        Assert.True(self.m_power_stale);
        self.update_fighting();
        Assert.False(self.m_power_stale);
        Assert.Equal(power_of_a_fresh_login(), self.m_t_player.bf);
        // The new hero is not placed in the lineup, so the mark is required but a different number
        // is not.
        if (change != "new hero")
            Assert.NotEqual(before, self.m_t_player.bf);
    }

    int power_of_a_fresh_login()
    {
        // The second player gets clones, so it shares no record with self.
        var fresh = game.new_player();
        fresh.fill(
            Wire.Clone(game.record),
            self.m_cards.Select(card => Wire.Clone(card.m_role)),
            self.m_pets.Select(companion => Wire.Clone(companion.m_pet)),
            self.m_equips.Select(Wire.Clone),
            self.m_treasures.Select(Wire.Clone)
        );
        return fresh.m_t_player.bf;
    }
}
