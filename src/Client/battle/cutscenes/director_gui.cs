namespace Sixfold.Client;

/// <summary>What lies over a cutscene: its film bars, captions, colour mask and skip buttons.</summary>
public sealed class director_gui : Component
{
    const float caption_fade = 0.2f;
    const float slow_fade = 0.5f;
    const float typing_speed = 40;
    const float english_typing_speed = 80;
    const float effect_typing_speed = 10;

    /// <summary>A picture that covers the scene.</summary>
    [Bound]
    public Widget m_back = null!;

    /// <summary>The button that skips to the end.</summary>
    [Bound]
    public Label m_skip2game = null!;

    /// <summary>The button that passes over the next command.</summary>
    [Bound]
    public Node m_skip2next = null!;

    /// <summary>Hears the buttons.</summary>
    public Action<Node>? m_clicked;

    [Bound]
    Label m_center_label = null!;

    /// <summary>The subtitle line.</summary>
    [Bound]
    Label m_film_label = null!;

    [Bound]
    Label m_effect_lable = null!;

    [Bound]
    Widget top_mask = null!;

    public void click(Node button) => m_clicked?.Invoke(button);

    public void set_center_label(string text) => fade_in(m_center_label, text);

    public void set_film_label(string text) => fade_in(m_film_label, text);

    /// <summary>Types the text out, with no fade of its own.</summary>
    public void set_center_label_ani(string text)
    {
        // At once at full strength: after a hidden caption, the typing would otherwise go on unseen, a plainly wrong
        // result.
        m_center_label.Node.StopTweens(Tweened.Alpha);
        (m_center_label.Text, m_center_label.Alpha) = (text, 1);
        m_center_label
            .TypeOut(data.m_language == e_language.English ? english_typing_speed : typing_speed)
            .InGameTime();
    }

    public void hide_center_label() => m_center_label.Node.TweenAlpha(1, 0, slow_fade).InGameTime();

    public void type_effect_label(string text)
    {
        m_effect_lable.Text = text;
        m_effect_lable.TypeOut(effect_typing_speed).InGameTime();
    }

    public void clear_captions()
    {
        m_center_label.FinishTyping();
        m_center_label.Text = m_film_label.Text = "";
    }

    public void mask_open(Color color, float seconds, float from, float to)
    {
        top_mask.Color = color;
        top_mask.Node.TweenAlpha(from, to, seconds).InGameTime();
    }

    public void mask_off() => top_mask.Node.TweenAlpha(1, 0, slow_fade).InGameTime();

    protected override void OnCreated() => m_skip2game.Text = text_of("cutscene_skip") + ">>";

    static void fade_in(Label caption, string text)
    {
        caption.Text = text;
        caption.Node.TweenAlpha(0, 1, caption_fade).InGameTime();
    }
}
