/*
 * Builds the world the rule tests run in: tables written as short text rows, a clock that moves
 * only when told, and a player whose messages are kept as lines. Field initialisers run first, so
 * time, data and notices exist when the constructor calls new_player. The helpers then add heroes,
 * gear and pets to self under guids from one counter, and record gives the raw data behind self.
 * Each instance loads its own tables, but all players it makes write to the same notices list.
 */
using Microsoft.Extensions.Time.Testing;

namespace Sixfold.Rules.Tests;

/// <summary>A few rows with round numbers, a clock to move, and a level 1 player whose sink is written down.</summary>
public sealed class small_game
{
    /// <summary>
    /// These ids have to match the rows below: 101 and 102 in s_t_class, 601 in s_t_pet, and the
    /// def_1 of the fragment items that belong to them.
    /// </summary>
    public const int knight = 101;
    public const int mystic = 102;
    public const int fox = 601;

    /// <summary>Half past noon on the server's clock, on a Wednesday.</summary>
    public readonly FakeTimeProvider time = new(DateTimeOffset.Parse("2027-01-06T12:30+08:00"));
    public readonly game_data data = tables().load();
    /// <summary>
    /// Lines in the order in which they were sent, never cleared here. A test that expects an exact
    /// list counts on the helpers adding with notify: false.
    /// </summary>
    public readonly List<string> notices = [];
    public readonly player self;

    /// <summary>
    /// Raised before use, so the first record gets 1001, and shared by heroes, gear, treasures and
    /// pets, so no two get the same guid. Expected texts name these numbers, so a changed start or
    /// order of creation shows up in them.
    /// </summary>
    ulong m_last_guid = 1000;

    public small_game() => self = new_player();

    public player_t record => self.m_t_player;

    /// <summary>
    /// Gives a second player on the same tables and clock, which tests fill again with cloned
    /// records to stand for a fresh login. It starts at level 1 and holds nothing.
    /// </summary>
    public player new_player()
    {
        var made = new player(data, new timer(time, data.get_t_language), new written_sink(notices));
        made.fill(new player_t { guid = 1, level = 1 }, [], [], [], []);
        return made;
    }

    /// <summary>
    /// Adds without a notice, so that setting up a hero leaves the notices empty for the test.
    /// </summary>
    public ccard hero(int id) => self.add_card(new_record.hero(data, id, ++m_last_guid), notify: false);

    /// <summary>A knight of level 11, twice advanced, twice broken through and once promoted.</summary>
    public ccard grown_knight()
    {
        // Set straight on the record, so nothing is paid and no rule is asked. Level 11 stands for
        // ten paid levels, and quality 1001 is one step above row 1000.
        var card = hero(knight);
        (card.m_role.level, card.m_role.jlevel, card.m_role.glevel, card.m_role.pinzhi) = (11, 2, 2, 1001);
        return card;
    }

    /// <summary>
    /// Ties both ends by hand: the piece names its wearer and the hero's slot names the piece. The
    /// guid has to be given first, because the slot stores it; setting just one end would leave
    /// hero and piece in disagreement. The slot counts from 0, and nothing checks that the piece's
    /// type belongs there.
    /// </summary>
    public equip_t wear(ccard card, int slot, equip_t piece)
    {
        (piece.guid, piece.role_guid) = (++m_last_guid, card.get_guid());
        card.m_role.zhuangbeis[slot] = piece.guid;
        self.add_equip(piece, notify: false);
        return piece;
    }

    /// <summary>
    /// Gives the piece a new guid, overwriting one the caller has set, and hands back the same
    /// object so that a test can go on changing it.
    /// </summary>
    public treasure_t hold(treasure_t piece)
    {
        piece.guid = ++m_last_guid;
        self.add_treasure(piece, notify: false);
        return piece;
    }

    /// <summary>A fox of level 5 with one star, in its second realm with one item placed.</summary>
    public pet grown_fox()
    {
        // The realm is counted from 0, so jinjie 1 is the second one. It follows from having spent
        // item 701, and slot 0 already holds the 702 that this realm asks for.
        var grown = new_record.pet(fox, ++m_last_guid);
        (grown.level, grown.star, grown.jinjie, grown.jinjie_slot[0]) = (5, 1, 1, 702);
        return self.add_pet(grown, notify: false);
    }

    /// <summary>
    /// Rows are written as column=value pairs and name just the columns that matter to a test. Each
    /// table type is added in one place, and the rows refer to each other by id across the methods,
    /// so a renamed id has to be followed through all of them.
    /// </summary>
    static table_set tables()
    {
        var set = new table_set();
        add_player_rows(set);
        add_hero_rows(set);
        add_gear_rows(set);
        add_collection_rows(set);
        add_pet_rows(set);
        return set;
    }

