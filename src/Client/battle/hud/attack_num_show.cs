namespace Sixfold.Client;

/// <summary>Keeps a floating text over a point of the scene, and builds a column of combat words.</summary>
public sealed class attack_num_show : Component
{
    /// <summary>The point of the world that it follows.</summary>
    public Vector3 m_position;

    /// <summary>How far above that point it floats, in widget units.</summary>
    public float m_y;

    [Bound(Optional = true)]
    Node m_root = null!;

    /// <summary>One word.</summary>
    [Bound(Optional = true)]
    Template m_s = null!;

    /// <summary>How far in front of its layer the text stands.</summary>
    public float m_depth;

    /// <summary>Fills the column with words, given by their text keys: 32 units apart, centred on the root.</summary>
    public void reset(List<string> ss)
    {
        for (var i = 0; i < ss.Count; i++)
        {
            var label = m_s.Instantiate<Label>(m_root);
            (label.Node.LocalPosition, label.Node.LocalScale) = (new(0, 16 * ss.Count - 32 * i - 16, 0), Vector3.One);
            label.Node.Active = true;
            (label.Gradient, label.Color) = (set_bottom_color(ss[i]), set_top_color(ss[i]));
            label.Text = text_of(ss[i]);
        }
    }

    public static Color set_top_color(string word_id) => colors_of(word_id).top;

    public static Color set_bottom_color(string word_id) => colors_of(word_id).bottom;

    protected override void OnLateUpdate()
    {
        var screen = sys._instance.WorldToScreenPoint(m_position);
        Node.LocalPosition = new(screen.X, screen.Y + m_y, m_depth);
    }

    // The table's own figures, over 255: the magic-immunity word's lower green stands above 1 as it is given.
    static (Color top, Color bottom) colors_of(string? word) =>
        word switch
        {
            "bj_zdword" => (rgb(255, 248, 198), rgb(253, 88, 0)),
            "gd_zdword" => (rgb(255, 254, 240), rgb(144, 48, 250)),
            "mfmy_word" => (rgb(228, 144, 255), rgb(171, 344, 254)),
            "wlmy_word" => (rgb(254, 189, 119), rgb(254, 87, 49)),
            "pojia_word" => (rgb(86, 166, 255), rgb(144, 48, 250)),
            "shubei_word" => (rgb(255, 253, 162), rgb(255, 211, 47)),
            "shanbi_zdword" => (rgb(255, 240, 208), rgb(255, 120, 0)),
            _ => (rgb(254, 242, 180), rgb(181, 142, 21)),
        };

    static Color rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
