using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Gameplay;

/// <summary>The notice shown in place of a level whose file could not be built: a panel like the other popups, with the way to the menu.</summary>
internal static class UnbuiltLevelNoticeBuilder
{
    private static readonly Vector4 Faded = new(0.5f, 0.35f, 0.28f, 1);

    public static void Build(SceneObject canvas, gameManager controller)
    {
        var (slot, panel) = PopupBuilder.Dialog(canvas, "UnbuiltLevelDialog", Phrases.UnbuiltTitle, "ui/Panel", new Vector2(900, 1000), Vector2.Zero, Palette.Dim);
        // On the canvas, which is always active, so the notice is found while its dialog is hidden.
        var notice = canvas.AddComponent<UnbuiltLevelNotice>();
        notice.Dialog = slot;
        notice.Message = UiFactory.Label("Message", panel, "", 50, new Vector2(0, 230), new Vector2(700, 160));
        notice.Detail = UiFactory.Label("Detail", panel, "", 38, new Vector2(0, 40), new Vector2(700, 200), Faded);
        UiFactory.Label("Advice", panel, Phrases.UnbuiltAdvice, 38, new Vector2(0, -130), new Vector2(700, 110));
        UiFactory.Button("Menu", panel, "ui/ButtonOrange", Phrases.UnbuiltMenu, new Vector2(0, -320), new Vector2(360, 128), controller.Menu);
    }
}
