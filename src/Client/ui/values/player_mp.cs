namespace Sixfold.Client;

/// <summary>The MP bar: its back shows the amount at once, and its front runs after it past the quarter marks.</summary>
public sealed class player_mp : Component
{
    const double most = 400;
    const double per_second = 50;

    [Bound]
    Widget m_ui_mp_up = null!;

    [Bound]
    Widget m_ui_mp_back = null!;

    [Bound]
    readonly List<Node> m_tags = [];

    double m_mp_cur;

    protected override void OnEnabled() => m_mp_cur = 0;

    protected override void OnUpdate()
    {
        var target = self.get_att(e_player_attr.player_mp);
        m_mp_cur = m_mp_cur.toward(target, per_second * Delta);
        m_ui_mp_back.fill_to(target, most);
        m_ui_mp_up.fill_to(m_mp_cur, most);
        foreach (var (index, tag) in m_tags.Index())
            tag.Active = m_mp_cur >= (index + 1) * most / 4;
    }
}
