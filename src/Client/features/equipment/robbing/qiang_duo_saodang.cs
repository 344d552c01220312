namespace Sixfold.Client;

/// <summary>
/// The results of a sweep, one row every half second; it can be closed once the last has come. After a one-key sweep,
/// which is booked whole as its reply comes (booked row by row, a list cut short would lose what the server granted
/// until a new login), the rows count the energy down from where it stood, show each potion drunk, and a last row
/// tells whether the treasure can now be composed.
/// </summary>
public sealed class qiang_duo_saodang : paced_rows
{
    public const string template = "ui/qiang_duo_saodang";

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_sub = null!;

    [Bound]
    Template m_note = null!;

    [Bound]
    Button m_close = null!;

    [Bound]
    Label m_nl_num = null!;

    Button m_close1 => Node.Child<Button>("hide");

    List<smsg_treasure_fight_end> m_rewards = [];

    /// <summary>The treasure of a one-key sweep, 0 for a sweep of one opponent, whose rows are booked already.</summary>
    int m_bid;

    bool m_suc;

    /// <summary>The energy and the potions as the rows shown so far leave them.</summary>
    int m_nengliang;

    int m_potions;

    public void init(
        List<smsg_treasure_fight_end> rewards,
        int bid = 0,
        bool success = false,
        int energy = 0,
        int potions = 0
    )
    {
        (m_rewards, m_bid, m_suc, m_nengliang, m_potions) = (rewards, bid, success, energy, potions);
        Node.Active = true;
        m_view.Clear();
        m_nl_num.Active = bid != 0;
        show_potions();
        begin(rewards.Count);
    }

    public void click(Node button)
    {
        if (button.Name is not ("close" or "hide"))
            return;
        panel_slots.close(Node);
        if (m_bid != 0)
            post("refresh_bw_gui");
    }

    protected override Button[] closers => [m_close, m_close1];

    /// <summary>Counts one rob off the energy shown; whether a potion was drunk for it.</summary>
    bool count_down_energy()
    {
        m_nengliang -= treasure_robbing.energy;
        if (m_nengliang >= 0)
            return false;
        m_nengliang += treasure_robbing.potion_energy;
        m_potions--;
        return true;
    }

    protected override void add_row(int index)
    {
        var result = m_rewards[index];
        if (m_bid != 0 && count_down_energy())
            note("[32eef7]" + text_of("baowu_yjsaodang_sub1"));
        var row = m_sub.Instantiate(m_view.Node);
        show(row, result, index + 1);
        m_view.Reveal(row);
        if (m_bid != 0 && index == m_rewards.Count - 1)
            note(
                m_suc
                    ? "[ffff00]"
                        + text_of("baowu_yjsaodang_116_47", data.get_res_info(reward_type.treasure, m_bid, 0, 0))
                    : "[ff0000]" + text_of("baowu_yjsaodang_111_81")
            );
        show_potions();
    }

    void note(string text)
    {
        var row = m_note.Instantiate(m_view.Node);
        row.Child<Label>("name").Text = text;
        m_view.Reveal(row);
    }

    /// <summary>The potions held, by the potion's picture.</summary>
    void show_potions()
    {
        m_nl_num.Icon = data.get_item(item_id.energy_potion) is { } potion ? item_icon.art_of(potion) : "";
        m_nl_num.Text = $"{m_potions}";
    }

    static void show(Node row, smsg_treasure_fight_end result, int number)
    {
        var rewards = reward_list.read(result);
        int figure(int kind) => rewards.LastOrDefault(reward => reward.value1 == kind)?.value2 ?? 0;
        row.Child<Label>("name").Text = text_of("arena_saodang_sub_35_81", number);
        row.Child<Label>("gold").Text =
            $"{data.get_t_resource(resource_kind.gold)?.namecolor} {figure(resource_kind.gold)}";
        row.Child<Label>("power").Text =
            $"{data.get_t_resource(resource_kind.exp)?.namecolor} {figure(resource_kind.exp)}";
        row.Child<Label>("label").Text =
            result.suipian_id != 0
                ? text_of("qiangduo_saodang_sub_49_69", data.get_res_info(reward_type.item, result.suipian_id, 0, 0))
                : text_of("qiangduo_saodang_sub_54_46");
        var icon =
            result.pgold < 1 && data.get_t_sport_card(result.card) is { } card
                ? icon_manager.create_reward_icon(card.type, card.value1, card.value2, card.value3)
                : icon_manager.create_resource_icon(resource_kind.gold, result.pgold);
        row.Child("icon").set_icon(icon, tappable: false);
    }
}
