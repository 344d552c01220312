namespace Sixfold.Client;

/// <summary>A component that closes its panel with an animation, and hides it at the end.</summary>
public interface IClosing
{
    void begin_closing();
}
