/*
 * Shows what the next formation level costs and brings, and carries the upgrade out.
 * request_upgrade either leads to the material or, when nothing objects, asks the server, with
 * on_upgraded as the booking and reset as the redraw.
 */
namespace Sixfold.Client;

// The upgrade tab.
public sealed partial class duixing_gui
{
    [Bound]
    Scroll m_view = null!;

    [Bound]
    Label m_duixing_now_level = null!;

    [Bound]
    Label m_duixing_next_level = null!;

    [Bound]
    Label m_skill_name = null!;

    [Bound]
    Label m_skill_desc = null!;

    [Bound]
    Label m_player_level = null!;

    [Bound]
    Label m_gold = null!;

    /// <summary>Holds the material ("cailiao").</summary>
    [Bound]
    Node m_cl_icon = null!;

    void show_upgrade()
    {
        var (level, step, skill) = (
            self.m_t_player.duixing_level,
            formations.next_step(self),
            formations.next_skill(self)
        );
        m_view.fill(
            World.Templates.Require("ui/duixing_up_item"),
            data.m_dbc_duixing_skill.rows,
            (duixing_up_item item, s_t_duixng_skill row) => item.reset(row)
        );
        (m_duixing_now_level.Text, m_duixing_next_level.Text) = ($"{level}", $"{level + 1}");
        m_skill_name.Text = skill is null
            ? "----"
            : $"{skill.name} [0aabff]({text_of("duixing_skill_at", skill.level)})";
        m_skill_desc.Text = skill?.desc ?? text_of("duixing_all_skills");
        // With no further step the amount is -1, and the branch below puts dashes for the level
        // and the gold.
        m_cl_icon.show_material(item_id.formation_stone, step?.cl ?? -1);
        if (step is null)
        {
            m_player_level.Text = "--";
            m_gold.show_fixed("--");
            return;
        }
        // A player level equal to level2 is enough; a lower one takes the colour of shortage.
        m_player_level.Text = (self.m_t_player.level < step.level2 ? short_color : "[0aff16]") + step.level2;
        m_gold.show_cost(resource_kind.gold, step.gold);
    }

    void request_upgrade()
    {
        var objection = formations.check_upgrade(self);
        // A missing item is tested first, so that it opens the material's screen and does not go
        // through allowed.
        if (objection?.missing is { type: reward_type.item })
            post("show_cl_gui", item_id.formation_stone);
        else if (allowed(objection))
            ask(opclient_t.CMSG_ROLE_DUIXING_UP, book: on_upgraded, redraw: () => reset(m_select));
    }

    void on_upgraded()
    {
        // The upgrade has to come first: the level read below must be the new one to match a skill
        // unlocked at exactly that level.
        formations.upgrade(self);
        post("check_bf");
        play_sound("sound/skill_up");
        var level = self.m_t_player.duixing_level;
        if (data.m_dbc_duixing_skill.rows.FirstOrDefault(skill => skill.level == level) is { } unlocked)
            toast(text_of("duixing_skill_unlocked", unlocked.name));
        post("update_duixing_effect");
    }
}
