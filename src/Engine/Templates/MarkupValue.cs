/*
 * Turns attribute text into a boxed value of a requested type, trying the known kinds in turn and
 * falling back on the type's own static Parse. Compound values are cut into words and each word
 * goes back through Parse, so the parts of arrays and vectors obey the rules for single values. No
 * state is kept, and text that fits no rule ends in an exception.
 */
using System.Globalization;
using System.Reflection;

namespace Sixfold.Engine;

/// <summary>Reads attribute texts. Lists and vectors are separated by spaces; one number fills a whole vector.</summary>
public static class MarkupValue
{
    public static object Parse(string text, Type type)
    {
        // A nullable type reads like the type inside it, so a float? takes the same text as a
        // float.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return text;
        // Flag words are joined for Enum.Parse, so "left top" becomes "left,top"; a plain enum
        // goes through Choice, which matches names only.
        if (type.IsEnum)
            return Enum.Parse(
                type,
                Words(text) is var flags && type.IsDefined(typeof(FlagsAttribute))
                    ? string.Join(',', flags)
                    : Choice(text, type),
                ignoreCase: true
            );
        if (type.IsPrimitive)
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        if (type == typeof(Vector2))
            return new Vector2(Numbers(text, 2));
        if (type == typeof(Vector3))
            return new Vector3(Numbers(text, 3));
        if (type == typeof(Vector4))
            return new Vector4(Numbers(text, 4));
        // Each word is one element, so "1 2" as a Vector2 array gives (1, 1) and (2, 2), not one
        // vector.
        if (type.IsArray)
            return ArrayOf(Words(text), type.GetElementType()!);
        if (
            type.IsGenericType
            && type.GetGenericTypeDefinition() == typeof(List<>)
            && type.GenericTypeArguments[0].IsPrimitive
        )
        {
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            foreach (var item in ArrayOf(Words(text), type.GenericTypeArguments[0]))
                list.Add(item);
            return list;
        }
        var parse =
            type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)])
            ?? throw new FormatException($"a {type.Name} cannot be written as an attribute");
        // Unwrapped, an exception from Parse reaches the caller as itself, not inside a
        // TargetInvocationException.
        return parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)!;
    }

    public static string[] Words(string text) => text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Markup writes "top_left" where code writes TopLeft.</summary>
    internal static bool SameName(string markup, string code) =>
        markup == code || markup.Replace("_", "").Equals(code, StringComparison.OrdinalIgnoreCase);

    static string Choice(string text, Type type) =>
        Enum.GetNames(type).FirstOrDefault(name => SameName(text, name))
        ?? throw new FormatException($"it is none of {string.Join(", ", Enum.GetNames(type))}");

    /// <summary>
    /// For a count of 3, "5" gives 5 5 5 and "1 2" gives 1 2 0; an empty text gives no numbers and
    /// is refused.
    /// </summary>
    static float[] Numbers(string text, int count)
    {
        var numbers = (float[])ArrayOf(Words(text), typeof(float));
        if (numbers.Length == 1)
            return [.. Enumerable.Repeat(numbers[0], count)];
        if (numbers.Length == 2 && count == 3)
            return [.. numbers, 0];
        return numbers.Length == count ? numbers : throw new FormatException($"{count} numbers are needed");
    }

    static Array ArrayOf(string[] words, Type type)
    {
        var array = Array.CreateInstance(type, words.Length);
        for (var i = 0; i < words.Length; i++)
            array.SetValue(Parse(words[i], type), i);
        return array;
    }
}
