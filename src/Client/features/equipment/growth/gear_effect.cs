namespace Sixfold.Client;

/// <summary>The burst of light over a piece that has grown.</summary>
public sealed class gear_effect : Component
{
    const float seconds_at_speed_one = 2.4f;

    [Bound]
    Node m_burst = null!;

    [Bound]
    Node m_flash = null!;

    public void play(float speed, Action ended)
    {
        var seconds = seconds_at_speed_one / speed;
        Node.Active = true;
        m_flash.TweenScale(1.2f, 0.4f, seconds);
        m_burst.TweenScale(0.3f, 1.5f, seconds);
        Node.TweenAlpha(1, 0, seconds)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                Node.Active = false;
                ended();
            });
    }
}
