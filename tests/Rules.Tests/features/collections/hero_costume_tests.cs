/*
 * Checks the costumes of heroes: their order in the list, which of them may be worn, how sets are
 * counted and what a complete set gives. Each case starts from its own small_game and takes heroes
 * from it, then edits the ids they own or applies a costume. Costumes 1, 2 and 3 are listed for
 * the knight, 3 being the own look, and 4 counts for the mystic.
 */
namespace Sixfold.Rules.Tests;

public sealed class hero_costume_tests
{
    readonly small_game game = new();

    [Fact]
    public void The_worn_costume_comes_first_then_those_owned_and_the_own_look_is_always_there()
    {
        var knight = game.hero(small_game.knight);
        knight.m_role.dress_ids.Add(2);
        // A local function, so that each call sorts again from the knight's present state.
        string order() => string.Join(' ', hero_costume.costumes_of(game.data, knight).Select(row => row.id));

        Assert.Equal("2 1 3", order());
        knight.m_role.dress_ids.Add(1);
        hero_costume.apply(knight, 2);
        Assert.Equal("2 1 3", order());
        hero_costume.apply(knight, 1);
        Assert.Equal("1 2 3", order());

        var own = game.data.get_t_role_dress(3)!;
        Assert.True(hero_costume.is_available(knight, own) && !hero_costume.is_worn(knight, own));
        // worn_id turns the row of a costume into the id that apply expects. The own look is row
        // 3, but it is asked for as 0.
        hero_costume.apply(knight, hero_costume.worn_id(own));
        Assert.True(hero_costume.is_worn(knight, own));
    }

    /// <summary>
    /// Costume 1 belongs to the knight but is not owned. Asking for the own look by its row number
    /// 3 is refused, as are a negative id and one without a row.
    /// </summary>
    [Theory]
    // A knight owning costume 2: the costume asked for, and whether it is refused.
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(-1, true)]
    [InlineData(999, true)]
    public void Only_an_owned_costume_of_the_hero_or_its_own_look_as_0_may_be_worn(int dress_id, bool refused)
    {
        var knight = game.hero(small_game.knight);
        knight.m_role.dress_ids.Add(2);
        Assert.Equal(refused, hero_costume.check(game.self, knight, dress_id) is not null);
    }

    [Fact]
    public void A_set_counts_costumes_of_held_heroes_and_own_looks_but_not_those_waiting_in_the_bag()
    {
        var knight = game.hero(small_game.knight);
        knight.m_role.dress_ids.Add(1);
        // Costume 4 waits in the bag and must not raise the count of set 1, which stays at 1.
        game.record.dress_id_bags.Add(4);
        var sets = game.data.m_dbc_role_dresstarget.rows;

        Assert.Equal([1, 1, 1], sets.Select(set => hero_costume.collected(game.self, set)));
        Assert.Equal("1 3 2", string.Join(' ', hero_costume.sets(game.self).Select(set => set.id)));

        // With 4 on a held hero, set 1 has both its costumes, one from the knight and one from the
        // mystic, and set 3 moves ahead of it.
        game.hero(small_game.mystic).m_role.dress_ids.Add(4);
        Assert.True(hero_costume.check_dress_target_done(game.self, sets[0]));
        Assert.Equal("3 1 2", string.Join(' ', hero_costume.sets(game.self).Select(set => set.id)));
    }

    [Fact]
    public void A_complete_set_adds_its_bonuses_to_every_hero_once_its_last_costume_is_granted()
    {
        var knight = game.hero(small_game.knight);
        knight.m_role.dress_ids.Add(1);
        var mystic = game.hero(small_game.mystic);
        // Both values are read before the grant, since get_attr includes set bonuses as soon as
        // the set is complete.
        var (knight_health, mystic_health) = (knight.get_attr(hero_attr.hp), mystic.get_attr(hero_attr.hp));

        // Set 1 gives 500 health and 20 attack. Power: (0.25 x 1500 + 2 x 120 + 5 x 50 + 5 x 40 + 5 x 10) x 1.03 for
        // block x 1.014 for seven skill levels = 1115 x 1.03 x 1.014.
        game.self.add_role_dress(4, notify: false);
        Assert.Equal(
            [1000, 1500, 120],
            [knight_health, knight.get_attr(hero_attr.hp), knight.get_attr(hero_attr.attack)]
        );
        // 1115 x 1.03 = 1148.45, and x 1.014 gives 1164.5283. The tolerance covers the rounding of
        // the expected number and of the calculation.
        Assert.Equal(1164.528, knight.get_fighting(), 0.002);
        // The bonus reaches the mystic as well, not just the knight.
        Assert.Equal(mystic_health + 500, mystic.get_attr(hero_attr.hp));
    }
}
