using System.Numerics;

namespace Sixfold.Client;

/// <summary>A card turned over about its upright axis: to its edge, where it takes its other face, and back.</summary>
public static class card_turns
{
    public static readonly Vector3 edge_on = new(0, 90, 0);

    extension(Node card)
    {
        /// <param name="to_edge">Seconds of the first half.</param>
        /// <param name="back">Seconds of the second.</param>
        /// <param name="at_edge">Puts on the other face, while only the card's edge shows.</param>
        public void turn_over(float to_edge, float back, Action at_edge, Action? done = null) =>
            card.TweenAngles(card.LocalAngles, edge_on, to_edge)
                .Then(() =>
                {
                    at_edge();
                    card.TweenAngles(edge_on, Vector3.Zero, back).Then(() => done?.Invoke());
                });
    }
}
