namespace Sixfold.Client;

/// <summary>The 3D scene behind the login screen. Once the player is in, its opening plays and leads to the hall.</summary>
public sealed class login_scene : Component, IMessage
{
    const string opening = "anim_0";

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

    /// <summary>The opening's last cue.</summary>
    public void load_scene() => sys._instance.enter(game_state.hall, sys._instance.m_hall_name);

    // No player is known yet, so she wears her first outfit.
    protected override void OnCreated()
    {
        var outfit = spawn("unit/mm/outfit_navigator");
        outfit?.GetInTree<MeshView>()?.WearOn(m_mm, "outfit");
        outfit?.Remove();
    }
}
