/*
 * Settles on one equip_t in reset, draws it through gear_icon, and keeps it with its row for the
 * messages that a tap posts.
 */
namespace Sixfold.Client;

/// <summary>A piece of equipment: a record, the player's piece of a guid, or a bare template.</summary>
public sealed class equip_icon : gear_icon
{
    public ulong m_equip_guid;
    public int m_equip_id;
    public equip_t? m_equip;
    public s_t_equip? m_t_equip;

    public override void reset()
    {
        // A given record wins over a guid, and a guid over a template id. Once found the record is
        // kept, so changing the guid or id afterwards does not alter what a later reset draws.
        m_equip ??=
            m_equip_guid != 0
                ? self.get_equip_guid(m_equip_guid)
                : new equip_t
                {
                    template_id = m_equip_id,
                    enhance = m_enhance,
                    star = m_jl,
                };
        if (m_equip is not { } piece || (m_t_equip = data.get_t_equip(piece.template_id)) is not { } row)
            return;

        (m_equip_id, Node.Name) = (row.id, $"equip_{row.id}");
        var stars = m_show_enhance ? piece.star : 0;
        draw(row.icon, row.font_color, piece.enhance, stars, piece.locked == 1, piece.role_guid != 0);
        // Holding 3 of 5 puts short_color before the 3; holding 5 of 5 leaves it out.
        m_count.Text =
            m_max >= 1 ? $"{(m_num < m_max ? short_color : "")}{m_num}[ffffff]/{m_max}"
            : m_num != 0 ? $"{m_num}"
            : "";
    }

    protected override s_message? report() => m_equip is null ? null : report(m_equip.guid);

    protected override s_message? details() =>
        m_t_equip is null
            ? null
            : new s_message("equip_dialog_box")
            {
                m_string = [equip.get_equip_name(data, m_equip!)],
                m_ints = [m_t_equip.id, 1],
                m_object = [m_equip],
            };
}
