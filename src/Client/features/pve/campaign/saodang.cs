namespace Sixfold.Client;

/// <summary>A sweep's results, dealt out a run at a time. They are all in the model before it opens.</summary>
public sealed class saodang : panel
{
    const float row_period = 0.5f;
    const int crystal_type = 4003;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Template m_last_row = null!;

    [Bound]
    Button m_ok = null!;

    /// <summary>The count of the fragment that the player is likely to be sweeping for.</summary>
    [Bound]
    Label m_desc = null!;

    int m_mission_id;
    List<smsg_mission_fight_end> m_saodangs = [];

    /// <summary>The closing row is in, and every run has been shown.</summary>
    bool m_dealt;

    /// <summary>That fragment.</summary>
    s_t_item? m_item;
    int m_num;

    /// <summary>Whether the panel is open with runs or its closing row yet to come.</summary>
    public bool is_dealing => Node.Active && !m_dealt;

    public void init(s_t_mission mission, List<smsg_mission_fight_end> runs)
    {
        (m_mission_id, m_saodangs, m_dealt) = (mission.id, runs, false);
        show();
        m_view.Clear();
        allow_closing(false);

        m_item = mission
            .items.Where(drop => drop.reward.type == reward_type.item)
            .Select(drop => data.get_item(drop.reward.value1))
            .FirstOrDefault(item => item?.type is item_type.hero_fragment or item_type.equip_fragment or crystal_type);
        m_num = m_item is null ? 0 : self.get_item_num(m_item.id) - runs.Sum(found_in);
        show_suipian_num();

        StopRoutines();
        Run(deal(runs));
    }

    /// <summary>Deals the same results out once more, from the first row.</summary>
    public void deal_again() => init(data.get_t_mission(m_mission_id)!, m_saodangs);

    public void click()
    {
        post("mission_lock", m_mission_id);
        post("select_map");
        close();
    }

    IEnumerable<Wait> deal(List<smsg_mission_fight_end> runs)
    {
        foreach (var (index, run) in runs.Index())
        {
            yield return Wait.Seconds(row_period);
            var row = m_row.Instantiate(m_view.Node);
            row.Require<saodang_sub>().init(run, index + 1);
            m_view.Reveal(row, glide: true);
            if (found_in(run) == 0)
                continue;
            m_num += found_in(run);
            show_suipian_num();
            top_res.add_scale_anim(m_desc.Node);
        }
        yield return Wait.Seconds(row_period);
        m_view.Reveal(m_last_row.Instantiate(m_view.Node), glide: true);
        m_dealt = true;
        allow_closing(true);
    }

    int found_in(smsg_mission_fight_end run) =>
        reward_list
            .read(run)
            .Where(reward => reward.type == reward_type.item && reward.value1 == m_item?.id)
            .Sum(reward => reward.value2);

    void show_suipian_num()
    {
        m_desc.Active = m_item != null;
        if (m_item is null)
            return;
        m_desc.Icon = m_item.icon;
        m_desc.Text = $"{m_item.name} : {m_num}" + (m_item.type == crystal_type ? "" : $"/{m_item.def_2}");
    }

    void allow_closing(bool allowed)
    {
        var cross = Node.Child<Button>("hide");
        m_ok.Enabled = cross.Enabled = allowed;
        cross.Alpha = allowed ? 1 : 0.5f;
    }
}
