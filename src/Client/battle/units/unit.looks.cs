namespace Sixfold.Client;

// What the figure wears and how it is drawn.
public sealed partial class unit
{
    const float quick_fade = 5;
    const float slow_fade = 0.9f;
    const float pet_opening_turn = 60;

    /// <summary>Where the player's pet waits, beside and behind its lineup; the other side's stands opposite.</summary>
    static readonly Vector3 pet_opening_offset = new(-3.5f, 0, 3);

    /// <summary>What hangs below its node fades with the figure.</summary>
    public Model m_model = null!;

    /// <summary>Holds the skeleton, so that the body can be turned and narrowed apart from the figure's own node.</summary>
    public Node m_pose = null!;

    /// <summary>Parts to put on when the configuration is loaded, after its own.</summary>
    public readonly List<string> m_default_parts = [];

    /// <summary>The wing variants, of which one is shown.</summary>
    [Bound(Optional = true)]
    public List<Node> m_wings = [];

    /// <summary>What the spring bones of worn pieces keep out of: each brings every sphere of its collider object.</summary>
    [Bound(Optional = true)]
    public List<SmoothColliderClass> m_joint_colliders = [];

    public float m_alpha;
    public float m_target_alpha = 1;

    /// <summary>The white flash of a hit: 1 when it lands.</summary>
    public float m_while;

    /// <summary>The rigid pieces that are worn. Skinned ones bear the name of their slot.</summary>
    readonly List<(string type, Node obj)> m_parts = [];

    /// <summary>Puts on a part of the figure's configuration, unless the figure is hidden.</summary>
    public void change_part(string? name)
    {
        if (name is null || !Node.ActiveInTree)
            return;
        load_xml();
        put_on(name);
    }

    public void remove_part_name(string name)
    {
        load_xml();
        foreach (var piece in pieces_of(name))
            remove_part(piece.type);
    }

    /// <summary>Takes off whatever is worn in a slot.</summary>
    public void remove_part(string type)
    {
        if (type == "")
            return;
        var named = m_model.Node.Tree().Skip(1).Where(node => node.Name.Contains(type, StringComparison.Ordinal));
        foreach (var node in named.Union(m_parts.Where(part => part.type == type).Select(part => part.obj)).ToList())
            node.Remove();
        m_parts.RemoveAll(part => part.type == type);
    }

    public void change_static_part(string type, string pack, string bone_name)
    {
        remove_part(type);
        if (get_bone(bone_name) is not { } bone)
        {
            World.Faults.Report($"{Node.Path} has no bone {bone_name}");
            return;
        }
        if (spawn(pack, bone) is not { } piece)
            return;
        piece.ResetTransform();
        add_joint(piece);
        m_parts.Add((type, piece));
        set_layer(Node.Layer);
    }

    public void change_skin_part(string type, string part, string pack)
    {
        remove_part(type);
        if (spawn(pack, prepare: copy => copy.Active = false) is not { } copy)
            return;
        if ((part == pack ? copy : copy.Find(part) ?? copy.Search(part))?.GetInTree<MeshView>() is { } skin)
        {
            skin.WearOn(m_model.Node, type);
            take_attachments(copy, skin, type);
            if (Node.Name != heroine)
            {
                Node.Active = false;
                Node.Active = true;
            }
            set_layer(Node.Layer);
        }
        copy.Remove();
    }

    /// <summary>Tells the spring bones of a piece whom they hang on, and what of the figure they keep out of.</summary>
    public void add_joint(Node piece)
    {
        foreach (var chain in piece.GetAllInTree<SmoothJoint>())
        {
            chain.Centroid = Node;
            chain.CollList = [];
            foreach (var listed in m_joint_colliders)
                if (listed)
                    chain.CollList.AddRange(listed.Node.Components.OfType<SmoothColliderClass>());
        }
        piece.GetAllInTree<IWorn>(includeInactive: true).ForEach(joint => joint.worn_by(this));
    }

    /// <summary>A node of the figure by name; "accept" is where hits land.</summary>
    public Node? get_bone(string bone_name)
    {
        if (bone_name != "accept")
            return Node.Search(bone_name);
        if (m_accept is null)
            device.current.log($"{Node.Path} has no accept bone");
        return m_accept ?? Node;
    }

    public void set_layer(int layer) => Node.SetLayerInTree(layer);

    /// <summary>Greys the figure out: 0 not at all, 2 for one that is spent, 5 wholly.</summary>
    public void set_bh(float bh)
    {
        foreach (var view in own_meshes())
            view.Grey = bh;
    }

