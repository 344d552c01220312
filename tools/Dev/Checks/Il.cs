using System.Reflection;
using System.Reflection.Emit;

namespace Sixfold.Dev;

/// <summary>Reads what compiled methods do, for the checks of code against code: the strings they name, what they call.</summary>
static class Il
{
    public const BindingFlags Declared =
        BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>One instruction: its code, and its operand as a number (a token, a constant or a jump).</summary>
    public readonly record struct Step(OpCode Code, long Operand);

    public static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));

    /// <summary>Every method and constructor of an assembly, of nested and compiler-made types too.</summary>
    public static IEnumerable<MethodBase> MethodsOf(Assembly assembly) => assembly.GetTypes().SelectMany(MethodsOf);

    public static List<Step> Steps(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var steps = new List<Step>();
        for (var at = 0; at < il.Length; )
        {
            var value = (short)il[at++];
            if (value == 0xFE)
                value = (short)(0xFE00 | il[at++]);
            var code = Codes[value];
            var size = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
            long operand = size switch
            {
                1 => code.OperandType == OperandType.ShortInlineI ? (sbyte)il[at] : il[at],
                2 => BitConverter.ToInt16(il, at),
                4 => BitConverter.ToInt32(il, at),
                8 => BitConverter.ToInt64(il, at),
                _ => 0,
            };
            steps.Add(new Step(code, operand));
            at += size;
        }
        return steps;
    }

    public static IEnumerable<string> Strings(MethodBase method) =>
        from step in Steps(method)
        where step.Code == OpCodes.Ldstr
        select method.Module.ResolveString((int)step.Operand);

    /// <summary>
    /// The strings that a method names other than as the type of a message it posts, for a post inside a listener is
    /// no sign that the listener takes that type.
    /// </summary>
    public static IEnumerable<string> StringsNotPosted(MethodBase method)
    {
        var steps = Steps(method);
        for (var i = 0; i < steps.Count; i++)
            if (steps[i].Code == OpCodes.Ldstr && !Posts(method, NextCall(method, steps, i + 1)))
                yield return method.Module.ResolveString((int)steps[i].Operand);
    }

    /// <summary>The next method called from a step on, past what only gathers a call's further arguments.</summary>
    static MethodBase? NextCall(MethodBase method, List<Step> steps, int from)
    {
        for (var i = from; i < steps.Count; i++)
        {
            if (steps[i].Code != OpCodes.Call && steps[i].Code != OpCodes.Callvirt && steps[i].Code != OpCodes.Newobj)
                continue;
            var called = Resolve(method, (int)steps[i].Operand);
            if (called?.DeclaringType is { } type && Gathers(type))
                continue;
            return called;
        }
        return null;
    }

    /// <summary>The types that a call's packed-up arguments come from: spans, arrays and the compiler's own helpers.</summary>
    static bool Gathers(Type type) =>
        type.Name.StartsWith('<')
        || type == typeof(Array)
        || type == typeof(System.Runtime.CompilerServices.RuntimeHelpers)
        || (
            type.IsGenericType
            && type.GetGenericTypeDefinition() is var open
            && (open == typeof(ReadOnlySpan<>) || open == typeof(Span<>))
        );

    static bool Posts(MethodBase method, MethodBase? called) =>
        called is not null
        && (called.Name == "post" || (called.IsConstructor && called.DeclaringType?.Name == "s_message"));

    /// <summary>The fields whose values a method reads.</summary>
    public static IEnumerable<FieldInfo> FieldsRead(MethodBase method) =>
        from step in Steps(method)
        where step.Code == OpCodes.Ldfld || step.Code == OpCodes.Ldflda || step.Code == OpCodes.Ldsfld
        let field = ResolveField(method, (int)step.Operand)
        where field != null
        select field;

    static FieldInfo? ResolveField(MethodBase method, int token)
    {
        try
        {
            return method.Module.ResolveField(
                token,
                method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null,
                method.IsGenericMethod ? method.GetGenericArguments() : null
            );
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public static IEnumerable<MethodBase> Calls(MethodBase method) =>
        from step in Steps(method)
        where
            step.Code == OpCodes.Call
            || step.Code == OpCodes.Callvirt
            || step.Code == OpCodes.Newobj
            || step.Code == OpCodes.Ldftn
        let called = Resolve(method, (int)step.Operand)
        where called != null
        select called;

    public static MethodBase? Resolve(MethodBase within, int token)
    {
        try
        {
            return within.Module.ResolveMethod(
                token,
                within.DeclaringType?.IsGenericType == true ? within.DeclaringType.GetGenericArguments() : null,
                within.IsGenericMethod ? within.GetGenericArguments() : null
            );
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The constant that a step pushes, if it pushes one.</summary>
    public static int? Constant(Step step) =>
        step.Code.Value switch
        {
            >= 0x16 and <= 0x1E => step.Code.Value - 0x16, // ldc.i4.0 to ldc.i4.8
            0x1F or 0x20 => (int)step.Operand, // ldc.i4.s, ldc.i4
            _ => null,
        };

    public static FieldInfo? Field(MethodBase within, Step step)
    {
        if (step.Code != OpCodes.Ldfld && step.Code != OpCodes.Ldflda)
            return null;
        try
        {
            return within.Module.ResolveField((int)step.Operand);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
