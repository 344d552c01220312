namespace Sixfold.Client;

/// <summary>The lineup's help page.</summary>
public sealed class bu_zheng_help_gui : panel
{
    public void click() => post("hide_bz_help_gui");
}
