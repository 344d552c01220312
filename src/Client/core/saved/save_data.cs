namespace Sixfold.Client;

/// <summary>What is kept across runs: the account and the player's options. Switches are 1 for on and 0 for off.</summary>
public sealed class save_data
{
    /// <summary>Stands in an account value that there is none of.</summary>
    public const string none = "null";

    public const int no_account = 0;
    public const int guest_account = 1;
    public const int registered_account = 2;

    public string m_token = none;
    public string m_user = none;
    public string m_pass = none;

    /// <summary>
    /// A pair that the account service was asked to make the account's and has not been heard to answer. Without it a
    /// game that ends between the service saving the account and the game storing it loses the account.
    /// </summary>
    public string m_pending_user = none;
    public string m_pending_pass = none;
    public int m_channel = -1;
    public int high_ver = 1;
    public int low_ver;
    public int m_sound = 1;
    public int m_music = 1;

    /// <summary>Whether heroes show their auras.</summary>
    public int m_guanghuan = 1;

    /// <summary>The battle speed step: 1, 2 or 3.</summary>
    public int m_speed = 1;
    public int m_auto_skill;

    /// <summary>Whether bullet comments are shown.</summary>
    public int m_danmu = 1;

    /// <summary>The last chosen server, or -1.</summary>
    public int m_id = -1;
    public int m_is_register = no_account;

    delegate void field_visitor<T>(string key, ref T field);

    public bool has_account => m_user is not ("" or none);

    public bool has_pending => m_pending_user is not ("" or none);

    public void load(SettingsStore store)
    {
        // Earlier versions kept the account among the plain settings; saving moves it.
        visit_secrets((string key, ref string field) => field = store.GetSecret(key) ?? store.GetString(key) ?? field);
        visit_numbers((string key, ref int field) => field = store.GetInt(key) ?? field);
        if (store.GetInt(nameof(m_is_register)) == no_account && m_user != none)
            m_is_register = guest_account;
        save(store);
    }

    public void save(SettingsStore store)
    {
        visit_secrets(
            (string key, ref string field) =>
            {
                store.Remove(key);
                store.SetSecret(key, field);
            }
        );
        visit_numbers((string key, ref int field) => store.Set(key, field));
        store.Flush();
    }

    void visit_secrets(field_visitor<string> visit)
    {
        visit(nameof(m_token), ref m_token);
        visit("m_name", ref m_user);
        visit(nameof(m_pass), ref m_pass);
        visit("m_pending_name", ref m_pending_user);
        visit(nameof(m_pending_pass), ref m_pending_pass);
    }

    void visit_numbers(field_visitor<int> visit)
    {
        visit(nameof(m_channel), ref m_channel);
        visit(nameof(high_ver), ref high_ver);
        visit(nameof(low_ver), ref low_ver);
        visit(nameof(m_sound), ref m_sound);
        visit(nameof(m_music), ref m_music);
        visit(nameof(m_guanghuan), ref m_guanghuan);
        visit(nameof(m_speed), ref m_speed);
        visit(nameof(m_auto_skill), ref m_auto_skill);
        visit(nameof(m_danmu), ref m_danmu);
        visit(nameof(m_id), ref m_id);
        visit(nameof(m_is_register), ref m_is_register);
    }
}
