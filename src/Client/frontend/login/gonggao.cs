/*
 * Shows the stored notice, read once as the panel starts, or an empty text if there is none.
 */
namespace Sixfold.Client;

/// <summary>The notice that the launcher downloaded.</summary>
public sealed class gonggao : panel
{
    [Bound]
    Label m_notice_text = null!;

    public void click(Node button)
    {
        if (button.Name == "close")
            close();
    }

    protected override void OnStart() => m_notice_text.Text = platform_config_common.m_gonggao ?? "";
}
