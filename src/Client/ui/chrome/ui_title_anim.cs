/*
 * Supplies the measures and timed steps that plaque_anim plays for a plaque with paired rails and
 * corners. The base calls measure once, before the first opening, and then runs the list from
 * opening or closing one action at a time. Parts ending in 1 take positive x and those ending in 2
 * the mirrored negative x, so both sides must change together. The closing starts its moves from
 * the places and sizes that the opening ends on.
 */
namespace Sixfold.Client;

/// <summary>The title bar stretches and recoils, then the rails and corners slide out and down and the frame unfolds.</summary>
public sealed class ui_title_anim : plaque_anim
{
    Node top1 => part("top1");
    Node top2 => part("top2");
    Node bottom1 => part("bottom1");
    Node bottom2 => part("bottom2");

    protected override string[] parts => ["title", "back", "kuang", "top1", "bottom1", "top2", "bottom2"];

    protected override float opening_mask => 0.7f;
    protected override float closing_mask => 0.6f;

    // The rails reach across the whole plaque, and the corners stand at the foot of what it holds.
    protected override void measure()
    {
        m_width = (int)part("plaque").Widget.Width;
        // The opening ends with the frame at h + 30, which is the full height of the back again,
        // while the corners come to rest at -h, 30 higher than its foot.
        m_height = (int)back.Widget.Height - 30;
        (top1.Widget.Width, top2.Widget.Width) = (m_width / 2, m_width / 2);
    }

    protected override IReadOnlyList<(float wait, Action act)> opening()
    {
        var (w, h) = (m_width / 2, m_height);
        return
        [
            (
                none,
                () =>
                {
                    fade(title, 0, 1, 0.1f);
                    // The title's width runs 244, 416, 400, 416. Each following wait is as long as
                    // the tween before it, so a stretch has its full time before the next begins.
                    width(title, 244, 416, 0.15f);
                }
            ),
            (0.15f, () => width(title, 416, 400, 0.05f)),
            (0.05f, () => width(title, 400, 416, 0.05f)),
            (
                0.05f,
                () =>
                {
                    foreach (var node in new[] { top1, bottom1, top2, bottom2, kuang })
                        fade(node, 0, 1, 0.1f);
                    // A place is the end of a slide, and the offset leads back to its start. With
                    // a plaque 900 wide, w is 450: the rail starts at 450 - 208 = 242 and ends at
                    // 450, its width going from 242 to 450 as well, and the corner goes from 197
                    // to 405.
                    place(top1, w, -35, 242 - w, 0, 0.15f);
                    place(top2, -w, -35, w - 242, 0, 0.15f);
                    width(top1, 242, w, 0.15f);
                    width(top2, 242, w, 0.15f);
                    place(bottom1, w - 45, -75, 242 - w, 0, 0.15f);
                    place(bottom2, -w + 45, -75, w - 242, 0, 0.15f);
                    kuang.Widget.Height = 105;
                    width(kuang, 426, m_width - 58, 0.15f);
                }
            ),
            (
                0.15f,
                () =>
                {
                    place(bottom1, w - 45, -h, 0, h - 75, 0.15f);
                    place(bottom2, -w + 45, -h, 0, h - 75, 0.15f);
                    height(kuang, 105, h + 30, 0.15f);
                }
            ),
            (0.15f, () => fade(back, 0, 1, 0.1f)),
        ];
    }

    protected override IReadOnlyList<(float wait, Action act)> closing()
    {
        var (w, h) = (m_width / 2, m_height);
        return
        [
            (none, () => fade(back, 1, 0, 0.1f)),
            (
                0.1f,
                () =>
                {
                    place(bottom1, w - 45, -75, 0, 75 - h, 0.15f);
                    place(bottom2, -w + 45, -75, 0, 75 - h, 0.15f);
                    height(kuang, h + 30, 105, 0.15f);
                }
            ),
            (
                0.15f,
                () =>
                {
                    foreach (var node in new[] { top1, bottom1, top2, bottom2, kuang })
                        fade(node, 1, 0, 0.15f);
                    place(top1, 242, -35, w - 242, 0, 0.15f);
                    place(top2, -242, -35, 242 - w, 0, 0.15f);
                    width(top1, w, 242, 0.15f);
                    width(top2, w, 242, 0.15f);
                    // 197 is 242 - 45, the x at which the opening starts this corner; the offset
                    // makes it set out from w - 45.
                    place(bottom1, 197, -75, w - 242, 0, 0.15f);
                    place(bottom2, -197, -75, 242 - w, 0, 0.15f);
                    width(kuang, m_width - 58, 426, 0.15f);
                }
            ),
            (
                0.15f,
                () =>
                {
                    // Only the title's fade carries onFinished. It starts once the rails have had
                    // their 0.15 seconds to draw in, so the panel is not hidden while they still
                    // move.
                    title.TweenAlpha(1, 0, 0.15f).Then(onFinished);
                    width(title, 416, 244, 0.15f);
                }
            ),
        ];
    }
}
