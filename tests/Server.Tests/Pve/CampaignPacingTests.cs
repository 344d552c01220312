namespace Sixfold.Server.Tests;

/// <summary>The campaign's tables, played through the real resolver.</summary>
public class CampaignPacingTests : ServerTest
{
    const int Tries = 40;

    /// <summary>The rank of a chapter's last mission, which its boss holds.</summary>
    const int Final = 2;

    /// <summary>The Captain, Wren, Bram and Kessa, each with the player level that opens their place.</summary>
    static readonly (int Class, int Level)[] Crew = [(100, 1), (203, 2), (201, 7), (302, 9)];

    [Fact]
    public void The_first_chapter_is_won_by_an_untrained_crew_on_the_starting_stamina_and_brings_level_seven()
    {
        var peer = LogIn(Save.New);
        foreach (var mission in Chapter(1))
        {
            var level = peer.Stored.m_t_player.level;
            Assert.True(WinRate(Party(level, heroLevel: 1), mission) == 1, mission.name);

            Server.Saves.Edit(peer.Guid, player => FieldWren(player.Player));
            var request = new cmsg_mission_fight_end { mission_id = mission.id };
            Assert.Equal(1, peer.Ask<smsg_mission_fight_end>(CMSG_MISSION_FIGHT_END, request).result);
        }
        Assert.Equal(7, peer.Stored.m_t_player.level);

        static void FieldWren(player self) =>
            self.m_t_player.zhenxing[1] = self.m_t_player.level >= 2 ? self.get_card_id(203)!.get_guid() : 0;
    }

    /// <summary>
    /// What a player who only taps on fields: the Captain, Ember as the first recruit trained once, and the reserves put
    /// in each place as the guide opens it, none of them raised.
    /// </summary>
    static readonly (int Class, int Level)[] Untrained = [(100, 1), (403, 2), (203, 7), (201, 9)];

    [Fact]
    public void A_player_who_only_taps_on_wins_the_first_chapter_and_meets_a_fight_in_the_second_that_asks_for_more()
    {
        foreach (var step in Road().Where(step => step.Mission.map_id <= 2))
        {
            var rate = WinRate(Party(step.Level, heroLevel: 1, crew: Untrained, trained: 403), step.Mission);
            if (step.Mission.map_id == 1)
                Assert.True(rate == 1, $"{step.Mission.name}: won {rate:P0}");
            else if (rate < 0.5)
                return;
        }
        Assert.Fail("the second chapter falls to a crew that was never raised");
    }

    /// <summary>
    /// The second chapter's boss asks for the first growth: the crew of a player who only taps on loses to it, while one
    /// raised with the player, in nothing but the gear the road drops, beats it.
    /// </summary>
    [Fact]
    public void The_end_of_the_second_chapter_stops_a_crew_that_was_never_raised()
    {
        var (boss, level, _, _) = Road().Last(step => step.Mission.map_id == 2);
        var (untrained, raised) = (
            WinRate(Party(level, heroLevel: 1, crew: Untrained, trained: 403), boss),
            WinRate(Party(level, heroLevel: level), boss)
        );

        Assert.True(untrained < 0.5, $"{boss.name} at level {level}: a crew never raised won {untrained:P0}");
        Assert.True(raised >= 0.5, $"{boss.name} at level {level}: a crew raised with the player won {raised:P0}");
    }

    /// <summary>How many levels behind the player a crew stands that was raised once to pass a wall, and then not.</summary>
    const int Behind = 3;

    [Fact]
    public void A_crew_left_a_few_levels_behind_wins_the_second_chapter_and_loses_now_and_then_in_the_third()
    {
        int Lost(int chapter) =>
            Road()
                .Where(step => step.Mission.map_id == chapter)
                .Count(step =>
                    WinRate(Party(step.Level, heroLevel: Math.Max(1, step.Level - Behind)), step.Mission) < 0.5
                );

        Assert.Equal(0, Lost(2));
        Assert.InRange(Lost(3), 2, 5);
    }

    /// <summary>The most of a chapter's fights that a crew raised with the player wins with every star, every time.</summary>
    static readonly (int Chapter, double Flawless)[] MostFlawless = [(2, 0.9), (3, 0.6)];

