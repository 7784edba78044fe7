namespace PackedLunch.Platform.Ads.Simulated;

/// <summary>
/// Reports waiting for their time, delivered in the order of their time (and, at one time, in the
/// order they were queued). A report queued while others are being delivered waits for the next
/// delivery, so a handler that asks the network for more can never keep a delivery going.
/// </summary>
internal sealed class ReportQueue
{
    private readonly List<(double Due, long Order, Action Report)> _waiting = [];
    private long _next;

    public int Count => _waiting.Count;

    public void Add(double due, Action report) => _waiting.Add((due, _next++, report));

    public void DeliverDue(double now)
    {
        if (_waiting.Count == 0)
        {
            return;
        }

        var due = _waiting.Where(r => r.Due <= now).OrderBy(r => r.Due).ThenBy(r => r.Order).ToArray();
        _waiting.RemoveAll(r => r.Due <= now);
        foreach (var (_, _, report) in due)
        {
            report();
        }
    }
}
