/*
 * Builds a map from each outermost type of an assembly to the types it uses, by reflection over
 * its declarations and by decoding the IL of its methods. Of walks the types and Collect gathers
 * from each one's members, handing methods and constructors to Body, which steps through the
 * instructions and resolves their metadata tokens. Every find goes through Add, which reduces it
 * to outermost types. The sets also hold types of other assemblies and can hold the owner itself,
 * so callers filter them.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Roadhaul.Game.Tests.Structure;

/// <summary>
/// The types a compiled type uses: in its signatures, its base and interfaces, and every type, field and method its code
/// names. Nested and compiler-made types (lambdas, iterators, async state) count as their outermost type's.
/// </summary>
public static class TypeUses
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Body looks up every instruction here, since IL can only be walked when each opcode's operand
    /// size is known.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = ReadOpCodes();

    /// <summary>Each outermost type of the assembly with every type it uses (their outermost types, generic arguments unwrapped).</summary>
    public static Dictionary<Type, HashSet<Type>> Of(Assembly assembly)
    {
        var uses = new Dictionary<Type, HashSet<Type>>();
        foreach (var type in assembly.GetTypes())
        {
            var owner = Outermost(type);
            // A nested type shares its outermost type's set, whichever of them is met first.
            if (!uses.TryGetValue(owner, out var set)) uses[owner] = set = [];
            Collect(type, set);
        }
        return uses;
    }

    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    private static void Collect(Type type, HashSet<Type> set)
    {
        Add(type.BaseType, set);
        foreach (var i in type.GetInterfaces()) Add(i, set);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType, set);
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType, set);
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType, set);
        foreach (var m in type.GetMethods(Declared)) { Add(m.ReturnType, set); Body(m, set); }
        foreach (var c in type.GetConstructors(Declared)) Body(c, set);
    }

    private static void Body(MethodBase method, HashSet<Type> set)
    {
        foreach (var p in method.GetParameters()) Add(p.ParameterType, set);
        var body = method.GetMethodBody();
        // Abstract and extern methods have no IL; their signature has been counted by now.
        if (body is null) return;
        foreach (var local in body.LocalVariables) Add(local.LocalType, set);
        var il = body.GetILAsByteArray() ?? [];
        // Tokens inside generic code may refer to type parameters, which resolve only with the
        // arguments of the enclosing type and method.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            // 0xFE opens a two-byte opcode: FE 01 becomes 0xFE01, negative as a short, just as
            // OpCode.Value holds it.
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            var size = OperandSize(op, il, at);
            if (op.OperandType is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField)
            {
                var token = BitConverter.ToInt32(il, at);
                try
                {
                    // Type is itself a MemberInfo, so its case must come first; otherwise a named
                    // type would be counted by its DeclaringType, which is null for an outermost
                    // one.
                    switch (method.Module.ResolveMember(token, typeArgs, methodArgs))
                    {
                        case Type t: Add(t, set); break;
                        case MemberInfo m: Add(m.DeclaringType, set); break;
                    }
                }
                catch (ArgumentException) { }
            }
            // The operand must be skipped exactly, or the next byte read as an opcode would be
            // part of an operand.
            at += size;
        }
    }

    /// <summary>
    /// A switch holds a 4-byte count and 4 bytes per target, so three targets take 16; the
    /// remaining kinds, such as tokens, strings and long branches, take 4.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    private static void Add(Type? type, HashSet<Type> set)
    {
        if (type is null || type.IsGenericParameter) return;
        // Arrays, references and pointers count as their element: List<Engine[]> adds Engine and
        // the open List<>.
        if (type.HasElementType) { Add(type.GetElementType(), set); return; }
        if (type.IsGenericType)
        {
            foreach (var a in type.GetGenericArguments()) Add(a, set);
            if (!type.IsGenericTypeDefinition) type = type.GetGenericTypeDefinition();
        }
        set.Add(Outermost(type));
    }

    private static Dictionary<short, OpCode> ReadOpCodes()
    {
        var codes = new Dictionary<short, OpCode>();
        // The public static fields of OpCodes are the instruction set, keyed by the same signed
        // value that Body computes.
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.GetValue(null) is OpCode op) codes[op.Value] = op;
        return codes;
    }
}
