namespace Sixfold.Engine;

/// <summary>Lets the player carry a widget, in front of everything, and drop it on another.</summary>
public class Draggable : Component
{
    Vector3 home;
    Vector2 grip;

    public event Action? PickedUp;

    /// <summary>Tells what the pointer was over, if anything. The widget is by then back where it started.</summary>
    public event Action<Node?>? Dropped;

    protected virtual void OnPickedUp() => PickedUp?.Invoke();

    protected virtual void OnDropped(Node? target) => Dropped?.Invoke(target);

    internal void PickUp(Vector2 pixel)
    {
        OnPickedUp();
        (home, grip) = (Node.LocalPosition, InParent(pixel));
    }

    internal void Follow(Vector2 pixel) => Node.LocalPosition = home + new Vector3(InParent(pixel) - grip, 0);

    internal void Drop(Node? target)
    {
        Node.LocalPosition = home;
        World.Ui.MarkChanged();
        OnDropped(target);
    }

    Vector2 InParent(Vector2 pixel) => Node.Parent?.Widget.ToLocal(pixel) ?? pixel;
}
