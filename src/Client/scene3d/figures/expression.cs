namespace Sixfold.Client;

/// <summary>
/// A face that morphs between its shapes: 0 the neutral one, and then its expressions. "face_ex_name" plays the
/// expression clip of that name on its node's animator, and the clip moves the shapes and the weight.
/// </summary>
public sealed class expression : Component, IMessage
{
    /// <summary>The name of the node that has the face's mesh, below the figure.</summary>
    public string m_base = "face";

    /// <summary>The weight of the destination shape, which the clips move.</summary>
    public float m_lerp;
    public int m_src_id;
    public int m_dst_id;

    MeshView? m_Mesh;
    int m_old_srcIndex;
    int m_old_dstIndex;
    float m_old_t;

    /// <summary>The names of the expression clips that this face knows.</summary>
    List<string> m_anims = [];

    public bool is_anim(string name) => m_anims.Contains(name);

    public void set_target(int dst) => (m_src_id, m_dst_id) = (0, dst);

    /// <summary>Makes the face a mix of two shapes, from the first to the second by <paramref name="t"/>.</summary>
    // An unchanged mix is written again while it shows at all: the body's clips key the same shapes, and would
    // overwrite an expression during its hold, a plainly wrong result. At rest it is left alone, as the clips have it.
    public void SetComplexMorph(int src, int dst, float t)
    {
        if (!m_Mesh || ((src, dst, t) == (m_old_srcIndex, m_old_dstIndex, m_old_t) && t <= 0))
            return;
        (m_old_srcIndex, m_old_dstIndex, m_old_t) = (src, dst, t);
        t = Math.Clamp(t, 0, 1);
        var morphs = m_Mesh.Geometry.MorphNames;
        for (var shape = 1; shape <= morphs.Count; shape++)
            m_Mesh.SetMorph(morphs[shape - 1], (shape == src ? 1 - t : 0) + (shape == dst ? t : 0));
    }

    public void message(s_message message)
    {
        if (message is { m_type: "face_ex_name", m_string: [var name, ..] } && is_anim(name))
            Node.Require<Animator>().Play(name);
    }

    public void net_message(s_net_message reply) { }

    /// <summary>Takes the face's mesh; its shapes are the neutral one and a morph for each expression.</summary>
    protected override void OnStart()
    {
        m_anims = [.. Node.Get<Animator>()?.Clips.Keys ?? []];
        var face = (Node.GetAbove<Model>()?.Node ?? Node).Search(m_base)?.Get<MeshView>();
        if (face is null)
        {
            device.current.log("MeshMorpher mesh  0 has not been setup correctly");
            return;
        }
        if (face.Geometry.MorphNames.Count + 1 < 2)
        {
            device.current.log("The mesh morpher needs at least 2 source meshes");
            return;
        }
        m_Mesh = face;
    }

    // The body's clips key the face too, so this has to come after them.
    protected override void OnLateUpdate()
    {
        if (m_Mesh)
            SetComplexMorph(m_src_id, m_dst_id, m_lerp);
    }
}
