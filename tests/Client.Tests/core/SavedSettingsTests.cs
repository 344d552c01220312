/*
 * Checks that loading settings with a password stored in the open moves it to the secrets and
 * keeps the other values.
 */
namespace Sixfold.Client.Tests;

public class SavedSettingsTests
{
    [Fact]
    public void An_account_that_an_earlier_version_kept_in_the_clear_is_moved_to_the_secrets()
    {
        var store = new SettingsStore();
        store.Set("m_name", "nova");
        store.Set("m_pass", "hunter2");
        store.Set("m_is_register", 0);
        store.Set("m_speed", 3);

        var saved = new save_data();
        saved.load(store);

        // m_music was never stored, so its 1 is a default.
        Assert.Equal(
            ("nova", save_data.guest_account, 3, 1),
            (saved.m_user, saved.m_is_register, saved.m_speed, saved.m_music)
        );
        Assert.Equal("hunter2", store.GetSecret("m_pass"));
        Assert.Null(store.GetString("m_pass"));
    }
}
