namespace Sixfold.Rules.Tests;

public class bond_tests
{
    readonly small_game game = new();

    // A gear bond that names no piece asks for nothing, so its bonus still counts, but there is nothing to wear for it:
    // the panels show it unmet and leave it out of their count of met bonds.
    [Theory]
    [InlineData(bond.heroes, new int[0], true, true)]
    [InlineData(bond.equipment, new int[0], true, false)]
    [InlineData(bond.treasures, new int[0], true, false)]
    [InlineData(bond.equipment, new[] { 301 }, false, false)]
    [InlineData(bond.treasures, new[] { 401 }, false, false)]
    public void A_gear_bond_naming_no_piece_raises_the_hero_but_stands_unmet(int type, int[] tids, bool holds, bool met)
    {
        var (knight, row) = (game.hero(small_game.knight), new s_t_ji_ban { type = type, tids = [.. tids] });
        Assert.Equal((holds, met), (bond.holds(game.self, knight, row), bond.is_met(game.self, knight, row)));
    }
}
