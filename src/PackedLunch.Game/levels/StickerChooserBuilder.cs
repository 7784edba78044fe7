using System.Numerics;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Levels;

/// <summary>
/// The sticker stage's UI: the chooser (one button per sticker, button n choosing sticker n)
/// and the tick button that confirms. Both start hidden; the chooser fills the panel it is
/// given, and the tick sits on the panel's top-right corner so it hides with the chooser.
/// </summary>
internal static class StickerChooserBuilder
{
    private const float ButtonSize = 150f;
    private const float MaxSpacing = 165f;
    private const float RowWidth = 960f;
    private const float TickSize = 170f;

    public static (SceneObject Chooser, List<Button> Buttons, Button Tick) Build(
        LevelData level, LevelHandler handler, SceneObject panel, Action onTick)
    {
        var chooser = new SceneObject($"Stickers (level {level.Number})", panel);
        chooser.AddComponent<RectTransform>().Stretch();
        var backdrop = chooser.AddComponent<Image>();
        backdrop.SpriteId = "ui/StickerTray";

        var count = level.Stickers.Count;
        var spacing = Math.Min(MaxSpacing, RowWidth / Math.Max(1, count));
        var buttons = new List<Button>(count);
        for (var i = 0; i < count; i++)
        {
            var x = (i - ((count - 1) / 2f)) * spacing;
            var button = Control($"Sticker {i}", chooser, level.Stickers[i].Sprite, new Vector2(x, -10f), ButtonSize, new Vector2(0.5f, 0.5f));
            var number = i;
            button.OnClick(() => handler.StickerHandling(number));
            buttons.Add(button);
        }

        var tick = Control("TickButton", chooser, "ui/IconTick", new Vector2(-TickSize * 0.7f, 0f), TickSize, new Vector2(1f, 1f));
        tick.OnClick(onTick);
        tick.Owner.SetActive(false);
        chooser.SetActive(false);
        return (chooser, buttons, tick);
    }

    private static Button Control(string name, SceneObject parent, string sprite, Vector2 at, float size, Vector2 anchor)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vector2(size, size);
        var image = obj.AddComponent<Image>();
        image.SpriteId = sprite;
        image.PreserveAspect = true;
        return obj.AddComponent<Button>();
    }
}
