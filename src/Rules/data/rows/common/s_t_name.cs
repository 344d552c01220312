namespace Sixfold.Rules;

/// <summary>Halves of random player names; each column ends at its first empty cell.</summary>
[Table("t_name", row_access.memoised, Keyed = false)]
public sealed class s_t_name
{
    /// <summary>First half, by language.</summary>
    [Column(0, Count = 3, Step = 2)]
    public List<string> first_parts = [];

    /// <summary>Second half, by language.</summary>
    [Column(1, Count = 3, Step = 2)]
    public List<string> second_parts = [];
}
