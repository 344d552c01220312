/*
 * Plays the guild's skill page through the client's own buttons: learning pays contribution and
 * raises the heroes' power, leaving the guild takes that power back, and a page with nothing
 * selected refuses to learn. Join is the shared start, called before a journey here touches a
 * skill. Power is read from m_t_player.bf beforehand and then awaited with Until, as it need not
 * have changed by the time a tap returns.
 */
namespace Sixfold.Journeys;

public class GuildSkillJourneys
{
    /// <summary>Joins the vanguard's guild, which has researched its first skill, and opens its hall.</summary>
    internal static Driver Join(Driver game)
    {
        game.Tap("jun_tuan")
            .Tap("sousuo")
            .Fill("input_sousuo", Driver.Words("guild_bot_vanguard"))
            .Tap("queding_sousuo")
            .Tap("join");
        // The first opening led to the search for a guild. The page is closed and opened again
        // because only the second opening is expected to land on main_page, the members' side.
        return game.Sees("Applied").Tap("close").Until("jun_tuan").Tap("jun_tuan").Until("main_page");
    }

    [Journey(Save.Veteran)]
    public void A_member_learns_what_the_guild_researched_up_to_its_level_and_every_hero_grows(Driver game)
    {
        Join(game).Sees(client.data.get_t_language("guild_bot_vanguard"));

        game.Tap("guild_skill").Sees("Iron Hearts").Misses("togglekaiqi").Wait(1).Shot("skills");
        var (contribution, power) = (game.Player.m_t_player.contribution, game.Player.m_t_player.bf);
        game.Tap("study").Until("levelup").Sees("1/2");
        // The first level costs 100 and the second 150 more, hence 250 below. The third tap meets
        // the limit and must cost nothing.
        game.Expect(contribution - 100, game.Player.m_t_player.contribution);
        game.Tap("levelup").Sees("2/2").Tap("levelup").Sees("This skill has reached its limit.");
        game.Expect(contribution - 250, game.Player.m_t_player.contribution);
        game.Until(() => game.Player.m_t_player.bf > power, "the heroes to grow").Shot("learned");
        game.Tap("Bulwark").Tap("study").Sees("The guild has not researched this skill yet.");
    }

    [Journey(Save.Veteran)]
    public void Leaving_the_guild_takes_its_skills_off_the_heroes_and_their_power(Driver game)
    {
        Join(game);
        // Read after joining but before learning, so that equality after leaving proves the whole
        // gain gone, not just a part of it.
        var power = game.Player.m_t_player.bf;
        game.Tap("guild_skill").Tap("study").Until(() => game.Player.m_t_player.bf > power, "the heroes to grow");

        game.Tap("close").Tap("guild_main").Tap("tuichu").Tap("ok").Until("main_gui");
        game.Until(() => game.Player.m_t_player.bf == power, "the heroes to lose the guild's skills").Relogin();
    }

    // A table without techniques leaves nothing selected: the tabs and the close still answer, and learning is refused.
    [Journey(Save.Veteran)]
    public void With_no_skill_selected_the_tabs_still_turn_and_learning_is_refused(Driver game)
    {
        Join(game).Tap("guild_skill").Sees("Iron Hearts");
        game.Do("select nothing", () => juntuan_gui._instance!.m_guild_skill.inde = 0);
        game.Tap("toggledesc").SeesText("skill_about");
        game.Tap("togglestudy").Tap("study").Sees("The guild has not researched this skill yet.");
        game.Tap("close").Until("main_page");
    }
}
