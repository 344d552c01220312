using vrk;

namespace Sixfold.Rules;

/// <summary>Turns a set of a hero's fragments, or of its genes, into that hero.</summary>
public static class hero_exchange
{
    public static cost price(s_t_item item) => new cost().item(item.id, item.def_2);

    public static refusal? check(player self, s_t_item item)
    {
        if (item.type is not (item_type.hero_fragment or item_type.hero_gene))
            return new refusal("hero_exchange_unfit");
        if (self.has_card(item.def_1))
            return new refusal("hero_exchange_owned");
        return price(item).can_pay(self) ? null : new refusal("card_page_item_48_59");
    }

    /// <returns>The new hero; none when the player holds one of that kind already, and then nothing is taken.</returns>
    /// <param name="info">The reason that the items' loss gives the model.</param>
    public static ccard? apply(player self, s_t_item item, role_t hero, string info = "")
    {
        if (self.has_card(hero.template_id))
            return null;
        price(item).pay(self, info);
        return self.add_card(hero, notify: false);
    }
}
