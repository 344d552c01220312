/*
 * Supplies the measures and timed steps that plaque_anim plays for a plaque with a single foot
 * piece. The base calls measure once, before the first opening, and then runs the list from
 * opening or closing one action at a time. The closing moves start where the opening moves ended,
 * so a place or size changed in one list must change in the other. The last closing tween calls
 * onFinished, which is what hides the panel.
 */
namespace Sixfold.Client;

/// <summary>The title plate widens with the frame and its foot, and then the frame grows downward as the title rises.</summary>
public sealed class ui_bloom_anim : plaque_anim
{
    /// <summary>How high the title stands once the plaque has opened.</summary>
    int m_height1;

    Node bottom => part("bottom");

    protected override string[] parts => ["title", "kuang", "bottom", "back"];

    protected override float opening_mask => 0.6f;
    /// <summary>
    /// The closing waits 0.15 + 0.15 + 0.05 seconds and then fades for 0.15, which uses up this
    /// 0.5; longer steps need a longer mask.
    /// </summary>
    protected override float closing_mask => 0.5f;

    // The title spans the plaque, and the frame reaches down to the foot of what it holds.
    protected override void measure()
    {
        m_width = (int)part("plaque").Widget.Width;
        m_height = (int)back.Widget.Height - 11;
        // Read before the first opening puts the title at 0; read later, it could be a height in
        // mid-slide.
        m_height1 = (int)title.LocalPosition.Y;
        kuang.Widget.Pivot = Anchor.Center;
    }

    protected override IReadOnlyList<(float wait, Action act)> opening()
    {
        var (w, h, h1) = (m_width, m_height, m_height1);
        return
        [
            (
                0.15f,
                () =>
                {
                    foreach (var node in new[] { title, bottom, kuang })
                        fade(node, 0, 1, 0.1f);
                    place_y(title, 0, 0, 0);
                    width(title, 280, w, 0.15f);
                    place_y(bottom, -50, 0, 0);
                    width(bottom, 280, w - 25, 0.15f);
                    width(kuang, 280, w - 40, 0.15f);
                    kuang.Widget.Height = 82;
                    kuang.LocalPosition = new Vector3(0, -20, 0);
                }
            ),
            (
                0.15f,
                () =>
                {
                    // With h = 300 the centre slides from -145 + 125 = -20 to -145 while the
                    // height grows from 82 to 332. The top edge is at 21 before and after, so the
                    // frame grows downward only, which relies on the centre pivot.
                    place_y(kuang, -h / 2 + 5, h / 2 - 25, 0.15f);
                    height(kuang, 82, h + 32, 0.15f);
                    place_y(bottom, -h, h - 50, 0.15f);
                    place_y(title, h1, -h1, 0.15f);
                }
            ),
            (0.15f, () => fade(back, 0, 1, 0.1f)),
        ];
    }

    protected override IReadOnlyList<(float wait, Action act)> closing()
    {
        var (w, h, h1) = (m_width, m_height, m_height1);
        return
        [
            (none, () => fade(back, 1, 0, 0.1f)),
            (
                0.15f,
                () =>
                {
                    place_y(kuang, -20, -h / 2 + 25, 0.15f);
                    height(kuang, h + 32, 82, 0.15f);
                    place(bottom, 0, -50, 0, 50 - h, 0.15f);
                    place_y(title, 0, h1, 0.15f);
                }
            ),
            (
                0.15f,
                () =>
                {
                    foreach (var node in new[] { title, bottom, kuang })
                        fade(node, 0, 1, 0.1f);
                    width(title, w, 280, 0.15f);
                    width(bottom, w - 25, 280, 0.15f);
                    width(kuang, w - 40, 280, 0.15f);
                }
            ),
            (0.05f, () => title.TweenAlpha(1, 0, 0.15f).Then(onFinished)),
        ];
    }
}
