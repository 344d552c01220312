namespace Sixfold.Client;

/// <summary>The login screen, as the platform's own account login answers it.</summary>
public interface IPlatformLogin
{
    /// <param name="text">"success", "login", "quxiao" (cancelled), or a name and a password joined by "*".</param>
    void on_platform_message(string text);

    /// <summary>The platform leaves the choice of the way in to the game's own form.</summary>
    /// <param name="result">Not read.</param>
    void select_login_way(string result);
}
