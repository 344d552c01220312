/*
 * Plans one job for each text file in art/effects; the job crosses the words of the recipe's kinds
 * line with its element lines and yields one small include file per pair.
 */
using System.Xml.Linq;

namespace Sixfold.Forge;

/// <summary>Makes effect/KIND_ELEMENT for every kind and element of a recipe: the kind's template in the element's colours.</summary>
public sealed class EffectMaker : Maker
{
    public override IReadOnlyList<string> CodeFolders => ["Effects"];

    public override IEnumerable<Job> Plan(Workshop shop) =>
        shop.Files("art/effects", "*.txt").Select(file => new Job(file, [file], () => Make(shop.ReadRecipe(file))));

    /// <summary>
    /// This is an iterator, so a bad line raises its error only when enumeration reaches it, after
    /// the products of earlier lines.
    /// </summary>
    static IEnumerable<Product> Make(Recipe recipe)
    {
        var kinds = recipe.Require("kinds");
        foreach (var element in recipe.Lines.Where(line => line != kinds))
        {
            if (element.Keyword != "element")
                throw element.Error($"'{element.Keyword}' is none of: element, kinds");
            element.AllowOnly("color", "pale", "mote", "jag");
            foreach (var kind in kinds.Words)
            {
                // Kind slash with element fire gives effect/slash_fire.xml, which includes
                // effect/slash and carries the element's options as attributes.
                var include = new XElement(
                    "Include",
                    new XAttribute("src", $"effect/{kind}"),
                    element.Options.Select(option => new XAttribute(option.Key, option.Value))
                );
                yield return new Product($"effect/{kind}_{element.Word(0)}.xml", include.ToString());
            }
        }
    }
}
