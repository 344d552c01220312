namespace Sixfold.Client;

/// <summary>The hall filmed by two fixed cameras, between which it cuts.</summary>
public sealed class hall_scene_ex : hall_stage
{
    /// <summary>The hall camera, then the summon camera.</summary>
    [Bound]
    List<Node> m_cams = [];

    [Bound]
    Atmosphere m_air = null!;

    public hall_scene_ex() => m_mm_pos = new Vector3(1.6f, 0, 3.886f);

    public override void message(s_message message)
    {
        base.message(message);
        if (message.m_type == "show_unit_show")
            m_air.HasFog = m_cams[0].Active = false;
    }

    protected override void show_hall_view() =>
        (m_air.HasFog, m_cams[0].Active, m_cams[1].Active) = (true, true, false);

    protected override void show_summon_view() =>
        (m_air.HasFog, m_cams[0].Active, m_cams[1].Active) = (false, false, true);
}
