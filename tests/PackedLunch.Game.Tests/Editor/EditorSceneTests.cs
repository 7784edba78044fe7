/*
 * Drives the level editor through EditorHarness, with clicks, drags and keys, and checks the
 * session's level, the scene's objects and the saved files. A test writes or names a level file in
 * a temporary folder, opens it in a harness, turns world points into screen points with OnScreen
 * and finds controls by name. Play tests leave the editor's scene for the game's and come back to
 * the same session, so the level's text before and after shows whether anything was lost.
 */
using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Scenes.Editor;
using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Game.Tests.Art;
using PackedLunch.Game.Tests.Levels;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Editor;

/// <summary>The editor's scene driven headless through the pointer and the keys, as the window drives it.</summary>
public sealed class EditorSceneTests : IDisposable
{
    private static readonly RectData Box = NewLevel.Box;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests do not share files.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void With_the_mouse_alone_an_empty_box_becomes_a_sound_level_that_is_saved_and_completed_by_the_bot()
    {
        // No file of this name exists yet, so the editor starts from an empty level.
        var path = Path.Combine(_folder.Path, "level_18.json");
        var editor = new EditorHarness(path);

        // The half-width shape goes left of the centre and the two quarters right of it, one above
        // the other; compartments are listed in the order they were dropped, which the names given
        // below rely on.
        editor.Drag(editor.Control("Shape 1/2 x 1"), EditorHarness.OnScreen(Box.Center - new Vector2(2.2f, 0)));
        editor.Drag(editor.Control("Shape 1/2 x 1/2"), EditorHarness.OnScreen(Box.Center + new Vector2(2.2f, 2)));
        editor.Drag(editor.Control("Shape 1/2 x 1/2"), EditorHarness.OnScreen(Box.Center + new Vector2(2.2f, -2)));
        Assert.Equal(3, editor.Session.Level.Box.Compartments.Count);
        var (left, topRight, bottomRight) = (editor.Session.Level.Box.Compartments[0], editor.Session.Level.Box.Compartments[1], editor.Session.Level.Box.Compartments[2]);
        foreach (var (food, compartment) in new[] { ("Donut", left), ("Egg", topRight), ("Cookie", bottomRight) })
        {
            foreach (var at in TrayRow.Slots(compartment, 2))
            {
                // Dropped 0.1 and 0.08 off the ideal place, so the level must come out sound
                // without exact aim.
                editor.Drag(editor.Control($"Food {food}"), EditorHarness.OnScreen(at + new Vector2(0.1f, 0.08f)));
            }
        }

        editor.Click("Timer");
        editor.Click("Longer");
        editor.Click("Sticker 3");
        editor.Click("save");

        Assert.Empty(editor.Session.Problems);
        Assert.Equal(["Donut", "Egg", "Cookie", FoodKinds.TiffinLid], editor.Session.Level.Trays.Select(t => t.Kind));
        Assert.Equal(6, editor.Session.Level.Slots.Count);
        Assert.Equal((true, 100f), (editor.Session.Level.IfLevelConsistTime, editor.Session.Level.LevelsTime));
        // Controls count stickers from 1 and sprite ids from 0, so the click on Sticker 3 takes
        // sticker/2 out.
        Assert.DoesNotContain(editor.Session.Level.Stickers, s => s.Sprite == "sticker/2");
        // The saved file is read back, so the bot plays what was written and not what the session
        // holds in memory.
        var read = LevelValidator.CheckFile(path, "level_18.json");
        Assert.True(read.Level is not null, string.Join("\n", read.Problems));
        Assert.True(LevelProof.Run(read.Level!).Completed);
    }

    [Fact]
    public void A_play_test_plays_the_level_as_it_stands_and_the_way_back_loses_nothing()
    {
        var path = _folder.Write("level_04.json", File.ReadAllText(LevelCatalog.PathOf(4)!));
        var editor = new EditorHarness(path);
        // The click selects the slot that the delete button then removes.
        editor.Click(EditorHarness.OnScreen(editor.Session.Level.Slots[0].Position));
        editor.Click("delete (Del)");
        var edited = LevelWriter.Write(editor.Session.Level);

        editor.Key(EditorApp.PlayKey);
        editor.Frames(3);

        Assert.Equal(SceneNames.GamePlay, editor.Scene);
        Assert.Equal(1, LevelHandler.instance!.CreamBiscuitsToPlace);
        Assert.True(editor.Engine.Scenes.Survivors.AllObjects().Single(o => o.Name == "PlayTestCanvas").ActiveSelf);

        editor.Key(EditorApp.PlayKey);
        Assert.Equal(SceneNames.LevelEditor, editor.Scene);
        Assert.Equal(edited, LevelWriter.Write(editor.Session.Level));
        Assert.True(editor.Session.IsDirty);

        // The game's own way out, the pause dialog's menu button, also leads back, unpaused.
        editor.Key(EditorApp.PlayKey);
        gameManager.instance!.Pause();
        gameManager.instance.Menu();
        // 480 frames give the change of scene time to finish.
        editor.Frames(60 * 8);
        Assert.Equal(SceneNames.LevelEditor, editor.Scene);
        Assert.False(gameManager.gamePaused);

        // One undo takes back the deletion, so the history has outlived both play tests, and the
        // text matches the file to the letter.
        editor.Key(new KeyChord(CommandKey.Z, Ctrl: true));
        Assert.Equal(File.ReadAllText(path), LevelWriter.Write(editor.Session.Level));
    }

