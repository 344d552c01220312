namespace Sixfold.Server;

/// <summary>Gives a new player what someone of a level would have earned: a raised crew, gear and campaign stars.</summary>
sealed class BotCareer(game_data data, Random dice)
{
    const int LeastDiligence = 70;
    const int HighestVip = 10;
    const int LevelsToAColor = 22;
    const int LevelsToARefinement = 12;
    const int LevelsToASkillLevel = 8;
    const int TitledOneIn = 3;
    const int LevelsToAMemory = 20;

    /// <summary>The player level that each chapter is meant to be finished at, from the start of the first.</summary>
    static readonly int[] ChapterLevels = [1, 7, 10, 13, 16, 20, 25, 30, 36, 44, 52, 62, 75];

    // Whatever has fragments can be owned; the other rows of those tables are monsters.
    readonly List<s_t_class> heroes = [.. Ownable(data, item_type.hero_fragment).Select(id => data.get_t_class(id)!)];
    readonly List<int> pets = [.. Ownable(data, item_type.pet_fragment)];

    readonly List<(int Chapter, s_t_mission Mission)> missions =
    [
        .. from chapter in data.m_dbc_map.rows
        from mission in campaign.missions_of(data, chapter)
        select (chapter.id, mission),
    ];

    public void Play(Resident bot, int level)
    {
        var record = bot.Record;
        record.level = level;
        record.nalflag = dice.Next(nations.count);
        record.vip = dice.Next(1 + Math.Min(HighestVip, level / 10));

        // The level that the crew has been kept up to. It sets players of one level apart.
        var care = Math.Max(1, level * dice.Between(LeastDiligence, 100) / 100);
        foreach (var hero in FieldCrew(bot))
        {
            Raise(hero, Math.Max(1, care - dice.Next(1 + care / 10)));
            Equip(bot, hero);
        }
        AdoptPet(bot, care);
        WinMissions(bot.Player, care);
        if (level >= unlock_level.titles && dice.Chance(1, TitledOneIn))
            WearTitle(bot);
        if (care >= unlock_level.memories)
            Remember(bot, care);
    }

    static IEnumerable<int> Ownable(game_data data, int fragmentType) =>
        data.m_dbc_item.rows.Where(item => item.type == fragmentType).Select(item => item.def_1);

    /// <summary>The best colour within reach at a level, or the one below it.</summary>
    int ColorAt(int level, int lowest) =>
        Math.Clamp(quality.blue + level / LevelsToAColor - dice.Next(2), lowest, quality.red);

    List<role_t> FieldCrew(Resident bot)
    {
        var (self, slots) = (bot.Player, bot.Record.zhenxing);
        var crew = new List<role_t>();
        for (var slot = 0; slot < slots.Count && fielding.is_open(self, slot); slot++)
        {
            var color = ColorAt(bot.Record.level + LevelsToAColor, quality.blue);
            var unused = heroes.FindAll(row => !crew.Exists(hero => hero.template_id == row.id));
            var pick = dice.Pick(
                unused,
                row =>
                    row.color == color ? 8
                    : row.color < color ? 1
                    : 0
            );
            crew.Add(self.get_card_id(pick.id)?.m_role ?? bot.AddHero(pick.id));
            slots[slot] = crew[slot].guid;
        }
        bot.Record.template_id = (uint)dice.Pick(crew).template_id;
        return crew;
    }

    void Raise(role_t hero, int level)
    {
        hero.level = level;
        hero.jlevel = data.m_dbc_jinjie.rows.Last(step => step.level <= level).id;
        hero.glevel = dice.Between(1, 2) * data.m_dbc_tupo.rows.Count(step => step.role_level <= level) / 3;
        if (level >= unlock_level.skills)
            hero.jskill_level[0] = level / LevelsToASkillLevel;
    }

    /// <summary>Slot k of a hero takes the equipment, or the treasure, of type k + 1.</summary>
    void Equip(Resident bot, role_t hero)
    {
        var color = Math.Max(quality.green, ColorAt(hero.level, quality.green) - dice.Next(2));
        for (var slot = 0; slot < hero.zhuangbeis.Count; slot++)
        {
            var piece = bot.AddEquip(
                data.m_dbc_equip.rows.First(row => row.font_color == color && row.type == slot + 1).id
            );
            (piece.role_guid, piece.enhance, hero.zhuangbeis[slot]) = (hero.guid, hero.level, piece.guid);
            if (hero.level >= unlock_level.equip_refine)
                piece.jilian = hero.level / LevelsToARefinement;
        }

        for (var slot = 0; slot < hero.treasures.Count && hero.level >= unlock_level.treasures; slot++)
        {
            var fitting = data.m_dbc_baowu.rows.Where(row =>
                row.font_color == Math.Max(color, quality.blue) && row.type == slot + 1
            );
            var piece = bot.AddTreasure(dice.Pick([.. fitting]).id);
            (piece.role_guid, piece.enhance, hero.treasures[slot]) = (hero.guid, hero.level / 3, piece.guid);
        }
    }

    void AdoptPet(Resident bot, int care)
    {
        if (bot.Record.level < unlock_level.pets)
            return;
        var companion = bot.AddPet(dice.Pick(pets));
        (companion.level, bot.Record.pet_on) = (care / 2, companion.guid);
    }

    void WinMissions(player self, int care)
    {
        var record = self.m_t_player;
        record.mission = ProgressAt(care);
        record.mission_jy = record.level >= campaign.elite_level ? ProgressAt(care * 2 / 3) : 0;
        foreach (var (chapter, mission) in missions)
        {
            if (!IsAmongFirst(mission.index_id, record.mission) && !IsAmongFirst(mission.jyindex_id, record.mission_jy))
                continue;
            var stars = mission_run.full_stars - (dice.Chance(1, 4) ? dice.Between(1, 2) : 0);
            self.add_map_star(chapter, self.add_mission_star(mission.id, stars));
        }

        static bool IsAmongFirst(int index, int count) => index > 0 && index <= count;
    }

    /// <summary>How many missions of a mode a crew of this level has won.</summary>
    int ProgressAt(int level)
    {
        var all = missions.Max(entry => entry.Mission.index_id);
        var cleared = Array.FindLastIndex(ChapterLevels, needed => needed <= level);
        if (cleared == ChapterLevels.Length - 1)
            return all;
        var (from, to) = (ChapterLevels[cleared], ChapterLevels[cleared + 1]);
        return (int)((cleared + (level - from) / (double)(to - from)) * all / (ChapterLevels.Length - 1));
    }

    void WearTitle(Resident bot)
    {
        var title = dice.Pick(data.m_dbc_cheng_hao.rows).id;
        bot.Player.add_chenghao(title, notify: false);
        bot.Record.chenghao_on = title;
    }

    /// <summary>
    /// The album's first memories, more of them the better the crew was kept; by that alone, so no dice are shifted. What
    /// they give every hero is counted in the power that rivals are matched by.
    /// </summary>
    void Remember(Resident bot, int care)
    {
        var record = bot.Record;
        foreach (var memory in data.m_dbc_huiyi_sub.rows.Take(1 + (care - unlock_level.memories) / LevelsToAMemory))
        {
            record.huiyi_jihuos.set_value(record.huiyi_jihuo_starts, memory.id, 0);
            record.huiyi_shoujidu += memory.huiyis.Count;
        }
        record.huiyi_shoujidu_top = record.huiyi_shoujidu;
        bot.Player.update_attr();
    }
}
