/*
 * Builds a notice's plate, canvas group and empty label under the given canvas, and returns the
 * NoticeLine wired to them, inactive until other code fills and shows it.
 */
using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Ui;

/// <summary>The plate of a short notice line, low on the screen, hidden until a line is shown.</summary>
public static class NoticeLineBuilder
{
    private static readonly Vector2 PlateSize = new(800, 124);

    public static NoticeLine Build(SceneObject canvas, float fromBottom = 300f)
    {
        var at = new Vector2(0, fromBottom);
        var plate = UiFactory.Picture("NoticeLine", canvas, "ui/NoticePlate", at, PlateSize, UiFactory.Bottom);
        var notice = plate.Owner.AddComponent<NoticeLine>();
        notice.Group = plate.Owner.AddComponent<CanvasGroup>();
        // Picture already stops the plate's image catching the pointer; the group extends that to
        // the label.
        notice.Group.BlocksRaycasts = false;
        // The label is 740 wide, which leaves 30 clear at each end of the plate.
        notice.Line = UiFactory.Label("Line", plate.Owner, "", 52, new Vector2(0, 3), PlateSize - new Vector2(60, 0), Palette.White);
        notice.RestsAt = at;
        plate.Owner.SetActive(false);
        return notice;
    }
}
