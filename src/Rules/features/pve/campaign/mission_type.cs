namespace Sixfold.Rules;

/// <summary>The values of <see cref="s_t_mission.type"/>.</summary>
public static class mission_type
{
    public const int normal = 1;
    public const int elite = 2;

    /// <summary>A late extra, whose stars do not count for its chapter.</summary>
    public const int special = 3;

    // Stages outside the chapters, which only advance a daily task.
    public const int first_daily = 4;
    public const int second_daily = 5;
}
