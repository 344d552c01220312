/*
 * Shows one aura's level, the price and effect of the next one and its skills, and asks the server
 * to raise it. open must come first, because the other methods read the aura from t_guanghuan. A
 * tap on sj runs level_up, which checks the conditions, sends the request, books the new level on
 * the local player and has reset_skill draw the panel again from that state.
 */
namespace Sixfold.Client;

/// <summary>Raises an aura a level at a time for gold and prisms, and lists the skills that its levels unlock.</summary>
public sealed class guanghuan_up_gui : panel
{
    const string none = "----";

    [Bound]
    Scroll m_skill_scro = null!;

    [Bound]
    Template m_up_item = null!;

    [Bound]
    Button m_sj = null!;

    [Bound]
    Label m_guanghuan_now_level = null!;

    [Bound]
    Label m_guanghuan_next_level = null!;

    [Bound]
    Label m_skill_name = null!;

    [Bound]
    Label m_skill_desc = null!;

    [Bound]
    Label m_gold = null!;

    [Bound]
    Label m_skill_attr1 = null!;

    [Bound]
    Label m_skill_attr1_up = null!;

    /// <summary>The slot of the prisms.</summary>
    [Bound]
    Node m_cl_icon = null!;

    s_t_guanghuan t_guanghuan = null!;

    public void open(s_t_guanghuan row)
    {
        t_guanghuan = row;
        reset_skill();
        show();
    }

    public void reset_skill()
    {
        var row = t_guanghuan;
        var level = aura.guanghuan_level(self, row);
        // An aura the player does not own can still be looked at, but its level button is off.
        m_sj.Enabled = aura.owns(self, row.id);
        var skills = aura.skills(data, row.id).ToList();
        m_skill_scro.ToStart();
        m_skill_scro.fill(m_up_item, skills, (item, skill) => item.GetInTree<guanghuan_up_item>()!.reset(skill));

        m_guanghuan_now_level.Text = $"{level}";
        (m_guanghuan_next_level.Text, m_skill_attr1_up.Text) = (none, none);
        // Takes the first skill above the level in the order that aura.skills gives: with skills
        // at 3, 5 and 10, level 4 finds the one at 5. With none found, the text tells an aura
        // without skills from one whose skills are all unlocked.
        var next = skills.FirstOrDefault(skill => skill.enhance > level);
        (m_skill_name.Text, m_skill_desc.Text) =
            next is not null
                ? (text_of("guanghuan_up_gui_135_62", next.name, next.enhance), aura_text.value_text(data, next))
            : skills.Count == 0 ? (text_of("bu_zheng_panel_2702_63"), "")
            : (none, text_of("guanghuan_up_gui_110_46"));
        m_skill_attr1.Text = aura_text.get_attr(data, row, level, 0);

        // Without a price the method ends here, so the next level and its attribute keep the
        // dashes set above.
        if (aura.level_cost(self, row) is not { } price)
        {
            m_gold.show_fixed("--");
            m_cl_icon.show_material(item_id.aura_stone, -1);
            return;
        }
        m_guanghuan_next_level.Text = $"{level + 1}";
        var gold = price.attributes.GetValueOrDefault(e_player_attr.player_gold);
        // Holding exactly the price is enough: at a price of 500, 499 gold shows red and 500 the
        // usual colour.
        m_gold.show_fixed((self.m_t_player.gold < gold ? "[ff0000]" : data.get_res_color(resource_kind.gold)) + gold);
        m_cl_icon.show_material(item_id.aura_stone, (int)price.items.GetValueOrDefault(item_id.aura_stone));
        // Keeps only what follows the first plus sign, so "Attack +120" gives "120"; a text
        // without one gives an empty label.
        m_skill_attr1_up.Text = aura_text.get_attr(data, row, level + 1, 0).Split('+', 2).ElementAtOrDefault(1) ?? "";
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "up_close":
                close();
                break;
            case "sj":
                level_up();
                break;
        }
    }

    void level_up()
    {
        var row = t_guanghuan;
        if (aura.check_level(self, row) is { } why)
        {
            // A missing item opens the panel for that material; any other reason goes to allowed.
            if (why.missing is { type: reward_type.item } material)
                post("show_cl_gui", material.value1);
            else
                allowed(why);
            return;
        }
        ask(
            opclient_t.CMSG_GUANGHUAN_LEVEL,
            new cmsg_guanghuan_level { id = row.id },
            book: () =>
            {
                // The level is booked before the posts below, so that panels redrawing on them
                // read the raised one.
                var unlocked = aura.apply_level(self, row);
                post("check_bf");
                play_sound("sound/skill_up");
                if (unlocked is not null)
                    toast(text_of("duixing_gui_543_61", unlocked.name));
                post("updte_guanghuan_gui", row.id);
                post("updte_bz_guanghuan_gui");
            },
            redraw: reset_skill
        );
    }
}
