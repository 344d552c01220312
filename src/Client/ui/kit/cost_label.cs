/*
 * Stores a formatted amount and a test for shortage, then repeats the test at each update and
 * redraws only when its answer changes.
 */
using System.Globalization;

namespace Sixfold.Client;

/// <summary>Keeps a price red for as long as the player cannot pay it.</summary>
public sealed class cost_label : Component
{
    string m_amount = "";
    Func<bool> m_is_short = () => false;
    bool m_was_short;

    public void show(string icon, long amount, Func<bool> is_short)
    {
        Node.Require<Label>().Icon = icon;
        (m_amount, m_is_short) = (amount.ToString("N0", CultureInfo.InvariantCulture), is_short);
        // show_fixed() switches this component off, so a new price has to switch it on again.
        Enabled = true;
        draw();
    }

    protected override void OnUpdate()
    {
        if (self.is_filled && m_is_short() != m_was_short)
            draw();
    }

    void draw()
    {
        m_was_short = m_is_short();
        Node.Require<Label>().Text = (m_was_short ? short_color : "") + m_amount;
    }
}
