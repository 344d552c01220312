namespace Sixfold.Client;

/// <summary>A growth page of one treasure.</summary>
public abstract class treasure_growth_page : gear_growth_page
{
    public treasure_t m_treasure = null!;

    protected override ccard? wearer => self.get_card_guid(m_treasure.role_guid);

    protected override int bag_tab => bag_gui.opens_treasures;
}
