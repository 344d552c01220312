namespace Sixfold.Client;

public enum step_kind
{
    /// <summary>Stands the placements on the field.</summary>
    add_unit,

    /// <summary>The wave, and how many there are.</summary>
    set_round_index,

    /// <summary>The turn, and the limit.</summary>
    set_buttle_index,

    /// <summary>A buff heals or hurts: the kind; the amount and the health left.</summary>
    buffer_out,

    /// <summary>The buff's skill and slot.</summary>
    buffer_end,

    /// <summary>The fall before a revival.</summary>
    buttle_fu_huo_0,

    /// <summary>The rise: the energy; the health.</summary>
    buttle_fu_huo_1,
    unit_die,

    /// <summary>Revenge.</summary>
    fu_chou,

    /// <summary>A shared heal: the skill, then the sites; an amount and a health for each.</summary>
    fen_xie,

    /// <summary>A sacrifice: the sites; an amount and a health for each.</summary>
    xi_sheng,

    /// <summary>The sites; an amount and a health for each.</summary>
    round_end_add_hp,

    /// <summary>A site, an amount and an energy for each.</summary>
    round_end_add_nl,
    double_attack,

    /// <summary>An exclusive skill takes effect: its id.</summary>
    chufa_zskill,
    release_skill,

    /// <summary>The pets give the field back to the heroes: whether the figures' fades follow the pets from now on.</summary>
    hide_pet,

    /// <summary>The pet at the site takes the field.</summary>
    hide_role,

    /// <summary>Twice the seconds to wait.</summary>
    buttle_wait,
}
