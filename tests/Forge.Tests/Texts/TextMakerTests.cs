/*
 * Runs TextMaker.Merge on paths and contents given in memory, and checks the tables or the
 * RecipeException that come back. A path's ending tells the language, a plain .txt being English,
 * and the key joins the languages into one row. A merged row holds the key, then simplified
 * Chinese, traditional Chinese and English.
 */
using System.Text;

namespace Sixfold.Forge.Tests;

public class TextMakerTests
{
    [Fact]
    public void English_stands_in_for_missing_translations_and_a_repeated_text_is_kept_once()
    {
        // The slice [2..^1] drops the two lines that open each table and whatever follows its last
        // newline, so that only rows are compared.
        var tables = TextMaker
            .Merge([
                ("texts/hall.txt", "# Buttons\r\nok\tOK\r\n\r\nbag\tBag\r\n"),
                ("texts/hall.zh-hans.txt", "bag\t背包\r\n"),
                ("texts/hall.zh-hant.txt", "bag\t背包\nok\t好"),
                ("texts/tables/items.txt", "ok\tOK\ngold\tGold"),
            ])
            .ToDictionary(table => table.Path, table => Encoding.UTF8.GetString(table.Bytes).Split('\n')[2..^1]);

        Assert.Equal(["ok\tOK\t好\tOK", "bag\t背包\t背包\tBag"], tables["config_txt/t_lang_soft.txt"]);
        // "ok" stands in items.txt too, with the same text, but its row is already in the other
        // table, so only "gold" is left here.
        Assert.Equal(["gold\tGold\tGold\tGold"], tables["config_txt/t_lang.txt"]);
        Assert.Empty(tables["config_txt/t_lang_prefab.txt"]);
    }

    [Theory]
    [InlineData("[ffc882]{0} left[-]", "[ffc882]剩余{0}[-]", true)]
    [InlineData("{0} of {1}", "{1}中的{0}", true)]
    [InlineData("Line{nn}two", "一行", true)]
    [InlineData("{0} left", "剩余", false)]
    [InlineData("[ffc882]{0}[-]", "[ffc882]{0}", false)]
    [InlineData("{0:N0} gold", "{0}金币", false)]
    public void A_translation_must_keep_the_placeholders_and_colour_tags(string english, string chinese, bool kept)
    {
        // Marks may change their order, and {nn} may go, but {0:N0} and {0} count as different
        // marks.
        Assert.Equal(kept, TextMaker.KeepsMarks(english, chinese));
        var table = TextMaker
            .Merge([("texts/a.txt", $"key\t{english}"), ("texts/a.zh-hans.txt", $"key\t{chinese}")])
            .Single(table => table.Path == "config_txt/t_lang_soft.txt");
        // Index 2 is the first row; a translation that lost a mark gives way to the English text.
        Assert.Equal(
            $"key\t{(kept ? chinese : english)}\t{english}\t{english}",
            Encoding.UTF8.GetString(table.Bytes).Split('\n')[2]
        );
    }

    [Theory]
    [InlineData("texts/b.txt", "\nok\tFine", "content/texts/b.txt:2: \"ok\" has another text at content/texts/a.txt:1")]
    [InlineData("texts/b.txt", "bag Bag", "content/texts/b.txt:1: expected a key, a tab and the text")]
    [InlineData("texts/b.txt", "bag\t", "content/texts/b.txt:1: expected a key, a tab and the text")]
    [InlineData("texts/b.txt", "bag\tBag\t包", "content/texts/b.txt:1: expected a key, a tab and the text")]
    [InlineData(
        "texts/b.zh-hant.txt",
        "ok\t好",
        "content/texts/b.zh-hant.txt:1: \"ok\" has another text at content/texts/a.zh-hant.txt:1"
    )]
    public void A_mistake_names_its_file_and_line(string file, string second, string expected) =>
        Assert.Equal(
            expected,
            Assert
                .Throws<RecipeException>(() =>
                    TextMaker.Merge([("texts/a.txt", "ok\tOK"), ("texts/a.zh-hant.txt", "ok\t確定"), (file, second)])
                )
                .Message
        );
}
