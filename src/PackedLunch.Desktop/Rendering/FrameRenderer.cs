using System.Numerics;
using PackedLunch.Desktop.Window;
using PackedLunch.Desktop.Window.Native;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Draws one frame of what the engine holds into the game view: the camera's background, the
/// world, the UI, the advert banner, then the keyboard focus over them all. Nothing of the game is
/// drawn outside the view, so the bars show only the scene's softened backdrop even while the view
/// shakes; only a full-window advert covers them, with the focus on its close control. Last comes the notice that progress
/// cannot be saved, while it cannot.
/// <para>
/// The frame is recorded first. Where the window keeps its picture from one frame to the next
/// (<see cref="FramePresenter.BeginFrame"/>), only the rectangles in which this frame's drawing
/// differs from the last one's are drawn again; elsewhere every frame is drawn whole. While the
/// camera moves, the world is drawn at the nearest whole pixel to the camera's place and kept
/// fixed to itself, so that a <see cref="ScrollLayer"/> can move it instead of drawing it again;
/// once the camera rests, the frame is drawn at its exact place.
/// </para>
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    public static readonly Color BarColor = new(12, 11, 14, 255);

    private static readonly Vector4 NoCameraBackground = new(0.08f, 0.08f, 0.1f, 1f);

    private readonly TextureCache _textures;
    private readonly WorldPass _world;
    private readonly UiPass _ui;
    private readonly AdPass _ads;
    private readonly NoticePass _notice;
    private readonly BarsPass _bars;
    private readonly DrawList _list = new(default);
    private readonly StillBase? _still;
    private readonly TextPictures? _texts;
    private readonly ScrollLayer? _scroll;
    private readonly DrawingCheck? _check;
    private (Vector2 At, float Size, Vector2 View) _camera;
    private int _worldFrom;
    private int _unloads = -1;
    private bool _redrawAll = true;

    /// <param name="pictures">Pictures kept off screen, where copying them is cheaper than drawing; null to draw everything.</param>
    public FrameRenderer(TextureCache textures, FontCache fonts, GlPictures? pictures, ILog log)
    {
        _textures = textures;
        _still = pictures is null ? null : new StillBase(pictures);
        var sprites = new SpriteTextures(textures, _list, log);
        _texts = pictures is null ? null : new TextPictures(pictures, fonts);
        _scroll = pictures is null ? null : new ScrollLayer(pictures);
        _check = pictures is null ? null : DrawingCheck.FromEnvironment(log);
        var texts = new TextDrawer(fonts, _list, _texts);
        _world = new WorldPass(sprites);
        _ui = new UiPass(sprites, texts, _list);
        _ads = new AdPass(sprites, texts, _list);
        _notice = new NoticePass(texts, _list);
        _bars = new BarsPass(sprites, _list);
    }

    /// <summary>Lets go of the pictures kept off screen; before the window closes.</summary>
    public void Dispose()
    {
        _check?.Report();
        _still?.Dispose();
        _texts?.Dispose();
        _scroll?.Dispose();
    }

    /// <summary>Paints ahead, in the background, the sprites soon wanted.</summary>
    public void PaintAhead(IEnumerable<Func<string, bool>> inOrder) => _textures.PaintAhead(inOrder);

    /// <summary>Lets go of the painted sprites that the test does not keep.</summary>
    public void LetGo(Func<string, bool> keep) => _textures.LetGo(keep);

    /// <summary>The next frame is drawn whole (the window lost its picture, say).</summary>
    public void RedrawAll() => _redrawAll = true;

    /// <summary>
    /// Draws the frame into the back buffer; returns the window rectangles it changed (none when
    /// nothing did). With <paramref name="keepsFrame"/> false the whole window is always drawn.
    /// </summary>
    public IReadOnlyList<PixelRect> Draw(Engine engine, ViewRect view, Vector2 shake, bool keepsFrame)
    {
        var window = new PixelRect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _textures.BeginFrame(view.Height);
        _texts?.BeginFrame();
        var shift = keepsFrame && _scroll is not null ? WorldShiftWhileMoving(engine.MainCamera, view, shake) : null;
        Record(engine, view, shake, window, shift);
        if (_textures.PaintMissing())
        {
            // Sprites the frame showed for the first time are on the GPU now: the frame again, with them.
            Record(engine, view, shake, window, shift);
        }

        var whole = !keepsFrame || _redrawAll || _unloads != _textures.Unloads || _list.ShownWindow != window;
        var viewRect = new PixelRect(view.X, view.Y, view.Width, view.Height);
        var panned = !whole && _list.WorldShift is not null && _list.WorldEnd > 0 && _list.WorldStart == _worldFrom && engine.MainCamera is { BackgroundColor.W: >= 1f };
        if (!panned || _unloads != _textures.Unloads)
        {
            _scroll?.Stale();
        }

        var areas = whole ? [window] : panned ? [viewRect] : FrameDamage.Between(_list.Shown, _list.Commands, window);
        _redrawAll = false;
        _unloads = _textures.Unloads;
        _still?.Update(_list, _unloads);
        if (panned)
        {
            _scroll!.Draw(_list, viewRect, Premultiplied.Of(engine.MainCamera!.BackgroundColor));
        }
        else if (areas.Count > 0)
        {
            DrawReplay.Within(_list, areas, _still);
        }

        if (_check is not null && keepsFrame && areas.Count > 0)
        {
            _check.After(_list, panned);
            areas = [window];
        }

        _list.Shows();
        return areas;
    }

    /// <summary>What the last frame recorded, in drawing order.</summary>
    internal IReadOnlyList<DrawCommand> Recorded => _list.Commands;

    /// <summary>Records the frame into the list, the world through the camera at its own place.</summary>
    internal void Record(Engine engine, ViewRect view, Vector2 shake, PixelRect window) => Record(engine, view, shake, window, null);

    // While the camera moves (and the view does not shake), the whole pixels from the world's own
    // to the window's, the camera taken to the nearest of them; null while it rests.
    private (int X, int Y)? WorldShiftWhileMoving(Platform.Rendering.Camera? camera, ViewRect view, Vector2 shake)
    {
        if (camera is null)
        {
            return null;
        }

        var now = (new Vector2(camera.Owner.Position.X, camera.Owner.Position.Y), camera.OrthographicSize, view.Size);
        var moving = now != _camera;
        _camera = now;
        if (!moving || shake != Vector2.Zero)
        {
            return null;
        }

        var perUnit = view.Height / (2f * camera.OrthographicSize);
        return ((int)MathF.Round(now.Item1.X * perUnit), (int)MathF.Round(-now.Item1.Y * perUnit));
    }

    private void Record(Engine engine, ViewRect view, Vector2 shake, PixelRect window, (int X, int Y)? shift)
    {
        _list.Begin(window, shift);
        _list.Clear(BarColor);
        var camera = engine.MainCamera;
        _bars.Draw(camera, view, window, WindowShade.Of(engine));

        // The whole picture moves with a shake, its background too, and is cut to what it still
        // covers of the view: the strip it uncovers shows what the bars show (the scene's softened
        // backdrop, or their plain colour), never the clear colour of the view behind an undimmed edge.
        var shown = ScreenShake.ShownPart(view, shake);
        _list.Clip(shown);
        _list.Rectangle(new Rectangle(view.X + shake.X, view.Y + shake.Y, view.Width, view.Height), Premultiplied.Of(camera?.BackgroundColor ?? NoCameraBackground));
        var mapping = new ViewMapping(view.Size, view.Origin + shake);

        // With the world kept in its own pixels, it is drawn as seen from the origin and moved by the shift.
        Vector2? cameraAt = shift is null ? null : Vector2.Zero;
        _worldFrom = _list.Commands.Count;
        if (camera is not null)
        {
            _list.EnterWorld();
            _world.Draw(engine, camera, mapping, cameraAt ?? new Vector2(camera.Owner.Position.X, camera.Owner.Position.Y));
            _list.LeaveWorld();
        }

        _ui.Draw(engine, mapping, shown, cameraAt);
        _ads.DrawBanner(engine, mapping);
        var covered = engine.Services.Ads.CoversGame;
        if (!covered)
        {
            FocusRingPass.Draw(engine, mapping, _list);
        }

        // The full-window advert stands still: no shake. The keyboard then rings its close control.
        _list.Clip(window);
        var still = new ViewMapping(view.Size, view.Origin);
        _ads.DrawOverlay(engine, still, new Vector2(window.Width, window.Height));
        if (covered)
        {
            FocusRingPass.Draw(engine, still, _list);
        }

        _notice.Draw(engine, still);
    }
}
