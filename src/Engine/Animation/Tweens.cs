namespace Sixfold.Engine;

/// <summary>Starts tweens: <c>node.TweenAlpha(0, 1, 0.2f).Delayed(0.1f).Then(done)</c>.</summary>
public static class Tweens
{
    /// <summary>A spring has arrived once it has closed all but e to the minus this of the way.</summary>
    const float SpringSpan = 7;

    static readonly Easing Spring = time => (1 - MathF.Exp(-SpringSpan * time)) / (1 - MathF.Exp(-SpringSpan));

    /// <param name="apply">Is given the share of the way, from 0 to 1.</param>
    public static Tween Tween(this Node node, Tweened kind, float seconds, Action<float> apply) =>
        node.GetOrAdd<Tweener>().Start(new Tween(kind, seconds, apply));

    public static Tween TweenAlpha(this Node node, float from, float to, float seconds) =>
        node.Tween(Tweened.Alpha, seconds, share => node.Widget.Alpha = float.Lerp(from, to, share));

    public static Tween TweenColor(this Node node, Color from, Color to, float seconds) =>
        node.Tween(Tweened.Color, seconds, share => node.Widget.Color = Color.Lerp(from, to, share));

    public static Tween TweenWidth(this Node node, float from, float to, float seconds) =>
        node.Tween(Tweened.Width, seconds, share => node.Widget.Width = float.Lerp(from, to, share));

    public static Tween TweenHeight(this Node node, float from, float to, float seconds) =>
        node.Tween(Tweened.Height, seconds, share => node.Widget.Height = float.Lerp(from, to, share));

    public static Tween TweenPosition(this Node node, Vector3 from, Vector3 to, float seconds) =>
        node.Tween(Tweened.Position, seconds, share => node.LocalPosition = Vector3.Lerp(from, to, share));

    public static Tween TweenScale(this Node node, Vector3 from, Vector3 to, float seconds) =>
        node.Tween(Tweened.Scale, seconds, share => node.LocalScale = Vector3.Lerp(from, to, share));

    public static Tween TweenScale(this Node node, float from, float to, float seconds) =>
        node.TweenScale(new Vector3(from), new Vector3(to), seconds);

    /// <summary>In degrees, which may go past 360. A widget turned about Y narrows like a card being flipped.</summary>
    public static Tween TweenAngles(this Node node, Vector3 from, Vector3 to, float seconds) =>
        node.Tween(Tweened.Angles, seconds, share => node.LocalAngles = Vector3.Lerp(from, to, share));

    /// <summary>Comes to its present place from that far away. A move under way is first taken to its end.</summary>
    public static Tween SlideIn(this Node node, Vector3 offset, float seconds)
    {
        node.FindTween(Tweened.Position)?.Finish();
        return node.TweenPosition(node.LocalPosition + offset, node.LocalPosition, seconds);
    }

    /// <summary>Sets off quickly and slows as it nears the place; the stronger, the sooner.</summary>
    public static Tween SpringTo(this Node node, Vector3 place, float strength) =>
        node.TweenPosition(node.LocalPosition, place, SpringSpan / strength).Eased(Spring);

    public static Tween? FindTween(this Node node, Tweened kind) => node.Get<Tweener>()?.Find(kind);

    public static bool IsTweening(this Node node, Tweened kind) => node.FindTween(kind) != null;

    /// <summary>Whether a tween that will end is under way on this node or an active one below it.</summary>
    public static bool IsSettling(this Node node) => node.GetAllInTree<Tweener>().Exists(tweener => tweener.IsSettling);

    public static void StopTweens(this Node node) => node.Get<Tweener>()?.StopAll();

    public static void StopTweens(this Node node, Tweened kind) => node.FindTween(kind)?.Stop();
}