    /// <summary>
    /// The sixteen levels cost 100 each, which makes climbs easy to count, and level 16 is the top
    /// because the rows end there. The guild table has no row for 4, so level 3 cannot rise, but
    /// has one for 11, which tests that level 10 is the top even so. The price ladder ends at its
    /// third row. Items 910, 920 and 930 name the knight, the sword and the fox in def_1, which is
    /// how refunds find fragments, and def_2 is how many the whole is worth. Item 12345 must stay
    /// absent, as a test counts on it.
    /// </summary>
    static void add_player_rows(table_set set) =>
        set.add<s_t_exp>(
                Enumerable
                    .Range(1, 16)
                    .Select(n =>
                        $"level={n} exp=100 tili=50 regain_tili=20 role_jin_exp=10 pet_zi_exp=150 type={(n == 3 ? 1 : 0)}"
                    )
            )
            .add<s_t_vip>("level=0", "level=1 recharge=60 add_tili=10", "level=2 recharge=300")
            .add<s_t_guild>(
                "level=1 number_count=3",
                "level=2 exp=100 number_count=4",
                "level=3 exp=100",
                "level=11 exp=100"
            )
            .add<s_t_active>("id=100 num=1", "id=200 num=1", "id=300 num=1", "id=7 num=3")
            .add<s_t_online_reward>("time=60000")
            .add<s_t_mission>("id=11 type=2", "id=51 type=5", "id=52 type=5")
            .add<s_t_price>(
                "num=1 tili_potion=10 change_name=100 jy=20",
                "num=2 tili_potion=20 change_name=200 jy=40",
                "num=3 tili_potion=50"
            )
            .add<s_t_target>(
                "id=91 type=4 tjnum=1 tjdef1=20",
                "id=92 type=4 tjnum=3 tjdef1=20",
                "id=93 type=4 tjnum=3 tjdef1=40",
                "id=94 type=1 tjnum=1"
            )
            .add<s_t_guild_sign>(
                "id=0 coin=1000 exp=50 gongxian=20 hor=10",
                "id=1 zuanshi=40 exp=90 gongxian=60 hor=30"
            )
            .add<s_t_guild_horreward>(
                "id=1 value=100 reward_type=1 reward_value1=1 reward_value2=500 speed_add=20 value2_add=50",
                "id=4 value=400 reward_type=1 reward_value1=1 reward_value2=900 speed_add=100"
            )
            .add<s_t_shop_xg>("id=1 xg_type=2 price_type=2", "id=2 xg_type=1 price=70000")
            .add<s_t_resource>("type=1 name=gold smallicon=coin namecolor=[ffd700]", "type=10 name=merit")
            .add<s_t_value>("id=1 des=hp", "id=2 des=attack")
            .add<s_t_item>(
                "id=900 name=ruby font_color=1 def_2=3 def_3=15",
                "id=910 type=3001 def_1=101 def_2=40",
                "id=920 type=7001 def_1=301 def_2=40 gold=1",
                "id=930 type=10001 def_1=601 def_2=25",
                "id=941 type=9001",
                "id=942 type=9001",
                "id=60020012",
                "id=110020001 def_1=100",
                "id=110020002 def_1=500",
                "id=80040001 jewel=200"
            )
            .text("gold", "Gold")
            .text("merit", "Merit")
            .text("ruby", "Ruby")
            .text("hp", "Health+{n}")
            .text("attack", "Attack+{n}")
            .text("kaifu_gui_242_19", "Gold")
            .text("player_1917_16", "Blueprints")
            .text("refusal_short", "Not enough {0}")
            .text("hero_100", "Captain")
            .text("hero_101", "Kessa");

