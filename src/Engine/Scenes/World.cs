namespace Sixfold.Engine;

/// <summary>A tree of nodes and all that runs it. It needs no device: whoever owns it steps it.</summary>
public sealed partial class World
{
    readonly Dictionary<Type, Service> servicesByType = [];
    readonly List<Service> services = [];
    readonly List<(object Victim, double Due)> doomed = [];
    double unsteppedTime;

    readonly Dictionary<string, Random> draws = [];
    readonly int seed;

    public World(ContentPack content, Faults faults, int seed = 1)
    {
        Content = content;
        Faults = faults;
        this.seed = seed;
        Cosmetic = Draws("cosmetic");
        Scheduler = new Scheduler(Clock);
        Root = new Node(this, "", null);
        Templates = new TemplateLibrary(this);
    }

    public ContentPack Content { get; }
    public Faults Faults { get; }

    /// <summary>
    /// For looks alone: shakes, wind, sparks, the order of what is shown. Each frame may draw from it any number of times,
    /// so nothing that a player keeps or a journey names may come from it.
    /// </summary>
    public Random Cosmetic { get; }
    public Clock Clock { get; } = new();

    /// <summary>What pulls on things that fall with the world, in units a second each second. A scene may change it.</summary>
    public Vector3 Gravity { get; set; } = new(0, -20, 0);
    public TemplateLibrary Templates { get; }
    public SceneLoader Scenes => Service<SceneLoader>();
    public Ui Ui => field ??= Service<Ui>();
    public Input Input => Ui.Input;

    /// <summary>
    /// A source of chance of its own for one purpose, from the world's seed: what one purpose draws never shifts another's,
    /// so the same seed gives the same guest name however many sparks flew before it.
    /// </summary>
    public Random Draws(string purpose)
    {
        if (!draws.TryGetValue(purpose, out var source))
            draws[purpose] = source = new Random(seed ^ (int)StableHash(purpose));
        return source;
    }

    static uint StableHash(string text)
    {
        var hash = 2166136261;
        foreach (var letter in text)
            hash = (hash ^ letter) * 16777619;
        return hash;
    }

    /// <summary>The parent of the top-level nodes.</summary>
    public Node Root { get; }

    /// <summary>Rises whenever a node or component comes, goes, changes places, or is switched on or off.</summary>
    public long TreeVersion { get; internal set; }

    /// <summary>Told of each component when it is enabled for the first time.</summary>
    public Action<Component>? FirstEnabled { get; set; }

    internal Roster Roster { get; } = new();
    internal Scheduler Scheduler { get; }

    public T Service<T>()
        where T : Service, new() => servicesByType.TryGetValue(typeof(T), out var known) ? (T)known : Provide(new T());

    /// <summary>Installs a service that needs more than the world to be made.</summary>
    public T Provide<T>(T service)
        where T : Service
    {
        service.World = this;
        servicesByType.Add(typeof(T), service);
        services.Add(service);
        service.OnCreated();
        return service;
    }

    /// <summary>The first active node of that name anywhere.</summary>
    public Node? Find(string name) => Root.Tree().FirstOrDefault(node => node.ActiveInTree && node.Name == name);

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        ForEachService(static service => service.BeginFrame());
        for (unsteppedTime += Clock.Delta; unsteppedTime >= Clock.FixedDelta; unsteppedTime -= Clock.FixedDelta)
            Roster.Perform(Phases.FixedStep);
        Roster.Perform(Phases.Update);
        Roster.StartNewcomers();
        Scheduler.Tick();
        Roster.Perform(Phases.Animate);
        Roster.Perform(Phases.LateUpdate);
        Roster.StartNewcomers();
        DestroyDoomed();
        ForEachService(static service => service.EndFrame());
    }

    /// <summary>Destroys every node now, so that components let go of what they hold. The world is not stepped again.</summary>
    public void End()
    {
        foreach (var node in Root.Children.Reverse().ToList())
            node.DestroyNow();
        DestroyDoomed();
    }

    internal void DestroyLater(object victim, float delay) => doomed.Add((victim, Clock.Time + delay));

    // Callbacks may doom more; those are appended and go in the same sweep.
    void DestroyDoomed()
    {
        var kept = 0;
        for (var i = 0; i < doomed.Count; i++)
        {
            var (victim, due) = doomed[i];
            if (due > Clock.Time)
                doomed[kept++] = (victim, due);
            else if (victim is Node node)
                node.DestroyNow();
            else if (victim is Component component)
            {
                component.Finish();
                component.Node.Detach(component);
            }
        }
        doomed.RemoveRange(kept, doomed.Count - kept);
    }

    void ForEachService(Action<Service> call)
    {
        for (var i = 0; i < services.Count; i++)
        {
            try
            {
                call(services[i]);
            }
            catch (Exception exception)
            {
                Faults.Report(services[i].GetType().Name, exception);
            }
        }
    }
}
