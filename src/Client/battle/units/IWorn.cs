namespace Sixfold.Client;

/// <summary>A component of a wearable piece that needs to know its wearer, as a spring bone does.</summary>
public interface IWorn
{
    void worn_by(unit wearer);
}
