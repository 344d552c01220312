/*
 * Fills the exclusive skill's page from the hero in m_card and sends the request that raises the
 * skill. The hero's next step decides which skill is described, while its price decides whether
 * the tasks or the end-of-levels hint appear. Nothing is remembered between redraws except in the
 * controls, so a raise shows up only once it has been booked into the record and the page is drawn
 * again.
 */
using static Sixfold.Client.growth_view;

namespace Sixfold.Client;

// The page of the exclusive ("zhuanshu", zs) skill. Its level L has the values of the skill's row at level L - 1.
public sealed partial class skill_gui
{
    const int exclusive_levels = 5;

    [Bound]
    Node m_zs_skill_icon = null!;

    [Bound]
    Label m_zs_skill_name = null!;

    [Bound]
    Label m_zs_level = null!;

    /// <summary>The hero's words ("taici") for the skill, and its first effect.</summary>
    [Bound]
    Label m_zs_taici = null!;

    [Bound]
    Label m_zs_skill_desc = null!;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Node m_cl_icon = null!;

    [Bound]
    Label m_zs_gold = null!;

    /// <summary>The hint that there is no further level.</summary>
    [Bound]
    Node m_tishi = null!;

    [Bound]
    Button m_levelup = null!;

    void update_ui_ex()
    {
        var level = m_card.m_role.bskill_level;
        // With no next step, the row of the level already held keeps the skill's name and words on
        // the page.
        var step =
            hero_exclusive_skill.next_step(self, m_card)
            ?? data.get_t_role_skillunlock(m_card.get_template_id(), level);
        // Without a step no id matches, so the skill is null and the texts below go blank; a skill
        // that is found therefore implies a step.
        var skill = m_card.m_skills.Find(skill => skill != null && skill.m_t_skill.id == step?.id);
        m_zs_level.Text = text_of("skill_gui_586_21") + Math.Max(1, level);
        m_zs_skill_icon.set_icon(skill is null ? null : icon_manager.create_skill_icon(skill));
        m_zs_skill_name.Text = skill?.m_t_skill.name ?? "";
        m_zs_taici.Text = skill is null ? "" : $"[0aabff]{step!.taici}[-]\n{skill.get_des(0)}";
        m_zs_skill_desc.Text = skill is null ? "" : higher_levels(skill, level);
        m_scro.ToStart();

        var price = hero_exclusive_skill.next_price(self, m_card);
        // A null price passes an empty list, so no task rows are asked for once there is nothing
        // left to buy.
        m_view.fill(
            World.Templates.Require("ui/zs_skill_sub"),
            price is null ? [] : step?.role_skillunlock_tasks ?? [],
            (zs_skill_sub row, s_t_role_skillunlock_task task) => row.reset(m_card, task)
        );
        m_view.ToStart();
        (m_view.Node.Parent!.Active, m_tishi.Active) = (price != null, price is null);
        m_zs_gold.show_gold(price?.gold);
        m_cl_icon.show_need(item_id.skill_stone, price?.stone ?? count_only, seek);
        m_levelup.Text = text_of(level > 0 ? "pet_weiyang_gui_170_15" : "skill_gui_587_58");
    }

    /// <summary>
    /// The range starts at 2 and runs to 5. With level 3 held, 2 and 3 take the plain wording, 4
    /// and 5 the grey one from get_des_ex.
    /// </summary>
    static string higher_levels(role_skill skill, int held) =>
        string.Join(
            "\n\n",
            from level in Enumerable.Range(2, exclusive_levels - 1)
            select level > held
                ? $"{text_of("skill_gui_616_13")} {level}[-]  [777777]{skill.get_des_ex(level - 1)}[-]"
                : $"{text_of("skill_gui_627_13")} {level}[-]  {skill.get_des(level - 1)}[-]"
        );

    /// <summary>
    /// The callback captures the card passed in, so the level is booked on the hero named in the
    /// request even if m_card has changed by then.
    /// </summary>
    void raise_exclusive_skill(ccard card) =>
        ask(
            opclient_t.CMSG_ROLE_BSKILL_LEVELUP,
            new cmsg_role_bskillup { role_guid = card.get_guid() },
            book: () => hero_exclusive_skill.apply(self, card),
            redraw: () =>
            {
                turn_to(is_exclusive: true);
                post("check_bf");
            }
        );
}
