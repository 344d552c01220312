namespace Sixfold.Client;

/// <summary>The first component of a run. It builds the game node, which carries the services, and starts the launcher.</summary>
public sealed class game_start : Component
{
    public static game_start? _instance;

    [Bound]
    Template m_node = null!;

    /// <summary>Starts the game in an empty world.</summary>
    public static void boot(World world)
    {
        world.Templates.UseComponentsOf(typeof(game_start).Assembly);
        world.Ui.LookUpText = key => data.has_text(key) ? data.get_t_language(key) : null;
        world.Ui.PlaySound = path => sys._instance?.play_sound(path);
        world.Scenes.IsHurried = true;
        foreach (var sprite in launcher_sprites)
            world.Ui.Sprites.Prepare(sprite);
        world.Scenes.Load("game_start");
    }

    /// <summary>Builds the game node anew; nothing of an earlier one is kept.</summary>
    public void init()
    {
        Node.Clear();
        var node = m_node.Instantiate(Node, "game_node");
        node.Add<cmessage_center>().is_held = () => sys._instance && sys._instance.m_is_loading;
        load_tables();
        node.Add<net_http>();
        node.Add<net_tcp_chat>();
        node.Add<platform_object>();
        node.Add<platform_recharge_object>();
        platform_config_common.init();
    }

    protected override void OnCreated()
    {
        _instance = this;
        init();
    }

    /// <summary>The launcher's pictures, read beside the making of the window.</summary>
    static readonly string[] launcher_sprites = ["loading_dusk", "logo"];

    /// <summary>What the login screen shows, read while the launcher does its checks; its effects' shapes too.</summary>
    static readonly string[] login_models = ["stages/login", "stages/login_sky", "unit/mm/mm", "unit/mm/hair_long"];

    protected override void OnStart()
    {
        Node.Persist();
        foreach (var model in login_models)
            World.Service<ModelLibrary>().ReadAhead(model);
        World.Service<ShapeSheet>().Prepare();
        World.Scenes.Load("GameLoad");
    }

    void load_tables()
    {
        var language = (e_language)platform._instance.get_language();
        Typefaces.Forms = language == e_language.Tranditional ? HanForms.Traditional : HanForms.Simplified;
        client_data.begin(
            new game_data(
                name => World.Content.Find($"config_txt/{name}", ".txt")?.ReadBytes(),
                language,
                World.Faults.Report
            )
        );
        data.load_txt();
    }
}
