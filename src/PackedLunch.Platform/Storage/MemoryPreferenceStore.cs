/*
 * Keeps preferences in a dictionary with no file behind it, and one lock guards each read, write
 * and copy so threads can share the store.
 */
namespace PackedLunch.Platform.Storage;

/// <summary>Preferences that live only as long as the process: tests and runs without a profile.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            // A missing key gives 0, the same as a stored 0; only HasKey tells them apart.
            return _values.GetValueOrDefault(key);
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public IReadOnlyDictionary<string, int> Snapshot()
    {
        lock (_gate)
        {
            // Copying inside the lock lets the caller enumerate the result while another thread
            // calls SetInt.
            return new Dictionary<string, int>(_values, StringComparer.Ordinal);
        }
    }
}
