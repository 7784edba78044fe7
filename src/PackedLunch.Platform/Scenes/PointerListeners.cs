using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using PackedLunch.Platform.Input;

namespace PackedLunch.Platform.Scenes;

/// <summary>Which kinds of behaviour answer the pointer, found once per type by what they override.</summary>
internal static class PointerListeners
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    public static bool Listens(Type type) => Known.GetOrAdd(type, static t =>
        Overrides(t, nameof(Behaviour.OnPress)) || Overrides(t, nameof(Behaviour.OnDrag)) || Overrides(t, nameof(Behaviour.OnRelease)));

    // Behaviours are the game's and the engine's own types, whose assemblies publishing keeps whole.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only framework assemblies are trimmed; behaviour types keep their methods.")]
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, [typeof(PointerEvent)])?.DeclaringType != typeof(Behaviour);
}
