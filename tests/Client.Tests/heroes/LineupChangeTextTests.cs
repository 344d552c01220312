/*
 * Checks that as_losses flips the sign and swaps green with red in each coloured change, while a
 * number before the colour stays.
 */
namespace Sixfold.Client.Tests;

public class LineupChangeTextTests
{
    [Theory]
    [InlineData("[00ff00]Attack+30[-]", "[ff0000]Attack-30[-]")]
    [InlineData("[ff0000]Speed-2[-]\n[00ff00]Ward+4%", "[00ff00]Speed+2[-]\n[ff0000]Ward-4%")]
    [InlineData("-1 [00ff00]Health+5", "-1 [ff0000]Health-5")]
    public void A_removal_turns_gains_into_losses_and_losses_into_gains(string gains, string losses) =>
        Assert.Equal(losses, bu_zheng_panel.as_losses(gains));
}
