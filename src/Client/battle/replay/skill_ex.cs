namespace Sixfold.Client;

/// <summary>One move of a fight with all its results, as the figure that makes it is handed it.</summary>
public sealed class skill_ex
{
    /// <summary>How many of its hits have been shown.</summary>
    public int m_index;
    public int m_site;
    public s_t_skill m_t_skill = null!;

    /// <summary>Above 0 if the caster stole life (xixue), and how much.</summary>
    public int m_xx;
    public double m_xx_value;

    /// <summary>The caster's health and energy afterwards.</summary>
    public double m_hp;
    public int m_mp;

    /// <summary>1 if the caster's energy is shown to rise; any other but 0, to fall.</summary>
    public int m_mp_ch;

    /// <summary>The kind of damage that was reflected (fantan) at the caster, and how much.</summary>
    public int m_ft;
    public double m_ft_value;

    public readonly List<skill_target_ex> m_skill_target_exs = [];

    /// <summary>The buffs that go on when the move ends, and those that come off.</summary>
    public readonly List<buffer_target_ex> m_buffer_target_exs = [];
    public readonly List<buffer_target_ex> m_buffer_ends = [];

    /// <summary>1 if the unit at <see cref="do_zz_site"/> becomes invulnerable; more if it ceases to be.</summary>
    public int do_zz;
    public int do_zz_site;

    /// <summary>Steps that join the queue when the move ends.</summary>
    public readonly List<s_buttle_message> m_message = [];
}

/// <summary>A buff, by its bearer's site, its skill and its slot in that skill's row.</summary>
public readonly record struct buffer_target_ex(int m_site, int m_id, int m_col);
