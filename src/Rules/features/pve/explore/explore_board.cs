namespace Sixfold.Rules;

/// <summary>
/// One player's side of a showing of the board, as the server keeps it and the board panel follows it between views:
/// the points earned, the rolls made and the encounters still open.
/// </summary>
public interface explore_board
{
    int points { get; set; }

    /// <summary>Rolls made this showing: a single roll counts one, a tenfold one ten.</summary>
    int rolls { get; set; }

    /// <summary>The encounters met and not yet handled, in the order met.</summary>
    List<tansuo_event> open { get; }

    /// <summary>The goals claimed, each once.</summary>
    List<int> claimed { get; }
}
