namespace Sixfold.Client;

/// <summary>A growth page of one treasure.</summary>
public abstract class treasure_growth_page : gear_growth_page<treasure_t>
{
    public treasure_t m_treasure = null!;

    protected override ccard? wearer => self.get_card_guid(m_treasure.role_guid);

    protected override int bag_tab => bag_gui.opens_treasures;

    /// <summary>A fresh page of this kind, shown on the treasure whose guid the message carries first; none if it is gone.</summary>
    protected static TPage? open<TPage>(s_message message, string template)
        where TPage : treasure_growth_page => open<TPage>(message, template, self.get_treasure_guid);
}
