/*
 * Builds the popup layer of the gameplay scene on one canvas and hands its parts to the two
 * components that run it. The controller receives the slots, backdrops, stars and particles, while
 * the PopUpsTweening receives the panel of each dialog as a RectTransform. Build creates the
 * backdrops first, then the dialogs, the confetti and the unbuilt-level notice, because what is
 * made later on the canvas lies over what is made earlier. Each dialog method goes through Dialog
 * for its slot and panel, then adds its own messages and buttons. Slots and pop-in buttons are
 * left hidden, so nothing here opens a dialog.
 */
using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Gameplay;

/// <summary>
/// The five dialogs of the gameplay scene (pause, level complete, game complete, level fail,
/// time over), the popup backgrounds behind them and their particles. Each dialog is a
/// full-screen slot holding a panel that slides to the middle; its buttons pop in once it is there.
/// </summary>
internal static class PopupBuilder
{
    /// <summary>Where the popups wait before they drop in: above the screen.</summary>
    private static readonly Vector2 AboveScreen = new(0, 2360);

    /// <summary>
    /// Both arguments are filled in here and nothing is returned, so the controller and the
    /// tweening component hold the references to the finished popups. Moving a block changes what
    /// covers what on the canvas.
    /// </summary>
    public static void Build(gameManager controller, PopUpsTweening popups)
    {
        var canvas = UiFactory.Canvas("PopupCanvas", 20);
        var shade = UiFactory.Shade("PopUpBGPanel", canvas, Palette.Dim);
        controller.PopUpBGPanel = shade.Owner;

        // An empty full-screen object that starts hidden; it carries no picture of its own here.
        var background = UiFactory.FullScreen("PopUpBG", canvas);
        background.SetActive(false);
        controller.PopUpBG = background;

        // The completion popups' backdrop: a light shade and sun rays turning behind the panel.
        var celebration = UiFactory.FullScreen("RotatingBG", canvas);
        // Made before the rays so that they turn on top of it. Both hang under one object, so
        // switching RotatingBG shows or hides them together.
        UiFactory.Shade("Shade", celebration, new Vector4(0.1f, 0.06f, 0.14f, 0.45f));
        var rays = UiFactory.Picture("Rays", celebration, "ui/Rays", Vector2.Zero, new Vector2(1900, 1900));
        rays.Color = new Vector4(1, 0.95f, 0.7f, 0.8f);
        rays.Owner.AddComponent<SpinForever>();
        celebration.SetActive(false);
        controller.RotatingBG = celebration;

        // The array is indexed by the DialogSlot value, so each dialog has to be stored under its
        // own enum member and not in order of creation. A slot that gets no dialog here stays
        // null, which the nullable element type allows.
        var dialogs = new SceneObject?[DialogSlots.Count];
        dialogs[(int)DialogSlot.Pause] = Pause(canvas, controller, popups);
        dialogs[(int)DialogSlot.LevelComplete] = LevelComplete(canvas, controller, popups);
        dialogs[(int)DialogSlot.GameComplete] = GameComplete(canvas, controller, popups);
        dialogs[(int)DialogSlot.LevelFail] = LevelFail(canvas, controller, popups);
        dialogs[(int)DialogSlot.TimeOver] = TimeOver(canvas, controller, popups);
        controller.Dialogs = dialogs;

        // Both completion popups play the same confetti, so it sits over them on the canvas itself.
        controller.LevelCompleteParticles = Confetti(canvas);
        // Built last, so its own shade and panel cover the other popups. It has no place in the
        // Dialogs array and is reached through its own component.
        UnbuiltLevelNoticeBuilder.Build(canvas, controller);
    }

    /// <summary>
    /// Unlike the other four dialogs, this panel is built at the middle, not above the screen, and
    /// its buttons keep their full size because they do not go through PopInButtons.
    /// </summary>
    private static SceneObject Pause(SceneObject canvas, gameManager controller, PopUpsTweening popups)
    {
        var (slot, panel) = Dialog(canvas, "PauseDialog", Phrases.PauseTitle, "ui/PanelSmall", new Vector2(860, 640), Vector2.Zero);
        popups.PausePanel = panel.GetComponent<RectTransform>();
        UiFactory.Label("Message", panel, Phrases.PauseMessage, 50, new Vector2(0, 135), new Vector2(700, 90));
        UiFactory.Button("Resume", panel, "ui/ButtonGreen", Phrases.PauseResume, new Vector2(0, 15), new Vector2(400, 140), controller.Resume).FocusFirst = true;
        // Set 80 left of centre to make room for the settings icon: this button spans -250 to 90
        // and the icon 140 to 260, so the pair stays nearly centred with a gap of 50.
        UiFactory.Button("Menu", panel, "ui/ButtonOrange", Phrases.PauseMenu, new Vector2(-80, -135), new Vector2(340, 110), controller.Menu);
        UiFactory.Button("Settings", panel, "ui/IconSettings", null, new Vector2(200, -135), new Vector2(120, 120), controller.Setting);
        return slot;
    }

