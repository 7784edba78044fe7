using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Splash;

/// <summary>
/// The first scene, "01Splash": the logo popping in over slowly turning rays, a loading bar
/// that fills in 5 s and the loading text. The splash then opens the scene after it in the
/// build order, the main menu. As the first scene of a run it places the sound manager, so
/// the menu's track already plays over the splash.
/// </summary>
public static class SplashScene
{
    /// <summary>Seconds the full bar stays before the menu loads.</summary>
    public const float PauseWhenFull = 0.5f;

    public static SceneDefinition Definition() => new(SceneNames.Splash, () => Build());

    public static Frontend.Splash Build()
    {
        SoundsManagerBuilder.Build();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = 10f;
        lens.BackgroundColor = new Vector4(0.31f, 0.79f, 0.64f, 1);
        lens.BarsSpriteId = Art.BarBackdrops.Splash;

        var canvas = UiFactory.Canvas("SplashCanvas", 0);
        UiFactory.FullScreen("Background", canvas).AddComponent<Image>().SpriteId = "ui/SplashBackground";

        // The rays repeat every 20 degrees, so their turn from 20 back to 0 loops without a jump.
        var rays = UiFactory.Picture("Rays", canvas, "ui/Rays", new Vector2(0, 260), new Vector2(1500, 1500));
        rays.Color = new Vector4(1, 1, 0.92f, 0.75f);
        rays.Owner.LocalRotationZ = 20f;
        rays.Owner.AddComponent<RotatingTween>();

        var logo = UiFactory.Picture("Logo", canvas, "ui/Logo", new Vector2(0, 260), new Vector2(900, 520)).Owner;

        UiFactory.Picture("BarFrame", canvas, "ui/BarFrame", new Vector2(0, -430), new Vector2(800, 70));
        var fill = UiFactory.Picture("BarFill", canvas, "ui/BarFill", new Vector2(0, -430), new Vector2(780, 50));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var text = UiFactory.Label("LoadingText", canvas, Phrases.SplashLoading, 54, new Vector2(0, -580), new Vector2(900, 160), Palette.White);
        text.OutlineWidth = 4f;
        text.OutlineColor = new Vector4(0.1f, 0.35f, 0.3f, 0.6f);

        var controllerObject = new SceneObject("Splash");
        var tick = controllerObject.AddComponent<AudioSource>();
        tick.ClipId = SoundIds.Tap;
        var splash = controllerObject.AddComponent<Frontend.Splash>();
        splash.LoadingBar = [fill];
        splash.SceneTime = PauseWhenFull;

        // The logo pops in with a sound a moment after the splash appears.
        var popIn = controllerObject.AddComponent<TweenPresetController>();
        popIn._tweenPresetType = TweenPresetType.OnlyButtonsAnimation;
        popIn.AnimatableButtons = [logo];
        popIn._PopupDelay = 0.2f;
        popIn.scalemultiplier = 1f;
        popIn.PopUpSFX = SoundIds.Pop;
        return splash;
    }
}
