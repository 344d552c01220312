/*
 * Lets the player choose a formation, rearrange the lineup in it and switch to the upgrade tab.
 * reset draws either tab; for the list, show_formations fills the rows and passes the formation in
 * use to choose, which draws the grid and has set_info place a token for each lineup slot. A token
 * dropped on another comes back as a "dui_xing" message, which swaps the two slots, reports the
 * swap and redraws both. Using and upgrading go through ask, whose redraw returns to the tab kept
 * in m_select.
 */
namespace Sixfold.Client;

/// <summary>The formation ("duixing"): choosing one, dragging the heroes about in it, and raising its level.</summary>
public sealed partial class duixing_gui : panel
{
    const string template = "ui/duixing_gui_ex";

    // The tabs.
    const int change_tab = 0;
    const int upgrade_tab = 1;

    [Bound]
    Toggle m_change_toggle = null!;

    [Bound]
    Toggle m_up_toggle = null!;

    [Bound]
    Node m_effect = null!;

    [Bound]
    Label m_duixing_level = null!;

    [Bound]
    Scroll m_scro = null!;

    /// <summary>The grid's ranks from the front; each holds its "cells", and the labels of its bonuses.</summary>
    [Bound]
    List<Node> m_ranks = [];

    [Bound]
    Template m_cell = null!;

    [Bound]
    Button m_use = null!;

    /// <summary>
    /// The tab that reset drew last, kept so that a redraw after a request stays on it.
    /// </summary>
    int m_select;

    /// <summary>The formation that is chosen in the list, which need not be the one in use.</summary>
    s_t_duixng? m_chosen;

    /// <summary>The cells of a rank that any formation uses.</summary>
    public static int lanes =>
        data.m_dbc_duixing.rows.SelectMany(row => row.zhenwei).Max(cell => cell % formations.cells_in_a_rank) + 1;

