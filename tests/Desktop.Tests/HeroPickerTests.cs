/*
 * Opens the hero picker with a message type of its own, clicks one of its buttons and reads from
 * the bus what was posted, in order.
 */
using Sixfold.Client;

namespace Sixfold.Desktop.Tests;

public sealed class HeroPickerTests : IDisposable
{
    readonly Sitting sitting = new();

    [Theory]
    [InlineData("close", new string[] { "common_select_card_end" })]
    [InlineData("remove", new[] { "pick_for_slot", "common_select_card_end" })]
    public void Every_button_of_the_window_ends_the_choice_on_the_bus(string button, string[] posted)
    {
        windows.show_common_card_panel("", true, 0, [], "pick_for_slot", false, null);
        var window = windows.panels.find<common_card_page_gui>("ui/common_card_page_gui")!;

        window.click(window.Node.Search(button)!);
        sitting.Wait(0.2f);

        // Other traffic on the bus is left out; the order of the rest counts, the pick before the
        // end.
        Assert.Equal(posted, sitting.Posts.Select(post => post.m_type).Where(posted.Contains));
        // Removing is a pick of hero 0.
        Assert.All(sitting.Posted("pick_for_slot"), emptied => Assert.Equal([0UL], emptied.m_long));
    }

    public void Dispose() => sitting.Dispose();
}
