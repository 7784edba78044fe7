using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Tests.Packing;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Gameplay;

public class FocusAndQuickInputTests
{
    [Fact]
    public void Losing_focus_during_a_level_pauses_it_and_coming_back_leaves_the_pause_dialog_up()
    {
        var game = new GameplayHarness().ChooseLevel(1).WithControllers().Enter();

        game.Engine.Focus.Report(false);
        game.Frames(1);
        Assert.Equal(GameStatus.Pause, game.Controller.gameStatus);
        Assert.True(game.Dialog(DialogSlot.Pause).ActiveSelf);
        Assert.Equal(0f, game.Engine.Clock.TimeScale);

        game.Engine.Focus.Report(true);
        game.Frames(5);
        // The second loss of focus finds the level already paused. "ButtonSound" staying at 1
        // shows that no second pause was made.
        game.Engine.Focus.Report(false);
        game.Frames(5);
        Assert.Equal(GameStatus.Pause, game.Controller.gameStatus);
        Assert.Equal(1, game.Sound.Count("ButtonSound"));
    }

    [Fact]
    public void Losing_focus_after_the_level_ended_asks_for_no_pause_and_no_advert()
    {
        var game = new GameplayHarness().ChooseLevel(1).Enter();
        game.ReachStickerStage();
        game.Tap(game.Plan.TickButton!);
        // Lets the completion play out, so that the loss of focus meets a level that has ended and
        // must stay LevelComplete.
        game.Seconds(2f);

        game.Engine.Focus.Report(false);
        game.Frames(2);

        Assert.Equal(GameStatus.LevelComplete, game.Controller.gameStatus);
        Assert.False(gameManager.gamePaused);
        Assert.False(game.Controller.AdvertAskedOnExit);
    }

    [Fact]
    public void Every_quick_escape_tap_between_two_frames_pauses_or_resumes()
    {
        var game = new GameplayHarness().ChooseLevel(1).Enter();

        var states = new List<GameStatus>();
        for (var tap = 0; tap < 10; tap++)
        {
            // Both halves of the tap are queued before a frame runs, so by the time the frame
            // reads input the key is already up again. Code that looked only at the key's current
            // state would miss the tap.
            game.Engine.Input.Push(InputEvent.Back(true));
            game.Engine.Input.Push(InputEvent.Back(false));
            game.Frames(2);
            states.Add(game.Controller.gameStatus);
        }

        // The level starts in play, so taps 0, 2, 4 and so on pause it and taps 1, 3, 5 and so on
        // resume it. One lost tap would shift the rest of the list.
        Assert.Equal(
            Enumerable.Range(0, 10).Select(i => i % 2 == 0 ? GameStatus.Pause : GameStatus.GamePlaying),
            states);
    }

    [Fact]
    public void An_item_held_when_escape_pauses_glides_home_after_resume_in_a_shipped_level()
    {
        var engine = new Engine(new PlatformServices { Log = new RecordingLog(), PlatformCode = PlatformServices.DesignerPlatform }).MakeCurrent();
        engine.Screen.Size = new Vector2(540, 960);
        Assert.True(GameApp.Install(engine, new GameOptions { Level = 1, Headless = true }));
        engine.StepFrames(120);
        // Takes the first item of the first tray whose drag is enabled, since a disabled one would
        // not follow the pointer.
        var item = LevelHandler.instance!.trays[0].GetComponent<ButtonsPopTween>()!.items.First(i => i.Drag().IsActiveAndEnabled);
        var drag = item.Drag();
        var home = drag.OrgPos;
        var camera = engine.MainCamera!;

        engine.Input.Push(InputEvent.Primary(true, camera.WorldToScreen(home)));
        engine.StepFrames(1);
        // The offset (2, 5) is about 5.4 units long, so the later check for more than 3 units
        // proves the item is still away from home.
        engine.Input.Push(InputEvent.Moved(camera.WorldToScreen(home + new Vector3(2f, 5f, 0f))));
        engine.StepFrames(2);
        engine.Input.Push(InputEvent.Back(true));
        engine.Input.Push(InputEvent.Back(false));
        engine.StepFrames(2);
        Assert.True(gameManager.gamePaused);
        // The pointer lets go while the game is paused. The item must hang where it is for now,
        // and the release must not be forgotten, or it would never glide back after the resume.
        engine.Input.Push(InputEvent.Primary(false, camera.WorldToScreen(home + new Vector3(2f, 5f, 0f))));
        engine.StepFrames(3);
        var floating = item.Position;
        Assert.True(Vector3.Distance(floating, home) > 3f);

        var resume = engine.Scenes.Find("Resume")!.GetComponent<RectTransform>()!;
        // Pointer events take screen positions, so the button's centre is converted from canvas
        // units for this window size.
        var at = Canvas.CanvasToScreen(resume.CanvasCenter, engine.Screen.Size);
        engine.Input.Push(InputEvent.Primary(true, at));
        engine.Input.Push(InputEvent.Primary(false, at));
        engine.StepFrames(2);
        Assert.False(gameManager.gamePaused);
        engine.StepFrames(90);

        Assert.True(Vector3.Distance(item.Position, home) < 0.01f, $"the item stayed at {item.Position}, home is {home}");
    }
}
