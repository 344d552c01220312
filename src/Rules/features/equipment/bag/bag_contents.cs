namespace Sixfold.Rules;

/// <summary>What each tab of the bag lists, in which order, and whether a tab has something ready to be made.</summary>
public static class bag_contents
{
    /// <summary>Kinds that have tabs of their own, or are shown elsewhere, and so are kept off the items tab.</summary>
    static readonly int[] kept_off_items =
    [
        item_type.hero_fragment,
        item_type.hero_gene,
        item_type.treasure_fragment,
        item_type.equip_fragment,
        item_type.memory_piece,
        item_type.pet_fragment,
        item_type.pet_gear,
    ];

    /// <summary>The rows of the items held, of any kind; an id without a row is passed over.</summary>
    public static IEnumerable<(s_t_item item, int count)> held(player self) =>
        self.items()
            .Where(entry => entry.count > 0)
            .Select(entry => (item: self.m_data.get_item(entry.id)!, entry.count))
            .Where(entry => entry.item != null);

    static IEnumerable<(s_t_item item, int count)> held_of(player self, int type) =>
        held(self).Where(entry => entry.item.type == type);

    /// <summary>Ordinary items, by id.</summary>
    public static List<s_t_item> get_item(player self) =>
        [
            .. held(self)
                .Select(entry => entry.item)
                .Where(item => !kept_off_items.Contains(item.type))
                .OrderBy(item => item.id),
        ];

    /// <summary>Hero fragments: those that make a hero now, then those of heroes owned, then the rest; the rarer first.</summary>
    public static List<s_t_item> get_jiyin(player self) =>
        [
            .. held_of(self, item_type.hero_fragment)
                .OrderBy(entry =>
                    is_composable(self, entry.item, entry.count) ? 0
                    : self.has_card(entry.item.def_1) ? 1
                    : 2
                )
                .ThenByDescending(entry => entry.item.font_color)
                .Select(entry => entry.item),
        ];

    /// <summary>Gear fragments: full sets first, then the rarer, then by the part they make.</summary>
    public static List<s_t_item> get_equip_sp(player self) =>
        [
            .. held_of(self, item_type.equip_fragment)
                .OrderByDescending(entry => entry.count >= entry.item.def_2)
                .ThenByDescending(entry => entry.item.font_color)
                .ThenBy(entry => self.m_data.get_t_equip(entry.item.def_1)?.type ?? 0)
                .Select(entry => entry.item),
        ];

    /// <summary>Treasure shards: full sets first, then the rarer, then by the kind of treasure.</summary>
    public static List<s_t_item> get_treasure_sp(player self) =>
        [
            .. held_of(self, item_type.treasure_fragment)
                .OrderByDescending(entry => entry.count >= entry.item.def_2)
                .ThenByDescending(entry => entry.item.font_color)
                .ThenBy(entry => self.m_data.get_t_baowu(entry.item.def_1)?.type ?? 0)
                .Select(entry => entry.item),
        ];

    /// <summary>Memories: those that the album still needs most first, then the rarer.</summary>
    public static List<s_t_item> get_huiyi(player self) =>
        [
            .. held_of(self, item_type.memory_piece)
                .OrderByDescending(entry => self.get_huiyi_xuyao(entry.item.id))
                .ThenByDescending(entry => entry.item.font_color)
                .Select(entry => entry.item),
        ];

    /// <summary>Pet fragments: full sets first, then the rarer.</summary>
    public static List<s_t_item> get_pet_sp(player self) =>
        [
            .. held_of(self, item_type.pet_fragment)
                .OrderByDescending(entry => entry.count >= entry.item.def_2)
                .ThenByDescending(entry => entry.item.font_color)
                .Select(entry => entry.item),
        ];

    public static List<equip_t> get_equip(player self)
    {
        List<equip_t> pieces = [.. self.m_equips];
        pieces.Sort((x, y) => equip.comp(self.m_data, x, y));
        return pieces;
    }

    public static List<treasure_t> get_treasure(player self)
    {
        List<treasure_t> pieces = [.. self.m_treasures];
        pieces.Sort((x, y) => treasure.comp(self.m_data, x, y));
        return pieces;
    }

