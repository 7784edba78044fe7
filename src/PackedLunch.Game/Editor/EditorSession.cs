using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Editor;

/// <summary>
/// One level being edited: its file, the history of its edits, what is selected, the palette's
/// choices, what the check says, the last save and proof. It lives for the whole run, outside any
/// scene, so a play-test and the way back to the editor lose nothing of it.
/// </summary>
public sealed class EditorSession
{
    private readonly EditHistory _history;
    private string _savedText;
    private LevelData? _checked;
    private IReadOnlyList<(LevelProblem Problem, LevelPart? Part)> _problems = [];
    private Task<ProofResult>? _proving;
    private LevelPart? _selected;
    private LevelData? _textOf;
    private string _text = "";

    private EditorSession(string path, LevelData level, string savedText)
    {
        FilePath = path;
        _history = new EditHistory(level);
        _savedText = savedText;
        TimerSeconds = level.IfLevelConsistTime && level.LevelsTime > 0 ? level.LevelsTime : DefaultSeconds;
    }

    /// <summary>The length a timer starts with when the level had none.</summary>
    public const float DefaultSeconds = 90f;

    /// <summary>
    /// Opens the level file at <paramref name="path"/>; a file that is not there yet starts as an
    /// empty box. A file that cannot be read as a level (not JSON, a field mistyped) is not
    /// opened: its problems are given back, to be fixed by hand.
    /// </summary>
    public static (EditorSession? Session, IReadOnlyList<LevelProblem> Problems) Open(string path)
    {
        var name = Path.GetFileName(path);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return (new EditorSession(path, NewLevel.Empty(name), savedText: ""), []);
        }

        var read = LevelReader.ReadFile(path, name);
        return read.Level is { } level
            ? (new EditorSession(path, level, LevelWriter.Write(level)), [])
            : (null, read.Problems);
    }

    public string FilePath { get; }

    /// <summary>Where saving says what it had to do beside writing; the run's log once the editor is installed.</summary>
    public ILog Log { get; set; } = new RecordingLog();

    public string FileName => Path.GetFileName(FilePath);

    public EditHistory History => _history;

    public LevelData Level => _history.Current;

    /// <summary>Counts every change of the level, so a view knows when to draw it again.</summary>
    public int Revision { get; private set; }

    /// <summary>The part selected, while the level still has it.</summary>
    public LevelPart? Selected
    {
        get => _selected is { } part && part.IsIn(Level) ? part : null;
        set => _selected = value;
    }

    /// <summary>The food the palette holds ready: what a new slot or tray is made of.</summary>
    public string Food { get; set; } = FoodKinds.Donut;

    public CompartmentShape Shape { get; set; } = CompartmentGrid.Shapes[5];

    public EditorSnap Snap { get; set; } = new();

    /// <summary>The tray the editor shows in the tray's place.</summary>
    public int ShownTray
    {
        get => Math.Clamp(field, 0, Math.Max(0, Level.Trays.Count - 1));
        set;
    }

    /// <summary>The timer's length, kept while the timer is off so that switching it on again brings it back.</summary>
    public float TimerSeconds { get; set; }

    /// <summary>What the editor last did or found, for its status line.</summary>
    public string Status { get; set; } = "";

    /// <summary>A save is waiting for the designer to say it may replace a good level.</summary>
    public bool SaveAwaitsYes { get; private set; }

    /// <summary>The level differs from what its file holds (or the file is new).</summary>
    public bool IsDirty
    {
        get
        {
            if (!ReferenceEquals(_textOf, Level))
            {
                _textOf = Level;
                _text = LevelWriter.Write(Level);
            }

            return _text != _savedText;
        }
    }

    /// <summary>Every broken rule of the level as it stands, with the part it is shown on.</summary>
    public IReadOnlyList<(LevelProblem Problem, LevelPart? Part)> Problems
    {
        get
        {
            if (!ReferenceEquals(_checked, Level))
            {
                _checked = Level;
                _problems = ProblemPlaces.All(Level);
            }

            return _problems;
        }
    }

    /// <summary>The last proof that finished, until the level changes.</summary>
    public ProofResult? Proof { get; private set; }

    public bool Proving => _proving is { IsCompleted: false };

    public bool Do(LevelEdit edit)
    {
        if (!_history.Do(edit))
        {
            return false;
        }

        Changed(edit.Describe());
        return true;
    }

    public void Undo() => Changed(_history.Undo() is { } edit ? $"undid: {edit.Describe()}" : "nothing to undo");

    public void Redo() => Changed(_history.Redo() is { } edit ? $"redid: {edit.Describe()}" : "nothing to redo");

    /// <summary>Deletes what is selected, when it can go.</summary>
    public bool DeleteSelected() => Selected is { } part && PartEdits.Delete(Level, part) is { } edit && Do(edit);

    /// <summary>Saves to the file; a refused level over a good one waits for <see cref="ConfirmSave"/>.</summary>
    public SaveResult Save() => Finish(LevelSave.Save(FilePath, Level, Log));

    /// <summary>The designer said yes: the refused level replaces the good one.</summary>
    public SaveResult ConfirmSave() => Finish(LevelSave.Save(FilePath, Level, Log, overGoodLevel: true));

    public void CancelSave()
    {
        SaveAwaitsYes = false;
        Status = "not saved";
    }

    /// <summary>Starts the bot on the level as it stands, on another thread; <see cref="Poll"/> picks up its result.</summary>
    public void StartProof()
    {
        if (Proving)
        {
            return;
        }

        var level = Level;
        Proof = null;
        Status = "proving: the bot is playing the level...";
        _proving = Task.Run(() => LevelProof.Run(level));
    }

    /// <summary>Takes in a proof that has finished; true when one did.</summary>
    public bool Poll()
    {
        if (_proving is not { IsCompleted: true } done)
        {
            return false;
        }

        _proving = null;
        Proof = done.IsCompletedSuccessfully ? done.Result : new ProofResult(false, 0, 0, $"the proof failed: {done.Exception?.InnerException?.Message}");
        Status = Proof.Completed
            ? FormattableString.Invariant($"proved: the bot completes it in {Proof.GameSeconds:0.0} s of game time")
            : $"not proved: {Proof.Line}";
        return true;
    }

    private SaveResult Finish(SaveResult result)
    {
        SaveAwaitsYes = result.Outcome == SaveOutcome.AskFirst;
        if (result.Outcome == SaveOutcome.Saved)
        {
            _savedText = LevelWriter.Write(Level);
        }
        else if (result.Outcome == SaveOutcome.Failed)
        {
            Log.Warn(result.Message);
        }

        Status = result.Message;
        return result;
    }

    private void Changed(string status)
    {
        Revision++;
        Proof = null;
        SaveAwaitsYes = false;
        Status = status;
        if (Level.IfLevelConsistTime && Level.LevelsTime > 0)
        {
            TimerSeconds = Level.LevelsTime;
        }
    }
}
