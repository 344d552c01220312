/*
 * Picks targets in two steps: Rank orders the candidates by the move's aim, and Choose widens the
 * first of them by its reach. Nothing is changed except the dice, which only a random aim uses.
 */
namespace Sixfold.Server;

/// <summary>Whom a move lands on.</summary>
static class Targeting
{
    /// <summary>The targets, the one aimed at first.</summary>
    public static List<Unit> Choose(Unit caster, Move move, Side enemies, Random dice)
    {
        // Made into a list so that a random order is drawn once. At least one candidate must
        // stand, or the next line throws.
        var ranked = Rank(caster, move.Aim, enemies, dice).ToList();
        var first = ranked[0];
        return move.Reach switch
        {
            Reach.Row => ranked.FindAll(unit => unit.Row == first.Row),
            Reach.Line => [first, .. Behind(first, ranked).Take(1)],
            Reach.All => ranked,
            Reach.Three => [.. ranked.Take(3)],
            _ => [first],
        };
    }

    static IEnumerable<Unit> Rank(Unit caster, Aim aim, Side enemies, Random dice)
    {
        // The sides face each other, so one's right is the other's left.
        var opposite = -caster.Side.Offset(caster);
        // A caster at offset 1 faces -1, so enemies at -1, 0 and 1 score 0, 1 and 2.
        double Sideways(Unit enemy) => Math.Abs(enemies.Offset(enemy) - opposite);

        return aim switch
        {
            Aim.BackEnemy => enemies.Standing.OrderByDescending(enemy => enemy.Row).ThenBy(Sideways),
            Aim.WeakestEnemy => enemies.Standing.OrderBy(enemy => enemy.Health),
            Aim.RandomEnemy => enemies.Standing.OrderBy(_ => dice.Next()),
            Aim.Self => caster.Side.Standing.OrderBy(ally => ally != caster),
            Aim.WeakestAlly => caster.Side.Standing.OrderBy(ally => ally.HealthShare).ThenBy(ally => ally.Row),
            _ => enemies.Standing.OrderBy(enemy => enemy.Row).ThenBy(Sideways),
        };
    }

    /// <summary>
    /// Column comes before row: a unit straight behind but two rows back beats one a row back and a
    /// column aside.
    /// </summary>
    static IEnumerable<Unit> Behind(Unit front, List<Unit> units) =>
        units
            .Where(unit => unit.Row > front.Row)
            .OrderBy(unit => Math.Abs(unit.Column - front.Column))
            .ThenBy(unit => unit.Row);
}
