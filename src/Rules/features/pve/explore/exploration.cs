namespace Sixfold.Rules;

/// <summary>
/// The exploration board: a week-long event of rolls, the first five free and the rest priced by the count made, each
/// worth points that rank the player and reach the event's goals, each goal claimed once.
/// </summary>
public static class exploration
{
    public const int opens_at = 25;
    public const int free_rolls = 5;
    public const int points_a_roll = 20;
    public const int ten = 10;
    public const int encounter = 3;

    /// <summary>The jewels of the roll numbered <paramref name="roll"/> from 0 over the whole event.</summary>
    public static int price_of(game_data data, int roll) =>
        roll < free_rolls ? 0 : data.get_t_price(roll - free_rolls + 1)?.manyou ?? 0;

    /// <summary>What the next roll, or the next ten, cost after <paramref name="made"/> rolls.</summary>
    public static int price(game_data data, int made, bool tenfold) =>
        Enumerable.Range(made, tenfold ? ten : 1).Sum(roll => price_of(data, roll));

    public static int points(bool tenfold) => points_a_roll * (tenfold ? ten : 1);

    public static refusal? check_roll(player self, int made, bool tenfold) =>
        self.m_t_player.jewel < price(self.m_data, made, tenfold) ? new refusal("explore_gui_118_47") : null;

    public static bool reached(s_t_manyou_mubiao goal, int score) => score >= goal.score;

    public static bool can_claim(s_t_manyou_mubiao goal, int score, IReadOnlyCollection<int> claimed) =>
        reached(goal, score) && !claimed.Contains(goal.id);

    public static bool effect(game_data data, int score, IReadOnlyCollection<int> claimed) =>
        data.m_dbc_manyou_mubiao.rows.Any(goal => can_claim(goal, score, claimed));
}