    /// <summary>Lights the figure's meshes from behind in a colour of their own, from 0 (not at all) to 1 at their edges.</summary>
    public void set_back_color(float back, Color color)
    {
        foreach (var view in own_meshes())
            (view.Back, view.BackColour) = (back, color);
        m_model.Alpha = m_alpha;
    }

    /// <summary>
    /// The meshes of the figure's own children: its body, face and the skins it wears. A hit's flash, a grey-out, a
    /// back light and a fade to nothing reach these, and not what hangs on its bones.
    /// </summary>
    IEnumerable<MeshView> own_meshes()
    {
        foreach (var child in Node.Children)
            if (child.Get<MeshView>() is { } view)
                yield return view;
    }

    /// <summary>Switches the figure's own meshes off while it is wholly faded out, and on again at any opacity.</summary>
    void show_own_meshes(bool shown)
    {
        // Every frame, so by index rather than by an enumerator.
        for (var i = 0; i < Node.Children.Count; i++)
            if (Node.Children[i].Get<MeshView>() is { } view && view.Enabled != shown)
                view.Enabled = shown;
    }

    /// <summary>
    /// Keeps the shadows on the ground off every mesh below a node, hidden ones too, and gives them the figure's
    /// opacity.
    /// </summary>
    public void off_receive_shadows(Node transform)
    {
        m_model.Alpha = m_alpha;
        foreach (var view in transform.GetAllInTree<MeshView>(includeInactive: true))
            view.ReceivesShadows = false;
    }

    public void set_wing_level(int level)
    {
        for (var i = 0; i < m_wings.Count; i++)
            m_wings[i].Active = i == level;
    }

    IEnumerable<unit_config.piece> pieces_of(string name) => m_t_unit?.pieces.Where(piece => piece.name == name) ?? [];

    void put_on(string name)
    {
        foreach (var piece in pieces_of(name))
        {
            if (piece.bone == "")
                change_skin_part(piece.type, piece.part, piece.pack);
            else
                change_static_part(piece.type, piece.pack, piece.bone);
        }
    }

    /// <summary>Moves what hangs on the bones of a skinned piece over to the figure's own bones.</summary>
    void take_attachments(Node copy, MeshView skin, string type)
    {
        foreach (var node in copy.Tree().Skip(1).ToList())
        {
            if (node.Parent!.Get<Model>() != null || skin.Node.IsWithin(node) || node.GetInTree<Visual>() is null)
                continue;
            if (!node.IsWithin(copy) || m_model.Node.Search(node.Parent.Name) is not { } bone || bone.Find(node.Name))
                continue;
            (node.Name, node.Parent) = (type, bone);
        }
    }

    /// <summary>One frame of the quick fade, in which the figure may also narrow.</summary>
    void alpha(bool scale = false)
    {
        if (fade(quick_fade) && scale)
            set_width(m_alpha);
        show_own_meshes(m_alpha > 0);
        if (m_alpha == 1)
            m_fuhuo1 = false;
    }

    /// <summary>
    /// One frame of the slow fade of a hero who makes way for a pet, its bar with it. Wholly faded out, the figure
    /// switches itself off, and so stays out of sight until the battle switches it on again.
    /// </summary>
    void alpha_ex()
    {
        var bar = m_mini_hp_pro?.Node.Widget;
        if (m_target_alpha == 1)
        {
            Node.Active = true;
            bar?.Alpha = 1;
        }
        if (fade(slow_fade))
            bar?.Alpha = m_alpha;
        var shown = m_alpha > 0;
        show_own_meshes(shown);
        Node.Active = shown;
        bar?.Alpha = shown ? 1 : 0;
    }

    /// <summary>Shows a battle pet at once beside its side, turned to the middle.</summary>
    void alpha_pet()
    {
        m_model.Alpha = m_alpha = m_target_alpha;
        show_own_meshes(true);
        Node.LocalAngles = new Vector3(0, pet_opening_turn - 180 * m_camp, 0);
        Node.LocalPosition = m_start_pos + (m_camp == 0 ? pet_opening_offset : -pet_opening_offset);
        show_at_feet(pet_entrance_effect, life: 1, entrance_lift);
    }

    bool fade(float rate)
    {
        if (m_alpha == m_target_alpha)
            return false;
        m_model.Alpha = m_alpha = move_towards(m_alpha, m_target_alpha, rate * Delta);
        return true;
    }

    void set_width(float share) => m_pose.LocalScale = new Vector3(share, 1, share);

    void white()
    {
        if (m_while <= 0)
            return;
        m_while = MathF.Max(0, m_while - Delta);
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Get<MeshView>()?.Flash = m_while;
    }

    static float move_towards(float value, float goal, float step) =>
        MathF.Abs(goal - value) <= step ? goal : value + MathF.CopySign(step, goal - value);
}