    /// <summary>
    /// The knight carries nearly all of the growth data. Breakthroughs take 5 + 15 fragments and
    /// 1000 + 2000 gold. Row 1 of s_t_jinjie gives no count for clmf, so the refund lists item 4
    /// with 0. Rows 1000 and 1001 name each other as next, a loop on which a walk along the
    /// qualities must still end. Bond 3 asks for 499, an id that no row here has, so its 9999 would
    /// stand out in any total that took it in. Bonds 1 and 2 ask for the mystic and the sword.
    /// </summary>
    static void add_hero_rows(table_set set) =>
        set.add<s_t_class>(
                "id=100 name=hero_100 job=1 color=2 pz=10 cs_1=500",
                "id=101 name=hero_101 job=1 color=4 pz=10 exp=40 cs_1=1000 cs_2=100 cs_3=50 cs_4=40 cs_5=10 cscz_1=200 cscz_2=20 "
                    + "cz_1=100 cz_2=10 cz_3=5 cz_4=4 cz_5=1 czcz_1=10 czcz_2=1 "
                    + "skills_1=9 skills_2=50 skills_9=81 skills_10=82 skills_11=83 jbs_1=1 jbs_2=2 jbs_3=3",
                "id=102 job=3 color=2 pz=10 cs_1=400 cs_2=80 skills_1=10"
            )
            .add<s_t_role_shengpin>(
                "pinzhi=1000 next_pinzhi=1001 cs_1=1 cs_2=1 cs_3=1 cs_4=1 cs_5=1 cz_1=1 cz_2=1 cz_3=1 cz_4=1 cz_5=1",
                "pinzhi=1001 next_pinzhi=1000 cs_1=1.5 cs_2=1.5 cs_3=1.5 cs_4=1.5 cs_5=1.5 "
                    + "cz_1=2 cz_2=2 cz_3=2 cz_4=2 cz_5=2 zdjnjc=1 bdjnjc=2 gold=5000 zhanhun=30 suipian=10 shengpinshi=7"
            )
            .add<s_t_jinjie>(
                "id=0",
                "id=1 sxper=0.5 point=10 gold=100 clty=1 clty_num=2 clfy=2 clfy_num=1 clfy_num1=4 "
                    + "clgj=3 clgj_num=1 clgj_num1=4 clmf=4",
                "id=2 sxper=0.25 point=15 gold=200"
            )
            .add<s_t_tupo>("level=1 sps_3=5 cl_gold=1000", "level=2 sps_3=15 cl_gold=2000")
            .add<s_t_skillup>("level=2 skillstone=1 gold=10", "level=3 skillstone=2 gold=20")
            .add<s_t_role_spskillup>("level=0 stone=5 gold=7")
            .add<s_t_skill>(
                "id=50 des=strike attack_pe=1",
                "id=51 des=strike attack_pe=1.5 attack_pe_add=0.1 buffer_modify_att_vals_1=-0.5",
                "id=81 des=might type=2 passive_type=1 passive_modify_att_type=2 "
                    + "passive_modify_att_val=20 passive_modify_att_val_add=5",
                "id=82 type=2 passive_type=2 passive_modify_att_type=1 passive_modify_att_val=100",
                "id=83 type=2 passive_type=1 passive_modify_att_type=1 passive_modify_att_val=9999"
            )
            .add<s_t_ji_ban>(
                "id=1 name=friends type=1 tids_1=102 attr1=7 value1=10",
                "id=2 name=blade type=2 tids_1=301 attr1=11 value1=5",
                "id=3 type=3 tids_1=499 attr1=1 value1=9999"
            )
            .add<s_t_gongzhen>(
                "task_type=1 gongzhen_level=1 condition=2 attrs_1=1 value1_1=60",
                "task_type=1 gongzhen_level=2 condition=4 attrs_1=1 value1_1=9999",
                "task_type=2 gongzhen_level=1 condition=1 attrs_1=2 value1_1=7",
                "task_type=3 gongzhen_level=1 condition=1 attrs_1=4 value1_1=6",
                "task_type=4 gongzhen_level=1 condition=1 attrs_1=1 value1_1=9999",
                "task_type=5 gongzhen_level=1 condition=5 attrs_1=5 value1_1=2",
                "task_type=5 gongzhen_level=2 condition=6 attrs_1=1 value1_1=9999",
                "task_type=6 gongzhen_level=1 condition=1 attrs_1=1 value1_1=30"
            )
            .add<s_t_duixng>(
                "id=1 zhenwei_1=5 zhenwei_2=6 q_attr=1 q_value=9999 z_attr=5 z_value=1 z_cz=0.5 z_attr1=17 z_value1=2",
                "id=2 zhenwei_1=-7 zhenwei_2=5 zhenwei_3=6 zhenwei_4=11 zhenwei_5=12 "
                    + "q_attr=1 q_value=1 z_attr=1 z_value=10 h_attr=1 h_value=100"
            )
            .add<s_t_duixng_skill>(
                "id=1 level=4 attrs_1_attr=22 attrs_1_value=1",
                "id=2 level=5 attrs_1_attr=1 attrs_1_value=9999"
            )
            .add<s_t_guild_keji>(
                "id=1 sx=3 sx_value=2",
                "id=2 guildlevel=3 level=2 sx=2 sx_value=5 exp=300 expadd=100 con=100 conadd=50"
            )
            .add<s_t_master_duanwei>("id=3 attr1=2 value1=3 attr2=14 value2=5")
            .add<s_t_role_dress>(
                "id=1 role=101 hq_condition=1 hq_Level=2",
                "id=2 role=101 hq_condition=2 hq_Level=3",
                "id=3 role=101 hq_condition=3",
                "id=4 role=102 hq_condition=5"
            )
            .add<s_t_role_dresstarget>(
                "id=1 ids_1=1 ids_2=4 attrs_1_attr=1 attrs_1_value=500 attrs_2_attr=2 attrs_2_value=20",
                "id=2 ids_1=3",
                "id=3 ids_1=2 ids_2=3"
            )
            .text("strike", "Deals {{n1}}% and slows by {{n3}}")
            .text("might", "Attack+{{n1}}")
            .text("friends", "Friends")
            .text("blade", "Blade")
            .text("player_3341_33", "Enhancement ")
            .text("player_3342_22", "tier {0}");

