namespace Sixfold.Rules.Tests;

public class masked_value_tests
{
    // The masks are below 65536, so a value beyond 16 bits must come back through all 32.
    [Theory]
    [InlineData(0)]
    [InlineData(400)]
    [InlineData(-1)]
    [InlineData(65_536 + 7)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_masked_value_reads_back_as_written(int value)
    {
        var held = new encryption_value(value);
        Assert.Equal(value, held.m_value);

        held.set_int(value);
        held.m_value = value;
        Assert.Equal((value, value), (held.get_int(), held.m_value));
    }
}
