/*
 * A chest's state, computed on demand; campaign_chests tests claimed before ready.
 */
namespace Sixfold.Rules;

public enum chest_state
{
    closed,
    ready,
    claimed,
}
