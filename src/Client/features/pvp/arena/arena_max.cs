namespace Sixfold.Client;

/// <summary>The window of a new best rank: the old and the new, the ranks climbed and the jewels that they earned.</summary>
public sealed class arena_max : panel
{
    const string template = "ui/arena_max";

    [Bound]
    Label m_last_pm = null!;

    [Bound]
    Label m_now_pm = null!;

    [Bound]
    Label m_ss = null!;

    [Bound]
    Label m_jl = null!;

    /// <summary>The new best rank.</summary>
    public int m_rank1;

    /// <summary>The old best rank.</summary>
    public int m_rank2;

    /// <summary>Each new best rank gets a window of its own, made when none is open.</summary>
    [route("show_arena_max", ints = 2)]
    static void open(s_message message)
    {
        var window = windows.panels.ensure<arena_max>(template);
        (window.m_rank1, window.m_rank2) = (message.m_ints[0], message.m_ints[1]);
        window.show();
    }

    public void click(Node _)
    {
        sys._instance.player_need_check();
        close();
    }

    protected override void OnEnabled()
    {
        m_last_pm.Text = format(m_rank2);
        m_now_pm.Text = format(m_rank1);
        m_ss.Text = format(m_rank2 - m_rank1);
        // Shown afresh so that its entrance plays again.
        m_ss.Active = false;
        m_ss.Active = true;
        var jewels = arena_ladder.best_rank_jewels(data, m_rank1, m_rank2);
        m_jl.Text = $"{data.get_res_color(resource_kind.jewel)}x{jewels}";
    }

    static string format(int rank) => $"{rank}";
}
