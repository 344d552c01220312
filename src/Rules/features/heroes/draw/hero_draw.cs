namespace Sixfold.Rules;

/// <summary>What a draw ("chouka") costs and brings. The dice are the server's.</summary>
public static class hero_draw
{
    const int friend_points_each = 10;
    const active_task jewel_draw_task = active_task.jewel_draw;

    extension(draw_kind kind)
    {
        public int times => kind >= draw_kind.ten_ticket ? 10 : 1;

        /// <summary>The single draw from the same pool.</summary>
        public draw_kind pool => (draw_kind)((int)kind / kind.times);
    }

    public static bool is_free_due(player self) => self.m_t_player.ck2_free_time <= self.m_timer.now();

    public static bool is_free(player self, draw_kind kind) => kind == draw_kind.jewel && is_free_due(self);

    /// <summary>The price unless the draw is free. A jewel draw takes golden tickets if there are enough for all of it.</summary>
    public static cost price(player self, draw_kind kind) =>
        kind.pool switch
        {
            draw_kind.jewel when self.get_item_num(item_id.jewel_draw_ticket) < kind.times => jewel_price(self, kind),
            draw_kind.jewel => new cost().item(item_id.jewel_draw_ticket, kind.times),
            draw_kind.friend => new cost().resource(resource_kind.friend_point, friend_points_each * kind.times),
            _ => new cost().item(item_id.draw_ticket, kind.times),
        };

    public static cost jewel_price(player self, draw_kind kind) =>
        new cost().jewel(
            self.m_data.get_const_vale(kind.times == 1 ? const_id.single_draw_price : const_id.ten_draw_price)
        );

    public static bool can_draw(player self, draw_kind kind) => is_free(self, kind) || price(self, kind).can_pay(self);

    /// <summary>Whether a draw is waiting that would cost no jewels.</summary>
    public static bool is_waiting(player self) =>
        self.m_timer.now() > self.m_t_player.ck2_free_time
        || self.get_item_num(item_id.jewel_draw_ticket) > 0
        || can_draw(self, draw_kind.ticket)
        || can_draw(self, draw_kind.friend);

    public static void pay(player self, draw_kind kind, bool is_free)
    {
        // Only the draw tickets are spent with a reason.
        if (!is_free)
            price(self, kind)
                .pay(
                    self,
                    kind.pool is draw_kind.jewel or draw_kind.friend
                        ? ""
                        : self.m_data.get_t_language("draw_spent_reason")
                );
        if (kind.pool == draw_kind.jewel)
            self.add_active(jewel_draw_task, 1);
    }

    /// <summary>Adds the items and the heroes of a draw.</summary>
    public static void receive(player self, smsg_chouka reply)
    {
        self.m_t_player.ck2_free_time = reply.ck2_free_time;
        foreach (var prize in prizes(self.m_data, reply).Where(prize => prize.type == reward_type.item))
            self.add_item(prize.value1, prize.value2, notify: false);
        receive_heroes(self, reply);
    }

    /// <summary>Adds every hero of a draw that the player does not hold yet.</summary>
    public static void receive_heroes(player self, smsg_chouka reply)
    {
        foreach (var hero in reply.roles.Where(hero => self.get_card_guid(hero.guid) is null))
            self.add_card(hero, notify: false);
    }

    /// <summary>
    /// Books a reply on the client: the jewels the reply names, what the draw took, and the next free time. Its items
    /// are the hall's to credit, and its heroes the reveal's, as each is shown.
    /// </summary>
    public static void book(player self, draw_kind kind, smsg_chouka reply)
    {
        // Whether the draw was free is read from the reply, which names a new free time only when the free draw was
        // used, rather than from the clock when the reply comes: the free draw may fall due while the request is under
        // way, and a client that then thought it free would keep the golden ticket the server took (corrupted data).
        pay(self, kind, is_free: kind == draw_kind.jewel && reply.ck2_free_time != self.m_t_player.ck2_free_time);
        self.set_att(e_player_attr.player_jewel, reply.jewel, notify: false);
        self.m_t_player.ck2_free_time = reply.ck2_free_time;
    }

    /// <summary>
    /// The record of a revealed hero: the first of the reply, whatever its class, for a draw of one; else the first of
    /// the hero's class. None when the reply holds no such record.
    /// </summary>
    public static role_t? revealed_record(smsg_chouka reply, int class_id, bool is_single) =>
        is_single ? reply.roles.FirstOrDefault() : reply.roles.FirstOrDefault(hero => hero.template_id == class_id);

    /// <summary>Adds a revealed hero to the player, once; returns the player's card of it.</summary>
    public static ccard add_revealed(player self, role_t record) =>
        self.get_card_guid(record.guid) ?? self.add_card(record, notify: false);

    /// <summary>A reply's entries as rewards. A hero is listed as its fragment, with a count of 0.</summary>
    public static IEnumerable<s_t_reward> prizes(game_data data, smsg_chouka reply)
    {
        foreach (var (id, count) in reply.item_ids.Zip(reply.item_nums))
        {
            if (data.get_item(id) is { } item)
                yield return count == 0 ? new s_t_reward(reward_type.hero, item.def_1) : s_t_reward.item(id, count);
        }
    }

    /// <summary>The heroes that can be drawn, the rarest first.</summary>
    public static IEnumerable<s_t_class> catalogue(game_data data) =>
        data
            .m_dbc_class.rows.Where(hero => hero is { color: >= quality.blue, ycang: 0 })
            .OrderByDescending(hero => (hero.color, hero.pz));
}
