using System.Text;

namespace Sixfold.Forge.Tests;

public class TextMakerTests
{
    [Fact]
    public void English_stands_in_for_missing_translations_and_a_repeated_text_is_kept_once()
    {
        var tables = TextMaker
            .Merge([
                ("texts/hall.txt", "# Buttons\r\nok\tOK\r\n\r\nbag\tBag\t背包\r\n"),
                ("texts/tables/items.txt", "ok\tOK\ngold\tGold"),
            ])
            .ToDictionary(table => table.Path, table => Encoding.UTF8.GetString(table.Bytes).Split('\n')[2..^1]);

        Assert.Equal(["ok\tOK\tOK\tOK", "bag\t背包\tBag\tBag"], tables["config_txt/t_lang_soft.txt"]);
        Assert.Equal(["gold\tGold\tGold\tGold"], tables["config_txt/t_lang.txt"]);
        Assert.Empty(tables["config_txt/t_lang_prefab.txt"]);
    }

    [Theory]
    [InlineData("\nok\tFine", "content/texts/b.txt:2: \"ok\" has another text at content/texts/a.txt:1")]
    [InlineData("bag Bag", "content/texts/b.txt:1: expected a key, a tab and the English text")]
    [InlineData("bag\t", "content/texts/b.txt:1: expected a key, a tab and the English text")]
    public void A_mistake_names_its_file_and_line(string second, string expected) =>
        Assert.Equal(
            expected,
            Assert
                .Throws<RecipeException>(() => TextMaker.Merge([("texts/a.txt", "ok\tOK"), ("texts/b.txt", second)]))
                .Message
        );
}
