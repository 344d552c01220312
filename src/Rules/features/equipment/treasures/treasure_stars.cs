namespace Sixfold.Rules;

/// <summary>
/// Stars ("shengxing") of a treasure come by attempts, each paid in gold or jewels. The server draws the outcomes of a
/// batch of attempts in advance and keeps them on the treasure; both sides read an attempt's outcome from it. The
/// client reports what each attempt was paid with as it is made, and the answer brings a fresh batch.
/// </summary>
public static class treasure_stars
{
    public const int pay_gold = 0;
    public const int pay_jewels = 1;

    /// <summary>How many attempts the server draws at a time.</summary>
    public const int batch_size = 20;

    /// <summary>Each failure adds this much luck, and ten luck add one to the chance.</summary>
    public const int luck_per_failure = 10;

    const int points_per_success = 5;

    /// <summary>What one attempt did, for the page to tell.</summary>
    /// <param name="multiplier">In hundredths: 150 is one and a half.</param>
    /// <param name="missing">The progress that the star still lacked before the attempt.</param>
    public sealed record attempt(bool success, bool completed, int multiplier, s_t_baowu_sx step, int missing);

    public static int color(game_data data, treasure_t piece) => data.get_t_baowu(piece.template_id)?.font_color ?? 0;

    /// <summary>The row of the star to come; none at the top.</summary>
    public static s_t_baowu_sx? next(game_data data, treasure_t piece) =>
        data.get_t_baowu_sx(piece.star + 1, color(data, piece));

    /// <summary>The number of stars that a colour has.</summary>
    public static int cap(game_data data, int color) =>
        data.m_dbc_baowu_sx.rows.LastOrDefault(row => data.get_t_baowu_sx(row.level, color) != null)?.level ?? 0;

    /// <summary>The chance of success in percent.</summary>
    public static int chance(treasure_t piece, s_t_baowu_sx step) => step.rate + piece.star_luck / luck_per_failure;

    public static cost price(s_t_baowu_sx step, int payment) =>
        payment == pay_jewels ? new cost().jewel(step.jewel) : new cost().gold(step.gold);

    /// <summary>What a successful attempt with this multiplier adds to the progress towards the star.</summary>
    public static int progress_of(int multiplier) => multiplier * points_per_success / 100;

    /// <summary>What a successful attempt with this multiplier adds to the treasure's attribute.</summary>
    public static int attribute_of(s_t_baowu_sx step, int multiplier) =>
        step.value1 * multiplier * points_per_success / 100;

    /// <summary>Whether the player may make one more attempt, paid in this way.</summary>
    public static refusal? check(player self, treasure_t piece, int payment)
    {
        if (next(self.m_data, piece) is not { } step)
            return new refusal("treasure_detail_427_46");
        if (payment is not (pay_gold or pay_jewels))
            return new refusal("treasure_star_unfit");
        return price(step, payment).check(self) is { } poor
            ? new refusal(payment == pay_gold ? "pet_jingjie_gui_346_46" : "explore_gui_118_47")
            {
                missing = poor.missing,
            }
            : null;
    }

    /// <summary>Whether the batch has an outcome for the attempt of this place.</summary>
    public static bool has_outcome(treasure_t piece, int index) =>
        index >= 0 && index < Math.Min(piece.star_rates.Count, piece.star_bjs.Count);

    /// <summary>Reads the attempt of this place in the batch, books its outcome and takes its price.</summary>
    public static attempt resolve(player self, treasure_t piece, int index, int payment)
    {
        var step = next(self.m_data, piece)!;
        var (roll, multiplier) = (piece.star_rates[index], piece.star_bjs[index]);
        var missing = step.process - piece.star_exp;
        attempt result;
        if (roll > chance(piece, step))
        {
            piece.star_luck += luck_per_failure;
            result = new(false, false, multiplier, step, missing);
        }
        else
        {
            piece.star_var += attribute_of(step, multiplier);
            piece.star_exp += progress_of(multiplier);
            var completed = piece.star_exp >= step.process;
            if (completed)
            {
                (piece.star_luck, piece.star_exp) = (0, 0);
                piece.star++;
                piece.star_var = Math.Min(piece.star_var + step.process * step.value2, step.valuemax);
            }
            result = new(true, completed, multiplier, step, missing);
        }

        price(step, payment).pay(self);
        if (payment == pay_jewels)
            piece.star_jewel += step.jewel;
        else
            piece.star_gold += step.gold;
        self.get_card_guid(piece.role_guid)?.update_role_attr();
        return result;
    }

    /// <summary>A new batch in place of the old.</summary>
    public static void take_batch(treasure_t piece, IReadOnlyList<int> rates, IReadOnlyList<int> multipliers)
    {
        piece.star_rates.Clear();
        piece.star_bjs.Clear();
        foreach (var (rate, multiplier) in rates.Zip(multipliers))
        {
            piece.star_rates.Add(rate);
            piece.star_bjs.Add(multiplier);
        }
    }
}
