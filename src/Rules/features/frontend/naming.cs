namespace Sixfold.Rules;

/// <summary>The player's name, and what changing it costs.</summary>
public static class naming
{
    public const int longest_name = 14;

    /// <summary>Jewels for the next change of name. The price climbs with each one.</summary>
    public static int rename_price(player self) =>
        self.m_data.get_t_price(self.m_t_player.change_name_num + 1)?.change_name ?? 0;

    public static void rename(player self, string name)
    {
        self.sub_att(e_player_attr.player_jewel, rename_price(self));
        self.m_t_player.name = name;
        self.m_t_player.change_name_num++;
    }
}
