using System.Reflection;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Tests.Support;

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
        const BindingFlags all = CompiledCode.Declared;
        var named = new List<Type?> { type.BaseType };
        named.AddRange(type.GetInterfaces());
        named.AddRange(type.GetFields(all).Select(f => f.FieldType));
        named.AddRange(type.GetProperties(all).Select(p => p.PropertyType));
        foreach (var method in CompiledCode.MethodsOf(type))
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
            named.AddRange(CompiledCode.MembersNamedBy(method).SelectMany(TypesOf));
        }

        return named.OfType<Type>().SelectMany(Unfold).Where(t => t.Assembly == TheGame).Select(t => t.FullName ?? t.Name);
    }

    /// <summary>The types a member that code names brings in: the type itself, its declaring type, what it returns or holds.</summary>
    private static IEnumerable<Type?> TypesOf(MemberInfo member)
    {
        yield return member as Type ?? member.DeclaringType;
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
