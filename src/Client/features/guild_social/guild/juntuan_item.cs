namespace Sixfold.Client;

/// <summary>A guild in the guild list: its emblem, name, level, members and honour, and the button to apply.</summary>
public sealed class juntuan_item : Component
{
    public guild_t m_guildt = new();
    public ulong m_guild;

    [Bound]
    Label m_rank = null!;

    [Bound]
    Sprite m_tubiao = null!;

    [Bound]
    Sprite m_frame = null!;

    [Bound]
    Label m_mingchen = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Label m_number = null!;

    [Bound]
    Label m_jifen = null!;

    [Bound]
    Button m_join = null!;

    [Bound]
    Label m_apply = null!;

    /// <summary>A guild to join, with its button or the mark of an application.</summary>
    public void show(guild_t guild, juntuan_panel list)
    {
        draw(guild);
        m_jifen.Text = guild.honor.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var applied = self.m_t_player.guild_applys.Contains(guild.guid);
        m_apply.Active = applied;
        m_join.Node.Active = !applied;
        m_join.Tapped = _ => list.apply(guild);
    }

    /// <summary>A guild in the ranking, with its place.</summary>
    public void show_rank(int rank, guild_t guild)
    {
        draw(guild);
        m_rank.Active = true;
        m_rank.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_number.Text = "[00ff00]" + m_number.Text;
        m_jifen.Active = false;
        m_join.Node.Parent!.Active = false;
    }

    /// <summary>A guild in the dungeon's ranking: its place, its floor and what is left of that floor.</summary>
    public void show_progress(int rank, string name, int icon, int level, string floor, string left)
    {
        draw(
            new guild_t
            {
                name = name,
                icon = icon,
                level = level,
            }
        );
        m_rank.Active = true;
        m_rank.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        (m_level.Active, m_number.Text, m_jifen.Active, m_jifen.Text) = (false, floor, true, left);
        m_join.Node.Parent!.Active = false;
    }

    void draw(guild_t guild)
    {
        (m_guildt, m_guild) = (guild, guild.guid);
        m_frame.Sprite = guild_model.setKuang(guild.level);
        m_tubiao.Sprite = data.get_guild_icon(guild.icon)?.icon ?? "";
        // A guild's name is what its founder typed: it is escaped, or a colour tag in it would be read as one (unsafe
        // input), as the legion rankings do.
        m_mingchen.Text = Markup.Escape(guild.name);
        m_level.Text = guild.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_number.Text = $"{guild.member_guids.Count}/{guild_model.member_cap(data, guild.level)}";
    }
}
