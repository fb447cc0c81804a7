/*
 * Collects the types one compiled type depends on, using reflection for its declared members and a
 * walk over the raw instructions of its method bodies. Of takes the signatures itself and hands
 * each body's bytes to MembersNamedIn, which decodes them with s_opCodes and yields the members
 * they name. Of then reduces those members to their declaring types and generic arguments. Types
 * go into the set through the local function Add, which strips arrays and closed generics, so the
 * result holds only plain types and generic definitions.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Hushland.Game.Tests;

/// <summary>
/// The types a compiled type uses: its base, interfaces, fields, signatures and every type, method and
/// field its method bodies name. Read from the compiled code, so a lambda, an iterator or a fully
/// qualified name cannot hide a use the way it can from a look at the source's using lines.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out: the base type is reported as a type, but what its
    /// own members use is not.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit opcode value, so two-byte opcodes have negative keys: 0xFE01 is
    /// stored as -511. MembersNamedIn has to build its key the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> s_opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        // Breaks a type down before storing it. Dictionary<string, List<int>[]> adds string, then
        // unwraps the array to List<int>, which adds int and List<>, and ends with Dictionary<,>.
        // Null is accepted because an interface has no base type.
        void Add(Type? t)
        {
            if (t is null)
            {
                return;
            }
            if (t.HasElementType)
            {
                Add(t.GetElementType());
                return;
            }
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                foreach (var a in t.GetGenericArguments())
                {
                    Add(a);
                }
                t = t.GetGenericTypeDefinition();
            }
            if (!t.IsGenericParameter)
            {
                found.Add(t);
            }
        }

        Add(type.BaseType);
        foreach (var i in type.GetInterfaces())
        {
            Add(i);
        }
        foreach (var f in type.GetFields(Declared))
        {
            Add(f.FieldType);
        }
        foreach (var p in type.GetProperties(Declared))
        {
            Add(p.PropertyType);
        }
        // GetMethods does not return constructors, so they are joined on. Property accessors are
        // ordinary methods here, which is how their bodies get read.
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi)
            {
                Add(mi.ReturnType);
            }
            foreach (var p in m.GetParameters())
            {
                Add(p.ParameterType);
            }
            var body = m.GetMethodBody();
            // Abstract methods have no body; their return and parameter types are already in the
            // set by now.
            if (body is null)
            {
                continue;
            }
            foreach (var v in body.LocalVariables)
            {
                Add(v.LocalType);
            }
            foreach (var member in MembersNamedIn(m, body.GetILAsByteArray() ?? []))
            {
                switch (member)
                {
                    case Type t: Add(t); break;
                    case MethodBase callee:
                        // A call counts as a use of the type that declares the callee and of its
                        // generic arguments, not of the callee's parameter or return types.
                        // Calling Enumerable.Empty<Foo>() adds Enumerable and Foo.
                        Add(callee.DeclaringType);
                        if (callee is MethodInfo { IsGenericMethod: true } g)
                        {
                            foreach (var a in g.GetGenericArguments())
                            {
                                Add(a);
                            }
                        }
                        break;
                    case FieldInfo field: Add(field.DeclaringType); break;
                }
            }
        }
        return found;
    }

    /// <summary>
    /// Walks the instruction stream with one cursor. After each opcode the cursor must move by
    /// exactly the operand's size, or the next operand byte would be read as an opcode and the rest
    /// of the body misread.
    /// </summary>
    private static IEnumerable<MemberInfo> MembersNamedIn(MethodBase method, byte[] il)
    {
        var module = method.Module;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE is the prefix of the two-byte opcodes; the second byte completes the key, cast
            // unchecked to match the negative values in s_opCodes.
            if (value == 0xFE)
            {
                value = unchecked((short)(0xFE00 | il[at++]));
            }
            var op = s_opCodes[value];
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    var token = BitConverter.ToInt32(il, at);
                    // Moved on before resolving, so a token that fails to resolve still leaves the
                    // cursor on the next instruction. The member is carried out of the try block
                    // because C# forbids yield return inside a try that has a catch.
                    at += 4;
                    MemberInfo? member = null;
                    try
                    {
                        member = module.ResolveMember(token, typeArgs, methodArgs);
                    }
                    catch (ArgumentException)
                    {
                        // a member of a generic instantiation the context cannot close: nothing of ours
                    }
                    if (member is not null)
                    {
                        yield return member;
                    }
                    break;
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar: at += 1; break;
                case OperandType.InlineVar: at += 2; break;
                case OperandType.InlineI8:
                case OperandType.InlineR: at += 8; break;
                // A switch holds a 4-byte count followed by that many 4-byte targets: three
                // targets take 4 + 12 = 16 bytes.
                case OperandType.InlineSwitch: at += 4 + (4 * BitConverter.ToInt32(il, at)); break;
                default: at += 4; break; // branch targets, 32-bit numbers, strings, signatures
            }
        }
    }
}
