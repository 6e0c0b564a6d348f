using System.Reflection;
using System.Reflection.Emit;

namespace Nightshift.Testing;

/// <summary>
/// Finds where compiled code touches the desktop backend (raylib and the game's own layer
/// over it): in a type's base types, fields, signatures and method bodies, the last read
/// instruction by instruction. The layering tests use it to keep the game and the engine
/// away from the backend.
/// </summary>
public static class BackendUses
{
    /// <summary>The assemblies that make up the desktop backend.</summary>
    public static readonly string[] BackendAssemblies = ["Raylib-cs", "Nightshift.Engine.Raylib"];

    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    /// <summary>"Type: what it uses" for every use of the backend by this type.</summary>
    public static IEnumerable<string> In(Type type)
    {
        var uses = new SortedSet<string>(StringComparer.Ordinal);
        void Note(Type? used, string where)
        {
            if (used is not null && IsBackend(used))
            {
                uses.Add($"{type.FullName}: {where} uses {used.FullName}");
            }
        }

        Note(type.BaseType, "its base type");
        foreach (var face in type.GetInterfaces())
        {
            Note(face, "an interface");
        }

        foreach (var field in type.GetFields(Everything))
        {
            Note(field.FieldType, $"field {field.Name}");
        }

        foreach (var method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        {
            if (method is MethodInfo info)
            {
                Note(info.ReturnType, $"{method.Name}'s result");
            }

            foreach (var parameter in method.GetParameters())
            {
                Note(parameter.ParameterType, $"{method.Name}'s parameter {parameter.Name}");
            }

            foreach (var member in MembersUsedBy(method))
            {
                Note(member as Type ?? member.DeclaringType, $"{method.Name}'s body, through {member.Name},");
            }
        }

        return uses;
    }

    private static bool IsBackend(Type type)
    {
        while (type.HasElementType)
        {
            type = type.GetElementType()!;
        }

        if (type.IsGenericType && !type.IsGenericTypeDefinition && type.GetGenericArguments().Any(IsBackend))
        {
            return true;
        }

        return BackendAssemblies.Contains(type.Assembly.GetName().Name);
    }

    // Walks the method's instructions and resolves every type, field and method they name.
    private static IEnumerable<MemberInfo> MembersUsedBy(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            yield break;
        }

        var module = method.Module;
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            short code = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var operand = Operands[code];
            if (operand is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                int token = BitConverter.ToInt32(il, at);
                MemberInfo? member = null;
                try
                {
                    member = module.ResolveMember(token, typeArgs, methodArgs);
                }
                catch (Exception e) when (e is ArgumentException or TypeLoadException or FileNotFoundException)
                {
                    // A member the runtime cannot resolve here cannot be the backend either.
                }

                if (member is not null)
                {
                    yield return member;
                }
            }

            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
                _ => 4,
            };
        }
    }
}