    /// <summary>
    /// The sword has colour 5 and pays from the golds_5 and stones_5 columns: 10 + 20 gold for two
    /// enhancements. Star rows are picked by level and colour together, so both colours have a
    /// level 1 row, and just the one for colour 5 costs gold. Refinement has a single row, for
    /// equipment and treasures alike, so a second refinement level adds nothing to a refund. Pieces
    /// 301 to 304 have types 1 to 4 and make up the one set.
    /// </summary>
    static void add_gear_rows(table_set set) =>
        set.add<s_t_equip>(
                "id=301 font_color=5 type=1 sell=90 sell_jh=2 eattr_attr=2 eattr_value=100 "
                    + "ejlattr_1_attr=1 ejlattr_1_value=50 eeattr_1_attr=1 eeattr_1_value2=50",
                "id=302 font_color=3 type=2 eattr_attr=3 eattr_value=20",
                "id=303 font_color=3 type=3 eattr_attr=4 eattr_value=20",
                "id=304 font_color=3 type=4 eattr_attr=5 eattr_value=4"
            )
            .add<s_t_equip_sx>(
                "level=1 color=5 enhance_rate=0.25 sp_num=8 gold=4000",
                "level=0 color=3 enhance_rate=0.5",
                "level=1 color=3 sp_num=8"
            )
            .add<s_t_equip_enhance>("level=0", "level=1 golds_5=10", "level=2 golds_5=20")
            .add<s_t_equip_jl>("level=1 stones_5=3 golds_5=500")
            .add<s_t_equip_tz>(
                "id=1 equip_ids_1=301 equip_ids_2=302 equip_ids_3=303 equip_ids_4=304 "
                    + "attr1=1 value1=300 attr2=2 value2=50 attr3=19 value3=2 attr4=30 value4=5"
            )
            .add<s_t_equip_skill>(
                "id=1 part=1 jinglian=2 type=1 def1=20 def2=4",
                "id=2 part=1 jinglian=3 type=1 def1=1 def2=9999",
                "id=3 part=5 jinglian=1 type=1 def1=21 def2=6",
                "id=4 part=2 jinglian=1 type=1 def1=1 def2=9999"
            )
            .add<s_t_baowu>(
                "id=401 font_color=5 type=1 attr1=2 value1=10 attr2=16 value2=0.5 jl_type_0=7 jl_value_0=1.5",
                "id=402 font_color=3 type=2 exp=100 attr1=1 value1=100 jl_type_0=1 jl_value_0=5"
            )
            .add<s_t_baowu_sx>("level=1 pz=5 valuemax=20", "level=2 pz=5 value1=2", "level=1 pz=3 value1=3")
            .add<s_t_baowu_enhance>("level=0", "level=1 exps_2=100", "level=2 exps_2=200")
            .add<s_t_baowu_jl>("level=1 stone=4 cost=600 num=1");

