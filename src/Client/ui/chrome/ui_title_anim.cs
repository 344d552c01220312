namespace Sixfold.Client;

/// <summary>The title plate springs wide, and then the frame unfolds sideways and downward.</summary>
public sealed class ui_title_anim : plaque_anim
{
    const float narrow = 244;
    const float recoil = 400;
    const float twitch = 0.05f;

    protected override (float opening, float closing) mask_times => (0.7f, 0.6f);

    protected override IEnumerable<Wait> opening()
    {
        title.TweenAlpha(0, 1, fade);
        title.TweenWidth(narrow, title_width, beat);
        yield return Wait.Seconds(beat);
        title.TweenWidth(title_width, recoil, twitch);
        yield return Wait.Seconds(twitch);
        title.TweenWidth(recoil, title_width, twitch);
        yield return Wait.Seconds(twitch);
        kuang.TweenAlpha(0, 1, fade);
        foreach (var step in unfold())
            yield return step;
    }

    protected override IEnumerable<Wait> closing()
    {
        back.TweenAlpha(1, 0, fade);
        yield return Wait.Seconds(fade);
        lower(1, 0);
        yield return Wait.Seconds(beat);
        kuang.TweenAlpha(1, 0, beat);
        widen(1, 0);
        yield return Wait.Seconds(beat);
        title.TweenWidth(title_width, narrow, beat);
        fade_out();
    }
}
