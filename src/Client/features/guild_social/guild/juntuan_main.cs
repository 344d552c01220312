/*
 * Holds the tabs of the guild's pages and the dialogs that those pages open, and sends each tap to
 * where it is handled. Tab names go to target_active, which switches the pages; the applications
 * are handled here, and other names go on to the info page if it is active, else to the member
 * page. The list of applications names each row after the applicant's guid, and answer reads that
 * name back to know whom to reply to. All of it draws from the hub's guild model.
 */
namespace Sixfold.Client;

/// <summary>The guild's own pages: the info page with its log, the member list, the rankings, and the applications.</summary>
public sealed class juntuan_main : panel
{
    /// <summary>
    /// The three pages are looked up in the tree by OnCreated and are null before it has run.
    /// </summary>
    public juntuan_info m_info = null!;
    public juntuan_number_info m_number = null!;

    /// <summary>The rankings tab: the same four rankings as the hall's door to them.</summary>
    public juntuan_paiming_info m_juntuan_paiming = null!;

    [Bound]
    Label m_title = null!;

    [Bound]
    public Toggle m_juntuan_button = null!;

    [Bound]
    Toggle m_mem_button = null!;

    [Bound]
    Toggle m_paiming_button = null!;

    [Bound]
    public Node m_apply_gui = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_apply_row = null!;

    /// <summary>
    /// This node and the other public dialog parts are opened, filled and closed by juntuan_info,
    /// which reaches them through this panel.
    /// </summary>
    [Bound]
    public Node m_juntuan_gonggao_edit_panel = null!;

    [Bound]
    public TextInput m_juntuan_gonggao = null!;

    [Bound]
    public Node m_bianggeng_gui = null!;

    [Bound]
    public Button m_change_icon = null!;

    [Bound]
    public Button m_change_name = null!;

    [Bound]
    public Node m_change_name_gui = null!;

    [Bound]
    public TextInput m_changge_name = null!;

    [Bound]
    public Label m_change_guild_jewel = null!;

    [Bound]
    public juntuan_edit_icon m_juntuan_edit_icon = null!;

    [Bound]
    public juntuan_edit_jiarutiaojian m_juntuan_edit_jiarutiaojian = null!;

    [Bound]
    public juntuan_member_details member_details = null!;

    [Bound]
    public Node m_tanhe = null!;

    [Bound]
    public guild_alloc_gui m_alloc_gui = null!;

    [Bound]
    public Label m_tanhe_text = null!;

    /// <summary>The applicant being answered.</summary>
    public ulong guid;

    static guild_model model => juntuan_gui.model;

    protected override void OnCreated()
    {
        m_info = Node.GetInTree<juntuan_info>()!;
        m_number = Node.GetInTree<juntuan_number_info>()!;
        m_juntuan_paiming = Node.GetInTree<juntuan_paiming_info>()!;
    }

    /// <summary>Opens on a tab: "juntuan" the info page, "juntuan_number" the members.</summary>
    public void refresh(string type)
    {
        // Any type other than "juntuan_number" lands on the info page. The members' page is called
        // "members" in target_active, so the two sets of names must not be mixed.
        show();
        draw_title();
        if (type == "juntuan_number")
            show_members();
        else
        {
            m_juntuan_button.On = true;
            target_active("juntuan");
        }
    }

    // A name is the players' own writing, shown as written, tags and all.
    public void draw_title() => m_title.Text = Markup.Escape(model.m_guild_t.name);

    /// <summary>
    /// Also called by the info page when a leaving is refused, so it sets the toggle as well as the
    /// page.
    /// </summary>
    public void show_members()
    {
        m_mem_button.On = true;
        target_active("members");
    }

    /// <summary>Shows one page: "juntuan" the info, "members" the members, "paiming" the rankings, "huodong" none.</summary>
    void target_active(string name)
    {
        // Each page is compared with the same name, so at most one is active; a name that matches
        // none hides all three.
        m_info.Node.Active = name == "juntuan";
        m_number.Node.Active = name == "members";
        m_juntuan_paiming.Node.Active = name == "paiming";
        if (name == "juntuan")
            m_info.refresh();
        else if (name == "paiming")
        {
            m_paiming_button.On = true;
            m_juntuan_paiming.show_levels();
        }
    }

