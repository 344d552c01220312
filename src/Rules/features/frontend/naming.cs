namespace Sixfold.Rules;

/// <summary>The player's name, and what changing it costs.</summary>
public static class naming
{
    public const int longest_name = 14;

    /// <summary>The answer to a role's first name, which is paid for; a name chosen again is answered with 0.</summary>
    public const int paid_first_name = 1;

    public const int first_name_jewels = 100;

    /// <summary>A player's name holds no space and no prohibited word. The naming screens say so without a colour.</summary>
    public static refusal? check(game_data data, string name) =>
        name.Contains(' ') || data.m_dfa.fei_fa(name) ? refusal.plain("naming_illegal") : null;

    /// <summary>A first and a second half from the name table, in the game's language.</summary>
    public static string random_name(game_data data, Random dice)
    {
        var language = (int)data.m_language;
        return draw(row => row.first_parts[language]) + draw(row => row.second_parts[language]);

        string draw(Func<s_t_name, string> column)
        {
            var halves = data.m_dbc_name.rows.Select(column).TakeWhile(half => half != "0").ToList();
            return halves.Count == 0 ? "0" : halves[dice.Next(halves.Count)];
        }
    }

    /// <summary>Jewels for the next change of name. The price climbs with each one.</summary>
    public static int rename_price(player self) =>
        self.m_data.get_t_price(self.m_t_player.change_name_num + 1)?.change_name ?? 0;

    public static void rename(player self, string name)
    {
        self.sub_att(e_player_attr.player_jewel, rename_price(self), self.m_data.get_t_language("info_rename_reason"));
        self.m_t_player.name = name;
        self.m_t_player.change_name_num++;
    }
}
