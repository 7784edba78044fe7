using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Packing;

/// <summary>
/// Marks the sticker chosen in the chooser, so the player sees which one the lid will wear: the
/// chosen button's mark shows and every other one hides; the tick's press takes the mark away.
/// </summary>
public sealed class StickerChoiceMark : Behaviour
{
    /// <summary>The mark of each sticker button, by sticker number.</summary>
    public List<SceneObject> Marks = [];

    /// <summary>The sticker marked now; null before a choice and after the tick.</summary>
    public int? Chosen { get; private set; }

    public void Choose(int number)
    {
        Chosen = number >= 0 && number < Marks.Count ? number : null;
        for (var i = 0; i < Marks.Count; i++)
        {
            Marks[i].SetActive(i == Chosen);
        }
    }

    public void Clear() => Choose(-1);
}
