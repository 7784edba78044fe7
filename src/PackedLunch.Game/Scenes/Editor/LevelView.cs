using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>
/// Draws the level as the game draws it, with the game's own sprites and sorting: the table, the
/// box and its compartments, the slots in their tint at their resting scale, the tray shown in
/// the tray's place with its items, the hand hint, and the lid's place when the lid is selected.
/// It draws the pointer's preview while a drag goes on, and draws again whenever what it shows changes.
/// </summary>
internal sealed class LevelView : Behaviour
{
    private SceneObject? _drawn;
    private (LevelData? Level, int Tray, bool Lid) _shown;

    public EditorSession Session { get; set; } = null!;

    /// <summary>What a drag would make of the level, drawn in its place until the drag ends.</summary>
    public LevelData? Preview { get; set; }

    public LevelData Shown => Preview ?? Session.Level;

    public override void OnUpdate() => Refresh();

    public void Refresh()
    {
        var now = (Shown, Session.ShownTray, Session.Selected?.Kind == PartKind.Lid);
        if (_drawn is not null && ReferenceEquals(now.Shown, _shown.Level) && now.ShownTray == _shown.Tray && now.Item3 == _shown.Lid)
        {
            return;
        }

        _shown = now;
        if (_drawn is not null)
        {
            Engine.Destroy(_drawn);
        }

        _drawn = Draw(Owner, now.Shown, now.ShownTray, now.Item3);
    }

    private static SceneObject Draw(SceneObject parent, LevelData level, int shownTray, bool showLid)
    {
        var root = new SceneObject("Drawn", parent);
        LevelBoxBuilder.BuildBox(level.Box, root);
        foreach (var slot in level.Slots)
        {
            var sprite = LevelBoxBuilder.FoodSprite(slot.Tag);
            var obj = LevelBoxBuilder.Sprite($"Slot ({slot.Tag})", root, SpriteLibrary.Contains(sprite) ? sprite : "scene/Lid", slot.Position, LevelSorting.Slot);
            obj.LocalScale = new Vector3(slot.TargetScale);
            obj.GetComponent<SpriteRenderer>()!.Color = slot.Tint;
        }

        if (shownTray < level.Trays.Count)
        {
            var tray = LevelBoxBuilder.Sprite("Tray", root, "scene/Tray", PartShapes.TrayCentre, LevelSorting.Tray);
            foreach (var item in level.Trays[shownTray].Items)
            {
                var isLid = item.Tag == FoodKinds.TiffinLid;
                var sprite = LevelBoxBuilder.ItemSprite(item.Tag);
                var obj = LevelBoxBuilder.Sprite(item.Tag, tray, SpriteLibrary.Contains(sprite) ? sprite : "scene/Lid", item.Position, LevelSorting.TrayItem);
                if (isLid)
                {
                    obj.GetComponent<SpriteRenderer>()!.Size = level.LidSlot.Area.Size * PartShapes.LidOnTray;
                }
            }
        }

        if (showLid)
        {
            var lid = LevelBoxBuilder.Sprite("LidPlace", root, "scene/Lid", level.LidSlot.Area.Center, LevelSorting.Lid);
            var sprite = lid.GetComponent<SpriteRenderer>()!;
            sprite.Size = level.LidSlot.Area.Size;
            sprite.Color = level.LidSlot.Tint with { W = Math.Max(level.LidSlot.Tint.W, 0.5f) };
        }

        if (level.HandHint is { } hint)
        {
            LevelBoxBuilder.Sprite("HandHint", root, "scene/HandHint", hint, LevelSorting.HandHint);
        }

        return root;
    }
}
