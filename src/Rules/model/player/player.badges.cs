namespace Sixfold.Rules;

// What the hall and the event panels learn from their replies and show as badges. None of it is saved.
public sealed partial class player
{
    /// <summary>Unread mail.</summary>
    public int is_post;

    /// <summary>There are pinned notices.</summary>
    public bool is_postzd;

    /// <summary>Team battles.</summary>
    public int is_bingyuan_effect;
    public int is_friend_apply;

    /// <summary>Stamina gifts from friends.</summary>
    public int is_friend_tili;

    /// <summary>The server-opening event.</summary>
    public int m_can_kaifu;

    /// <summary>The privilege event.</summary>
    public int m_can_pttq;
    public int m_can_guild;

    /// <summary>The festival event.</summary>
    public int m_can_jieri_huodong;
    public int m_item_shop_effect;

    /// <summary>The event hub.</summary>
    public int m_jc_huodong_effect;

    // 1 while the server has news of the escort, the treasure raid and the arena. Each mode clears its own.
    public int m_yb_effect;
    public int m_qd_effect;
    public int m_jjc_effect;

    /// <summary>The star route.</summary>
    public int m_huodong_xhqd;

    /// <summary>Festival items are dropping.</summary>
    public bool m_exist_huodong;

    // The running festival's name, and the icons and descriptions of its two items.
    public string m_jieri_huodong = "";
    public string m_jieri_icon_name = "";
    public string m_jieri_icon_name1 = "";
    public string m_jieri_icon_desc = "";
    public string m_jieri_icon_desc1 = "";

    /// <summary>For each day of the server-opening event, 1 once its half-price offer is open.</summary>
    public readonly int[] m_kaifu_banjia = new int[8];

    // The running events, side by side.
    public readonly List<ulong> m_end_time = [];
    public readonly List<string> m_huodong_name = [];
    public readonly List<int> m_huodong_ids = [];

    /// <summary>How many players have bought the growth fund.</summary>
    public int m_huodong_czjh_count;

    /// <summary>When the guild shop last looked for new stock.</summary>
    public ulong guild_shop_xs_time;

    /// <summary>A festival's items are worth nothing once it is over.</summary>
    public void drop_festival_items()
    {
        foreach (var id in (int[])[item_id.first_festival_item, item_id.second_festival_item])
            remove_item(id, get_item_num(id));
    }

    /// <summary>Festival items stay out of reward lists while no festival runs.</summary>
    public bool is_hide_reward(int type, int value1) =>
        type == reward_type.item
        && value1 is item_id.first_festival_item or item_id.second_festival_item
        && !m_exist_huodong;
}
