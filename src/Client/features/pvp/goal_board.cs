namespace Sixfold.Client;

/// <summary>
/// What the boards of goals and rank rewards of the PvP modes share: a goal's row by its state (2 pending, 1 claimed,
/// 3 ready to claim), the rows' entrance, and the list of the rewards of each band of ranks.
/// </summary>
public static class goal_board
{
    public const int claimed = 1;
    public const int ready = 3;

    /// <summary>The row's children: "desc", "reward", "wcd" (progress), "gou" (done), "yi" (claimed), "main" and "main1".</summary>
    public static void draw(Node row, Node icon, int state, string name, s_t_reward reward, string progress)
    {
        var label = row.Child<Label>("wcd");
        (row.Child("yi").Active, label.Active) = (false, true);
        icon.set_icon(icon_manager.create_reward_icon(reward));
        row.Child<Label>("desc").Text = name;
        row.Child<Label>("reward").Text =
            "[0aabff]"
            + text_of("goal_reward")
            + ":[-] "
            + data.get_res_info(reward.type, reward.value1, reward.value2, reward.value3);
        label.Text = state == ready ? "[ffffff]" + text_of("goal_ready") : progress;
        (row.Child("gou").Active, row.Child("main1").Active, row.Child("main").Active) = (
            state == ready,
            state == ready,
            state != ready
        );
        if (state == claimed)
            (row.Child("yi").Active, label.Active) = (true, false);
    }

    /// <summary>1 slides the row in after those before it, 2 after the board's own opening, any other shows it at once.</summary>
    public static void enter(Node row, int place, int anim)
    {
        row.StopTweens();
        row.Widget.Alpha = 1;
        if (anim is not (1 or 2))
            return;
        var (slide, fade) = anim == 2 ? (0.45f, 0.5f) : (0, 0);
        sys.add_pos_anim(row, 0.3f, new Vector3(-300, 0, 0), 0.05f * place + slide);
        sys.add_alpha_anim(row, 0.3f, 0, 1, 0.05f * place + fade);
    }

    /// <summary>A row for each band of ranks, with its rewards in "icon" and its ranks in "Label".</summary>
    public static void fill_bands(
        Scroll list,
        Template row,
        IEnumerable<(int first, int last, List<s_t_reward> rewards)> bands,
        string rank_key,
        string range_key
    )
    {
        list.fill(
            row,
            bands,
            (node, band) =>
            {
                node.Child<Label>("Label").Text =
                    band.first == band.last ? text_of(rank_key, band.first) : text_of(range_key, band.first, band.last);
                node.Child("icon").show_rewards(band.rewards);
            }
        );
        list.ToStart();
    }
}