    /// <summary>Whether a hero fragment would make its hero now: enough of it, and the hero not yet recruited.</summary>
    public static bool is_composable(player self, s_t_item fragment, int count) =>
        count >= fragment.def_2 && !self.has_card(fragment.def_1);

    /// <summary>Some hero fragment makes a hero now.</summary>
    public static bool can_jiyin(player self) =>
        held_of(self, item_type.hero_fragment).Any(entry => is_composable(self, entry.item, entry.count));

    /// <summary>Some gear fragment makes a piece now.</summary>
    public static bool can_suipian(player self) => has_full_set(self, item_type.equip_fragment);

    /// <summary>Some pet fragment makes a pet now.</summary>
    public static bool can_pet(player self) => has_full_set(self, item_type.pet_fragment);

    /// <summary>Some exchange can be made now.</summary>
    public static bool effect(player self) => self.m_data.m_dbc_itemhecheng.rows.Any(recipe => is_ready(self, recipe));

    /// <summary>The bag's badge in the hall.</summary>
    public static bool is_effect(player self) => can_jiyin(self) || can_suipian(self) || can_pet(self) || effect(self);

    static bool has_full_set(player self, int type) =>
        held_of(self, type).Any(entry => entry.count >= entry.item.def_2);

    /// <summary>An exchange whose materials are all held, and which does not make an aura that is owned already.</summary>
    public static bool is_ready(player self, s_t_itemhecheng recipe) =>
        !is_owned_aura(self, recipe) && has_materials(self, recipe);

    public static bool has_materials(player self, s_t_itemhecheng recipe) =>
        recipe.cl_id.Zip(recipe.cl_num).All(need => self.get_item_num(need.First) >= need.Second);

    public static bool is_owned_aura(player self, s_t_itemhecheng recipe) =>
        recipe.type == reward_type.aura && self.m_t_player.guanghuan.Contains(recipe.item_id);

    /// <summary>The first material that is short; none when all are held.</summary>
    public static int? first_missing(player self, s_t_itemhecheng recipe) =>
        recipe
            .cl_id.Zip(recipe.cl_num)
            .Where(need => self.get_item_num(need.First) < need.Second)
            .Select(need => (int?)need.First)
            .FirstOrDefault();

    /// <summary>The recipes of a page: those that can be made first (an aura not owned counts, short or not), then by id.</summary>
    public static List<s_t_itemhecheng> page(player self, int fenye) =>
        [
            .. self
                .m_data.m_dbc_itemhecheng.rows.Where(recipe => recipe.fenye == fenye)
                .OrderByDescending(recipe => is_available(self, recipe))
                .ThenBy(recipe => recipe.id),
        ];

    static bool is_available(player self, s_t_itemhecheng recipe) =>
        recipe.type == reward_type.aura ? !is_owned_aura(self, recipe) : has_materials(self, recipe);

    /// <summary>The pages that have an exchange ready. An aura that is ready also lights the aura page.</summary>
    public static HashSet<int> ready_pages(player self)
    {
        HashSet<int> pages = [];
        foreach (var recipe in self.m_data.m_dbc_itemhecheng.rows.Where(recipe => is_ready(self, recipe)))
        {
            pages.Add(recipe.fenye);
            if (recipe.type == reward_type.aura)
                pages.Add(aura_page);
        }
        return pages;
    }

    public const int red_gear_page = 1;
    public const int aura_page = 2;
    public const int pet_page = 3;

    /// <summary>The player levels at which the aura and pet pages open, and those from which their tabs are seen.</summary>
    public const int aura_page_level = 75;
    public const int pet_page_level = 70;
    public const int aura_page_seen = 65;
    public const int pet_page_seen = 70;

    /// <summary>How many may be used at one tap of "use several": at most ten, and experience cases by the room for them.</summary>
    public static int most_at_a_tap(player self, s_t_item item)
    {
        var count = Math.Min(self.get_item_num(item.id), most_in_a_batch);
        return item.id == item_id.exp_treasure_box
            ? Math.Max(1, Math.Min(item_use.cases_with_room(self), count))
            : count;
    }

    public const int most_in_a_batch = 10;
}
