namespace Sixfold.Server;

/// <summary>One side of the field.</summary>
sealed class Side
{
    const int FirstDefenderSite = 6;
    const int AttackerPetSite = 100;
    const int DefenderPetSite = 101;

    Side(Lineup lineup, int firstSite, int petSite)
    {
        Lineup = lineup;
        All = [.. lineup.Fighters.Select(fighter => new Unit(fighter, this, firstSite + fighter.Slot))];
        Standing = [.. All];
        Pet = lineup.Pet == null ? null : new Unit(lineup.Pet.Fighter, this, petSite);
    }

    public Lineup Lineup { get; }
    public IReadOnlyList<Unit> All { get; }

    /// <summary>The units whose death has not been recorded.</summary>
    public List<Unit> Standing { get; }
    public Unit? Pet { get; }

    public IEnumerable<Unit> OnField => Pet == null ? Standing : Standing.Append(Pet);

    public static Side Attacking(Lineup lineup) => new(lineup, 0, AttackerPetSite);

    public static Side Defending(Lineup lineup) => new(lineup, FirstDefenderSite, DefenderPetSite);

    /// <summary>How far right of this side's middle a unit stands, as the side itself sees it.</summary>
    public double Offset(Unit unit) =>
        unit.IsPet ? 0 : unit.Column - (All.Min(each => each.Column) + All.Max(each => each.Column)) / 2.0;
}
