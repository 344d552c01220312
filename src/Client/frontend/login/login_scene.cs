namespace Sixfold.Client;

/// <summary>The 3D scene behind the login screen. Once the player is in, its opening plays and leads to the hall.</summary>
public sealed class login_scene : Component, IMessage
{
    const string opening = "anim_0";

    /// <summary>The scene's own gravity, under which its leaves drift down.</summary>
    static readonly Vector3 light_gravity = new(0, -1, 0);

    /// <summary>The gravity of every other scene.</summary>
    static readonly Vector3 usual_gravity = new(0, -20, 0);

    [Bound]
    Animator m_anim = null!;

    /// <summary>Where the heroine stands.</summary>
    [Bound]
    Node m_mm = null!;

    public void message(s_message message)
    {
        if (message.m_type != "login_anim")
            return;
        if (!m_anim.IsPlaying(opening))
            m_anim.CrossFade(opening);
        post("face_ex_name", "su_xing");
    }

    public void net_message(s_net_message reply) { }

    /// <summary>A cue of the opening: the heroine greets the player.</summary>
    public void show_anim() => m_mm.GetInTree<Animator>()?.CrossFade("dl_cj02");

    /// <summary>The opening's last cue. The scene it names is not asked: the hall follows.</summary>
    public void load_scene(string name) => sys._instance.enter(game_state.hall, sys._instance.m_hall_name);

    protected override void OnStart() => World.Gravity = light_gravity;

    /// <summary>However the scene ends.</summary>
    protected override void OnDestroyed() => World.Gravity = usual_gravity;

    // No player is known yet, so she wears her first outfit.
    protected override void OnCreated()
    {
        var outfit = spawn("unit/mm/outfit_navigator");
        outfit?.GetInTree<MeshView>()?.WearOn(m_mm, "outfit");
        outfit?.Remove();
    }
}
