namespace Sixfold.Rules;

/// <summary>
/// A formation ("duixing") gives six cells of the battle grid to the lineup, and favours each of the grid's three ranks
/// with two attributes. All formations share one level.
/// </summary>
public static class formations
{
    public const int ranks = 3;
    public const int cells_in_a_rank = 6;

    /// <summary>The type of the formations that a player can use.</summary>
    const int playable = 1;

    /// <summary>0 is the front, which also takes any cell before the grid's first.</summary>
    public static int rank_of(int cell) => Math.Clamp(cell / cells_in_a_rank, 0, ranks - 1);

    /// <summary>An attribute below 1 is none. Each is worth its value, plus its growth for each formation level.</summary>
    public static (int attr, float value, float growth)[] bonuses(s_t_duixng row, int rank) =>
        rank switch
        {
            0 => [(row.q_attr, row.q_value, row.q_cz), (row.q_attr1, row.q_value1, row.q_cz1)],
            1 => [(row.z_attr, row.z_value, row.z_cz), (row.z_attr1, row.z_value1, row.z_cz1)],
            _ => [(row.h_attr, row.h_value, row.h_cz), (row.h_attr1, row.h_value1, row.h_cz1)],
        };

    /// <summary>What a bonus is worth at a formation level.</summary>
    public static float worth(float value, float growth, int level) => value + growth * level;

    /// <summary>The formations to choose from, up to and including the first that is still locked.</summary>
    public static IEnumerable<s_t_duixng> offered(player self)
    {
        foreach (var row in self.m_data.m_dbc_duixing.rows)
        {
            if (row.type == playable)
                yield return row;
            if (row.level > self.m_t_player.level)
                yield break;
        }
    }

    public static refusal? check_use(player self, s_t_duixng row) =>
        row.type == playable && row.level <= self.m_t_player.level ? null : new("duixing_locked", row.level, row.name);

    public static void use(player self, s_t_duixng row)
    {
        self.m_t_player.duixing_id = row.id;
        self.update_attr();
    }

    /// <summary>The heroes of two lineup slots change places.</summary>
    public static void swap(player self, int first, int second)
    {
        var places = self.m_t_player.duixing;
        (places[first], places[second]) = (places[second], places[first]);
        self.update_attr();
    }

    /// <summary>Null at the top level.</summary>
    public static s_t_duixng_up? next_step(player self) =>
        self.m_data.get_t_duixing_up(self.m_t_player.duixing_level + 1);

    public static s_t_duixng_skill? next_skill(player self) =>
        self.m_data.m_dbc_duixing_skill.rows.FirstOrDefault(skill => skill.level > self.m_t_player.duixing_level);

    /// <summary>Names missing material before missing gold, and that before the player's level.</summary>
    public static refusal? check_upgrade(player self) =>
        next_step(self) is not { } step
            ? new("duixing_top_level")
            : new cost().item(item_id.formation_stone, step.cl).check(self)
                ?? new cost().gold(step.gold).check(self)
                ?? refusal.below_level(self, Math.Max(step.level2, unlock_level.formation_upgrade));

    public static void upgrade(player self)
    {
        var step = next_step(self)!;
        new cost().item(item_id.formation_stone, step.cl).gold(step.gold).pay(self);
        self.m_t_player.duixing_level++;
        self.update_attr();
    }
}
