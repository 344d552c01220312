/*
 * Checks that read_login gives back the player of a written reply, and throws InvalidDataException
 * both for a reply that has no player and for bytes that make no message.
 */
using protocol.game;
using Sixfold.Protocol;

namespace Sixfold.Client.Tests;

public class LoginReplyTests
{
    [Fact]
    public void A_login_reply_is_read_only_with_its_player_in_it()
    {
        var whole = Wire.Write(
            new smsg_client_login
            {
                sig = "s",
                player = new() { name = "Zoë" },
            }
        );

        Assert.Equal("Zoë", login.read_login(whole).player.name);
        Assert.Throws<InvalidDataException>(() => login.read_login(Wire.Write(new smsg_client_login { sig = "s" })));
        Assert.Throws<InvalidDataException>(() => login.read_login([0xFF]));
    }
}
