namespace Sixfold.Client;

/// <summary>One run of a sweep: its wages in figures, and its drops popping up one by one.</summary>
public sealed class saodang_sub : Component
{
    const float icon_size = 60;
    const float first_pop = 0.3f;
    const float pop_gap = 0.05f;

    static readonly Easing pop = Ease.Through((0, 0), (0.1f, 1.2f), (1, 1));
    static readonly (string label, int kind)[] wages =
    [
        ("exp", resource_kind.exp),
        ("gold", resource_kind.gold),
        ("yuanli", resource_kind.yuanli),
    ];

    /// <summary>A run of this many rewards gets the short row, with its closing words.</summary>
    const int short_run = 3;

    public void init(smsg_mission_fight_end run, int number)
    {
        var rewards = reward_list.read(run);
        Node.Child("end_Label").Active = rewards.Count == short_run;
        Node.Child<Label>("name").Text = text_of("arena_saodang_sub_35_81", number);
        foreach (var (label, kind) in wages)
        {
            bool is_wage(s_t_reward reward) => reward.type == reward_type.resource && reward.value1 == kind;
            Node.Child<Label>(label).Text = rewards.Where(is_wage).Sum(reward => reward.value2).ToString();
            rewards.RemoveAll(is_wage);
        }

        var icons = Node.Child("icons");
        icons.show_rewards(rewards, icon_size);
        foreach (var (index, icon) in icons.Children.Index())
            icon.TweenScale(0, 1, 0.1f).Eased(pop).Delayed(first_pop + pop_gap * index);
    }
}
