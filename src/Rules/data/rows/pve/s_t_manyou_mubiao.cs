/*
 * Pairs a score with the reward for it, whose cells start at column 3 of t_manyou_mubiao.
 */
namespace Sixfold.Rules;

/// <summary>A score goal of exploration.</summary>
[Table("t_manyou_mubiao", row_access.eager)]
public sealed class s_t_manyou_mubiao
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int score;

    [Column(2)]
    public string name = "";

    [Column(3)]
    public s_t_reward reward = new();
}
