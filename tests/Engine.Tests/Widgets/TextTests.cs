/*
 * Tests text from mark-up to editing: how colour tags are read and stripped, how a text field
 * answers keys, clipboard and input method, and how a label types itself out. The mark-up test
 * calls Markup directly; the others go through a Stage and compare the stored text with what is
 * visible or drawn.
 */
namespace Sixfold.Engine.Tests;

public class TextTests
{
    /// <summary>
    /// The third string has one sign per visible letter: a dot for no colour, r for red, g for
    /// green. Colours nest: in the first case [-] after the green c returns to red for d, and the
    /// next [-] leaves e without colour. A [-] with nothing open vanishes, and brackets that hold
    /// no six hex digits stay as text.
    /// </summary>
    [Theory]
    [InlineData("a[ff0000]b[00FF00]c[-]d[-]e", "abcde", ".rgr.")]
    [InlineData("[-]a[ff0000]b", "ab", ".r")]
    [InlineData("[b][ff00][ff00zz]", "[b][ff00][ff00zz]", ".................")]
    [InlineData("[[ff0000]x]", "[x]", ".rr")]
    public void Mark_up_colours_and_leaves_other_brackets(string text, string plain, string colours)
    {
        List<Letter> letters = [];
        Markup.Read(text, letters);

        Assert.Equal(plain, Markup.Strip(text));
        Assert.Equal(
            colours,
            string.Concat(
                letters.Select(l =>
                    l.Color is not { } c ? '.'
                    : c.R == 1 ? 'r'
                    : 'g'
                )
            )
        );
        // Escaped text must come back whole, tags included, when it is stripped.
        Assert.Equal(text, Markup.Strip(Markup.Escape(text)));
    }

    [Fact]
    public void A_field_is_edited_by_keys_clipboard_and_input_method()
    {
        var stage = new Stage("""<TextInput name="field" width="300" max_length="8" on_submit="other"/>""");
        var (field, input) = (stage.Get<TextInput>("field"), stage.Input);
        Assert.Null(input.TextArea);

        // Backspace takes the whole emoji, though it is two chars. Shift+Left and Ctrl+X cut the
        // b, and Home and Ctrl+V put it in front, giving "ba" with the caret after the b. The
        // composed "ni" shows there without entering Text, and Enter during composition does not
        // submit.
        stage.Tap("field");
        input.Type("ab😀");
        input.KeyDown(Key.Backspace);
        input.KeyDown(Key.Left, KeyModifiers.Shift);
        input.KeyDown(Key.X, KeyModifiers.Control);
        input.KeyDown(Key.Home);
        input.KeyDown(Key.V, KeyModifiers.Control);
        input.Compose("ni");
        input.KeyDown(Key.Enter);
        stage.Wait(0);
        Assert.Equal(("ba", "bnia"), (field.Text, stage.Ui.VisibleTexts().Single().Text));
        Assert.NotNull(input.TextArea);

        // The line break becomes a space. With "b你 123a" the field holds 7 of its 8 chars, so the
        // emoji, which needs two, is left out whole.
        input.Type("你\n123😀");
        input.KeyDown(Key.Enter);
        stage.Tap(Vector2.One);
        Assert.Equal("b你 123a", field.Text);
        Assert.Equal(["other field"], stage.Heard);
        Assert.Null(input.TextArea);
    }

    [Fact]
    public void Tab_reaches_a_password_that_is_neither_shown_nor_copied()
    {
        var stage = new Stage("""<Column><TextInput name="user"/><TextInput name="word" password="true"/></Column>""");

        stage.Tap("user");
        stage.Input.KeyDown(Key.Tab);
        stage.Input.Type("abc");
        stage.Input.KeyDown(Key.A, KeyModifiers.Control);
        stage.Input.KeyDown(Key.C, KeyModifiers.Control);
        stage.Wait(0);

        Assert.Equal("abc", stage.Get<TextInput>("word").Text);
        // Single holds because the empty user field shows no text. The clipboard stays empty
        // although everything was selected and copied.
        Assert.Equal(("•••", ""), (stage.Ui.VisibleTexts().Single().Text, stage.Input.ReadClipboard()));
    }

    [Fact]
    public void Typing_out_draws_more_and_more_in_the_room_of_the_whole()
    {
        var stage = new Stage("""<Label name="line" raw="[-]abcdefghij"/>""");
        // Taken before typing starts, so it is the width of the whole line.
        var (label, width) = (stage.Get<Label>("line"), stage["line"].Width);

        label.TypeOut(lettersPerSecond: 10);
        // 0.44 seconds at 10 letters a second make 4.4, so four letters are drawn. The leading [-]
        // is mark-up and takes no turn.
        stage.Wait(0.44f);
        Assert.Equal((4, width), (stage.Ui.Draw().Count, label.Width));
        stage.Wait(1);

        Assert.Equal((10, false), (stage.Ui.Draw().Count, label.IsTyping));
    }
}
