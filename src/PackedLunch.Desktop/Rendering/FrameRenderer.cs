using System.Numerics;
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Draws one frame of what the engine holds into the game view: the camera's background, the
/// world, the UI, the advert banner, then the keyboard focus over them all. Nothing of the game is
/// drawn outside the view, so the bars stay clean even while the view shakes; only a full-window
/// advert, drawn last, covers them, with the focus on its close control.
/// </summary>
internal sealed class FrameRenderer
{
    public static readonly Color BarColor = new(12, 11, 14, 255);

    private static readonly Vector4 NoCameraBackground = new(0.08f, 0.08f, 0.1f, 1f);

    private readonly TextureCache _textures;
    private readonly WorldPass _world;
    private readonly UiPass _ui;
    private readonly AdPass _ads;

    public FrameRenderer(TextureCache textures, FontCache fonts, ILog log)
    {
        _textures = textures;
        var sprites = new SpriteTextures(textures, log);
        _world = new WorldPass(sprites);
        var texts = new TextDrawer(fonts);
        _ui = new UiPass(sprites, texts);
        _ads = new AdPass(sprites, texts);
    }

    public void Draw(Engine engine, ViewRect view, Vector2 shake)
    {
        _textures.BeginFrame(view.Height);
        DrawOnce(engine, view, shake);
        if (_textures.PaintMissing())
        {
            // Sprites the frame showed for the first time are on the GPU now: the frame again, whole.
            Rlgl.DrawRenderBatchActive();
            DrawOnce(engine, view, shake);
        }
    }

    private void DrawOnce(Engine engine, ViewRect view, Vector2 shake)
    {
        Raylib.ClearBackground(BarColor);
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        // Mirrored sprites turn their corners round; both windings must show.
        Rlgl.DisableBackfaceCulling();
        var camera = engine.MainCamera;
        Raylib.DrawRectangle(view.X, view.Y, view.Width, view.Height, Premultiplied.Of(camera?.BackgroundColor ?? NoCameraBackground));
        var mapping = new ViewMapping(view.Size, view.Origin + shake);
        if (camera is not null)
        {
            _world.Draw(engine, camera, mapping);
        }

        _ui.Draw(engine, mapping, new PixelRect(view.X, view.Y, view.Width, view.Height));
        _ads.DrawBanner(engine, mapping);
        var covered = engine.Services.Ads.CoversGame;
        if (!covered)
        {
            FocusRingPass.Draw(engine, mapping);
        }

        Raylib.EndScissorMode();

        // The full-window advert stands still: no shake. The keyboard then rings its close control.
        var still = new ViewMapping(view.Size, view.Origin);
        _ads.DrawOverlay(engine, still, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        if (covered)
        {
            FocusRingPass.Draw(engine, still);
        }

        Raylib.EndBlendMode();
    }
}
