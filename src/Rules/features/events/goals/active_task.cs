namespace Sixfold.Rules;

/// <summary>
/// The day's activity tasks that the game counts, by their row of the task table. A feature counts one only through
/// <see cref="player.add_active"/>, which takes nothing else, so the content check can hold every one against its row.
/// </summary>
public enum active_task
{
    lunch = 100,
    dinner = 101,
    week_card = 200,
    month_card = 300,
    campaign = 400,
    elite = 500,
    jewel_draw = 550,
    equip_enhance = 600,
    hero_level = 700,
    hero_advance = 750,
    skills = 830,
    gold_touch = 850,
    arena = 900,
    world_boss = 1000,
    tower = 1200,
    escort = 1300,
    first_daily_stage = 1400,
    second_daily_stage = 1500,
    ore_mine = 1500,
    rescue = 1600,
    treasure_enhance = 1700,
    treasure_compose = 1800,
    stamina_potion = 1900,
    energy_potion = 2000,
    friend_gift = 2100,
    memory_pointer = 2200,
    memory_divination = 2300,
    encounter = 2400,
}
