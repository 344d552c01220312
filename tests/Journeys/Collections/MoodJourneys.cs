namespace Sixfold.Journeys;

public class MoodJourneys
{
    [Journey(Save.Veteran)]
    public void A_date_changes_a_mood_once_a_slot_and_moods_settle_back_overnight(Driver game)
    {
        game.Until("fu_ben").Expect(badges.is_on("xin_qing"), "a date waits");
        game.Tap("more").Tap("ji_ban_last").Tap("xin_qing").Sees("Dates").Sees("Plaza").Shot("dates");
        var dates = hall_gui._instance.panels.find<xq_gui>("ui/xq_gui")!;
        var hero = game.Player.get_card_guid(dates.guids[0])!;
        var before = mood.shown(hero.m_role.xq);

        // The date's opening scene plays first; its end brings the answers.
        game.WithSequences("yuehui")
            .Tap("cs/gc")
            .FollowTutorial()
            .Until("xuan1")
            .Shot("date_answers")
            .Tap("xuan1")
            .Sees("How it went")
            .Shot("date_outcome");
        var after = hero.m_role.xq;
        game.Expect(after >= before - 1 && after <= before + 1, "the mood moves a step at most");
        game.Expect(!badges.is_on("xin_qing"), "the slot's date is had");

        // The date had, the slot offers nobody else: the hint runs and no place takes a tap.
        game.Tap("outcome_close").Until("fu_ben").Tap("more").Tap("ji_ban_last").Tap("xin_qing").Until("tishi");
        game.Expect(!game.Has("cs/gc/0") && !game.Node("cs/gc").Widget.Tappable, "nobody waits at the plaza");
        game.Shot("dates_had").Expect(after, hero.m_role.xq).Tap("close").Until("fu_ben");

        // Overnight a changed mood settles a step back to calm, and the hall shows the change.
        if (after != mood.calm)
        {
            game.Skip(TimeSpan.FromDays(1)).Sees("Moods have changed").Shot("mood_changes").Tap("close");
            game.Expect(after + Math.Sign(mood.calm - after), game.Player.get_card_guid(hero.get_guid())!.m_role.xq);
        }
    }

    [Journey(Save.Veteran)]
    public void Moods_that_settle_at_midnight_are_heard_of_away_from_the_hall(Driver game)
    {
        game.Arrange(player =>
        {
            foreach (var card in player.Player.m_cards)
                card.m_role.xq = mood.highest;
        });
        game.Tap("mu_biao_last").Sees("Daily").Skip(TimeSpan.FromDays(1)).Sees("Moods have changed").Relogin();
        game.Expect(game.Player.m_cards.All(card => card.m_role.xq == mood.highest - 1), "every mood settled a step");
    }
}
