/*
 * Plays the unlock animation whenever its node is enabled, then hides the node and hands control
 * back to map_gui through map_jiesuo_end.
 */
namespace Sixfold.Client;

/// <summary>The padlock that springs open on a chapter just unlocked.</summary>
public sealed class map_jiesuo : Component
{
    const float length = 2;
    const float fade_start = 1.2f;

    [Bound]
    Node m_jiesuo = null!;

    protected override void OnEnabled()
    {
        // The last play's fade would otherwise leave the padlock faint.
        Node.Widget.Alpha = 1;
        m_jiesuo.Widget.Sprite = "lock_mo01";
        m_jiesuo.Require<FlipBook>().Restart();
        Node.TweenAlpha(1, 0, 1).Delayed(fade_start);
        After(length, end);
    }

    void end()
    {
        Node.Active = false;
        Node.GetAbove<map_gui>()?.map_jiesuo_end();
    }
}
