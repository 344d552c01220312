namespace Sixfold.Client;

/// <summary>Reveals up to ten rewards in random order, with no paging and no skipping.</summary>
public sealed class qv_effect : reward_reveal
{
    public static void reveal(IEnumerable<s_t_reward> rewards)
    {
        s_t_reward[] shuffled = [.. rewards.Take(per_page)];
        world.Cosmetic.Shuffle(shuffled);
        windows.panels.fresh<qv_effect>("ui/qv_effect").begin(shuffled);
    }

    protected override bool hides_placeholder => false;

    public void click() => close();
}
