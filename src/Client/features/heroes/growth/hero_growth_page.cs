namespace Sixfold.Client;

/// <summary>
/// A growth page of one hero, over the lineup. A player who leaves it for a material's sources comes back to the
/// lineup with the page open on the same hero.
/// </summary>
public abstract class hero_growth_page : growth_page<ccard>
{
    public ccard m_card = null!;

    /// <summary>The message that opens the page on a hero.</summary>
    protected abstract string opener { get; }

    /// <summary>A fresh page of this kind, on the hero whose guid the message carries first; none if they are gone.</summary>
    protected static TPage? open<TPage>(s_message message, string template)
        where TPage : hero_growth_page => open<TPage>(message, template, self.get_card_guid);

    public override void reset(ccard card)
    {
        m_card = card;
        update_ui();
    }

    protected override (List<string> types, List<ulong> guids) return_path() =>
        (["show_bu_zheng_gui", opener], [m_card.get_guid()]);
}
