namespace Sixfold.Client;

/// <summary>
/// A spring-bone chain that starts through the bus a moment after its first frame, so that whoever attaches it can
/// set its centre and colliders first. Every chain obeys "off_sjoint" and "on_sjoint".
/// </summary>
public sealed class SmoothJoint : smooth_chain, IMessage
{
    public const float start_delay = 0.1f;

    /// <summary>Authoring request: the chain's own node becomes its root object.</summary>
    public bool m_add_bones;

    bool m_start;

    protected override bool runs => m_start;

    protected override void OnStart()
    {
        Node.Name = "smooth_joint_root";
        base.OnStart();
        post(new s_message("sjoint_start") { time = start_delay, m_object = [this] });
    }

    public override void OnValidate()
    {
        if (m_add_bones)
            (RootObj, m_add_bones) = (Node, false);
        base.OnValidate();
    }

    public void message(s_message message)
    {
        switch (message.m_type)
        {
            case "off_sjoint":
                Enabled = false;
                break;
            case "on_sjoint":
                Enabled = true;
                break;
            case "sjoint_start" when message.object_at<SmoothJoint>(0) == this:
                m_start = true;
                Init();
                break;
        }
    }

    public void net_message(s_net_message reply) { }
}

/// <summary>A spring-bone chain without the bus, which captures its rest pose when it is made and runs at once.</summary>
public sealed class SmoothJoint_j : smooth_chain
{
    protected override bool runs => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        Init();
    }
}

/// <summary>A marker that templates may carry beside a chain.</summary>
public sealed class SmoothJointEditer : Component;

/// <summary>A marker that templates may carry beside a chain.</summary>
public sealed class SmoothJointEditer_j : Component;
