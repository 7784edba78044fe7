using System.Numerics;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Frontend;

/// <summary>An engine with one canvas, for animating small panels and buttons frame by frame.</summary>
internal sealed class FrontendRig
{
    public const float Frame = 1f / 60f;

    public FrontendRig()
    {
        Engine = new Engine().MakeCurrent();
        Engine.Screen.Size = new Vector2(1080, 1920);
        Canvas = UiFactory.Canvas("Canvas", 0);
    }

    public Engine Engine { get; }

    public SceneObject Canvas { get; }

    /// <summary>Seconds of the engine's clock since the rig was made.</summary>
    public double Time => Engine.Clock.Time;

    /// <summary>A full-screen slot with a canvas group and a card in its middle, as the menus build their panels.</summary>
    public (CanvasGroup Group, RectTransform Card) Panel(string name)
    {
        var slot = UiFactory.FullScreen(name, Canvas);
        var card = UiFactory.Rect("Card", slot, Vector2.Zero, new Vector2(800, 600));
        return (slot.AddComponent<CanvasGroup>(), card.GetComponent<RectTransform>()!);
    }

    public List<SceneObject> Buttons(int count) =>
        [.. Enumerable.Range(0, count).Select(i => UiFactory.Rect($"Button{i}", Canvas, Vector2.Zero, new Vector2(100, 100)))];

    public void Frames(int count) => Engine.StepFrames(count, Frame);

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>Steps frame by frame until the condition holds; the clock time then, or null if it never did within the limit.</summary>
    public double? TimeWhen(Func<bool> condition, float limitSeconds = 10f)
    {
        for (var i = 0; i < limitSeconds / Frame; i++)
        {
            if (condition())
            {
                return Time;
            }

            Frames(1);
        }

        return null;
    }
}
