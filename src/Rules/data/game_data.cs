namespace Sixfold.Rules;

/// <summary>
/// All static game data: the tables, the texts and the word filter. After <see cref="load_txt"/> it is only read, and
/// may be read from any thread. A lookup gives null for a key that has no row.
/// </summary>
public sealed partial class game_data
{
    readonly List<table> m_tables = [];
    readonly Lazy<Dictionary<string, string>> m_languages_s;
    readonly Lazy<Dictionary<int, int>> m_equip_tz_map_;
    Dictionary<int, s_t_itemhecheng> m_pet_itemhechengs = [];

    /// <param name="read_table">The bytes of a table by its name, like "t_item"; null when there is none.</param>
    /// <param name="fault">Hears of missing and damaged data. The game goes on without it.</param>
    public game_data(Func<string, byte[]?> read_table, e_language language, Action<string> fault)
    {
        this.read_table = read_table;
        // Tables are read side by side, and a fault may come from any of them.
        var telling = new Lock();
        this.fault = problem =>
        {
            lock (telling)
                fault(problem);
        };
        m_language = language;
        m_languages_s = new(merge_languages);
        m_equip_tz_map_ = new(map_pieces_to_sets);
        create_tables();
        m_dfa = new DFA(m_dbc_prohibitword);
    }

    public e_language m_language { get; }

    /// <summary>The filter of prohibited words.</summary>
    public DFA m_dfa { get; }

    /// <summary>The skill ids of each aura that has any, in file order.</summary>
    public Dictionary<int, List<int>> m_guanghuan_skill_ids { get; private set; } = [];

    public IReadOnlyList<table> tables => m_tables;

    public Action<string> fault { get; }

    internal Func<string, byte[]?> read_table { get; }

    /// <summary>Loads the tables of a content pack's folder, in English.</summary>
    public static game_data load_from(string pack, Action<string> fault)
    {
        var data = new game_data(reader_of(pack), e_language.English, fault);
        data.load_txt();
        return data;
    }

    /// <summary>Reads tables from a content pack's folder.</summary>
    public static Func<string, byte[]?> reader_of(string pack) =>
        name =>
            Path.Combine(pack, "config_txt", name + ".txt") is var file && File.Exists(file)
                ? File.ReadAllBytes(file)
                : null;

    public void load_txt()
    {
        // Each table reads its own file into its own rows, so they can be read side by side.
        Parallel.ForEach(m_tables, table => table.load());
        m_dfa.init();
        m_pet_itemhechengs = map_pets_to_recipes();
        m_guanghuan_skill_ids = m_dbc_guanghuan_skill
            .rows.GroupBy(skill => skill.wing_id, skill => skill.id)
            .ToDictionary(aura => aura.Key, aura => aura.ToList());
    }

    void create_tables()
    {
        foreach (var field in typeof(game_data).GetFields())
        {
            if (!field.FieldType.IsSubclassOf(typeof(table)))
                continue;
            var created = (table)Activator.CreateInstance(field.FieldType, this)!;
            field.SetValue(this, created);
            m_tables.Add(created);
        }
    }

    Dictionary<int, s_t_itemhecheng> map_pets_to_recipes()
    {
        var recipes = new Dictionary<int, s_t_itemhecheng>();
        foreach (var recipe in m_dbc_itemhecheng.rows.Where(recipe => recipe.fenye == s_t_itemhecheng.pet_page))
            if (!recipes.TryAdd(recipe.item_id, recipe))
                fault(
                    $"config_txt/{m_dbc_itemhecheng.m_name}.txt: recipe {recipe.id} is the second for {recipe.item_id}"
                );
        return recipes;
    }

    Dictionary<int, int> map_pieces_to_sets()
    {
        var sets = new Dictionary<int, int>();
        foreach (var set in m_dbc_equip_tz.rows)
        foreach (var piece in set.equip_ids.Where(piece => piece != 0))
            if (!sets.TryAdd(piece, set.id))
                fault($"config_txt/{m_dbc_equip_tz.m_name}.txt: piece {piece} is in sets {sets[piece]} and {set.id}");
        return sets;
    }
}
