namespace Sixfold.Client;

/// <summary>
/// Makes a mesh glow and dim, slowly and for ever, between its own brightness and 1.6 times it. Each one starts at its
/// own point of the pulse, so that a row of them never beats together.
/// </summary>
public sealed class tile_light : Component
{
    const float speed = 0.8f;
    const float middle = 1.3f;
    const float reach = 0.3f;

    /// <summary>Where in the pulse it is, in radians.</summary>
    public float m_value;

    MeshView? m_mesh;
    Model? m_model;

    /// <summary>The brightness now, from 1.0 to 1.6.</summary>
    public float light => middle + reach * MathF.Sin(m_value);

    protected override void OnStart()
    {
        m_value = World.Cosmetic.NextSingle() * 1000;
        m_mesh = Node.Get<MeshView>();
        m_model = m_mesh is null ? Node.Get<Model>() : null;
    }

    protected override void OnUpdate()
    {
        m_value += speed * Delta;
        var glow = light;
        if (m_mesh != null)
            m_mesh.Tint = m_mesh.Tint with { R = glow, G = glow, B = glow };
        else if (m_model != null)
            m_model.Tint = m_model.Tint with { R = glow, G = glow, B = glow };
    }
}
