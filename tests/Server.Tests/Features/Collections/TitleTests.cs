/*
 * Checks how a player wears a title, takes it off and loses it when its time is up. Holding
 * creates a save with the given titles and logs in. Each test then sends wear requests and reads
 * the worn title from the stored player, where 0 means none.
 */
namespace Sixfold.Server.Tests;

public class TitleTests : ServerTest
{
    // A permanent title of the arena tab, and the Champion, which lasts a week.
    const int Duelist = 2;
    const int Champion = 4;

    [Fact]
    public void A_held_title_is_worn_and_the_same_request_takes_it_off()
    {
        var peer = Holding(Duelist, Champion);

        peer.Send(CMSG_CHENGHAO_ON, Wear(Champion));
        Assert.Equal(Champion, peer.Stored.m_t_player.chenghao_on);
        // Asking for another held title swaps it in directly, without taking the first one off.
        peer.Send(CMSG_CHENGHAO_ON, Wear(Duelist));
        Assert.Equal(Duelist, peer.Stored.m_t_player.chenghao_on);
        peer.Send(CMSG_CHENGHAO_ON, Wear(Duelist));
        Assert.Equal(0, peer.Stored.m_t_player.chenghao_on);
    }

    /// <summary>
    /// Champion is a real title that this player was not given, while the other ids match none.
    /// </summary>
    [Theory]
    [InlineData(Champion)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_title_not_held_is_refused_and_the_worn_one_stays(int title)
    {
        var peer = Holding(Duelist);
        peer.Send(CMSG_CHENGHAO_ON, Wear(Duelist));

        Assert.NotEqual(0, (int)peer.Status(CMSG_CHENGHAO_ON, Wear(title)));
        Assert.Equal(Duelist, peer.Stored.m_t_player.chenghao_on);
    }

    [Fact]
    public void A_title_that_ran_out_cannot_be_worn_and_no_longer_counts()
    {
        var peer = Holding(Champion);
        peer.Send(CMSG_CHENGHAO_ON, Wear(Champion));
        // Champion's week runs from the moment Holding adds it, so one minute past seven days is
        // enough to end it.
        Clock.Advance(TimeSpan.FromDays(7) + TimeSpan.FromMinutes(1));

        Assert.NotEqual(0, (int)peer.Status(CMSG_CHENGHAO_ON, Wear(Champion)));
        // The expired title is gone from the held list and is no longer worn, although the player
        // never took it off.
        Assert.Equal((0, 0), (peer.Stored.m_t_player.chenghao.Count, peer.Stored.m_t_player.chenghao_on));
    }

    static cmsg_chenghao_on Wear(int title) => new() { id = title };

    Peer Holding(params int[] held)
    {
        var account = Server.Saves.Create(Save.New);
        Server.Saves.Edit(
            account.Guid,
            saved =>
            {
                saved.Record.level = 40;
                foreach (var title in held)
                    saved.Player.add_chenghao(title, notify: false);
            }
        );
        return LogIn(account);
    }
}
