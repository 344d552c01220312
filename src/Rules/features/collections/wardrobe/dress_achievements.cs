namespace Sixfold.Rules;

/// <summary>Costume achievements ("chengjiu") are claimed in table order, once enough costumes and drawings are held.</summary>
public static class dress_achievements
{
    public const int achievement = 1;

    /// <summary>The first achievement not claimed yet; a later one never counts while it waits.</summary>
    public static s_t_dress_target? next(player self) =>
        self.m_data.m_dbc_dress_target.rows.FirstOrDefault(row =>
            row.type == achievement && !self.m_t_player.dress_achieves.Contains(row.id)
        );

    /// <summary>Whether the next achievement can be claimed now: the badge of the wardrobe and the viewing room.</summary>
    public static bool is_effect(player self) =>
        next(self) is { } row
        && self.m_t_player.dress_ids.Count >= row.defs.ElementAtOrDefault(1)
        && self.m_t_player.dress_tuzhi >= row.defs.ElementAtOrDefault(0);
}
