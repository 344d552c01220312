namespace Sixfold.Engine;

public sealed partial class World
{
    /// <summary>Fills a frame with all that shows, at the size that the widgets were last given.</summary>
    public void Draw(Frame frame)
    {
        frame.Begin((int)Ui.Screen.Size.X, (int)Ui.Screen.Size.Y);
        frame.HidesScene = Ui.HidesScene();
        Scenery.Draw(frame);
        Ui.Draw(frame);
    }
}
