using System.Collections;

namespace Sixfold.Rules;

/// <summary>A value for each <see cref="hero_attr"/> slot. A slot that does not exist reads 0 and takes nothing.</summary>
public sealed class attribute_vector : IReadOnlyList<double>
{
    readonly double[] m_slots = new double[hero_attr.count];

    public int Count => m_slots.Length;

    public double this[int slot]
    {
        get => (uint)slot < m_slots.Length ? m_slots[slot] : 0;
        set
        {
            if ((uint)slot < m_slots.Length)
                m_slots[slot] = value;
        }
    }

    public void add(int slot, double value) => this[slot] += value;

    public void add(List<s_t_attr> pairs)
    {
        foreach (var pair in pairs)
            add(pair.attr, pair.value);
    }

    public void add(s_t_gongzhen tier)
    {
        for (var i = 0; i < Math.Min(tier.attrs.Count, tier.value1.Count); i++)
            add(tier.attrs[i], tier.value1[i]);
    }

    public void add(attribute_vector other, double share)
    {
        for (var slot = 0; slot < m_slots.Length; slot++)
            m_slots[slot] += other.m_slots[slot] * share;
    }

    /// <summary>Adds a composite slot to each of the slots from <paramref name="first"/> to <paramref name="last"/>.</summary>
    public void spread(int composite, int first, int last)
    {
        for (var slot = first; slot <= last; slot++)
            add(slot, this[composite]);
    }

    public void clear() => Array.Clear(m_slots);

    public IEnumerator<double> GetEnumerator() => ((IEnumerable<double>)m_slots).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