    [Fact]
    public void A_level_that_breaks_a_rule_is_not_play_tested_and_the_part_is_outlined_with_the_rules_words()
    {
        var path = _folder.Write("level_04.json", File.ReadAllText(LevelCatalog.PathOf(4)!));
        var editor = new EditorHarness(path);
        var slot = editor.Session.Level.Slots[0].Position;

        // Only Y changes: the slot is pulled straight down to -3.5, out of the place the rules
        // allow.
        editor.Drag(EditorHarness.OnScreen(slot), EditorHarness.OnScreen(new Vector2(slot.X, -3.5f)));

        var problem = editor.Session.Problems.First(p => p.Part == LevelPart.Slot(0));
        Assert.NotNull(editor.Find("Problem Slot 1"));
        // The words need hold only the first 40 characters of the rule, or the whole rule when it
        // is shorter.
        Assert.Contains(editor.Engine.Scenes.Active.AllObjects(), o => o.Name == "Words" && o.GetComponent<Text>()!.Value.Contains(problem.Problem.Rule[..Math.Min(40, problem.Problem.Rule.Length)], StringComparison.Ordinal));
        editor.Key(EditorApp.PlayKey);
        Assert.Equal(SceneNames.LevelEditor, editor.Scene);
        Assert.StartsWith("fix the ", editor.Session.Status, StringComparison.Ordinal);
    }

    [Fact]
    public void The_keys_add_at_the_pointer_delete_undo_and_redo()
    {
        var editor = new EditorHarness(Path.Combine(_folder.Path, "draft.json"));
        var inBox = EditorHarness.OnScreen(Box.Center);

        // C adds a compartment, S a slot and Delete removes that slot; the first undo brings it
        // back, the second takes back its adding, and the redo adds it again. Two edits stay done
        // and the deletion can still be redone.
        editor.Key(new KeyChord(CommandKey.C), inBox);
        editor.Key(new KeyChord(CommandKey.S), inBox);
        editor.Key(new KeyChord(CommandKey.Delete));
        editor.Key(new KeyChord(CommandKey.Z, Ctrl: true));
        editor.Key(new KeyChord(CommandKey.Z, Ctrl: true));
        editor.Key(new KeyChord(CommandKey.Y, Ctrl: true));

        Assert.Single(editor.Session.Level.Box.Compartments);
        Assert.Equal(["Donut"], editor.Session.Level.Slots.Select(s => s.Tag));
        Assert.Equal(2, editor.Session.History.Done.Count);
        Assert.True(editor.Session.History.CanRedo);
    }

    [Fact]
    public void A_level_the_check_refuses_replaces_a_good_file_only_after_save_over_it_is_clicked()
    {
        var path = _folder.Write("level_04.json", File.ReadAllText(LevelCatalog.PathOf(4)!));
        var good = File.ReadAllBytes(path);
        var editor = new EditorHarness(path);
        editor.Click("DeleteTray");

        // The first save only offers SaveAnyway and leaves the bytes on disk as they were; the
        // second click writes the level.
        editor.Click("save");
        Assert.Equal(good, File.ReadAllBytes(path));
        Assert.NotNull(editor.Find("SaveAnyway"));

        editor.Click("SaveAnyway");
        Assert.Equal(LevelWriter.Bytes(editor.Session.Level), File.ReadAllBytes(path));
        Assert.Null(editor.Find("SaveAnyway"));
    }

    [Fact]
    public void Every_sprite_the_editor_shows_is_painted_ahead_for_it()
    {
        var editor = new EditorHarness(_folder.Write("level_07.json", File.ReadAllText(LevelCatalog.PathOf(7)!)));
        // Selects a slot, so that sprites shown only for a selection are checked too.
        editor.Click(EditorHarness.OnScreen(editor.Session.Level.Slots[0].Position));

        var listed = ScenePaintings.ShownIn(SceneNames.LevelEditor);
        Assert.DoesNotContain(HeldSprites.In(editor.Engine.Scenes.Active).Select(h => h.Id).Distinct(), id => !ScenePaintings.Lists(listed, id));
        // A play test goes from the editor to the game scene, so that scene's paintings must be on
        // the editor's wider list as well.
        Assert.All(ScenePaintings.ShownIn(SceneNames.GamePlay), id => Assert.Contains(id, ScenePaintings.ShownInAndAfter(SceneNames.LevelEditor)));
    }
}
