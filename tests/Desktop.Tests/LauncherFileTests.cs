/*
 * Checks the readers of what the launcher receives (the version file, the server list and an
 * account reply) and the text of its progress line. The tests feed literal text to static parsers
 * and compare the results, null being the answer to an unusable file. The server list is also
 * applied, which writes to the client's static state, so a Sitting surrounds each test and is
 * disposed after it.
 */
using Sixfold.Client;

namespace Sixfold.Desktop.Tests;

public sealed class LauncherFileTests : IDisposable
{
    readonly Sitting sitting = new();

    [Fact]
    public void Our_channels_entries_override_the_version_file_in_order()
    {
        // The first entry for ours sets open_url to b and test to 1. The second names only
        // open_url, so c replaces b while test stays 1. The entry for another channel is passed
        // over, so shenhe keeps the root's 1.
        const string file = """
            <ver hight_ver="3" shenhe="1" sys_ip="host" open_url="a" open_market="m">
              <platform channel="ours" open_url="b" test="1"/>
              <platform channel="ours" open_url="c"/>
              <platform channel="other" open_url="d" shenhe="0"/>
            </ver>
            """;

        Assert.Equal(
            new version_file(3, shenhe: 1, test: 1)
            {
                sys_ip = "host",
                open_url = "c",
                open_market = "m",
            },
            version_file.parse(file, "ours")
        );
        // A missing hight_ver and one that is no number both make the whole file null.
        Assert.All(["<ver/>", """<ver hight_ver="new"/>"""], bad => Assert.Null(version_file.parse(bad, "ours")));
    }

    [Fact]
    public void The_server_list_keeps_its_order_and_the_last_shared_address()
    {
        const string file = """
            <servers>
              <post title="Hello" text="All"/> <pvp http="first"/> <pvp http="second"/>
              <server id="7" name="A" state="1" http="h" tcp="t" port="1"/>
              <server id="2" name="B" state="3" http="h" tcp="t" port="2"/>
            </servers>
            """;

        server_file.parse(file)!.apply();

        Assert.Equal(["7", "2"], client.data.m_server_list.Select(server => server.m_id));
        Assert.Equal(("second", true), (net_http._instance.m_pvp_ip, client.self.is_postzd));
        // One id that is no number refuses the whole list, not just that server.
        Assert.Null(server_file.parse(file.Replace("id=\"7\"", "id=\"seven\"")));
    }

    [Theory]
    [InlineData(0.375f, "Loading 37.5%")]
    [InlineData(1f, "Loading 100%")]
    [InlineData(0f, "Loading 0%")]
    public void The_launchers_line_tells_the_progress_in_unrounded_per_cent(float progress, string line) =>
        Assert.Equal(line, GameLoad.progress_line("Loading ", progress));

    [Theory]
    [InlineData("""{"res":0}""", "0")]
    [InlineData("""{"res":"-1"}""", "-1")]
    [InlineData("""{"token":"t"}""", null)]
    [InlineData("[0]", null)]
    public void An_account_reply_is_an_object_with_a_code_in_either_form(string body, string? code) =>
        Assert.Equal(code, account_reply.parse(body)?.res);

    public void Dispose() => sitting.Dispose();
}
