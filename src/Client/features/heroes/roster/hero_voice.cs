namespace Sixfold.Client;

/// <summary>The line that a hero speaks on being presented.</summary>
public static class hero_voice
{
    /// <returns>Whether the hero has one.</returns>
    public static bool play(ccard card)
    {
        var has_voice = card.m_t_class.sound is not ("0" or "");
        if (has_voice)
            play_voice("sound/qv_rwpy/" + card.m_t_class.sound);
        return has_voice;
    }
}
