// Temporary stand-ins until the real ones land.
namespace PackedLunch.Platform.Storage
{
    public interface IPreferenceStore { int GetInt(string key); void SetInt(string key, int value); bool HasKey(string key); IReadOnlyDictionary<string, int> Snapshot(); }
    public sealed class MemoryPreferenceStore : IPreferenceStore
    {
        private readonly Dictionary<string, int> _v = [];
        /// <summary>
        /// A key that was never set reads as 0, just like a stored 0; only HasKey tells them apart.
        /// </summary>
        public int GetInt(string key) => _v.GetValueOrDefault(key);
        /// <summary>
        /// Adds the key or overwrites its earlier value.
        /// </summary>
        public void SetInt(string key, int value) => _v[key] = value;
        public bool HasKey(string key) => _v.ContainsKey(key);
        /// <summary>
        /// Copies the entries, so a later SetInt does not change a snapshot already handed out.
        /// </summary>
        public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(_v);
    }
}
namespace PackedLunch.Platform.Tweening
{
    public sealed class TweenRunner { public void Step(float a, float b) { } }
}
