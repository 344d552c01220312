namespace Sixfold.Client;

/// <summary>The appointment ("renmian") dialog: a button for each duty, leader, deputy and member. None does anything.</summary>
public sealed class juntuan_qingchu_renmian : panel
{
    public void click(Node button) { }
}
