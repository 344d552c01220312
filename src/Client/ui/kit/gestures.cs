namespace Sixfold.Client;

public static class gestures
{
    const float swipe_length = 50;

    extension(Widget widget)
    {
        /// <summary>Acts on a tap, and again and again while the widget is held, until the action returns false.</summary>
        public void repeat_while_held(Func<bool> act) => widget.Node.GetOrAdd<hold_repeat>().attach(act);

        /// <summary>Reports sideways swipes over the widget: 1 for leftward, which asks for the next page, and -1.</summary>
        public void on_swipe(Action<int> swiped)
        {
            var travel = Vector2.Zero;
            widget.Dragged = move => travel += move;
            widget.DragEnded = () =>
            {
                (var swipe, travel) = (travel, Vector2.Zero);
                report_swipe(swipe, swiped);
            };
        }

        /// <summary>Reports a swipe from the point where the pointer went down to where it came up.</summary>
        public void swiped(Vector2 from, Vector2 to, Action<int> swiped) => report_swipe(to - from, swiped);
    }

    static void report_swipe(Vector2 swipe, Action<int> swiped)
    {
        if (!sys._instance.m_pause && Math.Abs(swipe.X) > Math.Max(swipe_length, Math.Abs(swipe.Y)))
            swiped(-Math.Sign(swipe.X));
    }
}
