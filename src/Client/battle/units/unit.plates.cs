using protocol.team;

namespace Sixfold.Client;

// The bars and name plates that follow the figure about the screen.
public sealed partial class unit
{
    const string bar_template = "ui/mini_hp_pro";
    const int lowest_team_title = 7;

    public mini_hp_pro? m_mini_hp_pro;
    mini_hp_pro? m_mini_hp_pet;

    /// <summary>The display over a player in a team battle. Its caller destroys it.</summary>
    Node? m_mini_hp_player;
    Node? m_show_name;

    /// <summary>The colour of its quality grade.</summary>
    public int quality => data.get_t_role_shengpin(m_pinzhi)?.color ?? m_t_class?.color ?? 0;

    public void create_mini_pro() =>
        (m_mini_hp_pro = make_plate(bar_template).Require<mini_hp_pro>()).init(this, colored_name());

    /// <summary>The bar of a cutscene's actor, which shows the name too.</summary>
    public void create_mini_pro_director() =>
        (m_mini_hp_pro = make_plate(bar_template).Require<mini_hp_pro>()).init_dir(this, colored_name());

    public void create_mini_pet_pro() =>
        (m_mini_hp_pet = make_plate(bar_template).Require<mini_hp_pro>()).init(
            this,
            m_t_pet is { } row ? pet.get_color_name(row.name, row.color) : ""
        );

    public Node create_mini_pro_player(team_player player)
    {
        var rank = data.get_t_bingyuan_chenghao(player.chenhao) ?? data.get_t_bingyuan_chenghao(lowest_team_title);
        var plate = m_mini_hp_player = make_plate("ui/player_hp_pro");
        plate.Child<Label>("main/name").Text = data.get_name_color(player.achieve) + Markup.Escape(player.name);
        plate.Child<Label>("main/attack").Text = text_of("battle_player_power", data.value_to_wan(player.bf));
        plate.Child<Label>("main/chenhao").Text = data.get_t_chenhao(rank?.chenhaoid ?? 0)?.name ?? "";
        plate.Child<ProgressBar>("hp").Value = 1;
        return plate;
    }

    public void create_name(string name)
    {
        m_show_name?.Destroy();
        m_show_name = make_plate("ui/name_label");
        m_show_name.Child<Label>("Label").Text = name;
    }

    /// <summary>Announces an exclusive skill over the bar.</summary>
    public void show_zskill(string name, string icon) => m_mini_hp_pro?.set_zskill(name, icon);

    string colored_name() => ccard.get_color_name(m_t_class?.name ?? "", quality);

    const float duellist_bar_height = 1.5f;

    /// <summary>The other side's bars stand this much higher.</summary>
    const float camp_lift = 0.5f;

    /// <summary>The bar never hides the figure behind it wholly.</summary>
    const float most_bar_opacity = 0.8f;

    // The bottom-left anchor that bars and plates are put under is, in this window manager, the tooltips' layer, drawn
    // over every panel; bars there would stand over any window that opens during a fight, the result window's too (a
    // plainly wrong result). They go under the other bottom-left layer, the one for labels over 3D things, behind the
    // panels.
    Node make_plate(string path) => World.Templates.Require(path).Instantiate(windows.m_ui_bottomleft_1);

    void update_name_show()
    {
        if (m_show_name is { Active: false })
            m_show_name.Active = true;
        pin(m_show_name, m_name_height);
        var lift = camp_lift * m_camp;
        pin(m_mini_hp_player, duellist_bar_height * m_name_height + lift);
        pin(m_mini_hp_pro?.Node, m_name_height + lift)?.Alpha = MathF.Min(m_alpha, most_bar_opacity);
        pin(m_mini_hp_pet?.Node, m_name_height + lift)?.Alpha = m_alpha;
    }

    Widget? pin(Node? plate, float height)
    {
        if (!plate)
            return null;
        plate.LocalPosition = sys._instance.WorldToScreenPoint(Node.Position + Vector3.UnitY * height);
        return plate.Widget;
    }
}
