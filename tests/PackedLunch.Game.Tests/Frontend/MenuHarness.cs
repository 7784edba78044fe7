using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Scenes.Menu;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Frontend;

/// <summary>The real main menu scene between a stand-in splash and a stand-in next scene, with recorded links.</summary>
internal sealed class MenuHarness : SceneHarness<MenuHarness>
{
    public const string PolicyUrl = "https://example.org/privacy";
    public const string StorePrefix = "https://store.example.org";
    public const string NextScene = "03Next";

    public MenuHarness()
        : this(new RecordingUrlOpener())
    {
    }

    /// <param name="urls">Opens the menu's links; <see cref="Urls"/> records them only when it is the default.</param>
    public MenuHarness(IUrlOpener urls)
        : base(new Engine(new PlatformServices { Urls = urls, ApplicationId = "org.example.lunch" }).MakeCurrent())
    {
        Urls = urls as RecordingUrlOpener ?? new RecordingUrlOpener();
        Engine.Screen.Size = new Vector2(1080, 1920);
        Engine.Scenes.Add(new SceneDefinition("01Splash", () => _ = new SceneObject("SplashStandIn")));
        Engine.Scenes.Add(MainMenuScene.Definition(new MenuLinks(PolicyUrl, StorePrefix)));
        Engine.Scenes.Add(new SceneDefinition(NextScene, () => _ = new SceneObject("NextStandIn")));
    }

    public RecordingUrlOpener Urls { get; }

    public MainMenuController Menu => MainMenuController.instance ?? throw new InvalidOperationException("No menu controller.");

    public SceneObject ExitPanel => Menu.ExitPanel!;

    public SceneObject PrivacyPanel => Menu.PrivacyPanel!;

    public SceneObject RateUsPanel => Menu.RateUsPanel!;

    public bool MenuShown => Menu.MainMenu.All(e => e!.ActiveSelf);

    /// <summary>The line the menu shows when a link could not open, while it shows.</summary>
    public string? Notice => Menu.Links!.Line!.Shown;

    /// <summary>Loads the menu (again) and runs its first frame.</summary>
    public MenuHarness Enter()
    {
        Engine.Scenes.Load(SceneNames.MainMenu);
        Frames(1);
        return this;
    }

    /// <summary>Taps a shown control through the pointer (the scene's or the sound manager's): down on it for a frame, then up.</summary>
    public void Tap(string name)
    {
        var control = Engine.Scenes.Active.AllObjects().Concat(Engine.Scenes.Survivors.AllObjects()).Single(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is not null);
        PointerTaps.Tap(Engine, control);
    }
}