    /// <summary>
    /// A null refusal means that nothing stands against the upgrade; the same answer lights
    /// m_effect in reset.
    /// </summary>
    [badge("bu_zheng_last")]
    public static bool up_duixing() => formations.check_upgrade(self) is null;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close();
                post("bingyuan_canmove");
                break;
            case "change":
                reset(change_tab);
                break;
            case "up":
                // A player below the unlock level is sent back to the change tab, and reset also
                // turns that tab's toggle on again.
                reset(allowed(refusal.below_level(self, unlock_level.formation_upgrade)) ? upgrade_tab : change_tab);
                break;
            // With no formation chosen this case does not match, and the tap does nothing.
            case "use" when m_chosen is { } row:
                ask(
                    opclient_t.CMSG_ROLE_DUIXING_ON,
                    new cmsg_duixing_on { id = row.id },
                    book: () => on_used(row),
                    redraw: () => reset(m_select)
                );
                break;
            case "sj":
                request_upgrade();
                break;
        }
    }

    /// <summary>A tap on a row of the list, which is named by its formation's id.</summary>
    public void select(Node row)
    {
        if (data.get_t_duixing(int.Parse(row.Name)) is { } chosen && allowed(formations.check_use(self, chosen)))
            choose(chosen);
    }

    public override void message(s_message message)
    {
        // The chosen row is needed because its zhenwei tells which cells to redraw.
        if (message is not { m_type: "dui_xing", m_ints: [var from, var to, ..] } || m_chosen is null)
            return;
        // The swap must come before the redraw, since set_info places the tokens by the player's
        // data.
        formations.swap(self, from, to);
        report(opclient_t.CMSG_ROLE_DUIXING, new cmsg_duixing { src_site = from, dest_site = to });
        set_info(m_chosen, from);
        set_info(m_chosen, to);
    }

    /// <summary>The flag hides the upgrade tab, for the screens that prepare a battle.</summary>
    [route("show_duixing_gui")]
    static void open(s_message message)
    {
        var gui = windows.panels.fresh<duixing_gui>(template);
        // A message without flags leaves the tab visible; a first flag of true hides it.
        gui.m_up_toggle.Active = message.m_bools is not [true, ..];
        gui.reset(change_tab);
        gui.show();
    }

    [route("hide_dui_xing")]
    static void hide() => windows.panels.close(template);

    static string bonus_line(int attr, float amount)
    {
        var (name, value) = display_text.split_attribute(data.get_value_string(attr, amount));
        // Some attributes split into a name alone; these get no plus sign or value.
        return value == "" ? $"[0aabff]{name}[-]" : $"[0aabff]{name}[-] [0aff16]+{value}[-]";
    }

    static string growth_line(int attr, float growth) =>
        text_of("duixing_growth", display_text.split_attribute(data.get_value_string(attr, growth)).value);

    void reset(int select)
    {
        m_select = select;
        (select == upgrade_tab ? m_up_toggle : m_change_toggle).On = true;
        m_duixing_level.Text = text_of("duixing_level", self.m_t_player.duixing_level);
        m_effect.Active = up_duixing();
        if (select == upgrade_tab)
            show_upgrade();
        else
            show_formations();
    }

    void show_formations()
    {
        m_scro.fill(
            World.Templates.Require("ui/duixing_item"),
            formations.offered(self),
            (duixing_item item, s_t_duixng row) => item.reset(row)
        );
        // Without a known formation in use nothing is chosen here, and the grid is not redrawn.
        if (data.get_t_duixing(self.m_t_player.duixing_id) is not { } in_use)
            return;
        choose(in_use);
        if (m_scro.Node.Find($"{in_use.id}") is { } listed)
            m_scro.Reveal(listed);
    }

    void choose(s_t_duixng row)
    {
        m_chosen = row;
        m_use.Enabled = row.id != self.m_t_player.duixing_id;
        // The rows bear their formation's id as name, given by duixing_item.reset, so the list has
        // to be filled before a choice can be marked.
        foreach (var listed in m_scro.Node.Children)
            listed.Widget.Sprite = listed.Name == $"{row.id}" ? "card_selected" : "card";
        foreach (var (rank, line) in m_ranks.Index())
        {
            get_attr(line, formations.bonuses(row, rank));
            // Numbers step by cells_in_a_rank from one rank to the next, but just the first lanes
            // of them are drawn. Were these 5 and 3, rank 1 would show cells 5, 6 and 7. Cells
            // outside the formation stay in place, dimmed, so that a child's index remains its
            // lane.
            line.Child("cells")
                .fill(
                    m_cell,
                    Enumerable.Range(rank * formations.cells_in_a_rank, lanes),
                    (cell, number) =>
                        (cell.Name, cell.Widget.Alpha) = ($"{number}", row.zhenwei.Contains(number) ? 1 : 0.22f)
                );
        }
        // The tokens come after the ranks, because set_info puts them into the cells filled above.
        for (var slot = 0; slot < self.m_t_player.duixing.Count; slot++)
            set_info(row, slot);
    }

    static void get_attr(Node rank, (int attr, float value, float growth)[] bonuses)
    {
        foreach (var (index, (attr, value, growth)) in bonuses.Index())
        {
            // An attribute below 1 means no bonus. The first line says so, and later ones stay
            // blank so that the notice is not repeated.
            var none = index == 0 ? $"[0aabff]{text_of("duixing_no_bonus")}[-]" : "";
            rank.Child<Label>($"attr{index}").Text =
                attr < 1 ? none : bonus_line(attr, formations.worth(value, growth, self.m_t_player.duixing_level));
            rank.Child<Label>($"up{index}").Text = attr < 1 ? "" : growth_line(attr, growth);
        }
    }

    /// <summary>Puts the token of a lineup slot into the cell that the formation gives it.</summary>
    void set_info(s_t_duixng row, int slot)
    {
        // Two lookups lead to the cell: the player's duixing gives the slot's position, and
        // zhenwei turns that position into a cell number. If duixing[2] is 0 and zhenwei[0] is 7,
        // slot 2 stands in cell 7.
        var number = row.zhenwei[self.m_t_player.duixing[slot]];
        var cell = m_ranks[formations.rank_of(number)].Child("cells").Children[number % formations.cells_in_a_rank];
        // Emptied first, or the former token would remain beside the new one, and a drop on the
        // cell looks at its first child.
        cell.Clear();
        World
            .Templates.Require("ui/duixing_icon")
            .Instantiate(cell, $"hero{slot}")
            .Require<dui_xing_icon>()
            .stand_for(slot);
    }

    void on_used(s_t_duixng row)
    {
        formations.use(self, row);
    }
}
