namespace Sixfold.Client;

/// <summary>The level at which each of the hall's buttons opens.</summary>
public static class hall_gates
{
    /// <summary>The text of a level gate that names no text of its own: the hall's, its doors' and the memory room's.</summary>
    public const string general = "battle_2x_31_72";

    static readonly Dictionary<string, (int level, string prompt)> gates = new()
    {
        ["you_jian"] = (unlock_level.mail, general),
        ["shop_last"] = (unlock_level.shops, general),
        ["huo_dong_last"] = (unlock_level.play_modes, general),
        ["pai_hang"] = (unlock_level.rankings, general),
        ["xin_qing"] = (unlock_level.moods, general),
        ["mu_biao_last"] = (unlock_level.goals, "battle_2x_31_72"),
        ["hao_you"] = (unlock_level.friends, general),
        ["jun_tuan"] = (unlock_level.guild, general),
        ["memory"] = (unlock_level.memories, general),
        ["huiyi_shop"] = (unlock_level.memories, general),
        ["gaizao"] = (unlock_level.gene_refit, "hall_refit_level"),

        // These two can be looked at one level before they come into play.
        ["chenghao"] = (unlock_level.titles - 1, "hall_title_level"),
        ["pet"] = (unlock_level.pets - 1, "hall_pet_level"),
    };

    public static bool is_locked(string button) => self.m_t_player.level < gates.GetValueOrDefault(button).level;

    /// <summary>Whether the button may act. If it may not, the player is told why.</summary>
    public static bool admit(string button)
    {
        if (is_locked(button))
            refuse(gates[button].prompt, gates[button].level);
        else if (button == "pet" && self.get_pet_num() == 0)
            toast(text_of("hall_no_pet"));
        else
            return true;
        return false;
    }
}
