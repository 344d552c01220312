namespace Sixfold.Client;

/// <summary>A notice ("gonggao") and its "got it" ("zhidao") label: two labels that nothing reads, and no behaviour.</summary>
public sealed class http_notice_gui : Component
{
    public Label? m_gonggao;
    public Label? m_zhidao;
}
