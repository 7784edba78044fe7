using System.Numerics;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Menu;

/// <summary>
/// One panel of the main menu: a full-screen slot that dims the menu and catches the pointer,
/// with a card in the middle under a title ribbon. The slot's canvas group fades the whole
/// panel; the card is what rises and sinks. It starts inactive, as every menu panel does.
/// </summary>
internal sealed record MenuPanel(SceneObject Slot, SceneObject Card, CanvasGroup Group, List<SceneObject> Buttons)
{
    public RectTransform CardRect => Card.GetComponent<RectTransform>()!;

    public static MenuPanel Build(SceneObject canvas, string name, Phrase title, string cardSprite, Vector2 size)
    {
        var slot = UiFactory.FullScreen(name, canvas);
        var group = slot.AddComponent<CanvasGroup>();
        UiFactory.Shade("Shade", slot, Palette.Dim);
        var card = UiFactory.Rect("Card", slot, Vector2.Zero, size);
        card.AddComponent<Image>().SpriteId = cardSprite;
        UiFactory.TitleRibbon(card, title, size.Y);
        slot.SetActive(false);
        return new MenuPanel(slot, card, group, []);
    }

    /// <summary>A button of the card that pops in with the panel.</summary>
    public Button Button(string name, string sprite, Phrase? label, Vector2 position, Vector2 size, Action onClick)
    {
        var button = UiFactory.Button(name, Card, sprite, label, position, size, onClick);
        Buttons.Add(button.Owner);
        return button;
    }

    public Text Message(Phrase text, float fontSize, Vector2 position, Vector2 size) =>
        UiFactory.Label("Message", Card, text, fontSize, position, size);
}
