/*
 * Fills one scroll with either the goods or the goals, as the chosen tab asks, and ends each
 * drawing by setting the goal badge here and in the lobby. Goods hand their card on to the count
 * dialog. A goal's card calls back into the panel, which sends the claim, books it and draws the
 * goals again. Both lists are rebuilt from the player's record, so a purchase or claim has to be
 * booked before the redraw.
 */
namespace Sixfold.Client;

/// <summary>The team battles' shop: goods for crystals, and goals that the season's points open, each claimed once.</summary>
public sealed class bingyuan_shop : panel
{
    [Bound]
    Scroll m_view = null!;

    [Bound]
    Node m_effect = null!;

    [Bound]
    Toggle m_button_shangpin = null!;

    [Bound]
    Toggle m_button_reward = null!;

    public int m_reward_id;

    /// <summary>
    /// The second test uses the object's own truth value, so an instance that is not null but
    /// counts as false also gives null.
    /// </summary>
    static bingyuan_gui? lobby => bingyuan_gui._instance is { } found && found ? found : null;

    /// <summary>
    /// The lobby's world data comes first; without a lobby the points come from the player's
    /// record.
    /// </summary>
    static int team_points => lobby?.m_world.point ?? self.m_t_player.by_point;

    public static bool effect() => team_battle.has_claimable_goal(self);

    public void reset()
    {
        m_button_shangpin.On = true;
        m_view.Clear();
        foreach (var good in team_battle.goods(self))
            temaihui_card.add(
                m_view.Node,
                shop_kind.team,
                good.id,
                choose_count,
                team_battle.buys_left(self, good),
                shop: this
            );
        badges();
    }

    public void reset_reward()
    {
        m_button_reward.On = true;
        m_view.Clear();
        foreach (var goal in team_battle.goals(self))
            temaihui_card.add(m_view.Node, shop_kind.team_target, goal.id, claim, shop: this, currency: team_points);
        badges();
    }

    void badges()
    {
        m_effect.Active = effect();
        lobby?.bingyuan_shop_effect();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "shangpin":
                reset();
                break;
            case "reward":
                reset_reward();
                break;
            case "close":
                hide();
                break;
        }
    }

    public override void message(s_message message)
    {
        // A hidden shop ignores the message. A visible one returns to the goods tab, whichever tab
        // was open.
        if (message.m_type == "refresh_bingyuan_shop_gui" && Node.ActiveInTree)
            reset();
    }

    public void hide()
    {
        // The goods tab is selected before hiding, and the lobby, if there is one, gets its
        // movement flag back.
        m_button_shangpin.On = true;
        Node.Active = false;
        lobby?.m_can_move = true;
    }

    static void choose_count(temaihui_card card) => card.ask_count(purchase_kind.team);

    void claim(temaihui_card card)
    {
        // The card has already weighed the points; the server looks at the rest.
        if (data.m_dbc_bingyuan_mubiao.find(card.m_shop_id) is not { } goal)
            return;
        // The id is stored before the request goes out; an unknown card id has already ended the
        // method.
        m_reward_id = goal.id;
        buy_listed(
            opclient_t.CMSG_BY_MUBIAO,
            goal.id,
            1,
            book: () => team_battle.apply_goal(self, goal),
            redraw: reset_reward
        );
    }
}
