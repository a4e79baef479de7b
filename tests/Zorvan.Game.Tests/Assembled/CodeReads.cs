/*
 * Decodes the IL of the methods and constructors an assembly's types declare, to learn which
 * fields are loaded and which types are given to AddComponent. Of visits each type, Scan steps
 * through one body at a time, and Resolve turns metadata tokens into members that land in two
 * shared sets. The stepping depends on exact instruction sizes: one wrong size would make the rest
 * of that body misread.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Zorvan.Game.Tests.Assembled;

/// <summary>
/// What the compiled code of an assembly reads and attaches, taken from its IL: the fields it loads and the
/// component types it adds with <c>AddComponent&lt;T&gt;</c>. A field nothing reads is no wire to miss.
/// </summary>
internal sealed class CodeReads
{
    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte opcodes have negative keys: 0xFE01 is stored
    /// as -511. Scan casts to short to match.
    /// </summary>
    private static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    private CodeReads(HashSet<FieldInfo> fieldsRead, HashSet<Type> typesAdded)
    {
        FieldsRead = fieldsRead;
        TypesAdded = typesAdded;
    }

    public IReadOnlySet<FieldInfo> FieldsRead { get; }
    public IReadOnlySet<Type> TypesAdded { get; }

    public static CodeReads Of(params Assembly[] assemblies)
    {
        var fields = new HashSet<FieldInfo>();
        var added = new HashSet<Type>();
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
                foreach (var method in Methods(type))
                    Scan(method, fields, added);
        return new CodeReads(fields, added);
    }

    private static IEnumerable<MethodBase> Methods(Type type)
    {
        // DeclaredOnly leaves inherited methods to the type that declares them. Constructors are
        // added separately because GetMethods does not return them.
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all));
    }

    private static void Scan(MethodBase method, HashSet<FieldInfo> fields, HashSet<Type> added)
    {
        // Abstract and extern methods have no IL body.
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            return;
        var module = method.Module;
        for (var at = 0; at < il.Length;)
        {
            // The byte 0xFE announces a two-byte opcode whose second byte selects the instruction.
            var code = il[at] == 0xFE ? opCodes[(short)(0xFE00 | il[at + 1])] : opCodes[il[at]];
            at += code.Size;
            // Taking a field's address counts as reading it; a store does not, so a field that is
            // only written stays out.
            if (code == OpCodes.Ldfld || code == OpCodes.Ldflda || code == OpCodes.Ldsfld || code == OpCodes.Ldsflda)
            {
                // The four bytes after the opcode are the member's token. The generic arguments
                // let tokens that mention type parameters resolve.
                if (Resolve(() => module.ResolveField(BitConverter.ToInt32(il, at), Generic(method.DeclaringType), Generic(method))) is { } field)
                    fields.Add(field);
            }
            else if (code == OpCodes.Call || code == OpCodes.Callvirt)
            {
                // Matched by name and by being generic, whichever type declares the method.
                if (Resolve(() => module.ResolveMethod(BitConverter.ToInt32(il, at), Generic(method.DeclaringType), Generic(method))) is MethodInfo
                    { Name: "AddComponent", IsGenericMethod: true } call)
                    added.Add(call.GetGenericArguments()[0]);
            }
            // Runs for all opcodes, matched or not, to land on the next instruction.
            at += OperandSize(code.OperandType, il, at);
        }
    }

    private static Type[]? Generic(Type? type) => type is { IsGenericType: true } ? type.GetGenericArguments() : null;

    private static Type[]? Generic(MethodBase method) => method.IsGenericMethod ? method.GetGenericArguments() : null;

    private static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        try
        {
            return resolve();
        }
        catch (ArgumentException)
        {
            return null; // a member of an open generic the scan has no arguments for
        }
    }

    /// <summary>
    /// Expects the position just after the opcode. A switch stores a count and then one 4-byte
    /// target per case, so three cases take 4 + 4 * 3 = 16 bytes. The default covers tokens, 32-bit
    /// numbers and long branches.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
