/*
 * Loads the game's texts in each of two languages and checks that the matching typeface covers
 * them and draws them. The wording comes from the game_data tables, the coverage from
 * Typefaces.Lacking, and the picture from Draw, which renders one label to pixels. Draw is not
 * told the forms, so the static Typefaces.Forms has to be set before it is called.
 */
using Sixfold.Rules;
using SkiaSharp;

namespace Sixfold.Desktop.Tests;

public sealed class TranslationTests
{
    [Theory]
    [InlineData(e_language.Simplified, HanForms.Simplified, "开始", "背包", "鑫淼璐婷")]
    [InlineData(e_language.Tranditional, HanForms.Traditional, "開始", "背包", "婷琪雯傑")]
    public void Each_language_reads_its_texts_and_draws_them_in_its_own_typeface(
        e_language language,
        HanForms forms,
        string start,
        string bag,
        string typed
    )
    {
        var data = new game_data(
            name => Checkout.Pack().Find($"config_txt/{name}", ".txt")?.ReadBytes(),
            language,
            _ => { }
        );
        data.load_txt();
        Assert.Equal((start, bag), (data.get_t_language("login_start"), data.get_t_language("hall_bag")));
        Assert.Empty(Typefaces.Lacking(start + bag, forms));
        // A character the typeface does not have must come back, or the empty results around this
        // line would prove nothing.
        Assert.Equal(["ぁ"], Typefaces.Lacking("ぁ" + start, forms).Select(rune => rune.ToString()));
        // Characters that no text uses, but that players put in their names and chat, need no font of the machine's.
        Assert.Empty(Typefaces.Lacking(typed, forms));

        // A missing character would be drawn as the same empty box as any other.
        var before = Typefaces.Forms;
        Typefaces.Forms = forms;
        try
        {
            var (first, second) = (Draw(start), Draw(bag));
            Assert.True(Inked(first) > 40, $"{Inked(first)} pixels inked");
            // Both texts are two characters long, so two rows of boxes would make equal pictures.
            Assert.NotEqual(first, second);
        }
        finally
        {
            // The setting is static and would outlast this test, even a failed one.
            Typefaces.Forms = before;
        }
    }

    static SKColor[] Draw(string text)
    {
        var world = Checkout.StrictWorld();
        world
            .Templates.Parse($"""<Label raw="{text}" font_size="24" width="120" height="40"/>""")
            .Instantiate(world.Ui.Root);
        world.Ui.Resize(1136, 640);
        world.Step(0.1f);
        using var snapshots = new Snapshots();
        var frame = new Frame();
        frame.Begin(1136, 640);
        world.Ui.Draw(frame);
        using var image = snapshots.Take(frame);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }

    /// <summary>
    /// The top left pixel is taken as the background, so text must not reach that corner.
    /// </summary>
    static int Inked(SKColor[] pixels) => pixels.Count(pixel => pixel != pixels[0]);
}
