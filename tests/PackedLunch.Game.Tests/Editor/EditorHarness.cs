using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Scenes.Editor;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Editor;

/// <summary>An editor's run headless: the editor's scene on a session, driven by the pointer and the keys as the window drives it.</summary>
internal sealed class EditorHarness
{
    public EditorHarness(string path)
    {
        var (session, problems) = EditorSession.Open(path);
        Assert.True(session is not null, string.Join("\n", problems));
        Session = session!;
        Engine = new Engine(new PlatformServices { Log = Log, PlatformCode = PlatformServices.DesignerPlatform }).MakeCurrent();
        Engine.Screen.Size = new Vector2(1080, 1920);
        EditorApp.Install(Engine, Session);
        Engine.StepFrames(2);
    }

    public Engine Engine { get; }

    public EditorSession Session { get; }

    public RecordingLog Log { get; } = new();

    public string Scene => Engine.Scenes.ActiveSceneName;

    /// <summary>The screen point of a world point, in the editor's view.</summary>
    public static Vector2 OnScreen(Vector2 world) => Canvas.CanvasToScreen(EditorLayout.ToCanvas(world), new Vector2(1080, 1920));

    /// <summary>The centre of the control named <paramref name="name"/> on the screen.</summary>
    public Vector2 Control(string name)
    {
        var control = Find(name) ?? throw new InvalidOperationException($"no control named {name} on the screen");
        return Canvas.CanvasToScreen(control.GetComponent<RectTransform>()!.CanvasCenter, Engine.Screen.Size);
    }

    public SceneObject? Find(string name) => Engine.Scenes.Active.AllObjects().LastOrDefault(o => o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed);

    public void Click(string control) => Click(Control(control));

    public void Click(Vector2 at)
    {
        Drag(at, at, steps: 0);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/>, lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        Feed(from, false);
        Feed(from, true);
        for (var i = 1; i <= steps; i++)
        {
            Feed(Vector2.Lerp(from, to, i / (float)steps), true);
        }

        Feed(to, false);
        Feed(to, false);
    }

    /// <summary>A command key pressed with the pointer at <paramref name="pointer"/>.</summary>
    public void Key(KeyChord chord, Vector2? pointer = null)
    {
        if (pointer is { } at)
        {
            Feed(at, false);
        }

        Engine.Input.Push(InputEvent.Command(chord));
        Engine.StepFrames(2);
    }

    public void Frames(int count) => Engine.StepFrames(count);

    private void Feed(Vector2 at, bool down)
    {
        Engine.Input.Feed(new InputFrame(at, down));
        Engine.StepFrames(1);
    }
}
