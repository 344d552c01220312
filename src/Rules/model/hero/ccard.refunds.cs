namespace Sixfold.Rules;

// What rebirth ("chongsheng") and dismissal ("jiegu") give back of all that raising the hero has cost.
public sealed partial class ccard
{
    public List<s_t_reward> get_chongsheng_reward()
    {
        List<s_t_reward> refund = [];
        refund.add_resource(resource_kind.gold, get_chong_sheng_gold());
        refund.add_resource(resource_kind.yuanli, get_chong_sheng_yl());
        refund.add_resource(resource_kind.arena_point, get_chongsheng_zhanhun());
        refund.AddRange(get_chong_sheng_item());
        return refund;
    }

    public List<s_t_reward> get_jiegu_reward()
    {
        var refund = get_chongsheng_reward();
        refund.add_resource(resource_kind.arena_point, m_t_class.exp);
        return refund;
    }

    /// <summary>The star force ("yuanli") spent on levels.</summary>
    public int get_chong_sheng_yl() => steps.between(2, get_level(), m_data.get_t_exp).total(get_role_pz_exp);

    public int get_chong_sheng_gold()
    {
        var advancements = steps.between(1, get_jlevel(), m_data.get_jinjie);
        var breakthroughs = steps.between(1, get_glevel(), m_data.get_tupo);
        var missing = Math.Max(0, get_jlevel() - advancements.Count) + Math.Max(0, get_glevel() - breakthroughs.Count);
        for (var row = 0; row < missing; row++)
            m_data.fault(m_data.get_t_language("ccard_429_31"));

        // A level costs as much gold as it costs force.
        return int.CreateSaturating(
            (long)get_chong_sheng_yl()
                + advancements.total(step => step.gold)
                + breakthroughs.total(step => step.cl_gold)
                + skill_steps().total(step => step.gold)
                + exclusive_skill_steps().total(step => step.gold)
                + promotions().total(step => step.gold)
        );
    }

    /// <summary>The arena points ("zhanhun") spent on promotions.</summary>
    public int get_chongsheng_zhanhun() => promotions().total(step => step.zhanhun);

    public List<s_t_reward> get_chong_sheng_item()
    {
        List<s_t_reward> refund = [];
        var fragment = get_fragment_id();
        // A class without a fragment item would list item 0, which no table holds, and the preview would show a row
        // of nothing (a plainly wrong result); so that tuple is left out, and only that one.
        if (get_glevel() != 0 && fragment != 0)
        {
            var breakthroughs = steps.between(1, get_glevel(), m_data.get_tupo);
            refund.Add(
                s_t_reward.item(fragment, breakthroughs.total(step => quality.from_blue(step.sps, get_color())))
            );
        }

        refund.add_item(
            item_id.skill_stone,
            (long)skill_steps().total(step => step.skillstone) + exclusive_skill_steps().total(step => step.stone)
        );
        refund.AddRange(steps.between(1, get_jlevel(), m_data.get_jinjie).SelectMany(advancement_materials));

        var promoted = promotions();
        refund.add_item(fragment, promoted.total(step => step.suipian));
        refund.add_item(item_id.red_hero_power, promoted.total(step => step.hongsehuobanzhili));
        refund.add_item(item_id.promotion_stone, promoted.total(step => step.shengpinshi));
        return refund;
    }

    /// <summary>The four materials of an advancement step; each job needs its own amount of one of them.</summary>
    public s_t_reward[] advancement_materials(s_t_jinjie step) =>
        [
            s_t_reward.item(step.clty, step.clty_num),
            s_t_reward.item(step.clfy, get_prof() == hero_job.guard ? step.clfy_num1 : step.clfy_num),
            s_t_reward.item(step.clgj, get_prof() == hero_job.fighter ? step.clgj_num1 : step.clgj_num),
            s_t_reward.item(step.clmf, get_prof() == hero_job.mage ? step.clmf_num1 : step.clmf_num),
        ];

    IEnumerable<s_t_skillup> skill_steps() =>
        (m_role?.jskill_level ?? []).SelectMany(level => steps.between(2, level, m_data.get_skillup));

    List<s_t_role_spskillup> exclusive_skill_steps() =>
        steps.between(0, m_role?.bskill_level ?? 0, m_data.get_t_role_spskillup);

    /// <summary>The quality steps that the hero has been promoted to, as far as the table's chain leads.</summary>
    List<s_t_role_shengpin> promotions()
    {
        List<s_t_role_shengpin> reached = [];
        if (get_color() <= quality.purple)
            return reached;

        HashSet<int> visited = [first_pinzhi(get_pz())];
        var step = m_data.get_t_role_shengpin(first_pinzhi(get_pz()));
        while (step != null && step.pinzhi != get_pinzhi() && visited.Add(step.next_pinzhi))
        {
            step = m_data.get_t_role_shengpin(step.next_pinzhi);
            if (step != null)
                reached.Add(step);
        }
        return reached;
    }
}
