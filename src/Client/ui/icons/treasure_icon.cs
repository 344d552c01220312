/*
 * Resolves a treasure record, finds its table row and draws the icon from both. Callers set the
 * fields first and then call reset(), which fills m_treasure and m_t_treasure. Afterwards report()
 * and details() read those two, and give null while the one they test is unset.
 */
namespace Sixfold.Client;

/// <summary>A treasure: a record, the player's piece of a guid, or a bare template. Its border shimmers.</summary>
public sealed class treasure_icon : gear_icon
{
    const int experience_type = 5;

    public ulong m_treasure_guid;
    public int m_treasure_id;
    public treasure_t? m_treasure;
    public s_t_baowu? m_t_treasure;

    /// <summary>Whether the stars show.</summary>
    public bool m_show_sx = true;

    [Bound]
    FlipBook m_border = null!;

    public override void reset()
    {
        // A record already set wins over the guid, and a nonzero guid over the template id. The
        // result is kept, so a later change of guid or id shows only once m_treasure is cleared.
        m_treasure ??=
            m_treasure_guid != 0
                ? self.get_treasure_guid(m_treasure_guid)
                : new treasure_t
                {
                    template_id = m_treasure_id,
                    enhance = m_enhance,
                    jilian = m_jl,
                };
        if (m_treasure is not { } piece || (m_t_treasure = data.get_t_baowu(piece.template_id)) is not { } row)
            return;

        (m_treasure_id, Node.Name) = (row.id, $"treasure_{row.id}");
        var stars = m_show_sx ? piece.star : 0;
        draw(row.icon, row.font_color, piece.enhance, stars, piece.locked == 1, piece.role_guid != 0);
        // Only a count held against a need is shown.
        show_count(
            m_count,
            m_max switch
            {
                >= 1 => $"{(m_num < m_max ? "[ff0000]" : "[ffff00]")}{m_num}[ffffff]/{m_max}",
                -1 => $"[FFFF00]{m_num}[-]/--",
                _ => "",
            },
            m_max
        );
        var shimmer = row.font_color switch
        {
            quality.orange => "zbkt_gh00",
            quality.purple => "zbkt_ph00",
            quality.blue => "zbkt_b00",
            _ => null,
        };
        // Other qualities restart zbkt_l00 and stop it at once, so a reused icon does not go on
        // playing its former shimmer.
        m_border.Restart(shimmer ?? "zbkt_l00");
        if (shimmer is null)
            m_border.Stop();
    }

    protected override s_message? report() => m_treasure is null ? null : report(m_treasure.guid);

    protected override s_message? details() =>
        m_t_treasure is null
            ? null
            : new s_message("treasure_dialog_box")
            {
                m_ints = [m_t_treasure.id, m_t_treasure.type == experience_type ? 2 : 1],
                m_object = [m_treasure],
            };
}
