namespace Sixfold.Client;

/// <summary>A die of the treasure hunt: it tumbles while it is shown and then settles on its face.</summary>
public sealed class bz_sezi : Component
{
    /// <summary>The face to settle on; a backward move's length is negative.</summary>
    public int m_ds;

    /// <summary>Seconds until it settles.</summary>
    public float m_time;

    FlipBook? tumbling => Node.Get<FlipBook>();

    /// <summary>Tumbles for a while and settles on a face.</summary>
    public void roll(int face, float seconds)
    {
        (m_ds, m_time) = (face, seconds);
        Node.Active = true;
        tumbling?.Restart();
        player_sound();
    }

    public static void player_sound() => play_sound("sound/guzi");

    protected override void OnUpdate()
    {
        if (m_time <= 0)
            return;
        m_time -= Delta;
        if (m_time <= 0)
            finish();
    }

    public void finish()
    {
        tumbling?.Stop();
        Node.Widget.Sprite = $"sz00{Math.Abs(m_ds)}d";
    }
}

/// <summary>
/// The gold counter: five columns of digits spin and stop one after another, the units first, on the digits of a
/// number, and a moment later the counter goes.
/// </summary>
public sealed class zhuang_gui : Component
{
    const int columns = 5;

    /// <summary>Past this height a spinning column turns to its next digit, and drops back this step.</summary>
    const float digit_height = 112,
        wrap_step = 12,
        column_gap = 100,
        linger = 1;

    /// <summary>Wraps of the first column still spinning before it may stop: the units spin longest.</summary>
    const int first_wraps = 8,
        later_wraps = 2;

    [Bound]
    Template m_digit = null!;

    /// <summary>The number to show; set before the counter is shown.</summary>
    public int m_num;

    readonly List<Node> m_nums = [];
    readonly List<int> m_num_list = [],
        m_num_list1 = [],
        m_speed = [];
    int m_index,
        m_cishu;
    bool m_finish;
    float m_time;

    /// <summary>Spins up to a number.</summary>
    public void show(int number)
    {
        Node.Active = true;
        reset(number);
    }

    public void reset(int number)
    {
        var digits = Node.Child("digits");
        digits.Clear();
        m_nums.Clear();
        m_num_list.Clear();
        m_num_list1.Clear();
        m_speed.Clear();
        (m_num, m_time, m_index, m_cishu, m_finish) = (number, 0, 0, 0, false);
        for (var rest = number; rest > 0 && m_num_list.Count < columns; rest /= 10)
            m_num_list.Add(rest % 10);
        while (m_num_list.Count < columns)
            m_num_list.Add(0);
        for (var column = 0; column < m_num_list.Count; column++)
        {
            m_num_list1.Add(World.Cosmetic.Next(10));
            m_speed.Add(World.Cosmetic.Next(600, 1000));
            var node = m_digit.Instantiate(digits, $"{column}");
            node.LocalPosition = new(column_gap * 2 - column_gap * column, 0, 0);
            m_nums.Add(node);
            set_num(node, m_num_list1[column]);
        }
    }

    /// <summary>Writes a digit in a column, and the one after it just below.</summary>
    public static void set_num(Node column, int n)
    {
        column.Child<Label>("now").Text = $"{n % 10}";
        column.Child<Label>("next").Text = $"{(n + 1) % 10}";
    }

    protected override void OnUpdate()
    {
        if (m_finish)
            return;
        if (m_index >= m_nums.Count)
        {
            m_time += Delta;
            if (m_time > linger)
                finish();
            return;
        }
        for (var column = m_index; column < m_nums.Count; column++)
        {
            var node = m_nums[column];
            var y = node.LocalPosition.Y + Delta * m_speed[column];
            while (y > digit_height)
            {
                y -= wrap_step;
                m_num_list1[column] = (m_num_list1[column] + 1) % 10;
                set_num(node, m_num_list1[column]);
                if (column != m_index)
                    continue;
                m_cishu++;
                if (m_cishu > (column == 0 ? first_wraps : later_wraps) && m_num_list1[column] == m_num_list[column])
                {
                    (m_index, m_cishu, y) = (m_index + 1, 0, 0);
                    break;
                }
            }
            node.LocalPosition = node.LocalPosition with { Y = column < m_index ? 0 : y };
        }
    }

    public void finish()
    {
        m_finish = true;
        Node.Active = false;
    }
}
