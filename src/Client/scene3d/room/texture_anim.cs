namespace Sixfold.Client;

/// <summary>
/// A flipbook on a mesh: either whole pictures shown in turn, or the cells of one sheet, walked column by column and
/// each column from its first row on. A step comes every <see cref="m_dur"/> seconds while the component is enabled.
/// Before the first step the mesh shows what it showed before.
/// </summary>
public sealed class texture_anim : Component
{
    /// <summary>Seconds a frame.</summary>
    public float m_dur = 0.1f;

    /// <summary>Whole pictures; when there are any, the sheet plays no part.</summary>
    public Texture[] m_textures = [];

    /// <summary>Where each cell of the sheet starts, in shares of the sheet.</summary>
    public List<Vector2> m_anims = [];

    /// <summary>Cells across and down the sheet.</summary>
    public float m_cut_width;
    public float m_cut_height;

    /// <summary>A cell's size in pixels.</summary>
    public float m_width = 1;
    public float m_height = 1;

    /// <summary>The index of the last cell to play.</summary>
    public int m_anim_num = 1;

    public bool m_loop = true;
    public int m_anim_cur;

    MeshView? m_mesh;

    protected override void OnStart()
    {
        m_mesh = Node.GetInTree<MeshView>();
        if (m_textures.Length == 0)
            cut_sheet();
    }

    protected override void OnEnabled() => Every(m_dur, update_anim, m_dur);

    protected override void OnDisabled() => Cancel(update_anim);

    /// <summary>Shows the next frame, or the first again, or stays on the last.</summary>
    public void update_anim()
    {
        if (m_mesh is null)
            return;
        if (m_textures.Length > 0)
        {
            m_anim_cur = next(m_textures.Length);
            m_mesh.Texture = m_textures[m_anim_cur];
        }
        else if (m_anims.Count > 0)
        {
            m_anim_cur = next(m_anims.Count);
            m_mesh.TextureOffset = m_anims[m_anim_cur];
        }
    }

    int next(int count) =>
        m_anim_cur < count - 1 ? m_anim_cur + 1
        : m_loop ? 0
        : count - 1;

    void cut_sheet()
    {
        if ((m_mesh?.Texture ?? m_mesh?.Geometry.Pieces.FirstOrDefault().Material?.Texture) is not { } sheet)
            return;
        var (width, height) = ((float)sheet.Width, (float)sheet.Height);
        if (m_cut_height > 1 || m_cut_width > 1)
            (m_width, m_height) = (width / m_cut_width, height / m_cut_height);

        // A cell of no size would never reach the sheet's edge.
        if (!(m_width > 0 && m_height > 0))
            return;
        var cells = 0;
        for (var x = 0f; x <= width && cells <= m_anim_num; x += m_width)
        for (var y = 0f; y <= height && cells <= m_anim_num; y += m_height)
        {
            m_anims.Add(new(x / width, y / height));
            cells++;
        }
        m_mesh!.TextureScale = new(m_width / width, m_height / height);
    }
}
