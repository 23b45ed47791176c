/*
 * Turns the code reachable from a delegate into text and hashes that text into a short key. Of
 * hashes what Describe returns, and Describe works through a queue of methods that starts with the
 * delegate's own. Walk decodes one method's IL into the text and hands each operand token to
 * Member, which returns a stable name and also queues further methods, so the queue grows while it
 * is drained. Only the opcode table is shared between calls, and it is just read.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Security.Cryptography;
using System.Text;

namespace Farmstead.Game.Assets;

/// <summary>
/// A fingerprint of the code that makes an asset: the generator's instructions and those of every
/// method of the game's own assemblies it calls (transitively), with the static initialisers of the
/// types whose fields it reads. Members are named, not numbered, so the fingerprint changes when the
/// generator's code changes and not when unrelated code is added.
/// </summary>
public static class RecipeHash
{
    /// <summary>Raised by hand to throw away every cached asset (a change the code walk cannot see).</summary>
    public const int ContentVersion = 1;

    /// <summary>
    /// Built by reflection over the public static fields of OpCodes and keyed by the signed 16-bit
    /// opcode value, the form Walk rebuilds from the IL bytes.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The fingerprint of <paramref name="generator"/> and the extra values that shape its output.</summary>
    public static string Of(Delegate generator, params object[] extra)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(Describe(generator, extra)));
        // Keeps the first 8 of the digest's 32 bytes, which gives 16 lowercase hex characters.
        return Convert.ToHexString(digest, 0, 8).ToLowerInvariant();
    }

    /// <summary>What the fingerprint is taken of: every walked method's name and instructions, as text.</summary>
    internal static string Describe(Delegate generator, params object[] extra)
    {
        var text = new StringBuilder();
        text.Append("content ").Append(ContentVersion).Append('\n');
        foreach (var e in extra)
        {
            // An extra counts only through its ToString text and its position, so it needs a
            // ToString that shows its value; an int array would add just its type name.
            text.Append("with ").Append(e).Append('\n');
        }

        var seen = new HashSet<MethodBase>();
        var queue = new Queue<MethodBase>();
        queue.Enqueue(generator.Method);
        while (queue.Count > 0)
        {
            var method = queue.Dequeue();
            // A method may be queued many times, once per call site; testing here writes it once
            // and lets recursive calls end.
            if (!seen.Add(method))
            {
                continue;
            }

            text.Append("method ").Append(Name(method)).Append('\n');
            Walk(method, text, queue);
        }

        return text.ToString();
    }

    /// <summary>
    /// Bounds the walk: framework and library methods appear by name in their callers but are not
    /// entered. The dot is part of the test.
    /// </summary>
    private static bool Ours(Assembly assembly) => assembly.GetName().Name?.StartsWith("Farmstead.", StringComparison.Ordinal) == true;

    private static void Walk(MethodBase method, StringBuilder text, Queue<MethodBase> queue)
    {
        // Null for a method without IL, such as an abstract one, which then adds only its name
        // line.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            return;
        }

        var module = method.Module;
        // Tokens inside generic code can refer to type parameters, so resolving them needs the
        // arguments of both the type and the method.
        var typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var i = 0;
        while (i < il.Length)
        {
            short value = il[i++];
            if (value == 0xFE && i < il.Length)
            {
                // 0xFE opens a two-byte opcode. For ceq, FE 01 becomes 0xFE01, which is -511 as a
                // short, the same as its key in the table.
                value = (short)(0xFE00 | il[i++]);
            }

            if (!OpCodesByValue.TryGetValue(value, out var op))
            {
                // Not an instruction this walk knows: take the rest as raw bytes.
                text.Append(Convert.ToHexString(il, i - 1, il.Length - i + 1));
                return;
            }

            text.Append(op.Name).Append(' ');
            switch (op.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    text.Append(il[i]);
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    text.Append(BitConverter.ToInt16(il, i));
                    i += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    // A double is written as the integer of its bits, so 1.0 gives
                    // 4607182418800017408, exact and independent of culture.
                    text.Append(BitConverter.ToInt64(il, i));
                    i += 8;
                    break;
                case OperandType.InlineSwitch:
                    var count = BitConverter.ToInt32(il, i);
                    // The operand is a count followed by that many four-byte offsets: three cases
                    // take 4 + 12 = 16 bytes.
                    text.Append(Convert.ToHexString(il, i, 4 + (4 * count)));
                    i += 4 + (4 * count);
                    break;
                case OperandType.InlineString:
                    text.Append('"').Append(module.ResolveString(BitConverter.ToInt32(il, i))).Append('"');
                    i += 4;
                    break;
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok or OperandType.InlineSig:
                    text.Append(Member(module, BitConverter.ToInt32(il, i), op.OperandType, typeArgs, methodArgs, queue));
                    i += 4;
                    break;
                default:
                    // InlineI, ShortInlineR, InlineBrTarget: four bytes.
                    text.Append(BitConverter.ToInt32(il, i));
                    i += 4;
                    break;
            }

            text.Append('\n');
        }
    }

    private static string Member(Module module, int token, OperandType kind, Type[]? typeArgs, Type[]? methodArgs, Queue<MethodBase> queue)
    {
        try
        {
            if (kind == OperandType.InlineSig)
            {
                return Convert.ToHexString(module.ResolveSignature(token));
            }

            var member = module.ResolveMember(token, typeArgs, methodArgs);
            switch (member)
            {
                case MethodBase called:
                    // Instructions that load a method's address also arrive here, so lambda bodies
                    // are walked. A call to an interface or abstract method adds only its name,
                    // and its implementations are not followed from here.
                    if (Ours(called.Module.Assembly) && called.GetMethodBody() is not null)
                    {
                        queue.Enqueue(called);
                    }

                    return Name(called);
                case FieldInfo field:
                    // A static field's starting value is set in the type initialiser, so that code
                    // is walked too; a changed initial value then changes the fingerprint.
                    if (field.IsStatic && field.DeclaringType is { } owner && Ours(owner.Assembly) && owner.TypeInitializer is { } init)
                    {
                        queue.Enqueue(init);
                    }

                    return $"{field.DeclaringType?.FullName}::{field.Name}";
                case Type type:
                    return type.FullName ?? type.Name;
                default:
                    return member?.ToString() ?? token.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        catch (ArgumentException)
        {
            // A token that cannot be resolved is written as its number, so the walk goes on.
            return token.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Parameter types keep overloads apart. FullName is null for a generic parameter, hence the
    /// fallback to Name.
    /// </summary>
    private static string Name(MethodBase method) =>
        $"{method.DeclaringType?.FullName}::{method.Name}({string.Join(",", method.GetParameters().Select(p => p.ParameterType.FullName ?? p.ParameterType.Name))})";
}
