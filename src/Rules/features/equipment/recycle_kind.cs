namespace Sixfold.Rules;

/// <summary>The ways to recycle. Each bears the name of the bus message that confirms it.</summary>
public enum recycle_kind
{
    /// <summary>Equipment decomposition.</summary>
    equip_fenjie,

    /// <summary>Equipment rebirth.</summary>
    equip_chongsheng,

    /// <summary>Hero rebirth.</summary>
    chongsheng,

    /// <summary>Treasure rebirth.</summary>
    treasure_chongsheng,

    /// <summary>Hero dismissal.</summary>
    jiegu,

    /// <summary>Pet rebirth.</summary>
    pet_chongsheng,

    /// <summary>Pet decomposition.</summary>
    pet_fenjie,
}
