namespace Sixfold.Client;

/// <summary>The invitation's share picture, with the player's code written on it, and the way to keep it.</summary>
public sealed class yaoqing_share : Component
{
    public const string picture = "yqhd_sjtp01";

    [Bound]
    public Sprite m_texture = null!;

    [Bound]
    public Label m_text = null!;

    [Bound]
    public Sprite m_logo = null!;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close_share":
                panel_slots.close(Node);
                break;
            // The platform posts the message once the screenshot is kept, and the invitation page answers it.
            case "save_photo":
                platform_object._instance.save_photo("save_suc");
                break;
        }
    }
}
