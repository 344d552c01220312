/*
 * Handles the requests that set a player's name, portrait and flag and the heroine's name, writing
 * to the player's record once the checks pass. Both ways of naming the player go through
 * RequireFree, which adds the test for other holders to RequirePresentable; the heroine's name
 * needs only the latter, so players may share one.
 */
namespace Sixfold.Server;

/// <summary>The player's name, portrait and flag, and the heroine's name.</summary>
static class Profile
{
    [Serves(CMSG_PLAYER_NAME)]
    static smsg_player_name ChooseName(Caller caller, cmsg_player_name request)
    {
        // The tutorial starts over until the first experience is earned, and asks again each time.
        caller.Require(caller.Record is { name: "" } or { level: 1, exp: 0 });
        RequireFree(caller, request.name);
        // Taken before the name is overwritten. Blank names are refused, so a name once set here
        // never becomes empty again and the jewels are paid for the first one only.
        var first = caller.Record.name == "";
        caller.Record.name = request.name;
        if (!first)
            return new smsg_player_name();
        caller.Player.add_att(e_player_attr.player_jewel, naming.first_name_jewels, notify: false);
        return new smsg_player_name { code_stat = naming.paid_first_name };
    }

    [Serves(CMSG_CHANGE_NAME)]
    static smsg_success Rename(Caller caller, cmsg_player_name request)
    {
        caller.Require(request.name != caller.Record.name, ERROR_NAME_HAS);
        RequireFree(caller, request.name);
        caller.RequireFunds(new cost().jewel(naming.rename_price(caller.Player)));
        naming.rename(caller.Player, request.name);
        return new smsg_success { success = true };
    }

    [Serves(CMSG_PLAYER_ZSNAME)]
    static void NameHeroine(Caller caller, cmsg_player_zsname request)
    {
        RequirePresentable(caller, request.zsname);
        caller.Record.zsname = request.zsname;
    }

    [Serves(CMSG_PLAYER_TEMPLATE)]
    static void ChoosePortrait(Caller caller, cmsg_player_template request)
    {
        caller.Require(caller.Record.role_template_ids.Contains((uint)request.template_id), ERROR_SELECT_ROLE);
        caller.Record.template_id = (uint)request.template_id;
    }

    [Serves(CMSG_CHANGE_NALFLAG)]
    static void ChooseFlag(Caller caller, cmsg_player_nalflag request)
    {
        // Valid flags run from 0 to nations.count - 1.
        caller.Require(request.nalflag is >= 0 and < nations.count);
        caller.Record.nalflag = request.nalflag;
    }

    static void RequireFree(Caller caller, string name)
    {
        RequirePresentable(caller, name);
        caller.Require(naming.check(caller.Data, name) is null, ERROR_NAME_ILL);
        // The holder may be the caller, which lets a player change only the letter case of their
        // own name, as from Bob to bob.
        caller.Require(caller.Realm.Find(name) is not { } holder || holder == caller, ERROR_NAME_HAS);
    }

    /// <summary>Names are set inside marked-up and formatted texts, so they may hold no brackets of either kind.</summary>
    static void RequirePresentable(Caller caller, string name)
    {
        // This test comes first because it also refuses null, which the length test below could
        // not take.
        caller.Require(!string.IsNullOrWhiteSpace(name), ERROR_NAME_EMPTY);
        // Length counts UTF-16 units, so an emoji outside the basic plane takes two or more.
        caller.Require(name.Length <= naming.longest_name, ERROR_NAME_LONG);
        caller.Require(!name.Any(letter => char.IsControl(letter) || "[]{}".Contains(letter)), ERROR_NAME_ILL);
        caller.Require(!caller.Data.m_dfa.fei_fa(name), ERROR_NAME_ILL);
    }
}
