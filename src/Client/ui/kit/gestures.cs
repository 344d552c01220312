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
                if (!sys._instance.m_pause && Math.Abs(swipe.X) > Math.Max(swipe_length, Math.Abs(swipe.Y)))
                    swiped(-Math.Sign(swipe.X));
            };
        }
    }
}
