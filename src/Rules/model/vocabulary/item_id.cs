/*
 * Gives names to fixed item numbers, so that rules and panels can single out one item without
 * searching the item table. The class holds constants and no logic; a number is used wherever an
 * item id is expected, as in a cost built with item(item_id.skill_stone, 3). Being const, the
 * values are copied into the assemblies that use them, so a changed number reaches another
 * assembly only once that is rebuilt.
 */
namespace Sixfold.Rules;

/// <summary>The items that rules and panels know by number.</summary>
public static class item_id
{
    public const int stamina_potion = 10010002;
    public const int energy_potion = 10010007;
    public const int boss_invitation = 10010009;
    public const int exp_treasure_box = 10010062;

    public const int reforge_stone = 50010001;
    public const int shop_refresh_token = 50020001;
    public const int short_truce = 50050001;
    public const int long_truce = 50050002;
    public const int equip_refine_stone = 50070001;
    public const int boss_token = 50080001;
    public const int skill_stone = 50090001;
    public const int treasure_refine_stone = 50100001;
    public const int red_hero_power = 50110001;
    public const int red_equip_power = 50120001;
    public const int promotion_stone = 50130001;
    public const int formation_stone = 50140001;
    public const int aura_stone = 50150001;

    /// <summary>The two treasure fragments given at the level where robbing opens.</summary>
    public const int first_gift_fragment = 60020012;
    public const int second_gift_fragment = 60020013;

    /// <summary>Prices the melting of equipment that has no fragment of its own.</summary>
    public const int stand_in_equip_fragment = 70010302;

    public const int draw_ticket = 80010001;
    public const int jewel_draw_ticket = 80010002;
    public const int first_festival_item = 80020001;
    public const int second_festival_item = 80020002;
    public const int small_red_packet = 80040001;
    public const int medium_red_packet = 80040002;
    public const int large_red_packet = 80040003;

    /// <summary>
    /// Ids from here on have nine digits. They fit an int, whose limit is 2147483647, but leave
    /// little room for arithmetic: 110020004 times 20 is 2200400080 and would overflow.
    /// </summary>
    public const int gift_pet_fragment = 100011001;
    public const int pet_star_stone = 110010001;
    public const int small_pet_food = 110020001;
    public const int medium_pet_food = 110020002;
    public const int large_pet_food = 110020003;
    public const int grand_pet_food = 110020004;
}