    private static SceneObject LevelComplete(SceneObject canvas, gameManager controller, PopUpsTweening popups)
    {
        var (slot, panel, stars) = Completion(canvas, controller, "LevelCompleteDialog", Phrases.CompleteTitle, Phrases.CompleteMessage, Phrases.CompleteNext);
        popups.LevelCompletePanel = panel.GetComponent<RectTransform>();
        controller.LevelCompleteStars = stars;
        return slot;
    }

    private static SceneObject GameComplete(SceneObject canvas, gameManager controller, PopUpsTweening popups)
    {
        var (slot, panel, stars) = Completion(canvas, controller, "GameCompleteDialog", Phrases.GameCompleteTitle, Phrases.GameCompleteMessage, Phrases.GameCompletePlayAgain);
        popups.GameCompletePanel = panel.GetComponent<RectTransform>();
        controller.GameCompleteStars = stars;
        return slot;
    }

    // Both completion popups: stars, a message, and next, retry and menu controls that pop in.
    private static (SceneObject Slot, SceneObject Panel, SceneObject[] Stars) Completion(
        SceneObject canvas, gameManager controller, string name, Phrase title, Phrase message, Phrase nextLabel)
    {
        // The panel starts above the screen, so activating the slot alone does not bring it into
        // view; the panel itself has to be moved.
        var (slot, panel) = Dialog(canvas, name, title, "ui/Panel", new Vector2(900, 1100), AboveScreen);
        var stars = Stars(panel);
        UiFactory.Label("Message", panel, message, 52, new Vector2(0, 40), new Vector2(820, 100));
        PopInButtons(slot,
            First(UiFactory.Button("Next", panel, "ui/ButtonGreen", nextLabel, new Vector2(0, -150), new Vector2(440, 156), controller.Next)),
            UiFactory.Button("Retry", panel, "ui/IconRetry", null, new Vector2(-170, -340), new Vector2(170, 170), controller.Retry),
            UiFactory.Button("Menu", panel, "ui/IconHome", null, new Vector2(170, -340), new Vector2(170, 170), controller.Menu));
        return (slot, panel, stars);
    }

    private static SceneObject LevelFail(SceneObject canvas, gameManager controller, PopUpsTweening popups)
    {
        var (slot, panel) = Dialog(canvas, "LevelFailDialog", Phrases.FailTitle, "ui/Panel", new Vector2(900, 1000), AboveScreen);
        popups.LevelFailPanel = panel.GetComponent<RectTransform>();
        UiFactory.Label("Message", panel, Phrases.FailMessage, 50, new Vector2(0, 180), new Vector2(800, 100));
        PopInButtons(slot,
            First(UiFactory.Button("Retry", panel, "ui/ButtonGreen", Phrases.FailRetry, new Vector2(0, -40), new Vector2(440, 156), controller.Retry)),
            UiFactory.Button("Menu", panel, "ui/ButtonOrange", Phrases.FailMenu, new Vector2(0, -230), new Vector2(360, 128), controller.Menu));
        controller.LevelFailedParticles = [Drizzle(panel)];
        return slot;
    }

    private static SceneObject TimeOver(SceneObject canvas, gameManager controller, PopUpsTweening popups)
    {
        var (slot, panel) = Dialog(canvas, "TimeOverDialog", Phrases.TimeOverTitle, "ui/Panel", new Vector2(900, 1100), AboveScreen);
        popups.TimeOverPanel = panel.GetComponent<RectTransform>();
        UiFactory.Label("Message", panel, Phrases.TimeOverMessage, 52, new Vector2(0, 250), new Vector2(800, 100));
        var watchVideo = UiFactory.Button("WatchVideo", panel, "ui/ButtonBlue", Phrases.TimeOverWatchVideo, new Vector2(0, -300), new Vector2(440, 140), controller.WatchVideo);
        // The same object is also in the pop-in list below, so it starts at zero scale like its
        // neighbours.
        controller.WatchVideoBtn = watchVideo.Owner;
        PopInButtons(slot,
            First(UiFactory.Button("Retry", panel, "ui/ButtonGreen", Phrases.TimeOverRetry, new Vector2(0, 60), new Vector2(440, 156), controller.Retry)),
            UiFactory.Button("Menu", panel, "ui/ButtonOrange", Phrases.TimeOverMenu, new Vector2(0, -120), new Vector2(360, 128), controller.Menu),
            watchVideo);
        controller.TimeOverParticles = [Drizzle(panel)];
        // The offer's notices are added to the slot after the panel, so they lie over it and
        // disappear with the slot.
        ReviveOffer.Build(slot, controller);
        return slot;
    }

