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

    /// <summary>Fills the column with words, given by their text keys.</summary>
    public void reset(List<string> ss)
    {
        foreach (var word in ss)
        {
            var label = m_s.Instantiate<Label>(m_root);
            var (top, bottom) = colors_of(word);
            (label.Text, label.Color, label.Gradient) = (text_of(word), Color.Parse(top), Color.Parse(bottom));
        }
    }

    protected override void OnLateUpdate() =>
        Node.LocalPosition = sys._instance.WorldToScreenPoint(m_position) + Vector3.UnitY * m_y;

    static (string top, string bottom) colors_of(string word) =>
        word switch
        {
            "bj_zdword" => ("fff8c6", "fd5800"),
            "gd_zdword" => ("fffef0", "9030fa"),
            "mfmy_word" => ("e490ff", "abfffe"),
            "wlmy_word" => ("febd77", "fe5731"),
            "pojia_word" => ("56a6ff", "9030fa"),
            "shubei_word" => ("fffda2", "ffd32f"),
            "shanbi_zdword" => ("fff0d0", "ff7800"),
            _ => ("fef2b4", "b58e15"),
        };
}