    [Fact]
    public void A_crew_raised_with_the_player_wins_the_second_and_third_chapters_but_not_every_star()
    {
        foreach (var (chapter, most) in MostFlawless)
        {
            var (flawless, steps) = (0, Road().Where(step => step.Mission.map_id == chapter).ToList());
            foreach (var (mission, level, _, _) in steps)
            {
                var party = Party(level, heroLevel: level);
                var fights = Enumerable
                    .Range(0, Tries)
                    .Select(seed => Fight.Resolve(party, Lineup.WavesOf(Data, mission), seed));
                var (won, stars) = (0, 0);
                foreach (var fight in fights.Where(fight => fight.Won))
                    (won, stars) = (won + 1, stars + mission_run.stars_for(fight.Fallen));
                Assert.True(
                    won >= Tries * 0.6,
                    $"{mission.name} at level {level}: won {won} of {Tries}, {Asks(mission, level)}"
                );
                if (stars == Tries * mission_run.full_stars)
                    flawless++;
            }
            Assert.True(
                flawless <= steps.Count * most,
                $"chapter {chapter}: {flawless} of {steps.Count} fights always flawless"
            );
        }
    }

    /// <summary>The power of a mission's strongest wave, against that of a crew raised with the player.</summary>
    string Asks(s_t_mission mission, int level)
    {
        var asked = mission.monsters.Chunk(5).Max(wave => wave.Where(id => id != 0).Sum(MonsterPower));
        return $"it asks {asked:F0} power against {Crewed(level, heroLevel: level).get_fighting():F0}";
    }

    /// <summary>A monster's power, as that of a hero of its class at its levels.</summary>
    double MonsterPower(int id)
    {
        var monster = Data.get_t_monster(id)!;
        var role = new_record.hero(Data, monster.class_id);
        (role.level, role.jlevel, role.glevel) = (monster.level, monster.jlevel, monster.glevel);
        var card = new ccard(Data);
        card.set_role(role);
        return card.get_fighting();
    }

    [Fact]
    public void The_fourth_chapter_stops_a_crew_that_was_left_behind_but_not_one_that_was_raised()
    {
        var (neglected, raised) = (Party(14, heroLevel: 5), Party(14, heroLevel: 14, gearSet: 1));

        Assert.InRange(Chapter(4).Average(mission => WinRate(neglected, mission)), 0, 0.25);
        Assert.InRange(Chapter(4).Min(mission => WinRate(raised, mission)), 0.7, 1);
    }

    /// <summary>
    /// A newcomer tops up stamina with what the levels grant. Through the third chapter that pays the road's fights and
    /// a few more, so that fights fought again for their stars soon call for the potions.
    /// </summary>
    [Fact]
    public void Through_the_third_chapter_the_levels_grant_little_more_stamina_than_the_road_costs()
    {
        var road = Road().Where(step => step.Mission.map_id <= 3).ToList();
        var cost = road.Sum(step => step.Mission.tili);
        var granted = Enumerable.Range(2, road[^1].LevelAfter - 1).Sum(level => Data.get_t_exp(level)!.regain_tili);
        var starting = Data.get_t_exp(1)!.tili;
        Assert.InRange(starting + granted, cost, cost * 6 / 5);
    }

    /// <summary>The player level that each chapter is built to end at.</summary>
    static readonly int[] EndLevels = [7, 10, 13, 16, 20, 25, 30, 36, 44, 52, 62, 75];

    [Fact]
    public void Each_chapter_won_once_with_its_first_clear_chests_ends_at_the_level_it_is_built_for()
    {
        var reached = Road().Where(step => step.Mission.id % 1000 == 10).Select(step => step.LevelAfter);
        Assert.Equal(EndLevels, reached);
    }

    [Fact]
    public void The_monsters_climb_by_at_most_two_levels_from_one_mission_to_the_next()
    {
        var strongest = 0;
        foreach (var (mission, _, _, _) in Road())
        {
            var level = mission.monsters.Where(id => id != 0).Max(id => Data.get_t_monster(id)!.level);
            Assert.True(level <= strongest + 2, $"{mission.name}: level {level} after {strongest}");
            strongest = Math.Max(strongest, level);
        }
    }

