namespace Sixfold.Client;

/// <summary>Gives a piece its next star ("shengxing") for gold and its fragments; a star raises its growth per level.</summary>
public sealed class equip_sx_gui : equip_growth_page
{
    public const string template = "ui/equip_sx_gui";
    const string none = "--";

    /// <summary>Why the next star cannot be had; null while it can.</summary>
    refusal? error_;

    [Bound]
    Node m_stats = null!;

    [Bound]
    Node m_new_icon = null!;

    [Bound]
    Node m_sp_icon = null!;

    [Bound]
    Label m_jj = null!;

    [Bound]
    Node m_tishi1 = null!;

    [Bound]
    Label m_zuigao = null!;

    [Bound]
    Button m_jinglian = null!;

    [route("show_equip_sx_gui", guids = 1)]
    static void open(s_message message) => open<equip_sx_gui>(message, template);

    /// <summary>The sources of a material step the star page aside on the way to theirs.</summary>
    [route("hide_equip_sx")]
    static void step_aside() => hall_gui._instance.panels.hide(template);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave(m_equip.guid);
                break;
            case "jinglian" when !m_play && error_?.missing is { type: reward_type.item } fragments:
                seek(fragments.value1);
                break;
            case "jinglian" when !m_play && allowed(error_):
                var piece = m_equip;
                ask(
                    opclient_t.CMSG_EQUIP_STAR,
                    new cmsg_equip_star { star_guid = piece.guid },
                    book: () => book(() => equip_stars.apply(self, piece)),
                    redraw: () =>
                    {
                        m_jinglian.Enabled = false;
                        play_effect(ended: power_changed);
                    }
                );
                break;
        }
    }

    protected override void update_ui()
    {
        if (draw_icon() is not { } row)
            return;
        var (star, step) = (m_equip.star, equip_stars.next(data, m_equip));
        m_name.Text = row.name;
        m_standing.Text = "";
        m_stats.show_stats(
            new[] { "equip_sx_base", "equip_sx_growth" }
                .Index()
                .Select(line => new stat_line(
                    text_of(line.Item),
                    equip.get_equip_sx_text(data, m_equip, star, line.Index),
                    step is null ? null : equip.get_equip_sx_text(data, m_equip, star + 1, line.Index)
                ))
                .Where(line => line.value != "0")
        );

        var fragment = equip.get_equip_frame_id(data, m_equip);
        (m_tishi1.Active, m_new_icon.Active) = (step is null, step is not null);
        if (fragment > 0)
            m_sp_icon.show_material(fragment, step?.sp_num ?? -1);
        else
            m_sp_icon.clear_icon();
        if (step is not null)
        {
            m_new_icon.set_icon(
                icon_manager.create_equip_icon(
                    new equip_t
                    {
                        template_id = row.id,
                        enhance = m_equip.enhance,
                        star = star + 1,
                    }
                ),
                tappable: false
            );
            m_jj.show_cost(resource_kind.gold, step.gold);
        }
        else
            m_jj.show_fixed(none);
        // A plainly wrong figure else: the colour plus one names a top star that the star table, and so the button,
        // does not hold to for every colour; the table's own top is the one the page enforces.
        m_zuigao.Text = $"({text_of("equip_sx_gui_139_62", equip_stars.top(data, row.font_color))})";
        error_ = equip_stars.check(self, m_equip);
        m_jinglian.Enabled = true;
    }
}
