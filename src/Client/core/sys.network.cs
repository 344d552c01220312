namespace Sixfold.Client;

// The replies and pushes that must be booked whatever panel is open, and the hall's two checks.
public sealed partial class sys
{
    const int guild_channel = 1;

    /// <summary>The chat since the login, oldest first, without the guild's.</summary>
    public List<smsg_chat> m_chat_msgs = [];

    /// <summary>The guild's chat since the login.</summary>
    public List<smsg_chat> m_chat_msgs1 = [];

    /// <summary>The check of the player's state is due.</summary>
    public bool m_need_check;

    /// <summary>The check of the heroes' moods is due.</summary>
    public bool m_xq_check;

    public bool is_logged_in => m_self.is_filled;

    public void player_need_check() => m_need_check = true;

    public void player_check()
    {
        m_need_check = false;
        if (is_logged_in)
            ask<smsg_player_check>(opclient_t.CMSG_PLAYER_CHECK, book: hall_gui.take_check);
    }

    public void xq_check()
    {
        m_xq_check = false;
        if (!is_logged_in || m_self.m_t_player.level < unlock_level.moods)
            return;
        var checks = net_http._instance.checks_answered;
        ask<smsg_role_xq_look>(opclient_t.CMSG_ROLE_XQ_LOOK, book: moods => hall_gui.take_moods(moods, checks));
    }

    public void net_message(s_net_message reply) { }

    /// <summary>The first recharge's reward, which the hall's banner asks for.</summary>
    public void take_first_recharge_reward(smsg_first_recharge reply)
    {
        if (!take(reply, info: text_of("sys_620_101")))
            return;
        m_self.m_t_player.first_reward = first_recharge.claimed;
        post("hide_first_recharge");
        post("show_main_gui");
    }

    /// <summary>Adds a line to the chat kept since the login, which keeps every line.</summary>
    public void cache_chat(smsg_chat line) => (line.type == guild_channel ? m_chat_msgs1 : m_chat_msgs).Add(line);

    /// <summary>Keeps a line that came while no chat window stands, and has the chat strip redraw for any but a guild line.</summary>
    public void keep_chat(smsg_chat line)
    {
        cache_chat(line);
        if (line.type != guild_channel)
            post("fresh_chat");
    }

    /// <summary>Asks for the shops' lists, which restock every shop that they name, whoever asked.</summary>
    public static void check_shops() => ask<smsg_shop_refresh>(opclient_t.CMSG_SHOP_CHECK, book: restock);

    static void restock(smsg_shop_refresh reply)
    {
        restock_memory_shop(reply);
        List<uint> before = [.. self.m_t_player.shop2_ids];
        hero_shop.restock(self, reply);
        if (!before.SequenceEqual(self.m_t_player.shop2_ids))
            post("hero_shop_restocked");
        List<uint> pets = [.. self.m_t_player.shoppet_ids];
        pet_shop.restock(self, reply);
        if (!pets.SequenceEqual(self.m_t_player.shoppet_ids))
            post("pet_shop_restocked");
        // A list that brings the guild's offers was renewed first, and the purchases it lists count in the period
        // that the server answered in.
        if (reply.guild_shop_ids.Count > 0)
            _instance.kept<guild_purchases>().period = guild_shop.period_of(self.booking_time());
        _instance.kept<guild_sale>().take(reply.guild_shop_ids, reply.guild_shop_sell);
        post("guild_sale_restocked");
    }

    static void restock_memory_shop(smsg_shop_refresh reply)
    {
        // Fewer sales than goods is malformed: booked, the shop's two lists would no longer pair up.
        if (reply.shop4_sell.Count < reply.shop4_ids.Count)
        {
            world.Faults.Report("the memory shop's list of sales is shorter than its goods");
            return;
        }
        var record = self.m_t_player;
        record.shop4_ids.Clear();
        record.shop4_sell.Clear();
        foreach (var (index, id) in reply.shop4_ids.Index())
        {
            record.shop4_ids.Add(id);
            record.shop4_sell.Add(reply.shop4_sell[index]);
        }
        record.huiyi_shop_last_time = now;
        post("refresh_huiyi_shop");
    }
}