    /// <summary>The green helm and boots that the fourth and fifth chapters drop.</summary>
    const int Green = 2,
        HelmSlot = 2;

    [Fact]
    public void A_crew_raised_as_the_road_goes_meets_no_wall_in_any_chapter()
    {
        var walls = new List<string>();
        foreach (var (mission, level, _, _) in Road())
        {
            var rate = WinRate(Party(level, heroLevel: level, Green, HelmSlot), mission);
            if (rate < (mission.jytype == Final ? 0.5 : 0.75))
                walls.Add($"{mission.name} at level {level}: won {rate:P0}");
        }
        Assert.True(walls.Count == 0, string.Join("\n", walls));
    }

    [Fact]
    public void From_the_fourth_chapter_on_a_chapter_pays_little_more_gold_than_raising_the_crew_through_it_costs()
    {
        foreach (var chapter in Road().GroupBy(step => step.Mission.map_id).Where(chapter => chapter.Key >= 4))
        {
            var stars = Data.get_t_map(chapter.Key)!.stars.SelectMany(star => star.rewards);
            var paid = chapter.Sum(step => step.Gold) + GoldIn(stars);
            var cost = RaisingCost(chapter.First().Level, chapter.Last().LevelAfter);
            Assert.True(paid <= cost * 4 / 3, $"chapter {chapter.Key} pays {paid} gold for {cost} of growth");
        }
    }

    /// <summary>The gold that takes the crew from one level to another, with a full green set enhanced as they go.</summary>
    long RaisingCost(int from, int to)
    {
        var heroes = Crew.Select(member => new_record.hero(Data, member.Class, (ulong)member.Class)).ToList();
        heroes.ForEach(hero => hero.level = from);
        var owner = new player(Data, new timer(Clock, Data.get_t_language));
        owner.fill(new player_t { level = to }, heroes, [], [], []);
        var levels = heroes.Sum(hero => (long)hero_level.get_exp(owner, owner.get_card_guid(hero.guid)!, to));

        var green = Data.get_t_equip(30203)!.font_color;
        var piece = Enumerable.Range(from + 1, to - from).Sum(level => (long)Data.get_enhance(level, green));
        return levels + piece * Crew.Length * new_record.equip_slots;
    }

    /// <summary>
    /// The most days that a steady player spends on each chapter: the first three on the first day, then at most a day
    /// each through the tenth, two for the eleventh and three for the last.
    /// </summary>
    static readonly int[] Pace = [1, 0, 0, 1, 1, 1, 1, 1, 1, 1, 2, 3];

    [Fact]
    public void A_steady_player_raises_a_lineup_of_six_at_the_chapters_pace()
    {
        var (chapters, walls) = (SteadyRoad(), new List<string>());
        for (var (index, day) = (0, 0); index < chapters.Count; day = chapters[index++].Day)
            if (chapters[index].Day - day > Pace[index])
                walls.Add($"{chapters[index]}, {chapters[index].Day - day} days for {Pace[index]}");
        if (chapters.Count < EndLevels.Length)
            walls.Add($"chapter {chapters.Count + 1} is not won in 60 days");
        Assert.True(walls.Count == 0, string.Join("\n", walls));
    }

    [Fact]
    public void A_steady_player_spends_what_the_game_pays_through_every_chapter_with_little_left_over()
    {
        var (earned, spent, out_of_band) = ((Gold: 0L, Force: 0L), (Gold: 0L, Force: 0L), new List<string>());
        foreach (var chapter in SteadyRoad())
        {
            earned = (earned.Gold + chapter.Gold, earned.Force + chapter.Force);
            spent = (spent.Gold + chapter.GoldSpent, spent.Force + chapter.ForceSpent);
            var (gold, force) = ((double)earned.Gold / spent.Gold, (double)earned.Force / spent.Force);
            if (chapter.Id >= SettledIn && (gold > MostLeft || force > MostLeft))
                out_of_band.Add($"{chapter}; so far gold {gold:F2} and star force {force:F2} of what was spent");
        }
        Assert.True(out_of_band.Count == 0, string.Join("\n", out_of_band));
    }

