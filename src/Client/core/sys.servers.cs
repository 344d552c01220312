namespace Sixfold.Client;

public sealed partial class sys
{
    /// <summary>The name of a server by its id, as rankings across servers name it; the first of the list for an unknown id.</summary>
    public static string get_server(string id) =>
        (data.m_server_list.Find(server => server.m_id == id) ?? data.m_server_list.FirstOrDefault())?.m_name ?? "";
}