    /// <summary>A dialog slot holding a titled panel; with <paramref name="shade"/>, the slot dims and blocks what lies under it.</summary>
    internal static (SceneObject Slot, SceneObject Panel) Dialog(SceneObject canvas, string name, Phrase title, string panelSprite, Vector2 size, Vector2 start, Vector4? shade = null)
    {
        var slot = UiFactory.FullScreen(name, canvas);
        // The five gameplay dialogs pass no shade and rely on the shared backdrops; the
        // unbuilt-level notice passes one. It is made before the panel so that it dims what lies
        // below without covering the panel.
        if (shade is { } color)
        {
            UiFactory.Shade("Shade", slot, color);
        }

        var panel = UiFactory.Rect("Panel", slot, start, size);
        panel.AddComponent<Image>().SpriteId = panelSprite;
        UiFactory.TitleRibbon(panel, title, size.Y);
        // Only the slot is switched off; the panel inside stays active, so activating the slot is
        // enough to show both. Callers go on adding children to the hidden slot.
        slot.SetActive(false);
        return (slot, panel);
    }

    private static SceneObject[] Stars(SceneObject panel)
    {
        var places = new[] { new Vector2(-250, 250), new Vector2(0, 310), new Vector2(250, 250) };
        // Select runs lazily, so ToArray is what creates the objects, once and in left-to-right
        // order. Without it, each pass over the result would build another set of stars.
        return places.Select((p, i) =>
        {
            UiFactory.Picture($"StarSocket{i}", panel, "ui/StarEmpty", p, new Vector2(200, 190));
            var star = UiFactory.Picture($"Star{i}", panel, "ui/Star", p, new Vector2(220, 210)).Owner;
            // Zero scale leaves only the empty socket visible until the star is scaled up. At full
            // size it hides the socket, being 220 by 210 over 200 by 190.
            star.LocalScale = Vector3.Zero;
            return star;
        }).ToArray();
    }

    /// <summary>The popup's main choice, where the keyboard focus goes when it opens.</summary>
    private static Button First(Button button)
    {
        // Returns the button it was given, so the call can wrap a button inside the PopInButtons
        // argument list.
        button.FocusFirst = true;
        return button;
    }

    /// <summary>
    /// Shrinks the buttons to nothing and lists them, in argument order, for a component that
    /// starts disabled. They stay invisible until that component is enabled or their scale is set
    /// elsewhere. A button left out of the call shows at full size with its panel.
    /// </summary>
    private static void PopInButtons(SceneObject slot, params Button[] buttons)
    {
        var popIn = slot.AddComponent<ButtonsTweening>();
        popIn.fadetime = 0.35f;
        popIn.Enabled = false;
        foreach (var button in buttons)
        {
            button.Owner.LocalScale = Vector3.Zero;
            popIn.items.Add(button.Owner);
        }
    }

    /// <summary>
    /// Two mirrored bursts, 330 to either side and at the same height, give 80 pieces in all.
    /// </summary>
    private static ParticleEffect[] Confetti(SceneObject canvas) =>
        [Burst(canvas, "LeftConfetti", new Vector2(-330, 380)), Burst(canvas, "RightConfetti", new Vector2(330, 380))];

    private static ParticleEffect Burst(SceneObject panel, string name, Vector2 at)
    {
        var effect = UiFactory.Rect(name, panel, at, new Vector2(10, 10)).AddComponent<ParticleEffect>();
        effect.SpriteId = "fx/Confetti";
        effect.BurstCount = 40;
        effect.Lifetime = 2.2f;
        effect.StartSpeedMin = 500;
        effect.StartSpeedMax = 1300;
        effect.StartSize = 44;
        effect.EndSizeFactor = 0.7f;
        effect.SpreadDegrees = 55;
        effect.Gravity = new Vector2(0, -1600);
        effect.Colors =
        [
            new(1f, 0.36f, 0.3f, 1), new(1f, 0.8f, 0.2f, 1), new(0.35f, 0.8f, 0.5f, 1),
            new(0.35f, 0.65f, 1f, 1), new(0.95f, 0.5f, 0.85f, 1),
        ];
        return effect;
    }

    /// <summary>
    /// The sad counterpart of the confetti: fewer, slower and greyer pieces. It hangs on the panel
    /// instead of the canvas, so it belongs to one dialog, and level fail and time over each create
    /// their own.
    /// </summary>
    private static ParticleEffect Drizzle(SceneObject panel)
    {
        var effect = UiFactory.Rect("Drizzle", panel, new Vector2(0, 420), new Vector2(10, 10)).AddComponent<ParticleEffect>();
        effect.SpriteId = "fx/Sparkle";
        effect.BurstCount = 26;
        effect.Lifetime = 1.6f;
        effect.StartSpeedMin = 200;
        effect.StartSpeedMax = 700;
        effect.StartSize = 36;
        effect.SpreadDegrees = 80;
        effect.Gravity = new Vector2(0, -900);
        effect.Colors = [new(0.75f, 0.8f, 0.95f, 1), new(0.6f, 0.65f, 0.8f, 1)];
        return effect;
    }
}
