namespace Sixfold.Client;

/// <summary>The loading screen. It carries out the scene switch that <see cref="sys"/> has announced.</summary>
public sealed class loading : panel
{
    const float loaded_delay = 0.5f;

    /// <summary>How long the full bar stays on screen before the loading screen goes.</summary>
    public const float linger = 1;

    /// <summary>The least time that the bar takes to fill: it moves by at most its length in a second.</summary>
    public const float least_fill = 1;

    [Bound]
    Widget m_texture = null!;

    /// <summary>The tip.</summary>
    [Bound]
    Label shuoming = null!;

    [Bound]
    ProgressBar m_pro = null!;

    /// <summary>The glow along the filled part of the bar.</summary>
    [Bound]
    Widget m_gd = null!;

    /// <summary>The figure that runs along the bar.</summary>
    [Bound]
    Widget m_anim = null!;

    /// <summary>The sprites that the background is chosen from.</summary>
    public string[] m_textures = [];

    SceneLoad? m_async;
    float m_progress;

    /// <summary>Where the glow's picture starts across the strip; it drifts left, so the glow scrolls.</summary>
    float m_glow_x;

    public void begin()
    {
        m_async = World.Scenes.Load(sys._instance.m_load_name);
        m_texture.Sprite = m_textures[World.Cosmetic.Next(m_textures.Length)];
        shuoming.Text = sys._instance.m_load_text;
        show();
        m_anim.Node.Get<Motion>()?.Play();
        show_progress(0);
    }

    public override void message(s_message message)
    {
        // Not while a load runs: a switch started earlier in the same pump may still be followed by the message, and
        // the screen gone mid-load would never end the switch, leaving the bus held for good (a crash, in effect).
        if (message.m_type != "hide_loading" || m_async is not null)
            return;
        windows.hide_loading_gui();
        // A fight may leave the hall with its HUD put away and nothing in its place, such as a summoning cut short by
        // a duel; without its buttons the player could do nothing more (a plainly wrong result).
        if (sys._instance.m_game_state == game_state.hall)
            hall_gui.show_if_bare();
    }

    protected override void OnUpdate()
    {
        if (m_async is null)
            return;
        m_glow_x -= 0.5f * Delta;
        show_progress(MathF.Min(m_async.Progress, m_progress + Delta / least_fill));
        if (m_progress < 1)
            return;
        m_async = null;
        sys._instance.load_end(loaded_delay);
        post(new s_message("hide_loading") { time = linger });
    }

    void show_progress(float progress)
    {
        m_pro.Value = m_progress = progress;
        m_gd.Width = MathF.Truncate(progress * m_pro.Width);
        m_gd.TextureRect = new Rect(new(m_glow_x, 0), new(m_glow_x + progress, 1));
    }
}
