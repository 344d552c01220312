namespace Sixfold.Rules;

/// <summary>The draws, numbered as a request names them.</summary>
public enum draw_kind
{
    ticket = 1,
    jewel = 2,
    friend = 3,
    ten_ticket = 10,
    ten_jewel = 20,
    ten_friend = 30,
}
