namespace Sixfold.Client;

// The standard tweens, which all ease in and out and set their start value at once, and the pointer in widget units.
public sealed partial class sys
{
    public static Tween add_alpha_anim(Node node, float seconds, float from, float to, float delay = 0) =>
        node.TweenAlpha(from, to, seconds).Delayed(delay);

    public static Tween add_scale_anim(Node node, float seconds, float from, float to, float delay = 0) =>
        node.TweenScale(from, to, seconds).Delayed(delay);

    /// <summary>Slides the node to where it is from that far away.</summary>
    public static Tween add_pos_anim(Node node, float seconds, Vector3 offset, float delay = 0) =>
        node.SlideIn(offset, seconds).Delayed(delay);

    /// <summary>From the centre of the screen, y up.</summary>
    public Vector2 get_mouse_position() => World.Input.Pointer.Position;

    /// <summary>Destroys a node's children, or only those of one name.</summary>
    public static void remove_child(Node? node, string? name = null)
    {
        foreach (var child in node?.Children.Where(child => name is null || child.Name == name).ToList() ?? [])
            child.Remove();
    }

    /// <summary>
    /// Shows a title on a plate that has a label "name". An unknown title leaves it empty. The name keeps the plate's ink
    /// outline: the title's own glow colour is a shade of its name's, which leaves the name unreadable on its ribbon.
    /// </summary>
    public static void get_chenghao(int id, Widget plate)
    {
        var title = data.get_t_chenhao(id);
        var label = plate.Node.Child<Label>("name");
        plate.Sprite = title?.icon1 ?? "";
        label.Text = title?.name ?? "";
    }
}
