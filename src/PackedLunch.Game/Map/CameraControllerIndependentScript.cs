using System.Numerics;
using PackedLunch.Platform.Keyboard;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Map;

/// <summary>
/// Pans an orthographic camera by dragging: the world follows the pointer, and the camera stays
/// within limits taken from a background sprite and the screen's aspect. A press that starts on
/// the UI never pans. For the keyboard it glides, within the same limits, to what the focus goes
/// to beyond the view; a press of the pointer stops the glide.
/// </summary>
public class CameraControllerIndependentScript : Behaviour, IKeyboardView
{
    // The vertical limits take this share of the background's height, not half of it.
    private const float HeightDivisor = 2.8f;
    private const float CameraZ = -10f;

    // The keyboard's glide covers this share of the way on each frame at 60 frames a second.
    private const float GlidePerFrame = 0.15f;

    // A point the keyboard brings into view stands at least this far inside the view's edges (world units).
    private const float SightMargin = 1f;

    public Camera? myCamera;
    public float minimum_CameraX;
    public float maximum_CameraX;
    public float minimum_CameraY;
    public float maximum_CameraY;
    private Vector3 TouchStartingPosition;
    private Vector3 CameraStartingPostion;
    public SceneObject? bgTransform;
    private bool onTouchMove;
    private Vector2? glideTo;

    public bool IsPanning => onTouchMove;

    public override void OnStart()
    {
        SetCameraRelatedSettings();
        if (Engine.MainCamera is { } main)
        {
            main.Owner.Position = new Vector3(0f, 0f, CameraZ);
        }
    }

    /// <summary>
    /// The limits of the camera's x and y: the background's edges brought in by h, the half-width
    /// of the view (ortho size times the screen's aspect), for both axes.
    /// </summary>
    public void SetCameraRelatedSettings()
    {
        if (myCamera is null || bgTransform?.GetComponent<SpriteRenderer>() is not { } background)
        {
            return;
        }

        var screen = Engine.Screen;
        var h = myCamera.OrthographicSize * screen.Width / screen.Height;
        var at = bgTransform.Position;
        var (min, max) = background.WorldBounds();
        var size = max - min;
        minimum_CameraX = h + (at.X - (size.X * 0.5f));
        maximum_CameraX = (at.X + (size.X * 0.5f)) - h;
        minimum_CameraY = h + (at.Y - (size.Y / HeightDivisor));
        maximum_CameraY = (at.Y + (size.Y / HeightDivisor)) - h;
    }

    /// <summary>True when the camera, kept within its limits, can stand where the point is seen.</summary>
    public bool CanShow(Vector3 world)
    {
        if (myCamera is null)
        {
            return false;
        }

        var at = Within(world);
        var half = new Vector2(myCamera.ViewWidth / 2f, myCamera.OrthographicSize) - new Vector2(SightMargin);
        return MathF.Abs(world.X - at.X) <= half.X && MathF.Abs(world.Y - at.Y) <= half.Y;
    }

    /// <summary>Glides the camera, within its limits, to centre on the point.</summary>
    public void Show(Vector3 world) => glideTo = Within(world);

    public override void OnUpdate()
    {
        var input = Engine.Input;
        Glide();
        if (input.PrimaryPressedThisFrame)
        {
            TouchBegin(input.PointerPosition);
        }
        else if (input.PrimaryReleasedThisFrame)
        {
            onTouchMove = false;
        }
        else if (onTouchMove)
        {
            TouchMoved(input.PointerPosition);
        }
    }

    private void TouchBegin(Vector2 screen)
    {
        if (Engine.Input.IsPointerOverUi || Engine.Pointer.SelectedUi is not null)
        {
            return;
        }

        glideTo = null;
        TouchStartingPosition = new Vector3(screen, 0f);
        CameraStartingPostion = Owner.Position;
        onTouchMove = true;
    }

    private void TouchMoved(Vector2 screen)
    {
        if (myCamera is null)
        {
            return;
        }

        var now = myCamera.ScreenToWorld(screen);
        var then = myCamera.ScreenToWorld(new Vector2(TouchStartingPosition.X, TouchStartingPosition.Y));
        var x = Clamp(CameraStartingPostion.X - (now.X - then.X), minimum_CameraX, maximum_CameraX);
        var y = Clamp(CameraStartingPostion.Y - (now.Y - then.Y), minimum_CameraY, maximum_CameraY);
        Owner.Position = new Vector3(x, y, CameraZ);
    }

    private Vector2 Within(Vector3 world) =>
        new(Clamp(world.X, minimum_CameraX, maximum_CameraX), Clamp(world.Y, minimum_CameraY, maximum_CameraY));

    private void Glide()
    {
        if (glideTo is not { } to)
        {
            return;
        }

        var from = new Vector2(Owner.Position.X, Owner.Position.Y);
        var share = 1f - MathF.Pow(1f - GlidePerFrame, Engine.Clock.DeltaTime * 60f);
        var now = Vector2.Distance(from, to) < 0.01f ? to : Vector2.Lerp(from, to, share);
        Owner.Position = new Vector3(now, CameraZ);
        if (now == to)
        {
            glideTo = null;
        }
    }

    // The minimum is tested first, so a background narrower than the view leaves the camera at
    // the minimum while the wanted value is below it and at the maximum otherwise.
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