    /// <summary>Closes the dialog on top, or the pages themselves.</summary>
    public void close_top()
    {
        // A dialog is recognised by a "frame_big" beneath it, and the last active one in child
        // order counts as the top.
        var dialog = Node.Children.LastOrDefault(child => child.Active && child.Find("frame_big") != null);
        // The panel's own frame can match the search too. If it is the only match, dialog equals
        // its parent, and the whole panel closes instead of just its frame.
        if (dialog != null && dialog != Node.Find("frame_big")?.Parent)
            panel_slots.close(dialog);
        else
            close();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            // The toggles' node names double as page names, so they are passed on unchanged.
            case "juntuan" or "members" or "paiming" or "huodong":
                target_active(button.Name);
                break;
            case "apply":
                open_applications();
                break;
            case "close_apply":
                panel_slots.close(m_apply_gui);
                break;
            case "agree" or "jujue":
                answer(button);
                break;
            case "close":
                m_info.Node.Active = m_number.Node.Active = m_juntuan_paiming.Node.Active = false;
                close();
                // The hub is hidden at once below, where the closing could never end, so the panel ends it now.
                Node.Active = false;
                // Puts the tab back to the info page, so the next opening does not start with
                // another tab marked.
                m_juntuan_button.On = true;
                post("show_main_gui");
                // The hub is hidden, not destroyed: it stays on the bus and hears the guild's replies.
                if (juntuan_gui._instance is { } hub)
                    hub.Node.Active = false;
                break;
            default:
                // With the info page hidden, every name not handled above goes to the member page,
                // even while the rankings are showing.
                if (m_info.Node.Active)
                    m_info.click(button);
                else
                    m_number.click(button);
                break;
        }
    }

    /// <summary>
    /// Sends no request: the rows come from the applications already in the model, drawn before the
    /// dialog appears.
    /// </summary>
    public void open_applications()
    {
        draw_applications();
        m_apply_gui.Active = true;
    }

    /// <summary>
    /// An application is spread over parallel lists joined by index. Where a list is shorter than
    /// the guids, the default stands in: with three guids and two names, the third row has an empty
    /// name.
    /// </summary>
    void draw_applications()
    {
        var guild = model.m_guild_t;
        m_view.ToStart();
        m_view.fill(
            m_apply_row,
            guild.apply_guids.Index(),
            (row, entry) =>
            {
                var i = entry.Index;
                // The row's name is the only link from a tapped button back to its applicant, so
                // it must stay a plain number that answer can parse.
                row.Name = entry.Item.ToString(System.Globalization.CultureInfo.InvariantCulture);
                row.show_player(
                    new listed_player(
                        entry.Item,
                        guild.apply_names.ElementAtOrDefault(i) ?? "",
                        guild.apply_template.ElementAtOrDefault(i),
                        guild.apply_achieve.ElementAtOrDefault(i),
                        guild.apply_vip.ElementAtOrDefault(i),
                        guild.apply_nalfags.ElementAtOrDefault(i),
                        0
                    )
                );
                row.Child<Label>("level").Text = guild
                    .apply_level.ElementAtOrDefault(i)
                    .ToString(System.Globalization.CultureInfo.InvariantCulture);
                row.Child<Label>("bf").Text = data.value_to_wan(guild.apply_bf.ElementAtOrDefault(i));
            }
        );
    }

    /// <summary>
    /// Expects the button directly under its row; a row whose name is not a number is ignored.
    /// </summary>
    void answer(Node button)
    {
        var row = button.Parent!;
        if (!ulong.TryParse(row.Name, out var applicant))
            return;
        var accept = button.Name == "agree";
        // Only an acceptance is checked against the guild and the own duty; a rejection goes
        // straight to the request.
        if (accept && !allowed(guild_management.check_accept(data, model.m_guild_t, model.m_zhiwu_t)))
            return;
        guid = applicant;
        // The callbacks use the local applicant and not the guid field, which a second answer may
        // overwrite before the first reply arrives.
        ask(
            opclient_t.CMSG_GUILD_AGREE,
            new cmsg_guild_agree { player_guid = applicant, argree = accept },
            book: () => guild_management.answered(model.m_guild_t, applicant, accept),
            redraw: () =>
            {
                // The list is drawn again from the changed model, and the info page with it for
                // its member count and red dot.
                draw_applications();
                m_info.refresh();
            }
        );
    }
}
