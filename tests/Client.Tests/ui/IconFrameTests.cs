/*
 * Pins which frame sprite icon_frame gives a hero's quality step or a listed colour, with an empty
 * name where there is none.
 */
using Sixfold.Rules;

namespace Sixfold.Client.Tests;

public class IconFrameTests
{
    /// <summary>
    /// The bounds do not all fall alike: 300 is the last step of its frame, while 1300 and 1700 are
    /// the first of theirs.
    /// </summary>
    [Theory]
    [InlineData(100, "xtbk_lvpt001")]
    [InlineData(300, "xtbk_lvpt001")]
    [InlineData(301, "xtbk_lanpt001")]
    [InlineData(900, "xtbk_zipt001")]
    [InlineData(1299, "xtbk_chpt001")]
    [InlineData(1300, "xtbk_hopt001")]
    [InlineData(1699, "xtbk_hopt001")]
    [InlineData(1700, "xtbk_jinpt001")]
    public void A_heroes_frame_follows_its_quality_step(int pinzhi, string frame) =>
        Assert.Equal(frame, icon_frame.of_step(pinzhi));

    // Auras list their colours from green, titles from white; an unknown colour has no frame.
    [Theory]
    [InlineData(quality.white, quality.white, "xtbk_fupt001")]
    [InlineData(quality.white, quality.green, "")]
    [InlineData(quality.gold, quality.green, "xtbk_jinpt001")]
    [InlineData(7, quality.green, "")]
    [InlineData(-1, quality.white, "")]
    public void A_colour_outside_the_list_gets_no_frame(int color, int lowest, string frame) =>
        Assert.Equal(frame, icon_frame.listed(color, lowest));
}
