/*
 * Follows a purchase from the payment service's confirmation to the player's jewels. Confirm posts
 * a form whose token ends in the order's name; the order then waits, uncredited, until the client
 * sends CMSG_RECHARGE_CHECK_EX or logs in again. Confirming a known order again still answers
 * success but adds nothing. Answers to the check can be repeated under the same side counter,
 * which Peer keeps and the tests turn back.
 */
namespace Sixfold.Server.Tests;

public class PurchaseTests : ServerTest
{
    // Row 11 gives 120 jewels the first time and 60 after that; the store sells it as product 111.
    string Confirm(Peer peer, string order) =>
        Post(
            ServiceKind.Pay,
            "notifygoogle",
            $"productId=111&purchase_token={peer.Account.Token}_1_11_111_0_0_{order}"
        );

    /// <summary>
    /// Measured from this peer's own login reply, so jewels credited during that login do not show
    /// here.
    /// </summary>
    static int Gained(Peer peer) => peer.Stored.m_t_player.jewel - peer.Login.player.jewel;

    [Fact]
    public void A_player_s_confirmed_purchases_are_bounded_and_each_is_still_sold_once()
    {
        var peer = LogIn(Save.New);
        for (var order = 0; order < PayService.MostOrders; order++)
            Assert.Equal("success", Confirm(peer, $"o{order}"));

        Assert.Equal("refused", Confirm(peer, "one more"));
        // A known order is accepted even when the limit is reached, because it takes no new place;
        // the count below stays at the limit.
        Assert.Equal("success", Confirm(peer, "o0"));
        var credited = peer.Ask<smsg_recharge_check_ex>(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex());
        Assert.Equal(PayService.MostOrders, credited.rdz_ids.Count);
    }

    [Fact]
    public void One_more_order_never_rewrites_what_the_player_has_stored_before()
    {
        // Must come before the login: the query below opens server.db in the test's folder, so the
        // player has to be stored there.
        RestartOnDisk();
        var peer = LogIn(Save.New);
        long Stored()
        {
            using var database = new Microsoft.Data.Sqlite.SqliteConnection(
                $"Data Source={Path.Combine(Folder, "server.db")};Mode=ReadOnly;Pooling=False"
            );
            database.Open();
            using var query = database.CreateCommand();
            // A sum over no rows is NULL, and NULL plus a number is NULL, which the cast to long
            // would not survive; coalesce makes it 0.
            query.CommandText = """
                SELECT (SELECT coalesce(sum(length(json)), 0) FROM documents WHERE owner = $guid)
                    + (SELECT length(record) FROM players WHERE guid = $guid)
                """;
            query.Parameters.AddWithValue("$guid", (long)peer.Guid);
            return (long)query.ExecuteScalar()!;
        }

        Assert.Equal("success", Confirm(peer, "first"));
        // Measured after one order, so whatever a first purchase writes is already in the
        // baseline.
        var afterOne = Stored();
        for (var order = 0; order < 300; order++)
            Assert.Equal("success", Confirm(peer, $"o{order}"));

        // Compared before the check below, which credits jewels and so may change the record's
        // length.
        Assert.Equal(afterOne, Stored());
        var credited = peer.Ask<smsg_recharge_check_ex>(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex());
        Assert.Equal(301, credited.rdz_ids.Count);
    }

    [Fact]
    public void Each_order_is_credited_once_when_the_client_asks()
    {
        var peer = LogIn(Save.New);
        Assert.True(peer.Status(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex()) < 0);

        // Three confirmations but two orders, as "a" comes twice.
        Assert.All(["a", "a", "b"], order => Assert.Equal("success", Confirm(peer, order)));
        Assert.Equal(0, Gained(peer));

        Assert.Equal([11, 11], peer.Ask<smsg_recharge_check_ex>(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex()).rdz_ids);
        Assert.Equal(120 + 60, Gained(peer));
        Confirm(peer, "a");
        Assert.True(peer.Status(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex()) < 0);
    }

    [Fact]
    public void A_client_that_lost_the_answer_and_asks_again_is_told_the_same_credits_which_are_not_booked_twice()
    {
        var peer = LogIn(Save.New);
        Confirm(peer, "a");
        int[] Check() => [.. peer.Ask<smsg_recharge_check_ex>(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex()).rdz_ids];
        // Peer raises the counter after each answer, so one step back makes the next check carry
        // the last one's number. It needs an earlier check, since reading a missing key throws.
        void Lost() => peer.SideCounters[CMSG_RECHARGE_CHECK_EX]--;

        Assert.Equal([11], Check());
        Lost();
        Assert.Equal([11], Check());
        Assert.Equal(120, Gained(peer));

        // An answer that came is not told again, and the service says the same of a token that it has credited.
        Assert.Equal("success", Confirm(peer, "a"));
        // The repeated check moved the counter on, so this one is new and finds nothing waiting.
        Assert.True(peer.Status(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex()) < 0);

        // An answer lost just before another purchase is confirmed: the check asked again tells the lost answer alone,
        // which its client books as of its first asking, and the next tells the other.
        Confirm(peer, "b");
        Assert.Equal([11], Check());
        Lost();
        Confirm(peer, "c");
        Assert.Equal([11], Check());
        Assert.Equal([11], Check());
        Assert.True(peer.Status(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex()) < 0);
        // Five answers each told an 11, yet only three orders are paid: 240 jewels.
        Assert.Equal(120 + 60 + 60, Gained(peer));
    }

    [Fact]
    public void A_client_that_keeps_no_side_counter_is_told_each_purchase_once()
    {
        var peer = LogIn(Save.New);
        // From here each check carries side_id 0, so two checks in a row look alike by their
        // counter and must still not be taken for a repeat.
        peer.KeepsSideCounters = false;
        int[] Check() => [.. peer.Ask<smsg_recharge_check_ex>(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex()).rdz_ids];

        Confirm(peer, "a");
        Assert.Equal([11], Check());
        Confirm(peer, "b");
        Assert.Equal([11], Check());
        Assert.True(peer.Status(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex()) < 0);
        // Both answers above read [11], so only the total of 180 shows that the second was a new
        // credit.
        Assert.Equal(120 + 60, Gained(peer));
    }

    [Fact]
    public void An_order_that_was_never_asked_for_arrives_with_the_next_login()
    {
        var peer = LogIn(Save.New);
        Confirm(peer, "a");

        Assert.Equal(peer.Login.player.jewel + 120, LogIn(peer.Account).Login.player.jewel);
    }

    /// <summary>
    /// In turn: an unknown account, a product that differs from the token's, an unknown row, a
    /// token without its order, and an empty form.
    /// </summary>
    [Theory]
    [InlineData("productId=111&purchase_token=stranger_1_11_111_0_0_a")]
    [InlineData("productId=116&purchase_token=TOKEN_1_11_111_0_0_a")]
    [InlineData("productId=111&purchase_token=TOKEN_1_999_111_0_0_a")]
    [InlineData("productId=111&purchase_token=TOKEN_1_11_111_0_0")]
    [InlineData("")]
    public void A_purchase_that_does_not_add_up_is_refused(string form)
    {
        var token = LogIn(Save.New).Account.Token;

        Assert.DoesNotContain("success", Post(ServiceKind.Pay, "notifygoogle", form.Replace("TOKEN", token)));
    }
}
