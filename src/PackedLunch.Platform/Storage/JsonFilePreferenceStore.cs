using System.Text;
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Storage;

/// <summary>
/// Preferences kept in "preferences.json" in a profile folder. Every change is saved before
/// <see cref="SetInt"/> returns, in a way that a crash or kill at any moment cannot damage: once a
/// value is set, the next start reads it back. When saving fails the game keeps the value in memory,
/// says so once in the log, and saves everything with the next change that goes through.
/// </summary>
public sealed class JsonFilePreferenceStore : IPreferenceStore
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly PreferencePaths _paths;
    private readonly ILog _log;
    private readonly ISaveSteps _steps;
    private readonly TimeProvider _time;
    private readonly Lock _gate = new();
    private readonly Dictionary<string, int> _values;
    private readonly HashSet<string> _reportedFailures = new(StringComparer.Ordinal);

    // True while memory holds changes that the file does not, so the next SetInt must save even an unchanged value.
    private bool _unsaved;
    private string? _saveProblem;

    public JsonFilePreferenceStore(string directory, ILog log)
        : this(directory, log, TimeProvider.System)
    {
    }

    internal JsonFilePreferenceStore(string directory, ILog log, TimeProvider time, ISaveSteps? steps = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(time);
        _paths = PreferencePaths.In(directory);
        _log = log;
        _steps = steps ?? DiskSaveSteps.Instance;
        _time = time;
        _values = PreferenceFileRecovery.Load(_paths, log, time);
    }

    /// <summary>Full path of the main preferences file.</summary>
    public string FilePath => _paths.Main;

    public string? SaveProblem
    {
        get
        {
            lock (_gate)
            {
                return _saveProblem;
            }
        }
    }

    /// <summary>
    /// Marks saving as failing before any save was tried (a profile folder found unwritable at start),
    /// so the player is told at once; the next save that goes through clears it.
    /// </summary>
    public void ReportUnwritable(string reason)
    {
        ArgumentException.ThrowIfNullOrEmpty(reason);
        lock (_gate)
        {
            _saveProblem = reason;
        }
    }

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.GetValueOrDefault(key);
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfUnstorable(key);
        lock (_gate)
        {
            if (!_unsaved && _values.TryGetValue(key, out var current) && current == value)
            {
                return;
            }

            _values[key] = value;
            Save();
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
            return new Dictionary<string, int>(_values, StringComparer.Ordinal);
        }
    }

    private static void ThrowIfUnstorable(string key)
    {
        // A lone surrogate has no UTF-8 form; refusing it here keeps it from breaking every later save.
        try
        {
            _ = StrictUtf8.GetByteCount(key);
        }
        catch (EncoderFallbackException ex)
        {
            throw new ArgumentException("The key is not valid Unicode text.", nameof(key), ex);
        }
    }

    private void Save()
    {
        var content = PreferenceFileFormat.Serialize(_values);
        var result = PreferenceFileWriter.Save(_paths, content, _steps, _log, _time);
        if (result.Written)
        {
            _unsaved = false;
            _saveProblem = null;
            return;
        }

        _unsaved = true;
        _saveProblem = result.Reason;
        var error = result.Error!;
        var kind = $"{result.Step}|{error.GetType().FullName}|{error.HResult}";
        if (_reportedFailures.Add(kind))
        {
            _log.Warn(
                $"Could not save preferences to {_paths.Main} while {result.Step}: {error.Message} "
                + "The changes are kept for this session and saved with the next change that succeeds.");
        }
    }
}
