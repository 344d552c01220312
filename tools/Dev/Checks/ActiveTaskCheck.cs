using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>
/// Every daily task that the game counts has its row in the task table; without one, the counting is dropped unseen
/// and the task can be neither shown nor claimed.
/// </summary>
public sealed class ActiveTaskCheck : ContentCheck
{
    readonly Func<IEnumerable<int>> rows;

    public ActiveTaskCheck()
        : this(() => game_data.load_from(Repository.Pack, _ => { }).m_dbc_active.rows.Select(task => task.id)) { }

    public ActiveTaskCheck(Func<IEnumerable<int>> rows) => this.rows = rows;

    public override IEnumerable<string> Problems()
    {
        var listed = rows().ToHashSet();
        return Enum.GetValues<active_task>()
            .Select(task => (int)task)
            .Distinct()
            .Where(id => !listed.Contains(id))
            .Select(id =>
                $"the game counts the daily task {id} ({string.Join(", ", names_of(id))}), which t_active has no row for"
            );
    }

    static IEnumerable<string> names_of(int id) =>
        Enum.GetNames<active_task>().Where(name => (int)Enum.Parse<active_task>(name) == id);
}
