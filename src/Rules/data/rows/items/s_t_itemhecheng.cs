namespace Sixfold.Rules;

/// <summary>A recipe of the bag's exchange.</summary>
[Table("t_itemhecheng", row_access.eager)]
public sealed class s_t_itemhecheng
{
    public const int pet_page = 3;

    [Column(0)]
    public int id;

    /// <summary>Page.</summary>
    [Column(1)]
    public int fenye;

    /// <summary>Reward type of the product.</summary>
    [Column(2)]
    public int type;

    /// <summary>Product.</summary>
    [Column(3)]
    public int item_id;

    /// <summary>Its count.</summary>
    [Column(4)]
    public int item_num;

    /// <summary>Reward type of each material.</summary>
    [Column(5, Count = 3, Step = 3, Keep = keep.positive)]
    public List<int> cl_type = [];

    /// <summary>Id of each material.</summary>
    [Column(6, Count = 3, Step = 3, KeptWith = nameof(cl_type))]
    public List<int> cl_id = [];

    /// <summary>Count of each material.</summary>
    [Column(7, Count = 3, Step = 3, KeptWith = nameof(cl_type))]
    public List<int> cl_num = [];
}