    /// <summary>
    /// The aura has colour 3 but pays from golds_2 and yuansus_2, so a column's number is not the
    /// colour in each table, as it is for equipment. Memory 2 shares piece 941 with memory 1 and
    /// needs nothing else, which leaves its page as the only thing that can hold it back. Costumes
    /// 1 and 2 together complete set 4, worth 40 on top of their own 10 and 20.
    /// </summary>
    static void add_collection_rows(table_set set) =>
        set.add<s_t_dress>("id=1 attrs_1_attr=1 attrs_1_value=10", "id=2 attrs_1_attr=1 attrs_1_value=20")
            .add<s_t_dress_target>("id=4 type=2 defs_1=1 defs_2=2 attr1=1 value1=40", "id=5 type=1 attr1=1 value1=80")
            .add<s_t_huiyi>("id=1", "id=2 pre_num=1")
            .add<s_t_huiyi_sub>(
                "id=1 page=1 huiyis_1=941 huiyis_2=942 attrs_1=4 values_1=10 values2_1=2",
                "id=2 page=2 huiyis_1=941"
            )
            .add<s_t_huiyi_chengjiu>(
                "id=1 mem_value=10 attr=37 value=5",
                "id=2 mem_value=50 attr=1 value=9999",
                "id=3 mem_value=5 attr=1 value=9999"
            )
            .add<s_t_guanghuan>("id=1 color=3 attr1=1 value1=200 attr2=18 value2=3")
            .add<s_t_guanghuan_enhance>("level=1 golds_2=100 yuansus_2=1", "level=2 golds_2=250 yuansus_2=2")
            .add<s_t_guanghuan_skill>(
                "id=1 wing_id=1 enhance=4 type=1 def1=31 def2=9",
                "id=2 wing_id=1 enhance=4 type=1 def1=32 def2=1000",
                "id=3 wing_id=1 enhance=5 type=1 def1=1 def2=9999"
            )
            .add<s_t_guanghuan_target>("id=1 ids_1=1 attrs_1_attr=38 attrs_1_value=5")
            .add<s_t_chenghao>(
                "id=101 type=1 attr_1_attr=23 attr_1_value=10",
                "id=105 type=1 time=1 attr_1_attr=1 attr_1_value=500"
            );

    /// <summary>
    /// Each realm row asks for one item, 701 and then 702, and the last asks for none. The first
    /// star takes 5 fragments, 6 stones and 1000 gold. These numbers, with 150 experience a level
    /// from s_t_exp, make up the fox's refund. The 5 and 25 fragments give halves when turned into
    /// chips at 3 / 2, so rounding each part down (7 + 37 = 44) differs from rounding the sum (45).
    /// </summary>
    static void add_pet_rows(table_set set) =>
        set.add<s_t_pet>(
                "id=601 color=3 cs_1=100 cs_2=40 cs_3=8 cs_4=8 cscz_1=10 shengxing_cz_1=2 jinjie_sxcz_1=20 "
                    + "shengxing_sxcz_1=30 jinjie_add_sx_1_attr=29 jinjie_add_sx_1_value=8 "
                    + "soul_beast=3 sx_add=0.5 sz_sx_add=0.25"
            )
            .add<s_t_pet_jinjie>(
                "level=0 cls_1=701 gold=300",
                "level=1 cls_1=702 qsx_add=50 esx_add=1",
                "level=2 qsx_add=50"
            )
            .add<s_t_pet_jinjieitem>("id=701 attrs_1_attr=1 attrs_1_value=30", "id=702 attrs_1_attr=2 attrs_1_value=8")
            .add<s_t_pet_shengxing>("level=1 sp_2=5 stone_2=6 gold_2=1000")
            .add<s_t_pet_target>("id=1 target_ids_1=601 attrs_1_attr=15 attrs_1_value=1");

    /// <summary>
    /// Turns each call into one line of text. Tests compare whole lines or their first word, so a
    /// changed wording here breaks them.
    /// </summary>
    sealed class written_sink(List<string> notices) : player_sink
    {
        /// <summary>
        /// The message comes first and its numbers follow, parted by spaces: show_levelup with 5
        /// and 40 becomes "show_levelup 5 40". Without numbers the message stands alone.
        /// </summary>
        public override void post(string message, params int[] ints) =>
            notices.Add(string.Join(' ', [message, .. ints.Select(value => $"{value}")]));

        /// <summary>
        /// Keeps the icon and des1, which holds the text with its colour codes; des and sset are
        /// dropped, so no test can see them.
        /// </summary>
        public override void toast(string des, int sset, string icon, string des1) =>
            notices.Add($"toast {icon} {des1}");

        /// <summary>
        /// Keeps just the message that the dialog would send, not its title or text, and answers
        /// nothing, so the action itself does not run.
        /// </summary>
        public override void confirm(string title, string text, string message) => notices.Add("confirm " + message);

        public override void ask(opclient_t check) => notices.Add($"ask {check}");

        public override void set_battle_speed(int setting) => notices.Add($"speed {setting}");

        public override void player_need_check() => notices.Add("check");

        /// <summary>
        /// Adds " week" only when a new week has begun, so one line tells both kinds of day change
        /// apart.
        /// </summary>
        public override void day_turned(player self, ulong last_request, bool is_new_week) =>
            notices.Add($"day_turned {last_request}{(is_new_week ? " week" : "")}");
    }
}
