/*
 * Shows one costume and offers the single action that fits its state. open fills the shared window
 * through reset, which sorts the costume into locked, worn or merely owned and sets up one of two
 * buttons to match. click changes nothing itself: it closes the window and posts a message that
 * carries the costume, named after the button.
 */
namespace Sixfold.Client;

/// <summary>A costume of the heroine: its bonuses, and the button that buys, puts on or takes it off.</summary>
public sealed class dress_detail : panel
{
    const string template = "ui/dress_detail";

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_attr = null!;

    [Bound]
    Label m_attr1 = null!;

    [Bound]
    Widget m_icon = null!;

    [Bound]
    Widget m_tex = null!;

    /// <summary>Unlock.</summary>
    [Bound]
    Button m_buy = null!;

    /// <summary>Put on, take off, or the worn coat or hair that can only be replaced.</summary>
    [Bound]
    Button m_dress_on = null!;

    /// <summary>Worn, owned or locked.</summary>
    [Bound]
    Sprite is_need = null!;

    [Bound]
    Node m_lock = null!;

    [Bound]
    Node m_tishi = null!;

    /// <summary>
    /// Set by reset and sent along by click, so reset must run before a button is tapped.
    /// </summary>
    s_t_dress m_dress = null!;

    /// <summary>Which screen asked, as its caller says.</summary>
    public int m_type;

    public static void open(s_t_dress dress, int type)
    {
        var box = windows.panels.ensure<dress_detail>(template, keep: true);
        box.reset(dress, type);
        box.show();
    }

    public void reset(s_t_dress dress, int type)
    {
        (m_buy.Active, m_dress_on.Active, m_tishi.Active) = (false, false, false);
        (m_dress, m_type) = (dress, type);
        m_name.Text = data.get_name_color(dress.color) + dress.name;
        // Attribute slots of zero or less are empty and are left out; if none remain, a fixed text
        // takes their place.
        var bonuses = dress
            .attrs.Where(pair => pair.attr > 0)
            .Select(pair => data.get_value_string(pair.attr, pair.value, 1));
        var text = string.Join('\n', bonuses);
        m_attr.Text = "[0aabff]" + (text == "" ? text_of("dress_detail_gui_soft14") : text);
        m_icon.Sprite = dress.icon;
        var (owned, worn) = (self.has_dress(dress.id), self.has_dress_on(dress.id));
        is_need.Sprite =
            worn ? "ycd_word01"
            : owned ? "ycd_word02"
            : "ycd_word03";
        m_lock.Active = !owned;
        m_tex.Sprite = dress_page_item.icon_name(dress);
        var label = m_dress_on.Node.Child<Label>("Label");
        if (!owned)
        {
            m_buy.Active = true;
            var unlock = data.m_dbc_dress_unlock.rows.FirstOrDefault(row => row.sz_id == dress.id);
            // Needs enough dress_tuzhi: at a tz_num of 30, 29 leaves the button disabled and 30
            // enables it. A costume with no unlock row shows a disabled button and no price.
            m_buy.Enabled = unlock is not null && self.m_t_player.dress_tuzhi >= unlock.tz_num;
            m_attr1.Text = unlock is null ? "" : text_of("dress_detail_gui_soft16", unlock.tz_num);
            return;
        }
        m_attr1.Text = text_of("dress_detail_gui_soft17");
        m_dress_on.Active = true;
        if (worn)
        {
            var may_take_off = dress_wear.can_take_off(dress);
            // The node's name is what click posts, so it must change along with the label. A worn
            // costume that can't come off keeps "dress_on", but its button is disabled.
            m_dress_on.Node.Name = may_take_off ? "dress_off" : "dress_on";
            label.Text = text_of(may_take_off ? "dress_detail_gui_soft13" : "dress_detail_gui_soft12");
            m_dress_on.Enabled = may_take_off;
            return;
        }
        m_dress_on.Node.Name = "dress_on";
        label.Text = text_of(
            dress_wear.is_type_dress(self, dress) ? "dress_detail_gui_soft11" : "dress_detail_gui_soft12"
        );
        m_dress_on.Enabled = true;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "ok":
                close();
                break;
            case "goumai" or "dress_on" or "dress_off":
                close();
                post(new s_message(button.Name == "goumai" ? "dress_buy" : button.Name) { m_object = [m_dress] });
                break;
        }
    }

    public void close_detail() => close();
}