    /// <summary>
    /// The chapter from which the welcome gifts of the first days are spent; from there on, what came in so far is at most
    /// this many times what went into the lineup.
    /// </summary>
    const int SettledIn = 9;
    const double MostLeft = 1.5;

    List<SteadyPlayer.Chapter> SteadyRoad()
    {
        var road = Road().ToDictionary(step => step.Mission.id, step => step.Level);
        var missions = Enumerable.Range(1, EndLevels.Length).SelectMany(Chapter).ToList();
        var steady = new SteadyPlayer(Data, () => new player(Data, new timer(Clock, Data.get_t_language)), road);
        return steady.Play(missions, days: 60);
    }

    static long GoldIn(IEnumerable<s_t_reward> rewards) =>
        rewards
            .Where(reward => reward.type == reward_type.resource && reward.value1 == resource_kind.gold)
            .Sum(reward => (long)reward.value2);

    /// <summary>Every mission in turn, won once: the player's level before and after it, and the gold it paid.</summary>
    IEnumerable<(s_t_mission Mission, int Level, int LevelAfter, long Gold)> Road()
    {
        var self = new player(Data, new timer(Clock, Data.get_t_language));
        self.fill(new player_t { level = 1 }, [], [], [], []);
        foreach (var chapter in Enumerable.Range(1, EndLevels.Length))
        foreach (var mission in Chapter(chapter))
        {
            var level = self.m_t_player.level;
            var chest = Data.get_t_mission_first_reward(mission.id)?.rewards ?? [];
            var rewards = mission_run.wages(self, mission).Concat(chest).ToList();
            foreach (var reward in rewards)
                self.add_reward(reward.type, reward.value1, reward.value2, reward.value3, notify: false);
            yield return (mission, level, self.m_t_player.level, GoldIn(rewards));
        }
    }

    List<s_t_mission> Chapter(int id) => campaign.missions_of(Data, Data.get_t_map(id)!);

    double WinRate(Lineup party, s_t_mission mission) =>
        Enumerable.Range(0, Tries).Average(seed => Fight.Resolve(party, Lineup.WavesOf(Data, mission), seed).Result);

    /// <summary>
    /// With a gear set, the heroes wear it enhanced to their level, from the given slot on, and are advanced as far as
    /// that allows.
    /// </summary>
    Lineup Party(
        int level,
        int heroLevel,
        int gearSet = 0,
        int fromSlot = 0,
        (int Class, int Level)[]? crew = null,
        int trained = 0
    ) => Lineup.Of(Crewed(level, heroLevel, gearSet, fromSlot, crew, trained));

    player Crewed(
        int level,
        int heroLevel,
        int gearSet = 0,
        int fromSlot = 0,
        (int Class, int Level)[]? crew = null,
        int trained = 0
    )
    {
        var heroes = (crew ?? Crew)
            .Where(member => member.Level <= level)
            .Select(member => new_record.hero(Data, member.Class, (ulong)member.Class))
            .ToList();
        var gear = new List<equip_t>();
        foreach (var hero in heroes)
        {
            hero.level = hero.template_id == trained ? heroLevel + 1 : heroLevel;
            if (gearSet == 0)
                continue;
            hero.jlevel = Data.m_dbc_jinjie.rows.Last(step => step.level <= heroLevel).id;
            for (var slot = fromSlot; slot < new_record.equip_slots; slot++)
            {
                var piece = new_record.equip(Data, 30001 + 100 * gearSet + slot, (ulong)gear.Count + 1);
                (piece.enhance, hero.zhuangbeis[slot]) = (heroLevel, piece.guid);
                gear.Add(piece);
            }
        }

        var record = new player_t { level = level, duixing_id = 1 };
        record.zhenxing.AddRange(heroes.Select(hero => hero.guid));
        var self = new player(Data, new timer(Clock, Data.get_t_language));
        self.fill(record, heroes, [], gear, []);
        return self;
    }
}
