namespace PackedLunch.Platform.Ads;

/// <summary>
/// One kind of report of the ad network and the handlers registered for it. Registering the
/// same handler again keeps one subscription, so a report reaches each handler once however
/// often it was registered; <see cref="Registrations"/> still counts every registration.
/// </summary>
public sealed class AdReport<THandler>
    where THandler : Delegate
{
    private readonly List<THandler> _handlers = [];

    /// <summary>How many times a handler was registered, repeats included.</summary>
    public int Registrations { get; private set; }

    public int HandlerCount => _handlers.Count;

    public void Register(THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Registrations++;
        if (!_handlers.Contains(handler))
        {
            _handlers.Add(handler);
        }
    }

    public void Unregister(THandler handler) => _handlers.Remove(handler);

    /// <summary>Calls every handler; one that registers or unregisters during the call changes the next report only.</summary>
    public void Raise(Action<THandler> call)
    {
        foreach (var handler in _handlers.ToArray())
        {
            call(handler);
        }
    }
}
