using PackedLunch.Game.Editor;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>
/// Runs the editor's screen: the keys' commands (from <see cref="EditorShortcuts"/>), the back key
/// letting go of the selection, a proof's result picked up when it comes, and the panels drawn
/// again whenever what they show has changed.
/// </summary>
internal sealed class EditorScreen : Behaviour
{
    private SceneObject? _panels;
    private object? _shown;

    public EditorSession Session { get; set; } = null!;

    public PointerTool Pointer { get; set; } = null!;

    /// <summary>Plays the level as it stands (the scene's own way out to the gameplay scene).</summary>
    public Action PlayTest { get; set; } = () => { };

    public bool HelpShown { get; private set; }

    /// <summary>The advert banner a play-test left showing would cover the toolbar and take its clicks.</summary>
    public override void OnStart() => GameControllers.Ads?.HideBanner();

    public override void OnUpdate()
    {
        Session.Poll();
        foreach (var chord in Engine.Input.CommandsThisFrame)
        {
            if (EditorShortcuts.Of(chord) is { } command)
            {
                Run(command);
            }
        }

        if (Engine.Input.BackPressedThisFrame && Pointer.Carried is null)
        {
            if (HelpShown)
            {
                HelpShown = false;
            }
            else if (Session.SaveAwaitsYes)
            {
                Session.CancelSave();
            }
            else
            {
                Session.Selected = null;
            }
        }

        Refresh();
    }

    public void Run(EditorCommand command)
    {
        switch (command)
        {
            case EditorCommand.Help:
                HelpShown = !HelpShown;
                break;
            case EditorCommand.PlayTest when Session.Problems.Count > 0:
                Session.Status = $"fix the {LevelSave.Problems(Session.Problems.Count)} first: the game plays only a sound level";
                break;
            case EditorCommand.PlayTest:
                PlayTest();
                break;
            default:
                EditorCommands.Run(command, Session, Pointer.World);
                break;
        }
    }

    private void Refresh()
    {
        var level = Session.Level;
        var key = (level, Session.Selected, Session.ShownTray, Session.Food, Session.Shape, Session.Status, Session.SaveAwaitsYes, Session.Proving, Session.Snap, HelpShown, Session.IsDirty);
        if (_panels is not null && Equals(key, _shown))
        {
            return;
        }

        _shown = key;
        if (_panels is not null)
        {
            Engine.Destroy(_panels);
        }

        _panels = EditorUi.Rect("Panels", Owner, System.Numerics.Vector2.Zero, Canvas.ReferenceSize);
        ToolbarPanel.Build(_panels, Session, Run);
        PalettePanel.Build(_panels, Session);
        ToolsPanel.Build(_panels, Session);
        PlanPanel.Build(_panels, Session);
        if (HelpShown)
        {
            HelpPanel.Build(_panels, () => HelpShown = false);
        }
    }
}
