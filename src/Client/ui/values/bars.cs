namespace Sixfold.Client;

public static class bars
{
    /// <summary>Fills a progress bar or a sprite. Against a most of 0 it is empty.</summary>
    public static void fill_to(this Widget bar, double value, double most = 1)
    {
        var share = most > 0 ? (float)Math.Clamp(value / most, 0, 1) : 0;
        (bar as ProgressBar)?.Value = share;
        (bar as Sprite)?.Fill = share;
    }

    /// <summary>A step toward a target, landing on it when it is closer than that.</summary>
    public static double toward(this double value, double target, double step) =>
        Math.Abs(target - value) <= step ? target : value + Math.Sign(target - value) * step;
}
