namespace Sixfold.Rules;

// The escort's robbery notices that the player has not read: told once by the server, kept until read or a login.
public sealed partial class player
{
    const int kept_notices = 5;

    public readonly List<msg_ybq_info> m_ybq_infos = [];

    /// <summary>Keeps the newest notices; the oldest go first.</summary>
    public void add_ybq_infos(IEnumerable<msg_ybq_info> notices)
    {
        m_ybq_infos.AddRange(notices);
        if (m_ybq_infos.Count > kept_notices)
            m_ybq_infos.RemoveRange(0, m_ybq_infos.Count - kept_notices);
    }
}
