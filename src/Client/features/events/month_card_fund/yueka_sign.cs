namespace Sixfold.Client;

/// <summary>A day of the month-card fund: its reward, and whether it is today's, taken, or there to claim.</summary>
public static class yueka_sign
{
    public const string template = "ui/yueka_jiangli";

    /// <summary>Draws the cell of the day at this index; a claimable one is claimed by a tap, its icon's too.</summary>
    public static void init(Node cell, int tier, int index, int state, int current, Action<int, int>? claim = null)
    {
        cell.Name = $"day_{index + 1}";
        cell.Child<Label>("day").Text = text_of("yueka_sign_28_92", index + 1);
        cell.Child("mask").Active = cell.Child("que").Active = state == month_card_fund.cell_taken;
        cell.Child("can").Active = state != month_card_fund.cell_ahead && current == index + 1;

        var is_claimable = state == month_card_fund.cell_claimable && claim is not null;
        cell.Widget.Tappable = is_claimable;
        cell.Widget.Tapped = _ =>
        {
            if (is_claimable)
                claim!(tier, index + 1);
        };
        if (month_card_fund.reward(data, tier, index + 1) is { } reward)
            cell.Child("icon").set_icon(icon_manager.create_reward_icon_ex(reward), tappable: !is_claimable);
    }
}
