namespace Sixfold.Client;

/// <summary>The burst of light over a piece that has grown.</summary>
public sealed class gear_effect : Component
{
    const float seconds_at_speed_one = 2.4f;

    [Bound]
    Node m_burst = null!;

    [Bound]
    Node m_flash = null!;

    /// <summary>The speed that the burst last played at, which a press that names none keeps.</summary>
    float m_speed = 4;

    /// <param name="speed">None to play at the speed it last had.</param>
    public void play(float? speed, Action ended)
    {
        m_speed = speed ?? m_speed;
        var seconds = seconds_at_speed_one / m_speed;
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
