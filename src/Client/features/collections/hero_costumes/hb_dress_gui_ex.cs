/*
 * Shows two pages in one panel: the costumes of a single hero, and the costume sets. The route
 * show_hb_dress_gui brings the hero's guid and, if wanted, the message to post on leaving. A cell
 * posts role_dress_on with its costume, message hands that to wear, and an accepted request
 * updates the hero, posts show_dress and leaves the wardrobe.
 */
namespace Sixfold.Client;

/// <summary>A hero's wardrobe: its costumes to put on, and the hero costume sets of the whole collection.</summary>
public sealed class hb_dress_gui_ex : panel
{
    const string template = "ui/hb_dress_gui_ex";

    [Bound]
    Label m_title = null!;

    [Bound]
    Toggle m_shizhuang_toggle = null!;

    [Bound]
    Node m_hb_dress_page_gui = null!;

    [Bound]
    Node m_taozhuang_gui = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_set_row = null!;

    ulong m_guid;

    /// <summary>The message that brings back what the player came from.</summary>
    string m_message = "";

    /// <summary>
    /// Looked up from the guid at each use instead of being kept; when no hero is found, update_ui
    /// and wear do nothing.
    /// </summary>
    ccard? m_card => self.get_card_guid(m_guid);

    [route("show_hb_dress_gui", guids = 1)]
    static void open(s_message message)
    {
        // The viewing room hides the hall's layer, so from there the wardrobe stands in the window's.
        var layer = windows.m_hall_gui.Active ? hall_gui._instance.panels : windows.panels;
        var wardrobe = layer.ensure<hb_dress_gui_ex>(template);
        // The string is optional: without one the message is empty and leave posts nothing.
        wardrobe.m_message = message.m_string.FirstOrDefault() ?? "";
        wardrobe.init();
        // The guid is required, since indexing an empty list would throw.
        wardrobe.reset(message.m_long[0]);
        wardrobe.show();
    }

    /// <summary>Closes the wardrobe, whichever layer it stands in; the viewing room hears this too and comes back.</summary>
    [route("hide_hb_dress_gui")]
    static void hide()
    {
        // Goes round leave, so the message kept in m_message is not posted on this path.
        hall_gui._instance.panels.close(template);
        windows.panels.close(template);
    }

    /// <summary>
    /// Only switches to the costumes page; the cells are drawn by update_ui, which has to follow,
    /// directly or through reset.
    /// </summary>
    public void init()
    {
        m_hb_dress_page_gui.Active = true;
        m_taozhuang_gui.Active = false;
    }

    public void reset(ulong guid)
    {
        m_guid = guid;
        update_ui();
    }

    public override void message(s_message message)
    {
        // Acts only on a message that really carries a costume row; hb_dress_page_item posts it
        // when its wear button is tapped.
        if (message is { m_type: "role_dress_on" } && message.object_at<s_t_role_dress>(0) is { } row)
            wear(row);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case "shi_zhuang":
                init();
                update_ui();
                break;
            case "tao_zhuang":
                taozhaung();
                break;
        }
    }

    void update_ui()
    {
        if (m_card is not { } card)
            return;
        m_title.Text = text_of("hero_costumes_title", card.get_color_name());
        var costumes = hero_costume.costumes_of(data, card);
        var cells = m_hb_dress_page_gui
            .Children.Select(cell => cell.Get<hb_dress_page_item>())
            .OfType<hb_dress_page_item>();
        // The number of cells is fixed by the layout, so spare ones must be emptied: with six
        // cells and four costumes, the last two get null and clear what they showed before.
        foreach (var (i, cell) in cells.Index())
            cell.set_hb_dress(card, costumes.ElementAtOrDefault(i), dir: 1);
    }

    void taozhaung()
    {
        m_hb_dress_page_gui.Active = false;
        m_taozhuang_gui.Active = true;
        // The rows are filled on each visit to the page, so the counts and finished marks follow
        // the present collection.
        m_view.fill(m_set_row, hero_costume.sets(self), draw_set);
        m_view.ToStart();
        m_view.slide_in_rows();
    }

    void draw_set(Node row, s_t_role_dresstarget set)
    {
        row.Name = $"set_{set.id}";
        row.Child<Label>("name").Text = set.name;
        row.Child<Label>("tiaojian").Text = set.desc;
        row.Child<Label>("attr").Text = string.Join(
            '\n',
            set.attrs.Select(bonus => data.get_value_string(bonus.attr, bonus.value, 1))
        );
        // A row shows either its count or the finished mark, never both.
        var done = hero_costume.check_dress_target_done(self, set);
        var progress = row.Child<Label>("progress");
        (progress.Node.Active, row.Child("isfinshed").Active) = (!done, done);
        progress.Text =
            $"{text_of("guanghuan_taozhuang_item_49_44")}: {hero_costume.collected(self, set)}/{set.ids.Count}";
        row.Child("needdress")
            .show_rewards(
                set.ids.Select(id => new s_t_reward(reward_type.hero_costume, id, 0, 0)),
                size: 72,
                named: false
            );
    }

    void wear(s_t_role_dress row)
    {
        if (m_card is not { } card)
            return;
        // The id comes from worn_id, and the same value is sent and then applied to the hero,
        // which keeps the two in step.
        var dress_id = hero_costume.worn_id(row);
        // A refusal comes as an error status; a reply that reaches here was taken, whatever its body says.
        ask<smsg_success>(
            opclient_t.CMSG_ROLE_DRESS_ON,
            new cmsg_role_dress_on { role_guid = card.get_guid(), dress_id = dress_id },
            book: _ =>
            {
                // The costume is booked before show_dress goes out, so that its receivers find the
                // hero already changed.
                hero_costume.apply(card, dress_id);
                post(new s_message("show_dress") { m_object = [card.m_role] });
            },
            redraw: _ => leave()
        );
    }

    void leave()
    {
        // Puts the toggle back on the costumes, to match the page that init selects at the next
        // opening.
        m_shizhuang_toggle.On = true;
        close();
        if (m_message != "")
            post(m_message);
    }
}
