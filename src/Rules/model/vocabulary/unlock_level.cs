namespace Sixfold.Rules;

/// <summary>The player level at which each feature opens.</summary>
public static class unlock_level
{
    public const int mail = 3;
    public const int double_speed = 7;
    public const int shops = 8;
    public const int event_hub = 10;
    public const int play_modes = 10;
    public const int rankings = 10;
    public const int moods = 12;
    public const int goals = 13;
    public const int treasures = 15;
    public const int breakthrough = 18;
    public const int formation_upgrade = 18;
    public const int friends = 20;
    public const int triple_speed = 20;
    public const int equip_refine = 30;
    public const int skills = 35;
    public const int guild = 38;
    public const int titles = 39;
    public const int treasure_refine = 40;
    public const int memories = 50;
    public const int treasure_forge = 60;

    /// <summary>The shops' goods tabs show the red hero power held.</summary>
    public const int red_hero_power_shown = 60;
    public const int exclusive_skills = 55;
    public const int gene_refit = 70;
    public const int promotion = 70;
    public const int battle_pet = 70;
    public const int pets = 71;
    public const int auras = 75;
    public const int treasure_stars = 80;
    public const int treasure_star_section = 70;

    // An equipment's details show each growth section a step before its button opens, whose toast tells when.
    public const int equip_refine_section = 20;
    public const int equip_reforge_section = 30;
    public const int equip_star_section = 50;
    public const int auto_treasure_stars = 85;
    public const int quick_treasure_enhance = 85;
    public const int guard_pets = 75;
    public const int support_resonance = 75;
    public const int memory_stars = 110;
}
