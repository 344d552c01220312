namespace Sixfold.Client;

/// <summary>Shows the expression that "face_ex_name" names, a morph of the face's mesh, for a moment.</summary>
public sealed class expression : Component, IMessage
{
    const float fade_seconds = 0.15f;
    const float clip_seconds = 1.8f;

    /// <summary>The name of the node that has the face's mesh.</summary>
    public string m_base = "face";

    MeshView? m_Mesh;

    // Shape 0 is the neutral face, and the mesh's morphs follow it.
    int m_src_id;
    int m_dst_id;
    float m_time = clip_seconds;

    public bool is_anim(string name) => shape_of(name) > 0;

    public void set_target(int dst) => (m_src_id, m_dst_id, m_time) = (0, dst, 0);

    /// <summary>Makes the face a mix of two shapes.</summary>
    public void SetComplexMorph(int src, int dst, float t)
    {
        if (!m_Mesh)
            return;
        t = Math.Clamp(t, 0, 1);
        var morphs = m_Mesh.Geometry.MorphNames;
        for (var shape = 1; shape <= morphs.Count; shape++)
            m_Mesh.SetMorph(morphs[shape - 1], (shape == src ? 1 - t : 0) + (shape == dst ? t : 0));
    }

    public void message(s_message message)
    {
        if (message is { m_type: "face_ex_name", m_string: [var name, ..] } && is_anim(name))
            set_target(shape_of(name));
    }

    public void net_message(s_net_message reply) { }

    protected override void OnStart()
    {
        m_Mesh = Node.Search(m_base)?.Get<MeshView>();
        if (m_Mesh is not { Geometry.MorphNames.Count: > 0 })
            World.Faults.Report("The mesh morpher needs at least 2 source meshes");
    }

    // The body's clips key the face too, so this has to come after them.
    protected override void OnLateUpdate()
    {
        if (m_time >= clip_seconds)
            return;
        m_time += Delta;
        SetComplexMorph(m_src_id, m_dst_id, MathF.Min(m_time, clip_seconds - m_time) / fade_seconds);
    }

    int shape_of(string name) => (m_Mesh?.Geometry.MorphNames.ToList().IndexOf(name) ?? -1) + 1;
}
