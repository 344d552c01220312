namespace Sixfold.Client;

/// <summary>Whose battle pet has the field.</summary>
public enum pet_turn
{
    unchanged = -1,
    neither = 0,
    own = 1,
    other = 2,
}
