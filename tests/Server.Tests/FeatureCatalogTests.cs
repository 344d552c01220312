/*
 * Checks how a FeatureCatalog judges handler methods when it is built from a list of types. The
 * nested static classes are sample features: three have a signature the catalog must reject, and
 * TakesAll has one it must accept and list under Served.
 */
namespace Sixfold.Server.Tests;

public class FeatureCatalogTests
{
    [Theory]
    [InlineData(typeof(TakesTheRealm), "TakesTheRealm.Serve serves requests, but takes a Realm")]
    [InlineData(typeof(TakesTwoRequests), "takes more than one request message")]
    [InlineData(typeof(RepliesWithText), "returns a String, which is no reply message")]
    public void A_handler_that_no_request_could_call_stops_the_start(Type feature, string told)
    {
        // Throws matches the exact exception type, so a subclass would fail here. The refusal
        // comes from the constructor, before any request is served.
        var refusal = Assert.Throws<InvalidOperationException>(() => new FeatureCatalog([feature]));
        Assert.Contains(told, refusal.Message);
    }

    [Fact]
    public void A_handler_may_take_the_caller_its_request_and_the_opcode() =>
        Assert.Contains(CMSG_GM_COMMAND, new FeatureCatalog([typeof(TakesAll)]).Served);

    static class TakesTheRealm
    {
        /// <summary>
        /// Serve is private here and in the other samples, so the catalog has to find non-public
        /// static methods.
        /// </summary>
        [Serves(CMSG_GM_COMMAND)]
        static void Serve(Realm realm) { }
    }

    static class TakesTwoRequests
    {
        [Serves(CMSG_GM_COMMAND)]
        static void Serve(cmsg_common one, cmsg_libao two) { }
    }

    static class RepliesWithText
    {
        [Serves(CMSG_GM_COMMAND)]
        static string Serve(Caller caller) => "";
    }

    static class TakesAll
    {
        [Serves(CMSG_GM_COMMAND)]
        static smsg_success Serve(Resident resident, cmsg_libao request, opclient_t opcode) => new();
    }
}
