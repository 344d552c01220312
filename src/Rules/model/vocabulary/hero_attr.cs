namespace Sixfold.Rules;

/// <summary>The slots of a hero's or pet's attribute vector, which are also the keys of the attribute table.</summary>
public static class hero_attr
{
    public const int hp = 1;
    public const int attack = 2;
    public const int physical_defence = 3;
    public const int magic_defence = 4;
    public const int speed = 5;

    public const int hp_percent = 6;
    public const int attack_percent = 7;
    public const int physical_defence_percent = 8;
    public const int magic_defence_percent = 9;
    public const int speed_percent = 10;

    public const int critical = 11;
    public const int block = 12;
    public const int physical_immunity = 14;
    public const int magic_immunity = 15;
    public const int hit = 16;
    public const int dodge = 17;
    public const int critical_resistance = 18;
    public const int pierce = 19;
    public const int damage_bonus = 20;
    public const int damage_reduction = 21;
    public const int starting_energy = 22;

    // Damage dealt to, and resisted from, each of the three jobs.
    public const int against_guards = 23;
    public const int against_fighters = 24;
    public const int against_mages = 25;
    public const int resist_guards = 26;
    public const int resist_fighters = 27;
    public const int resist_mages = 28;

    // Composites, which are folded into the slots above.
    public const int both_defences = 29;
    public const int both_defences_percent = 30;
    public const int physical_attack = 31;
    public const int magic_attack = 32;
    public const int physical_attack_percent = 33;
    public const int magic_attack_percent = 34;
    public const int all_base = 37;
    public const int all_base_percent = 38;

    public const int pvp_damage_bonus = 35;
    public const int pvp_damage_reduction = 36;

    /// <summary>The length of the vector.</summary>
    public const int count = 50;

    /// <summary>The slot that holds the percentage bonus of one of the five base attributes.</summary>
    public static int percent_of(int base_attr) => base_attr + hp_percent - hp;
}
