using System.Globalization;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Gameplay;

/// <summary>
/// The gameplay scene's notice for a level whose file is damaged: it names the level, the file,
/// the place and the rule, hides the heads-up display and leaves the player the way to the menu.
/// </summary>
public sealed class UnbuiltLevelNotice : Behaviour
{
    public static UnbuiltLevelNotice? instance
    {
        get => SingleInstance<UnbuiltLevelNotice>.Value;
        set => SingleInstance<UnbuiltLevelNotice>.Value = value;
    }

    /// <summary>The full-screen slot holding the panel; shown by <see cref="Show"/>.</summary>
    public SceneObject? Dialog;

    public Text? Message;

    public Text? Detail;

    /// <summary>What the notice says about the file while it shows; null while it is hidden.</summary>
    public string? Shown { get; private set; }

    public override void OnCreate() => instance = this;

    public void Show(int number, IReadOnlyList<LevelProblem> problems)
    {
        var first = problems.Count > 0 ? problems[0].ToString() : LevelCatalog.FileName(number);
        var more = problems.Count > 1 ? string.Create(CultureInfo.InvariantCulture, $" (and {problems.Count - 1} more)") : "";
        Shown = first + more;
        if (Message is not null)
        {
            Message.Phrase = Phrases.UnbuiltMessage(number);
        }

        if (Detail is not null)
        {
            // The file's own problem stays as the check wrote it; the count of the rest is said in the language.
            if (problems.Count > 1)
            {
                Detail.Phrase = Phrases.UnbuiltAndMore(first, problems.Count - 1);
            }
            else
            {
                Detail.Value = Shown;
            }
        }

        gameManager.instance?.DisableCanvasComponents();
        Dialog?.SetActive(true);
    }
}
