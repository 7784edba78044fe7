namespace PackedLunch.Platform.Core;

/// <summary>
/// Storage for the game's class-wide fields (the paused flag; single instances go through
/// <see cref="SingleInstance{T}"/>). The values belong to the current engine root, so a test that
/// builds a new root starts clean.
/// </summary>
public static class ClassWide<TOwner>
{
    public static T? Get<T>(string field) => Engine.Current.ClassFields.Get<T>(typeof(TOwner), field);

    public static void Set<T>(string field, T? value) => Engine.Current.ClassFields.Set(typeof(TOwner), field, value);
}

public sealed class ClassFieldStore
{
    private readonly Dictionary<(Type, string), object?> _values = [];

    public T? Get<T>(Type owner, string field) =>
        _values.TryGetValue((owner, field), out var value) && value is T typed ? typed : default;

    public void Set<T>(Type owner, string field, T? value) => _values[(owner, field)] = value;
}
