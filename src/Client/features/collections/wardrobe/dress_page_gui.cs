namespace Sixfold.Client;

/// <summary>The heroine's costumes, eight to a page: those she owns and the next that drawings buy.</summary>
public sealed class dress_page_gui : panel
{
    const int per_page = 8;

    [Bound]
    Label shouji = null!;

    [Bound]
    pager m_pager = null!;

    [Bound]
    Node m_cells = null!;

    /// <summary>The gain notice.</summary>
    [Bound]
    Label m_sx = null!;

    List<s_t_dress> m_dresss = [];

    IEnumerable<dress_page_item> cells =>
        m_cells.Children.Select(cell => cell.Get<dress_page_item>()).OfType<dress_page_item>();

    public void init() => m_sx.Node.Active = false;

    /// <summary>Lists the costumes again and shows a page of them: the first, or the one given, or the last there is.</summary>
    public void dress_reset(int page = 0)
    {
        m_dresss = dress_wear.listed(self);
        m_pager.turned = (shown, dir) =>
        {
            foreach (var (place, cell) in cells.Index())
                cell.set_dress(m_dresss.ElementAtOrDefault(shown * per_page + place), dir);
        };
        m_pager.show(m_dresss.Count, per_page, page);
        shouji.Text = $"{self.m_t_player.dress_ids.Count}/{data.m_dbc_dress.rows.Count}";
    }

    public override void message(s_message message)
    {
        if (message.object_at<s_t_dress>(0) is not { } dress)
            return;
        switch (message.m_type)
        {
            case "dress_buy":
                unlock(dress);
                break;
            case "dress_on":
                client.ask<smsg_success>(
                    opclient_t.CMSG_DRESS_ON,
                    new cmsg_dress_on { dress_id = dress.id },
                    reply =>
                    {
                        if (!reply.success)
                            return;
                        dress_wear.apply_on(self, dress);
                        changed(dress, "part", dress.action2, dress.action1);
                    }
                );
                break;
            case "dress_off":
                client.ask<smsg_success>(
                    opclient_t.CMSG_DRESS_OFF,
                    new cmsg_dress_off { dress_id = dress.id },
                    reply =>
                    {
                        if (!reply.success)
                            return;
                        dress_wear.apply_off(self, dress);
                        changed(dress, "remove_part", "", idle: null);
                    }
                );
                break;
        }
    }

    /// <summary>The heroine changes, the wardrobe closes, and she shows off what she wears.</summary>
    /// <param name="idle">Her new idle action; none keeps the one she has, as taking a costume off does.</param>
    static void changed(s_t_dress dress, string change, string action, string? idle)
    {
        post(new s_message(change) { m_string = [dress.res] });
        post("hide_dress");
        post(new s_message("action") { m_string = [action == "" ? "huan_yi" : action], time = 0.3f });
        if (idle != null)
            post(new s_message("mm_xx") { m_string = [idle == "" ? "huan_yi" : idle], time = 0.3f });
    }

    /// <summary>The costume stays named until its reply, whatever the player does meanwhile.</summary>
    void unlock(s_t_dress dress)
    {
        // No check of its own precedes the request: the server refuses what may not be unlocked.
        var row = dress_unlock.next(self);
        List<string> lines = [];
        ask<smsg_success>(
            opclient_t.CMSG_DRESS_UNLOCK,
            new cmsg_dress_unlock { dress_id = dress.id },
            book: reply =>
            {
                if (!reply.success || row is null)
                    return;
                dress_unlock.apply(self, row);
                lines = self.player_dress_check(dress.id);
            },
            redraw: reply =>
            {
                if (reply.success)
                    unlocked(lines);
            }
        );
    }

    void unlocked(List<string> lines)
    {
        m_sx.pop(string.Join('\n', lines));
        // When the next locked costume opens a new page, that page is shown; past the end the pager shows the last.
        var (listed, owned) = (dress_wear.listed(self).Count, self.m_t_player.dress_ids.Count);
        var stays = listed == 1 || (listed - 1) % per_page != 0 || owned == data.m_dbc_dress.rows.Count;
        dress_reset(stays ? m_pager.page : m_pager.page + 1);
    }
}
