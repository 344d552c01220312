namespace Sixfold.Rules;

/// <summary>A chapter's star chest.</summary>
public sealed class s_t_map_star
{
    /// <summary>Stars needed.</summary>
    [Column(0)]
    public int star_num;

    [Column(1, Count = 4)]
    public List<s_t_reward> rewards = [];
}
