namespace Sixfold.Server;

/// <summary>Enhancing, refining, reforging, starring and locking a piece of equipment.</summary>
static class EquipGrowth
{
    /// <summary>A line counts as a best roll from this share of its cap.</summary>
    const double BestShare = 0.9;

    /// <summary>The client books the levels before it asks, so the header's gold is already lower: it is not read.</summary>
    [Serves(CMSG_EQUIP_ENHANCE)]
    static void Enhance(Caller caller, cmsg_equip_enhance request)
    {
        var piece = caller.OwnedEquip(request.equip_guid);
        caller.Require(equip_enhance.check(caller.Player, piece, request.enhance_num), ERROR_EQUIP_ENHANCEUP);
        equip_enhance.raise(caller.Player, piece, request.enhance_num);
    }

    [Serves(CMSG_EQUIP_JINLIAN)]
    static void Refine(Caller caller, cmsg_equip_jinlian request)
    {
        var piece = caller.OwnedEquip(request.equip_guid);
        caller.Require(equip_refine.check(caller.Player, piece, request.level), ERROR_EQUIP_ENHANCEUP);
        equip_refine.apply(caller.Player, piece, request.level);
    }

    [Serves(CMSG_EQUIP_STAR)]
    static void AddStar(Caller caller, cmsg_equip_star request)
    {
        var piece = caller.OwnedEquip(request.star_guid);
        caller.Require(equip_stars.check(caller.Player, piece), ERROR_EQUIP_ENHANCEUP);
        equip_stars.apply(caller.Player, piece);
    }

    [Serves(CMSG_EQUIP_LOCK)]
    static void Lock(Caller caller, cmsg_equip_lock request) =>
        equip_lock.toggle(caller.OwnedEquip(request.equip_guid));

    /// <summary>
    /// Ten reforges stop early at one whose every free line is a best roll, and the reply says how many were made.
    /// </summary>
    [Serves(CMSG_EQUIP_GAIZAO, CMSG_EQUIP_GAIZAO_TEN)]
    static smsg_equip_gaizao Reforge(Caller caller, opclient_t opcode, cmsg_equip_gaizao request)
    {
        var piece = caller.OwnedEquip(request.equip_guid);
        var most = opcode == CMSG_EQUIP_GAIZAO_TEN ? equip_reforge.batch : 1;
        caller.Require(equip_reforge.check(caller.Player, piece, request.suos, most), ERROR_GAIZAO_MAX);

        var row = caller.Data.get_t_equip(piece.template_id)!;
        var rolled = new equip_t();
        var made = 0;
        while (made < most)
        {
            rolled = Roll(caller, piece, row, request.suos);
            made++;
            if (IsBest(caller.Data, piece, row, rolled, request.suos))
                break;
        }
        equip_reforge.apply(caller.Player, piece, request.suos.Count, made, rolled);
        return new smsg_equip_gaizao { equip = piece, num = made };
    }

    /// <summary>New lines for the piece: the locked ones stay where they are, and no kind comes twice.</summary>
    static equip_t Roll(Caller caller, equip_t piece, s_t_equip row, List<int> locks)
    {
        var reforge = equip_reforge.row_of(caller.Data, piece)!;
        int[] weights = [reforge.rate_1, reforge.rate_2, reforge.rate_3, reforge.rate_4, reforge.rate_5];
        var counts = Enumerable.Range(1, Math.Min(reforge.max_count, weights.Length)).Where(n => weights[n - 1] > 0);
        var count = counts.Any() ? caller.Dice.Pick([.. counts], n => weights[n - 1]) : row.eeattr.Count;
        count = Math.Min(Math.Max(count, locks.Count == 0 ? 0 : locks.Max() + 1), row.eeattr.Count);

        var rolled = new equip_t();
        var taken = locks.Select(line => piece.rand_ids[line]).ToHashSet();
        for (var line = 0; line < count; line++)
        {
            if (locks.Contains(line))
            {
                rolled.rand_ids.Add(piece.rand_ids[line]);
                rolled.rand_values.Add(piece.rand_values[line]);
                continue;
            }
            s_t_random_attr[] kinds = [.. row.eeattr.Where(roll => !taken.Contains(roll.attr))];
            if (kinds.Length == 0)
                break;
            var kind = caller.Dice.Pick(kinds);
            taken.Add(kind.attr);
            var cap = equip.get_equip_random_levelmax(caller.Data, kind.attr, row, piece);
            var least = Math.Min((int)kind.value1, cap);
            rolled.rand_ids.Add(kind.attr);
            rolled.rand_values.Add(caller.Dice.Between(Math.Max(1, least), Math.Max(1, cap)));
        }
        return rolled;
    }

    static bool IsBest(game_data data, equip_t piece, s_t_equip row, equip_t rolled, List<int> locks) =>
        rolled
            .rand_ids.Zip(rolled.rand_values)
            .Where((_, line) => !locks.Contains(line))
            .All(pair => pair.Second >= BestShare * equip.get_equip_random_levelmax(data, pair.First, row, piece));
}
