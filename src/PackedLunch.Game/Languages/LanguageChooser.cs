using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Languages;

/// <summary>
/// The settings panel's language row: the language in use by its own name, between a control for
/// the one before and the one after. A change shows at once on every text of the screen.
/// </summary>
public sealed class LanguageChooser : Behaviour
{
    /// <summary>Shows the name of the language in use.</summary>
    public Text? Shown;

    public void Previous() => LanguageChoice.Step(Engine, -1);

    public void Next() => LanguageChoice.Step(Engine, 1);

    public override void OnUpdate()
    {
        if (Shown is not null)
        {
            Shown.Value = Engine.Words.Current.Name;
        }
    }

    public override void OnStart() => OnUpdate();
}
