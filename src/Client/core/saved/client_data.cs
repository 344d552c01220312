namespace Sixfold.Client;

/// <summary>The members of <see cref="game_data"/> that only a client has. The tables themselves serve the server too.</summary>
public static class client_data
{
    sealed class session(game_data tables)
    {
        public readonly game_data tables = tables;
        public readonly save_data saved = new();
        public readonly List<string> users = [];
        public readonly List<int> storage_sid = [];
        public readonly List<int> storage_level = [];
        public readonly List<server_list> servers = [];
        public readonly List<post_zd> notices = [];
        public int guaji;
    }

    static session current = null!;

    /// <summary>Makes these the client's tables, and forgets all else that was known.</summary>
    public static void begin(game_data tables) => current = new session(tables);

    extension(game_data tables)
    {
        public static game_data _instance => current.tables;

        public save_data m_player_data => current.saved;

        /// <summary>The account names that are let in during maintenance.</summary>
        public List<string> m_users => current.users;

        /// <summary>The servers on which the account has a role.</summary>
        public List<int> m_storage_sid => current.storage_sid;

        /// <summary>The level of each of those roles.</summary>
        public List<int> m_storage_level => current.storage_level;
        public List<server_list> m_server_list => current.servers;
        public List<post_zd> m_postzd_list => current.notices;

        /// <summary>1 while the campaign plays itself.</summary>
        public int m_guaji
        {
            get => current.guaji;
            set => current.guaji = value;
        }

        public void load() => current.saved.load(device.current.settings);

        public void save() => current.saved.save(device.current.settings);
    }
}
