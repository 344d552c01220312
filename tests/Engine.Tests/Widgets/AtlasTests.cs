/*
 * Checks how long the textures behind the screen's pictures are kept. The backdrop, 900 wide, has
 * a texture to itself, while the badge and the clock's text are drawn from one shared page.
 * PaintFor steps the world a second at a time and paints after each step, since a texture's age
 * shows only as time passes and the screen is painted.
 */
namespace Sixfold.Engine.Tests;

public class AtlasTests
{
    static string Svg(int width, int height, string colour) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}" fill="{colour}"/></svg>""";

    [Fact]
    public void A_large_picture_that_has_gone_from_the_screen_is_let_go_after_a_while_and_drawn_again_when_it_returns()
    {
        var content = new ContentPack()
            .With("sprites/backdrop.svg", Svg(900, 500, "#248"))
            .With("sprites/badge.svg", Svg(16, 16, "#f80"));
        var world = new World(content, new Faults(_ => { }));
        var panel = world
            .Templates.Parse(
                """
                <Panel>
                  <Sprite name="backdrop" sprite="backdrop"/>
                  <Sprite name="badge" sprite="badge"/>
                  <Label name="clock" text="0"/>
                </Panel>
                """
            )
            .Instantiate(world.Ui.Root);
        var backdrop = Alone();
        // Single demands that exactly one batch is left besides the backdrop, so it also checks
        // that the badge and the text share a texture.
        var page = world.Ui.Draw().Batches.ToArray().Single(batch => batch.Texture != backdrop).Texture;

        panel.Child("backdrop").Active = false;
        // After 5 seconds out of sight the texture must still be there, and after 11 it must be
        // gone, so the limit lies between the two.
        PaintFor(seconds: 5);
        Assert.False(backdrop.IsDisposed);
        PaintFor(seconds: 6);
        Assert.True(backdrop.IsDisposed);
        Assert.False(page.IsDisposed);

        panel.Child("backdrop").Active = true;
        // The earlier texture is disposed by now, so this must be a new one.
        Assert.False(Alone().IsDisposed);

        // The page that small pictures share stays, drawn or not.
        panel.Child("badge").Active = false;
        PaintFor(seconds: 11);
        Assert.False(page.IsDisposed);

        // The backdrop is too large to share a page.
        Texture Alone() => world.Ui.Draw().Batches.ToArray().Single(batch => batch.Texture.Width == 900).Texture;

        // The screen is painted only when something on it changes.
        void PaintFor(float seconds)
        {
            for (var second = 0; second < seconds; second++)
            {
                world.Step(1);
                // The clock's new text makes the screen change each second. Without it there would
                // be nothing to paint.
                panel.Child<Label>("clock").Text = $"{world.Clock.RealTime}";
                world.Ui.Draw();
            }
        }
    }
}
