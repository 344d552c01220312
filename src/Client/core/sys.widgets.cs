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

    public static Tween add_width_anim(Node node, float seconds, int from, int to, float delay = 0) =>
        node.TweenWidth(from, to, seconds).Delayed(delay);

    public static Tween add_height_anim(Node node, float seconds, int from, int to, float delay = 0) =>
        node.TweenHeight(from, to, seconds).Delayed(delay);

    /// <summary>From the centre of the screen, y up.</summary>
    public Vector2 get_mouse_position() => World.Input.Pointer.Position;

    /// <summary>Whether the pointer is held down; the game has one pointer, so the button is not asked.</summary>
    public bool get_mouse_button(int button) => World.Input.Pointer.IsDown;

    /// <summary>Destroys a node's children, or only those of one name.</summary>
    public static void remove_child(Node? node, string? name = null)
    {
        foreach (var child in node?.Children.Where(child => name is null || child.Name == name).ToList() ?? [])
            child.Remove();
    }

    /// <summary>Shows a title on a plate that has a label "name", outlined in the title's glow. An unknown title leaves it empty.</summary>
    public static void get_chenghao(int id, Widget plate)
    {
        var title = data.get_t_chenhao(id);
        var label = plate.Node.Child<Label>("name");
        plate.Sprite = title?.icon1 ?? "";
        label.Text = title?.name ?? "";
        if (title is not null)
            label.OutlineColor = get_chenghao_color(id);
    }

    /// <summary>The glow of a title, from its red, green and blue between blanks; black for an unknown title.</summary>
    public static Color get_chenghao_color(int id)
    {
        if (data.get_t_chenhao(id) is not { } title)
            return Color.Black;
        var rgb = title.color_effect.Split(' ').Select(part => int.TryParse(part, out var value) ? value : 0).ToArray();
        return new Color(
            rgb.ElementAtOrDefault(0) / 255f,
            rgb.ElementAtOrDefault(1) / 255f,
            rgb.ElementAtOrDefault(2) / 255f
        );
    }
}
