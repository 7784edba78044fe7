using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Core;

/// <summary>
/// Storage for the game's class-wide fields (single instances, the paused flag). The values
/// belong to the current engine root, so a test that builds a new root starts clean.
/// </summary>
public static class ClassWide<TOwner>
{
    public static T? Get<T>(string field) => Engine.Current.ClassFields.Get<T>(typeof(TOwner), field);

    public static void Set<T>(string field, T? value) => Engine.Current.ClassFields.Set(typeof(TOwner), field, value);

    /// <summary>The stored component, or null once its object has been destroyed.</summary>
    public static T? Live<T>(string field)
        where T : Component
    {
        var value = Get<T>(field);
        return value is { IsAlive: true } ? value : null;
    }
}

public sealed class ClassFieldStore
{
    private readonly Dictionary<(Type, string), object?> _values = [];

    public T? Get<T>(Type owner, string field) =>
        _values.TryGetValue((owner, field), out var value) && value is T typed ? typed : default;

    public void Set<T>(Type owner, string field, T? value) => _values[(owner, field)] = value;
}
