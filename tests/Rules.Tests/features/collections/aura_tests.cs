/*
 * Checks the rules of auras: levelling up, rebirth, wearing, and the texts that describe their
 * bonuses. The constructor builds the tables and a player who owns auras 1 and 2 but not 3, and
 * xUnit runs it anew for each case, so tests may change the record freely. The tests call a check
 * method of aura, which returns null or a refusal with a text key, and an apply method, which
 * changes the record. Aura levels are kept by position beside the list of owned ids, so
 * guanghuan_level[0] belongs to aura 1.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class aura_tests
{
    const int prism = item_id.aura_stone;
    readonly player m_owner;

    public aura_tests()
    {
        var data = new table_set()
            .text("hp", "Health+{n}")
            .text("attack", "Attack+{n}")
            .text("speed", "Speed+{n}")
            .text("dress_detail_gui_soft15", "Team")
            .text("guanghuan_gui_243_25", "{0} {1}: {2}")
            .add<s_t_value>("id=1 des=hp", "id=2 des=attack", "id=3 des=speed")
            .add<s_t_item>($"id={prism}")
            .add<s_t_guanghuan>(
                "id=1 color=3 attr1=1 value1=200 attr2=3 value2=30",
                "id=2 color=4 attr1=1 value1=100",
                "id=3 color=2 attr1=2 value1=40"
            )
            // Gold and prisms of the step to each level, for rarities 2, 3, 4 and 5.
            .add<s_t_guanghuan_enhance>(
                "level=1 golds_1=10 yuansus_1=1 golds_2=100 yuansus_2=2 golds_3=1000 yuansus_3=3",
                "level=2 golds_2=200 yuansus_2=4 golds_3=2000 yuansus_3=6",
                "level=3 golds_2=300 yuansus_2=6 golds_3=3000 yuansus_3=9"
            )
            .add<s_t_guanghuan_skill>(
                "id=11 wing_id=1 enhance=2 type=1 def1=3 def2=5",
                "id=12 wing_id=1 enhance=2 type=1 def1=2 def2=7",
                "id=13 wing_id=1 enhance=3 type=2 def1=9"
            )
            .load();
        m_owner = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        m_owner.fill(new player_t { level = 75 }, [], [], [], []);
        foreach (var id in new[] { 1, 2 })
            m_owner.add_guanghuan(id, notify: false);
    }

    player_t record => m_owner.m_t_player;

    s_t_guanghuan row(int id) => m_owner.m_data.get_t_guanghuan(id)!;

    void hold(int gold, int prisms)
    {
        record.gold = gold;
        record.item_ids.set_value(record.item_amount, (uint)prism, prisms);
    }

    /// <summary>
    /// The third case lacks both gold and prisms, and the prisms are named. The fourth stands at
    /// the last level and is refused however rich the player is. The fifth holds exactly the price
    /// of the step to level 3, which is enough.
    /// </summary>
    [Theory]
    // Aura, its level, gold, prisms: the refusal, if any, and whether a missing material is named.
    [InlineData(1, 0, 100, 2, null, false)]
    [InlineData(1, 0, 99, 2, "bu_zheng_panel_671_60", false)]
    [InlineData(1, 0, 99, 1, "refusal_short", true)]
    [InlineData(1, 3, 1_000_000, 100, "guanghuan_up_gui_185_11", false)]
    [InlineData(2, 2, 3000, 9, null, false)]
    [InlineData(3, 0, 10, 1, "guanghuan_not_owned", false)]
    public void A_level_up_needs_the_aura_its_gold_and_prisms_and_short_prisms_are_named_first(
        int id,
        int level,
        int gold,
        int prisms,
        string? refusal,
        bool names_material
    )
    {
        // Aura 3 is not owned and has no level to set.
        if (aura.owns(m_owner, id))
            record.guanghuan.set_value(record.guanghuan_level, id, level);
        hold(gold, prisms);

        var why = aura.check_level(m_owner, row(id));

        // An allowed level-up gives null for the refusal, and the comparison of a null missing
        // material with the prism id is false.
        Assert.Equal((refusal, names_material), (why?.key, why?.missing?.value1 == prism));
    }

    [Fact]
    public void A_level_up_pays_the_next_steps_price_and_announces_only_the_first_skill_it_unlocks()
    {
        hold(1000, 10);
        // The step to level 1 opens no skill and returns null. The step to level 2 opens 11 and 12
        // and returns 11.
        Assert.Null(aura.apply_level(m_owner, row(1)));
        Assert.Equal(11, aura.apply_level(m_owner, row(1))?.id);

        // Levels 1 and 2 of a rarity-3 aura: 100 + 200 gold and 2 + 4 prisms.
        Assert.Equal((700, 4, 2), (record.gold, m_owner.get_item_num(prism), aura.guanghuan_level(m_owner, row(1))));
    }

    [Fact]
    public void A_rebirth_gives_back_the_levels_price_for_jewels_and_leaves_the_aura_at_level_0()
    {
        record.guanghuan.set_value(record.guanghuan_level, 1, 3);
        record.jewel = 200;

        // The entries are type, value1 and value2. Levels 1 to 3 cost 100 + 200 + 300 = 600 gold
        // and 2 + 4 + 6 = 12 prisms, and the last entry is aura 1 itself at level 0. The list has
        // to be read before apply_rebirth, because it is worked out from the current level.
        Assert.Equal(
            "1:1:600 2:50150001:12 7:1:0",
            string.Join(
                ' ',
                aura.get_guanghuan_chongsheng_reward(m_owner, row(1))
                    .Select(reward => $"{reward.type}:{reward.value1}:{reward.value2}")
            )
        );
        Assert.Null(aura.check_rebirth(m_owner, row(1)));
        aura.apply_rebirth(m_owner, row(1));
        Assert.Equal((0, 0), (aura.guanghuan_level(m_owner, row(1)), record.jewel));
        Assert.Empty(aura.get_guanghuan_chongsheng(m_owner, row(1)));
    }

    [Theory]
    [InlineData(1, 3, 1, "bu_zheng_panel_745_58")]
    [InlineData(2, 0, 0, "guanghuan_gui_264_59")]
    [InlineData(3, 1, 0, "guanghuan_not_owned")]
    public void The_worn_aura_one_at_level_0_and_one_not_owned_cannot_be_reborn(
        int id,
        int level,
        int worn,
        string refusal
    )
    {
        record.guanghuan_level[0] = level;
        record.guanghuan_id = worn;
        // More jewels than the rebirth takes, so that a shortage cannot be the reason for the
        // refusal.
        record.jewel = 1000;
        Assert.Equal(refusal, aura.check_rebirth(m_owner, row(id))?.key);
    }

    [Fact]
    public void A_player_short_of_jewels_is_offered_the_rebirth_preview_but_cannot_confirm_it()
    {
        record.guanghuan.set_value(record.guanghuan_level, 1, 2);
        record.jewel = aura.rebirth_jewels - 1;

        // The offer leaves the jewels out of account, while check_rebirth counts them, and here
        // one is missing.
        Assert.Null(aura.check_rebirth_offer(m_owner, row(1)));
        Assert.NotNull(aura.check_rebirth(m_owner, row(1)));
    }

    [Fact]
    public void Wearing_shows_what_changed_and_wearing_again_takes_it_off()
    {
        var data = m_owner.m_data;
        // At level 4 the first attribute of aura 1 is 200 + 4 x 200 / 40 = 220, while its second
        // stays 30. Aura 2 is at level 0 and gives 100.
        record.guanghuan_level[0] = 4;

        // sx reads the state of the moment, so a snapshot is taken on both sides of each change.
        // Going from aura 1 to aura 2 gives 100 - 220 = -120 health and 0 - 30 = -30 speed.
        var bare = aura.sx(m_owner);
        aura.apply_wear(m_owner, 1);
        var first = aura.sx(m_owner);
        Assert.Equal("[00ff00]Team Health+220[-]\n[00ff00]Team Speed+30[-]\n", aura_text.change(data, bare, first));

        aura.apply_wear(m_owner, 2);
        var second = aura.sx(m_owner);
        Assert.Equal("[ff0000]Team Health-120[-]\n[ff0000]Team Speed-30[-]\n", aura_text.change(data, first, second));

        aura.apply_wear(m_owner, 2);
        Assert.Equal(
            (0, "[ff0000]Team Health-100[-]\n"),
            (record.guanghuan_id, aura_text.change(data, second, aura.sx(m_owner)))
        );
        Assert.NotNull(aura.check_wear(m_owner, 3));
    }

    [Fact]
    public void Skill_lines_grey_until_the_level_and_the_first_attribute_grows_by_a_fortieth_a_level()
    {
        record.guanghuan_level[0] = 2;

        // The level comes from the argument 4, not from the player's level 2, which matters for
        // the skill lines below.
        Assert.Equal("Team Health+220", aura_text.get_attr(m_owner.m_data, row(1), 4, 0));
        Assert.Equal("Team Speed+30", aura_text.get_attr(m_owner.m_data, row(1), 4, 1));
        Assert.StartsWith(
            "[FFFF00]",
            aura_text.get_skill_des(m_owner, aura.skills(m_owner.m_data, 1).First(), first: true)
        );
        // Skill 13 needs level 3 and is still grey at level 2. A line that is not the first starts
        // with two line breaks.
        Assert.StartsWith(
            "\n\n[777777]",
            aura_text.get_skill_des(m_owner, aura.skills(m_owner.m_data, 1).Last(), first: false)
        );
    }

    [Fact]
    public void The_details_colour_a_skills_name_and_amount_apart_with_one_percent_sign()
    {
        // Names and text are written onto the row objects in this list, and the same objects are
        // passed to dialog_skill_line below.
        var skills = aura.skills(m_owner.m_data, 1).ToList();
        (skills[0].name, skills[2].name, skills[2].desc) = ("Gust", "Focus", "Crit {{n1}}% up");
        var opens = m_owner.m_data.get_t_language("guanghuan_dialog_box_168_89");

        Assert.Equal(
            $"[-][Gust][-] [0aabff]Team Speed[-][0aff16]+5[-] [ffde00]({opens}",
            aura_text.dialog_skill_line(m_owner.m_data, skills[0], first: true)
        );
        // The amount 9 is def1 of skill 13. The percent sign that follows the marker in the text
        // moves into the amount's colour and must not appear a second time.
        Assert.Equal(
            $"\n[-][Focus][-] [0aabff]Crit [-][0aff16]9%[-][0aabff] up [ffde00]({opens}",
            aura_text.dialog_skill_line(m_owner.m_data, skills[2], first: false)
        );
    }

    [Theory]
    // The first attribute's amount, and what each level adds to it: a fortieth, worked in double precision.
    [InlineData(200, 5f)]
    [InlineData(333, 8.325f)]
    [InlineData(9, 0.225f)]
    public void Each_level_adds_a_fortieth_of_the_first_attribute(int value1, float gain)
    {
        // This works because the table hands out the same row object at both calls. A fresh copy
        // would still hold 100 and give 100 / 40 = 2.5.
        row(2).value1 = value1;
        Assert.Equal(gain, aura.gain_per_level(row(2)));
    }
}
