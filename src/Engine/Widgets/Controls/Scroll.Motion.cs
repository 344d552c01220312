/*
 * Moves the view of a Scroll over time, in one of three states: held by a pointer, pulled by a
 * spring, or gliding on its own velocity. BeginDrag, Drag and EndDrag run the hold, while Wheel
 * and SpringTo set a spring. OnUpdate then advances whichever state applies, a hold coming before
 * a spring and a spring before a glide. The offset may pass the ends of the range only while
 * something moves, and a glide finishes as a spring to the nearest allowed offset.
 */
namespace Sixfold.Engine;

public sealed partial class Scroll
{
    const float WheelStep = 72;
    const float SpringStrength = 13;

    /// <summary>How quickly a glide dies away, inside the range and beyond it.</summary>
    const float Friction = 4;
    const float EdgeFriction = 30;

    /// <summary>Beyond an end, the content follows the finger by this share.</summary>
    const float EdgeGive = 0.4f;
    const float RestingSpeed = 12;
    const float SpeedSmoothing = 20;

    bool isDragged;
    /// <summary>
    /// Summed, since several moves may arrive between two updates; OnUpdate turns the sum into a
    /// speed and empties it.
    /// </summary>
    Vector2 draggedThisFrame;
    Vector2 velocity;
    (Vector2 Target, float Strength)? spring;

    public bool IsMoving => isDragged || spring != null || velocity != Vector2.Zero;

    /// <summary>A pointer holds the content.</summary>
    public bool IsDragged => isDragged;

    public void SpringTo(Vector2 target, float strength = SpringStrength) =>
        (spring, velocity) = ((Limited(target), strength), Vector2.Zero);

    /// <summary>Ends any glide or spring, within the range.</summary>
    public void Stop()
    {
        // Leaves isDragged alone, so content that is held stays held.
        if (IsMoving)
            MoveTo(Limited(offset));
        (spring, velocity) = (null, Vector2.Zero);
    }

    internal override bool BeginDrag(Vector2 direction)
    {
        var axis = Math.Abs(direction.X) > Math.Abs(direction.Y) ? 0 : 1;
        var room = Range.Size;
        // Range has no size along an axis that does not scroll, so a sideways drag on a vertical
        // list falls through to the base.
        isDragged = Enabled && (Direction == ScrollDirection.Both ? room != Vector2.Zero : room[axis] > 0);
        return isDragged || base.BeginDrag(direction);
    }

    internal override void Drag(Vector2 move)
    {
        base.Drag(move);
        if (!isDragged)
            return;
        var step = new Vector2(-move.X, move.Y) * Axes;
        var beyondBefore = offset - Limited(offset);
        // Undoes the earlier damping before adding the step, so that it is not applied twice. With
        // the end at 100, two steps of 10 give free positions 110 and 120, shown as 104 and 108.
        var free = offset - beyondBefore + beyondBefore / EdgeGive + step;
        MoveTo(Vector2.Lerp(Limited(free), free, EdgeGive));
        draggedThisFrame += step;
    }

    internal override void EndDrag()
    {
        (isDragged, draggedThisFrame) = (false, Vector2.Zero);
        // Within the range the velocity is kept, and the glide starts from it.
        if (offset != Limited(offset))
            SpringTo(offset);
        base.EndDrag();
    }

    internal override bool Wheel(float notches)
    {
        // Counts from where a running spring is heading, so quick notches add up.
        var from = spring?.Target ?? offset;
        var along = Direction == ScrollDirection.Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var target = Limited(from - along * notches * WheelStep);
        if (!Enabled || target == from)
            return false;
        SpringTo(target);
        return true;
    }

    protected override void OnUpdate()
    {
        var seconds = Math.Min(World.Clock.RealDelta, Clock.LongestDelta);
        if (!IsMoving || seconds <= 0)
            return;
        if (isDragged)
        {
            // A finger that rests before letting go lets this fade towards zero, so no glide
            // follows.
            velocity = Vector2.Lerp(velocity, draggedThisFrame / seconds, Closing(SpeedSmoothing, seconds));
            draggedThisFrame = Vector2.Zero;
        }
        else if (spring is var (target, strength))
            Spring(Limited(target), strength, seconds);
        else
            Glide(seconds);
    }

    protected override void OnDisabled()
    {
        // Must come before the hold is cleared: Stop pulls the offset into range only while
        // IsMoving is true.
        Stop();
        isDragged = false;
        base.OnDisabled();
    }

    /// <summary>The share of a gap that closes in that time.</summary>
    static float Closing(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    void Spring(Vector2 target, float strength, float seconds)
    {
        var next = Vector2.Lerp(offset, target, Closing(strength, seconds));
        if (Vector2.Distance(next, target) < 0.5f)
            (next, spring) = (target, null);
        MoveTo(next);
    }

    void Glide(float seconds)
    {
        var rate = offset == Limited(offset) ? Friction : EdgeFriction;
        // The exact distance covered under exponential decay, so the frame rate does not change
        // where a glide ends: from a speed of 400 it runs about 97 before the cut-off at 12.
        MoveTo(offset + velocity * Closing(rate, seconds) / rate);
        velocity *= 1 - Closing(rate, seconds);
        if (velocity.Length() < RestingSpeed * rate / Friction)
            SpringTo(offset);
    }
}
