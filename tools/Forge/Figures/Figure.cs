namespace Sixfold.Forge;

/// <summary>Where on a body a part goes. Each place has its own space, so one part fits every body that has it.</summary>
public enum Place
{
    /// <summary>The head is the ball of radius 1 about the origin.</summary>
    Head,

    /// <summary>A person from the neck down, in the measures of <see cref="PersonBody"/>.</summary>
    Torso,

    /// <summary>A creature's trunk is the ball of radius 1 about the origin.</summary>
    Trunk,

    /// <summary>The origin is between the shoulder blades.</summary>
    Back,

    /// <summary>The origin is the root of the tail.</summary>
    Rump,

    /// <summary>The origin is inside the fist; a blade points up and a barrel forwards.</summary>
    RightHand,
    LeftHand,
}

public enum BodyKind
{
    Person,
    Beast,
    Flyer,
    Blob,
}

/// <summary>How a weapon is carried and swung.</summary>
public enum Stance
{
    Unarmed,
    Sword,
    Twin,
    Heavy,
    Lance,
    Staff,
    Gun,
    Bow,
}

/// <param name="Position">In the model's space. No bone is turned at rest.</param>
public sealed record Bone(string Name, string? Parent, Vector3 Position);

/// <summary>A figure as it is put together: its skeleton, its skin and its face.</summary>
public sealed class Figure(BodyKind kind, float size, Vector3 skinColour)
{
    readonly OrderedDictionary<string, Bone> bones = [];
    readonly List<Mesh> pieces = [];

    public BodyKind Kind => kind;

    /// <summary>1 for a hero of ordinary height.</summary>
    public float Size => size;
    public Vector3 SkinColour => skinColour;
    public IReadOnlyList<Bone> Skeleton => bones.Values;
    public Dictionary<Place, Site> Sites { get; } = [];

    /// <summary>The joints of each strand that swings, root first.</summary>
    public List<string[]> Chains { get; } = [];
    public Mesh Skin => Mesh.Join(pieces);
    public Mesh Face { get; set; } = Mesh.Empty;
    public IReadOnlyList<(string Name, Mesh Shape)> Expressions { get; set; } = [];
    public Stance Stance { get; set; }
    public bool HasTwoWeapons { get; set; }

    /// <summary>Whether the left hand holds a shield or a book, and so stays before the body.</summary>
    public bool Guards { get; set; }

    public bool Has(string bone) => bones.ContainsKey(bone);

    public Vector3 PlaceOf(string bone) => bones[bone].Position;

    public Vector3 OffsetOf(Bone bone) => bone.Parent is null ? bone.Position : bone.Position - PlaceOf(bone.Parent);

    /// <summary>Adds a bone, or moves the one of that name. A parent comes before its children.</summary>
    public void SetBone(string name, string? parent, Vector3 position)
    {
        bones.Remove(name);
        bones.Add(name, new Bone(name, parent, position));
    }

    public void Add(Mesh piece) => pieces.Add(piece);

    /// <summary>The same skeleton with nothing on it, to build a piece that is worn over this figure.</summary>
    public Figure Bare()
    {
        var bare = new Figure(kind, size, skinColour);
        foreach (var bone in Skeleton)
            bare.SetBone(bone.Name, bone.Parent, bone.Position);
        foreach (var (place, site) in Sites)
            bare.Sites[place] = site with { Figure = bare };
        return bare;
    }
}
