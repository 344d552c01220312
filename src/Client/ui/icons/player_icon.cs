namespace Sixfold.Client;

/// <summary>A player's portrait: the chosen hero's face, a frame, a VIP glow and a flag.</summary>
public sealed class player_icon : icon_widget
{
    const int frames = 8;

    /// <summary>The hero class whose face it shows.</summary>
    public int id;

    /// <summary>Which frame, from 0.</summary>
    public int count;
    public int vip;

    /// <summary>The country's flag ("guoqi"); 0 for none.</summary>
    public int gq_id;

    [Bound]
    FlipBook m_vip_effect = null!;

    [Bound]
    Widget m_flag = null!;

    /// <summary>Switched off and on again, as a pooled row's portrait is, it shows its fields as they are now.</summary>
    protected override void OnEnabled() => reset();

    public override void reset()
    {
        Node.Name = "portrait";
        if (data.get_t_class(id) is not { } hero)
            return;
        m_art.Sprite = hero.icon;
        frame_sprite = count is >= 0 and < frames ? $"ntx_kt00{count + 1}" : "";

        var glow = vip switch
        {
            0 or > 15 => "",
            <= 3 => "txkt_ph00",
            <= 7 => "txkt_gl00",
            <= 10 => "txkt_gh00",
            _ => "txkt_rb00",
        };
        m_vip_effect.Node.Active = glow != "";
        m_vip_effect.Restart(glow);

        var flag = display_text.returnfirstSpritename(gq_id);
        var has_flag = gq_id != 0 && platform_config_common.m_nationality != 0 && World.Ui.Sprites.Has(flag);
        mark(m_flag, has_flag ? flag : null);
    }
}
