/*
 * Follows one aura through its life: worn, raised to the level that brings a skill, taken off,
 * reborn, and last seen as part of a set. The steps build on one another, since the skill needs
 * the arranged level 9 and the rebirth needs the aura taken off. Figures that a tap will change
 * are read from the player's record just before it and compared afterwards.
 */
namespace Sixfold.Journeys;

public class AuraJourneys
{
    const int Meadow = 101;
    const int Tide = 102;

    [Journey(Save.Veteran)]
    public void An_aura_is_worn_raised_to_a_skill_taken_off_and_reborn(Driver game)
    {
        game.Arrange(player =>
        {
            player.Player.add_guanghuan(Tide, notify: false);
            player.Player.add_guanghuan(Meadow, notify: false);
            // Levels stand in the same order as the owned auras. The Meadow Ring was added second,
            // so index 1 is its level, and one raise from 9 reaches the skill at 10.
            player.Record.guanghuan_level[1] = 9;
        });
        var record = game.Player.m_t_player;
        var power = record.bf;

        // Owned auras come first, the rarer first; the Meadow Ring is second.
        game.Tap("bu_zheng_last").Tap("guanghuan_icon").Sees("Tide Ring").Tap("scro/1").Sees("Meadow Ring").Sees("+9");
        game.Tap("view/equip")
            .Expect(game.Node("dacheng_des").Active, "change shown")
            .Sees("Team Health+147")
            .Expect(Meadow, record.guanghuan_id)
            .Shot("auras");
        // The fighting power is waited for, not read at once, because it may follow the change of
        // aura a little later.
        game.Until(() => record.bf > power, "the aura's bonus in the fighting power");

        game.Tap("qh").Sees("Next: Fresh Air at level 10").Shot("aura_level_up");
        // The next level's gold, in the colour of gold and as a bare figure.
        var meadow = game.Player.m_data.get_t_guanghuan(Meadow)!;
        // The cost is that of the next level, so it is worked out before the raise; afterwards it
        // would be the cost of level 11.
        var gold_cost = aura.level_cost(game.Player, meadow)!.attributes[e_player_attr.player_gold];
        var gold_colour = game.Player.m_data.get_res_color(resource_kind.gold);
        game.Expect(gold_colour + gold_cost, game.Node("up_gui/gold").Require<Label>().Text);
        game.Tap("sj").Wait(0.5f).Shot("power_rise").Wait(1.5f);
        game.Sees("New skill: Fresh Air");
        game.Expect(10, aura.guanghuan_level(game.Player, game.Player.m_data.get_t_guanghuan(Meadow)!));
        game.Tap("up_close").Tap("cs").Sees("Take the aura off before its rebirth").Misses("common_chongsheng_gui");

        // Gold is noted after the raise has spent some, so that only the refund can lift it above
        // this figure.
        var (gold, jewels) = (record.gold, record.jewel);
        // The button that put the aura on also takes it off. The ring is then chosen again in the
        // list before its rebirth is asked for.
        game.Tap("view/equip").Until(() => record.guanghuan_id == 0, "the aura taken off").Tap("scro/1").Tap("cs");
        game.Sees("Aura rebirth").Shot("aura_rebirth").Tap("queding");
        // Rebirth gives gold back but costs a fixed number of jewels, and the level returns to 0.
        game.Until(() => record.gold > gold, "the refund").Expect(jewels - aura.rebirth_jewels, record.jewel);
        game.Expect(0, aura.guanghuan_level(game.Player, game.Player.m_data.get_t_guanghuan(Meadow)!));

        // Both rings make a set; the day's set still lacks two auras.
        game.Tap("tujian").Sees("Sea Breeze").Sees("Complete").Sees("Collected: 1/3").Shot("aura_sets");
        game.Tap("set_1/aura_103").Sees("Each level").Sees("A Whole Day").Shot("aura_info").Tap("ok").Tap("tj_close");
        game.Tap("close");
    }
}
