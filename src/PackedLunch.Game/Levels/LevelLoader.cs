using PackedLunch.Game.Packing;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Levels;

/// <summary>
/// Builds a level object from a level file: the plan with its counters, the box and its slots,
/// the trays and their items, the lid and its slot, the stickers, the hint, and the sticker
/// stage's UI under a panel the caller gives. A file with any problem builds nothing.
/// </summary>
public static class LevelLoader
{
    public static LevelLoadResult Load(string path, LevelBuild build, string? displayName = null)
    {
        var read = LevelFileCache.CheckFile(path, displayName);
        return read.Level is { } level ? new LevelLoadResult(Build(level, build), []) : new LevelLoadResult(null, read.Problems);
    }

    /// <summary>Checks the level first, so a level made in code is held to the same rules as a file.</summary>
    public static LevelLoadResult Load(LevelData level, LevelBuild build)
    {
        var problems = LevelValidator.Check(level);
        return problems.Count == 0 ? new LevelLoadResult(Build(level, build), []) : new LevelLoadResult(null, problems);
    }

    private static BuiltLevel Build(LevelData level, LevelBuild build)
    {
        // Built inactive so that no behaviour wakes before every field is set.
        var root = new SceneObject($"Level {level.Number:00}", build.Parent);
        root.SetActive(false);
        var handler = root.AddComponent<LevelHandler>();
        root.AddComponent<LevelHandler2>();
        handler.isFirstLevel = level.IsFirstLevel;
        foreach (var kind in FoodKinds.All)
        {
            kind.Set(handler, level.CounterOf(kind.Tag));
        }

        LevelBoxBuilder.BuildBox(level.Box, root);
        var slots = LevelBoxBuilder.BuildSlots(level.Slots, root);
        handler.trays = LevelTrayBuilder.BuildTrays(level, root);
        handler.TiffinLidPlacement = LevelBoxBuilder.BuildLidSlot(level, root, handler.StickersOnLid);
        handler.HandIndication = BuildHandHint(level, root);
        handler.StickerPlacingParticles = BuildParticles(level, root);
        var sound = root.AddComponent<AudioSource>();
        sound.ClipId = SoundIds.Sticker;
        handler.StickerSound = sound;

        var (chooser, buttons, tick) = StickerChooserBuilder.Build(level, handler, build.StickerPanel, build.OnTick);
        handler.Stickers = chooser;
        handler.TickButton = tick.Owner;

        root.SetActive(build.Active);
        return new BuiltLevel
        {
            Data = level,
            Root = root,
            Handler = handler,
            Slots = slots,
            StickerButtons = buttons,
            TickButton = tick,
        };
    }

    private static SceneObject? BuildHandHint(LevelData level, SceneObject root)
    {
        if (level.HandHint is not { } at)
        {
            return null;
        }

        var hint = LevelBoxBuilder.Sprite("HandIndication", root, "scene/HandHint", at, LevelSorting.HandHint);
        var pointer = hint.AddComponent<HintPointer>();
        var carried = new SceneObject("CarriedItem", hint).AddComponent<SpriteRenderer>();
        carried.SortingOrder = LevelSorting.CarriedHint;
        pointer.Carried = carried;
        hint.SetActive(false);
        return hint;
    }

    private static ParticleEffect BuildParticles(LevelData level, SceneObject root)
    {
        var burst = new SceneObject("StickerPlacingParticles", root)
        {
            LocalPosition = new System.Numerics.Vector3(level.LidSlot.Area.Center, 0f),
        };
        var effect = burst.AddComponent<ParticleEffect>();
        effect.SpriteId = "fx/Star";
        effect.BurstCount = 30;
        effect.StartSpeedMin = 3f;
        effect.StartSpeedMax = 8f;
        effect.Colors = [new(1f, 0.85f, 0.3f, 1f), new(1f, 0.5f, 0.6f, 1f), new(0.5f, 0.8f, 1f, 1f)];
        return effect;
    }
}

/// <summary>Where a level is built and how it is wired.</summary>
/// <param name="Parent">The level object's parent; null puts it at the scene's root.</param>
/// <param name="StickerPanel">The UI panel the sticker chooser fills (a rect on a canvas).</param>
/// <param name="OnTick">What the tick button does: completes the level.</param>
/// <param name="Active">Whether the level object is active once built.</param>
public sealed record LevelBuild(SceneObject? Parent, SceneObject StickerPanel, Action OnTick, bool Active);
