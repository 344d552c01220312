namespace Sixfold.Client;

/// <summary>The login screen, as the platform's own account login answers it.</summary>
public interface IPlatformLogin
{
    /// <param name="text">"success", "login", "quxiao" (cancelled), or a name and a password joined by "*".</param>
    void on_platform_message(string text);
}
