using System.Collections;
using System.Reflection;

namespace Sixfold.Rules;

/// <summary>
/// Finds where two copies of a player differ. The client books most changes itself, so the copy it has been keeping
/// must equal the one that a fresh login brings. Step both with <see cref="player.update"/> before comparing.
/// </summary>
public static class drift
{
    /// <summary>Each side reads its own clock for a time stamp, a request's journey apart.</summary>
    public const long stamp_tolerance_ms = 5 * timer.second_ms;

    /// <summary>The members of the player record that only the server keeps up: the client never books them.</summary>
    public static readonly IReadOnlySet<string> server_only = new HashSet<string>(
        """
        last_daily_time last_week_time last_month_time last_login_time last_check_time last_fight_time
        change_nalflag_num equip_kc_num bf_max ybq_guids ck_num sports tili_reward libao_nums total_spend
        shop1_refresh_num shop3_refresh_num shop_refresh_num shop_buy_num rdz_ids rdz_counts
        boss_leiji_damage boss_max_damage boss_max_rank boss_hit_time hbb_class_ids
        random_event_num random_event_time random_event_id qiyu_last_time yh_roles yh_update_time
        last_leave_guild_time guild_rewards guild_shilians guild_num guild_honors guild_sign_time guild_sign_flag
        guild_lnum guild_ltime dress_flag treasure_reports treasure_first treasure_hechengs
        huodong_kaifu_ptfb huodong_kaifu_jyfb huodong_kaifu_dbfb huodong_kaifu_jjc huodong_kaifu_dbcz
        huodong_yxhg_end_time
        """.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
    );

    /// <summary>Fighting power is worked out from the other members at every login, so it cannot drift by itself.</summary>
    const string derived = nameof(player_t.bf);

    /// <summary>Lists of keys whose order means nothing, each with the lists that run beside it.</summary>
    static readonly Dictionary<string, string[]> keyed_lists = new()
    {
        [nameof(player_t.roles)] = [],
        [nameof(player_t.equips)] = [],
        [nameof(player_t.treasures)] = [],
        [nameof(player_t.pets)] = [],
        [nameof(player_t.role_template_ids)] = [],
        [nameof(player_t.item_ids)] = [nameof(player_t.item_amount)],
        [nameof(player_t.active_id)] = [nameof(player_t.active_num), nameof(player_t.active_reward)],
    };

    /// <summary>A line for each difference, such as "player.gold: kept 120, fresh 100"; empty when they agree.</summary>
    /// <param name="stamp_tolerance">How far apart two time stamps may lie: longer when a request was sent again, since
    /// the client books it when the answer comes and the server when the request first came.</param>
    public static List<string> between(player kept, player fresh, long stamp_tolerance = stamp_tolerance_ms)
    {
        var left = flatten(kept);
        var right = flatten(fresh);
        List<string> lines = [];
        foreach (var path in left.Keys.Union(right.Keys))
        {
            object? a = left.GetValueOrDefault(path),
                b = right.GetValueOrDefault(path);
            var record_is_missing =
                record_of(path) is { } record && left.ContainsKey(record) != right.ContainsKey(record);
            if (!record_is_missing && !agree(path, a, b, (ulong)stamp_tolerance))
                lines.Add($"{path}: kept {describe(a)}, fresh {describe(b)}");
        }
        return lines;
    }

    static OrderedDictionary<string, object?> flatten(player self)
    {
        OrderedDictionary<string, object?> values = [];
        add_player(values, members_of(self.m_t_player));
        foreach (var card in self.m_cards)
            add_record(values, $"heroes[{card.get_guid()}]", card.m_role);
        foreach (var piece in self.m_equips)
            add_record(values, $"equips[{piece.guid}]", piece);
        foreach (var piece in self.m_treasures)
            add_record(values, $"treasures[{piece.guid}]", piece);
        foreach (var companion in self.m_pets)
            add_record(values, $"pets[{companion.get_guid()}]", companion.m_pet);
        return values;
    }

    static void add_player(OrderedDictionary<string, object?> values, Dictionary<string, object?> members)
    {
        foreach (var (name, companions) in keyed_lists)
        {
            var keys = ((IEnumerable)members[name]!).Cast<object>().ToList();
            foreach (var companion in companions)
            {
                foreach (var (key, value) in keys.Zip(((IEnumerable)members[companion]!).Cast<object>()))
                    values[$"player.{companion}[{key}]"] = value;
                members.Remove(companion);
            }
            if (companions.Length == 0)
                members[name] = keys.Order().ToList();
            else
                members.Remove(name);
        }

        // Once a card is picked the dealt cards mean nothing, and the client lets them go when the player closes the
        // set, which the server never hears.
        if (members[nameof(player_t.huiyi_zhanpu_flag)] is 0)
            members[nameof(player_t.huiyi_zhanpus)] = new List<int>();
        foreach (
            var (name, value) in members.Where(member => member.Key != derived && !server_only.Contains(member.Key))
        )
            values["player." + name] = value;
    }

    static void add_record(OrderedDictionary<string, object?> values, string path, object record)
    {
        values[path] = values.ContainsKey(path) ? "held twice" : "held";
        foreach (var (name, value) in members_of(record))
            values[$"{path}.{name}"] = value;
    }

    static Dictionary<string, object?> members_of(object record) =>
        record
            .GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .ToDictionary(member => member.Name, member => member.GetValue(record));

    /// <summary>"heroes[7]" for "heroes[7].level"; null for a path that lies in no such record.</summary>
    static string? record_of(string path) => path.IndexOf("].") is > 0 and var end ? path[..(end + 1)] : null;

    static bool agree(string path, object? a, object? b, ulong tolerance) =>
        (a, b) switch
        {
            (ulong x, ulong y) when path.EndsWith("_time") => Math.Max(x, y) - Math.Min(x, y) <= tolerance,
            (IList x, IList y) => x.Count == y.Count
                && Enumerable.Range(0, x.Count).All(i => agree(path, x[i], y[i], tolerance)),
            _ => Equals(a, b),
        };

    static string describe(object? value) =>
        value switch
        {
            null => "none",
            IList list => $"[{string.Join(", ", list.Cast<object>())}]",
            _ => $"{value}",
        };
}
