using System.Collections;
using System.Reflection;
using Sixfold.Protocol;

namespace Sixfold.Dev;

/// <summary>
/// Makes protocol messages of any class with plausible and implausible values: ids that the player really has, zero,
/// negative and huge counts, odd texts, long lists and missing parts. The header is left to the caller.
/// </summary>
/// <param name="plausible">Only values that occur in real traffic, and short lists: for requests that may be granted.</param>
sealed class MessageFiller(Mutator mutator, ValuePool pool, bool plausible = false)
{
    const int DeepestPart = 3;

    static readonly long[] Edges = [0, -1, 1, 2, -2, int.MinValue, int.MaxValue, 1_000_000, -100, 65_536, 99_999];
    static readonly Dictionary<Type, PropertyInfo[]> Fields = [];

    public IMessageBody Make(Type type)
    {
        var message = (IMessageBody)Activator.CreateInstance(type)!;
        Fill(message, 0);
        return message;
    }

    /// <summary>Changes one to four fields of a real message, anywhere in its parts, to odd values.</summary>
    public void Spoil(IMessageBody message)
    {
        for (var changes = mutator.Dice.Next(1, 5); changes > 0; changes--)
        {
            var (owner, field) = AnyField(message);
            if (owner is null)
                return;
            var value = field!.GetValue(owner);
            if (value is IList list && field.PropertyType.IsGenericType)
            {
                var element = field.PropertyType.GetGenericArguments()[0];
                if (list.Count > 0 && mutator.Chance(40))
                    list.RemoveAt(mutator.Dice.Next(list.Count));
                else
                    for (var count = mutator.Chance(5) ? LongList(element) : 1; count > 0; count--)
                        list.Add(Value(element, 1, inList: true));
            }
            else if (field.CanWrite && value is IMessageBody && mutator.Chance(40))
                field.SetValue(owner, null);
            else if (field.CanWrite)
                field.SetValue(owner, Value(field.PropertyType, 1));
        }
    }

    /// <summary>A field of the message or of one of its parts, taken at random.</summary>
    (object? Owner, PropertyInfo? Field) AnyField(object message)
    {
        var owners = new List<object> { message };
        for (var i = 0; i < owners.Count && owners.Count < 200; i++)
            foreach (var field in FieldsOf(owners[i].GetType()))
                switch (field.GetValue(owners[i]))
                {
                    case IMessageBody part:
                        owners.Add(part);
                        break;
                    case IList list and not byte[]:
                        owners.AddRange(list.OfType<IMessageBody>().Take(20));
                        break;
                }
        // The message's own fields are chosen as often as all of its parts'.
        var owner = mutator.Chance(50) ? message : mutator.Pick(owners);
        var fields = FieldsOf(owner.GetType());
        return fields.Length == 0 ? (null, null) : (owner, mutator.Pick(fields));
    }

    /// <summary>The fields of a message class, in their order on the wire.</summary>
    public static PropertyInfo[] FieldsOf(Type type)
    {
        lock (Fields)
        {
            if (!Fields.TryGetValue(type, out var fields))
                Fields[type] = fields = [
                    .. type.GetProperties()
                        .Where(property =>
                            property.GetCustomAttributes().Any(mark => mark.GetType().Name == "ProtoMemberAttribute")
                        ),
                ];
            return fields;
        }
    }

    void Fill(object message, int depth)
    {
        foreach (var field in FieldsOf(message.GetType()))
        {
            if (field.Name == "comm" || !mutator.Chance(plausible ? 90 : 75))
                continue;
            if (field.GetValue(message) is IList list && field.PropertyType.IsGenericType)
            {
                var element = field.PropertyType.GetGenericArguments()[0];
                var count =
                    plausible ? mutator.Dice.Next(1, 3)
                    : mutator.Chance(3) && depth == 0 ? LongList(element)
                    : mutator.Dice.Next(4);
                for (var i = 0; i < count; i++)
                    list.Add(Value(element, depth + 1, inList: true));
            }
            else if (field.CanWrite)
                field.SetValue(message, Value(field.PropertyType, depth + 1));
        }
    }

    object? Value(Type type, int depth, bool inList = false)
    {
        var dice = mutator.Dice;
        if (type == typeof(int))
            return (int)Number(dice.Next(100) < (plausible ? 70 : 45) ? mutator.Pick(pool.Numbers) : Edge());
        if (type == typeof(uint))
            return unchecked((uint)Number(Edge()));
        if (type == typeof(long))
            return dice.Next(100) < 40 ? (long)mutator.Pick(pool.Guids) : Edge();
        if (type == typeof(ulong))
            return dice.Next(100) < 60 ? mutator.Pick(pool.Guids) : unchecked((ulong)Edge());
        if (type == typeof(string))
            return plausible || dice.Next(100) < 40 ? mutator.Pick(pool.Texts) : mutator.OddText();
        if (type == typeof(bool))
            return dice.Next(2) == 0;
        if (type == typeof(double))
            return mutator.Pick([0, -1, 1e300, double.NaN, double.PositiveInfinity, 0.5]);
        if (type == typeof(float))
            return mutator.Pick([0f, -1f, 1e30f, float.NaN, 0.5f]);
        if (type == typeof(byte[]))
            return mutator.Bytes([], []);
        if (typeof(IMessageBody).IsAssignableFrom(type))
        {
            if (!inList && (depth > DeepestPart || (!plausible && mutator.Chance(10))))
                return null;
            var part = Activator.CreateInstance(type)!;
            if (depth <= DeepestPart)
                Fill(part, depth);
            return part;
        }
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }

    /// <summary>Long enough to tell a reader that works on each pair of entries, short enough to be read at once.</summary>
    int LongList(Type element) => typeof(IMessageBody).IsAssignableFrom(element) ? 300 : 3000;

    long Edge() =>
        plausible ? mutator.Dice.Next(1, 4)
        : mutator.Dice.Next(100) < 30 ? mutator.Dice.Next(0, 6)
        : mutator.Pick(Edges);

    static long Number(long value) => Math.Clamp(value, int.MinValue, int.MaxValue);
}

/// <summary>Values that occur in real traffic, gathered from real messages, for fields to take at random.</summary>
sealed class ValuePool
{
    public List<long> Numbers { get; } = [0, 1];
    public List<ulong> Guids { get; } = [0];
    public List<string> Texts { get; } = [""];

    /// <summary>Takes every number and text in a message and its parts.</summary>
    public void Gather(object? message, int depth = 0)
    {
        if (message is null || depth > 6)
            return;
        foreach (var field in MessageFiller.FieldsOf(message.GetType()))
        {
            var value = field.GetValue(message);
            if (value is IList list and not byte[])
                foreach (var item in list)
                    Take(item, depth);
            else
                Take(value, depth);
        }
    }

    void Take(object? value, int depth)
    {
        switch (value)
        {
            case int number when number != 0:
                Numbers.Add(number);
                break;
            case long number when number != 0:
                Guids.Add((ulong)number);
                break;
            case ulong number when number != 0:
                Guids.Add(number);
                break;
            case string text when text != "" && Texts.Count < 2000:
                Texts.Add(text);
                break;
            case IMessageBody part:
                Gather(part, depth + 1);
                break;
        }
    }
}
