using System.Reflection;
using System.Reflection.Emit;
using PackedLunch.Desktop.Hosting;

namespace PackedLunch.Desktop.Tests.Hosting;

/// <summary>
/// The host knows the game only through <see cref="GameHooks"/>: no other type of the executable
/// names a game type in its fields, signatures, locals or code. Checked on the compiled program,
/// so a game type reached through a lambda, a generic argument or a call counts too.
/// </summary>
public sealed class GameDoorTests
{
    private static readonly Assembly Host = typeof(GameHooks).Assembly;
    private static readonly Assembly TheGame = typeof(Game.GameApp).Assembly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    [Fact]
    public void Only_the_door_names_a_game_type()
    {
        var reaches = Host.GetTypes()
            .Where(t => !IsDoor(t))
            .SelectMany(t => GameTypesNamedBy(t).Select(g => $"{t.FullName} uses {g}"))
            .Distinct()
            .ToList();

        Assert.True(reaches.Count == 0, "The host reaches into the game around its door:\n" + string.Join('\n', reaches));
    }

    [Fact]
    public void The_check_sees_a_game_type_inside_a_method_body()
    {
        // The door itself calls into the game only in its code, so a scan that missed method bodies would find nothing here.
        Assert.Contains(GameTypesNamedBy(typeof(GameHooks)), name => name.Contains("SpriteLibrary", StringComparison.Ordinal));
    }

    private static bool IsDoor(Type type) =>
        type == typeof(GameHooks) || (type.DeclaringType is { } outer && IsDoor(outer));

    private static IEnumerable<string> GameTypesNamedBy(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var named = new List<Type?> { type.BaseType };
        named.AddRange(type.GetInterfaces());
        named.AddRange(type.GetFields(all).Select(f => f.FieldType));
        named.AddRange(type.GetProperties(all).Select(p => p.PropertyType));
        IEnumerable<MethodBase> methods = type.GetMethods(all);
        foreach (var method in methods.Concat(type.GetConstructors(all)))
        {
            named.AddRange(method.GetParameters().Select(p => p.ParameterType));
            if (method is MethodInfo info)
            {
                named.Add(info.ReturnType);
            }

            var body = method.GetMethodBody();
            if (body is null)
            {
                continue;
            }

            named.AddRange(body.LocalVariables.Select(l => l.LocalType));
            named.AddRange(TypesInCode(method, body.GetILAsByteArray() ?? []));
        }

        return named.OfType<Type>().SelectMany(Unfold).Where(t => t.Assembly == TheGame).Select(t => t.FullName ?? t.Name);
    }

    /// <summary>The types the instructions of a method body name: what it calls, creates, reads, writes and casts to.</summary>
    private static IEnumerable<Type?> TypesInCode(MethodBase method, byte[] il)
    {
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var code = OpCodesByValue[value];
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                yield return member as Type ?? member?.DeclaringType;
                if (member is MethodInfo called)
                {
                    yield return called.ReturnType;
                    foreach (var argument in called.IsGenericMethod ? called.GetGenericArguments() : [])
                    {
                        yield return argument;
                    }
                }
                else if (member is FieldInfo field)
                {
                    yield return field.FieldType;
                }
            }

            at += OperandSize(code, il, at);
        }
    }

    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };

    /// <summary>A type with what it is made of: the element of an array or pointer, the arguments of a generic.</summary>
    private static IEnumerable<Type> Unfold(Type type)
    {
        yield return type;
        if (type.HasElementType && type.GetElementType() is { } element)
        {
            foreach (var inner in Unfold(element))
            {
                yield return inner;
            }
        }

        if (type.IsGenericType)
        {
            foreach (var inner in type.GetGenericArguments().SelectMany(Unfold))
            {
                yield return inner;
            }
        }
    }
}
