namespace Sixfold.Client;

/// <summary>A component beside a <see cref="unit"/> that turns its head to whoever is casting.</summary>
public interface IWatcher
{
    void look_obj(Node obj);

    void look_empty();
}
