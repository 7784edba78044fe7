using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Core;

/// <summary>
/// The class-wide single instance of <typeparamref name="T"/>, behind each controller's own
/// <c>instance</c>: kept on the current engine root like every class-wide field, and read as null
/// once its object has been destroyed, so a controller left behind by its scene is never called.
/// </summary>
public static class SingleInstance<T>
    where T : class
{
    private const string Field = "instance";

    public static T? Value
    {
        get => ClassWide<T>.Get<T>(Field) is { } value && value is not Component { IsAlive: false } ? value : null;
        set => ClassWide<T>.Set(Field, value);
    }
}
