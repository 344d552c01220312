namespace Sixfold.Client;

/// <summary>The title plate and the frame widen together, and then the frame grows downward.</summary>
public sealed class ui_bloom_anim : plaque_anim
{
    const float narrow = 280;

    protected override (float opening, float closing) mask_times => (0.6f, 0.5f);

    protected override IEnumerable<Wait> opening()
    {
        yield return Wait.Seconds(beat);
        title.TweenAlpha(0, 1, fade);
        kuang.TweenAlpha(0, 1, fade);
        title.TweenWidth(narrow, title_width, beat);
        foreach (var step in unfold())
            yield return step;
    }

    protected override IEnumerable<Wait> closing()
    {
        back.TweenAlpha(1, 0, fade);
        yield return Wait.Seconds(beat);
        lower(1, 0);
        yield return Wait.Seconds(beat);
        title.TweenWidth(title_width, narrow, beat);
        // The frame fades out as it narrows: fading it in here would have it blink off and on as the plaque goes.
        kuang.TweenAlpha(1, 0, beat);
        widen(1, 0);
        yield return Wait.Seconds(0.05f);
        fade_out();
    }
}
