using System.Security.Cryptography;

namespace Sixfold.Rules;

/// <summary>An integer kept only in masked form, so that a memory scanner does not find the plain number.</summary>
public sealed class encryption_value
{
    readonly int m_int_key1 = draw_mask();
    readonly int m_int_key2 = draw_mask();
    int m_int_value_0;

    /// <summary>A decoy that changes along with the real copy and is never read.</summary>
    int m_int_value_1;

    public encryption_value(int value) => set_int(value);

    public int m_value
    {
        get => get_int();
        set => set_int(value);
    }

    public int get_int() => m_int_value_0 ^ m_int_key1;

    public void set_int(int value)
    {
        m_int_value_0 = value ^ m_int_key1;
        m_int_value_1 = value ^ m_int_key2;
    }

    static int draw_mask() => RandomNumberGenerator.GetInt32(10000, 65536);
}
