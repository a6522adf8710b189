/*
 * Finds which namespace floors of a compiled assembly depend on each other by reflection and by
 * decoding method bodies. Between walks the types, asks Uses for what each one names, breaks those
 * types into plain ones with Flatten and turns each into a floor with FloorOf. BodyUses supplies
 * what signatures do not show: it steps through the IL bytes one instruction at a time and
 * resolves the tokens it meets. That walk relies on the two opcode tables, which the static
 * constructor fills before first use.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace PlonkyTown.GameTests.Layout;

/// <summary>
/// Which floors of an assembly name which: a floor is the first namespace segment under a root, and a type names
/// another when its base, interfaces, fields, signatures, locals or method bodies (lambdas and iterators included,
/// as their hidden types share the namespace) use it. Read from the compiled assembly, so a `using` left behind
/// counts for nothing and a fully qualified name counts.
/// </summary>
internal static class FloorReferences
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out, so a use is reported for the type that declares it
    /// and not again for its subclasses.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Both tables are indexed by a single byte: the opcode itself in the first, and the byte after
    /// the 0xfe prefix in the second.
    /// </summary>
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static FloorReferences()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // Value is a signed short, so two-byte opcodes come out negative. The cast turns ceq's
            // -511 into 0xfe01, which then lands in slot 1 of the second table.
            var value = (ushort)code.Value;
            if (value < 0x100)
            {
                OneByte[value] = code;
            }
            else if ((value & 0xff00) == 0xfe00)
            {
                TwoByte[value & 0xff] = code;
            }
        }
    }

    /// <summary>Every arrow between two floors under <paramref name="root"/>, each with one use that draws it.</summary>
    public static IReadOnlyDictionary<(string From, string To), string> Between(Assembly assembly, string root)
    {
        // Sorting gives the keys a stable order, which lets a caller compare them with a written
        // list.
        var arrows = new SortedDictionary<(string From, string To), string>();
        foreach (var type in assembly.GetTypes())
        {
            var from = FloorOf(type, root);
            if (from is null)
            {
                continue;
            }

            foreach (var (used, where) in Uses(type))
            {
                foreach (var named in Flatten(used))
                {
                    // Types from other assemblies have no floor here, even if their namespace
                    // begins with the same root.
                    var to = named.Assembly == assembly ? FloorOf(named, root) : null;
                    if (to is not null && to != from)
                    {
                        // TryAdd keeps the first use found for an arrow and ignores later ones, so
                        // one example is reported per pair.
                        arrows.TryAdd((from, to), $"{type.FullName}{where} uses {named.FullName}");
                    }
                }
            }
        }

        return arrows;
    }

    private static string? FloorOf(Type type, string root)
    {
        var ns = type.Namespace;
        // The added dot keeps "PlonkyTown.GameTests" from counting as under "PlonkyTown.Game".
        // Types directly in the root namespace have no floor either and give null.
        if (ns is null || !ns.StartsWith(root + ".", StringComparison.Ordinal))
        {
            return null;
        }

        // With root "PlonkyTown.Game", the namespace "PlonkyTown.Game.Foundation.Save" leaves
        // "Foundation.Save", which is cut at the dot to "Foundation".
        var rest = ns[(root.Length + 1)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? rest : rest[..dot];
    }

    private static IEnumerable<(Type Used, string Where)> Uses(Type type)
    {
        if (type.BaseType is { } baseType)
        {
            yield return (baseType, " (base)");
        }

        foreach (var face in type.GetInterfaces())
        {
            yield return (face, " (interface)");
        }

        foreach (var field in type.GetFields(Declared))
        {
            yield return (field.FieldType, "." + field.Name);
        }

        // GetMethods leaves constructors out, so they are added; field initialisers are compiled
        // into them. Property and event accessors are already among the methods.
        var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
        foreach (var method in methods)
        {
            var where = "." + method.Name;
            if (method is MethodInfo info)
            {
                yield return (info.ReturnType, where);
            }

            foreach (var parameter in method.GetParameters())
            {
                yield return (parameter.ParameterType, where);
            }

            foreach (var used in BodyUses(method))
            {
                yield return (used, where);
            }
        }
    }

    private static IEnumerable<Type> BodyUses(MethodBase method)
    {
        var body = method.GetMethodBody();
        // Abstract and interface methods without an implementation have no body to read.
        if (body is null)
        {
            return [];
        }

        var used = new List<Type>();
        used.AddRange(body.LocalVariables.Select(local => local.LocalType));
        var il = body.GetILAsByteArray() ?? [];
        var module = method.Module;
        // Tokens inside generic code can refer to the type's or method's own parameters, and
        // resolving those needs the arguments as context.
        var typeArgs = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            // After the 0xfe prefix the index moves on to the second byte before the lookup. The
            // increment below then leaves it at the operand in both cases.
            var code = il[at] == 0xfe ? TwoByte[il[++at]] : OneByte[il[at]];
            at++;
            switch (code.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    // The operand is a four-byte metadata token, and the module it was compiled
                    // into is the one that can resolve it.
                    var member = module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                    used.AddRange(TypesOf(member));
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count followed by that many four-byte targets: three
                    // targets take 4 + 12 = 16 bytes.
                    at += 4 + (4 * BitConverter.ToInt32(il, at));
                    break;
                default:
                    at += OperandSize(code.OperandType);
                    break;
            }
        }

        return used;
    }

    private static IEnumerable<Type> TypesOf(MemberInfo? member)
    {
        switch (member)
        {
            case Type type:
                yield return type;
                break;
            case FieldInfo field:
                yield return field.DeclaringType!;
                yield return field.FieldType;
                break;
            case MethodBase method:
                yield return method.DeclaringType!;
                // The type arguments of a generic call appear neither in the declaring type nor in
                // the caller's signature, so they are reported separately.
                if (method.IsGenericMethod)
                {
                    foreach (var argument in method.GetGenericArguments())
                    {
                        yield return argument;
                    }
                }

                break;
        }
    }

    /// <summary>
    /// The size must be exact: one byte too few or too many and the walk would read operand bytes
    /// as opcodes from there on. The four-byte default covers strings, long branches, 32-bit
    /// integers and single floats.
    /// </summary>
    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    private static IEnumerable<Type> Flatten(Type type)
    {
        // Arrays, references and pointers are unwrapped until a plain type is left, so Item[][]
        // counts as Item.
        if (type.HasElementType)
        {
            foreach (var inner in Flatten(type.GetElementType()!))
            {
                yield return inner;
            }
        }
        else if (type.IsGenericParameter)
        {
            yield break;
        }
        else if (type.IsConstructedGenericType)
        {
            // List<Item> yields both List<> and Item. The recursion also reaches arguments nested
            // deeper, such as those of a dictionary of lists.
            yield return type.GetGenericTypeDefinition();
            foreach (var argument in type.GetGenericArguments())
            {
                foreach (var inner in Flatten(argument))
                {
                    yield return inner;
                }
            }
        }
        else
        {
            yield return type;
        }
    }
}
