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

    /// <summary>
    /// A copy of the cell's picture leaves on the side opposite to where the next comes in, fading and shrinking, and
    /// goes; with 0, or with no picture shown, nothing leaves.
    /// </summary>
    public static void leave_to(this Widget picture, int dir)
    {
        if (dir == 0 || !picture.Node.Active || picture.Sprite == "" || picture.Node.Parent is not { } root)
            return;
        var leaving = root.AddChild("leaving");
        var copy = leaving.Add<Widget>();
        (copy.Size, copy.Sprite, copy.Tappable) = (picture.Size, picture.Sprite, false);
        leaving.LocalPosition = picture.Node.LocalPosition;
        leaving.TweenPosition(leaving.LocalPosition, leaving.LocalPosition + new Vector3(-slide * dir, 0, 0), seconds);
        leaving.TweenScale(1, 0.2f, seconds);
        leaving.TweenAlpha(1, 0, seconds).Then(() => leaving.Destroy());
    }
}
