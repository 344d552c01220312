namespace Sixfold.Client;

/// <summary>
/// A button drawn with or without its plate and label, which takes taps either way: where a row's button has nothing
/// to offer, its tap still goes to the server, and the server's refusal says why.
/// </summary>
public sealed class button_image : Component
{
    string m_sprite = "";
    string m_text = "";
    bool m_taken;

    public void show(Button button, bool shown)
    {
        if (!m_taken)
            (m_sprite, m_text, m_taken) = (button.Sprite, button.Text, true);
        (button.Sprite, button.Text) = shown ? (m_sprite, m_text) : ("", "");
    }
}

public static class button_images
{
    extension(Button button)
    {
        /// <summary>Shows or hides the button's plate and label; it is tappable either way.</summary>
        public void show_image(bool shown) => button.Node.GetOrAdd<button_image>().show(button, shown);
    }
}
