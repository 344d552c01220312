namespace Sixfold.Client;

public static class page_turns
{
    const float seconds = 0.5f;
    const float slide = 100;

    /// <summary>
    /// A cell's picture comes in from the side the page turned to, small and faint, and settles; with 0 it is simply there.
    /// </summary>
    public static void enter_from(this Node picture, int dir)
    {
        if (dir == 0)
            return;
        picture.TweenPosition(new Vector3(slide * dir, 0, 0), Vector3.Zero, seconds);
        picture.TweenScale(0.2f, 1, seconds);
        picture.TweenAlpha(0, 1, seconds);
    }
}
