using System.Numerics;
using PackedLunch.Platform.Keyboard;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Map;

/// <summary>
/// Pans an orthographic camera by dragging: the world follows the pointer, and the camera stays
/// within limits taken from a background sprite and the screen's aspect. A press that starts on
/// the UI does not pan, unless it starts on a control of the <see cref="Surface"/> and moves
/// further than a tap. Let go while moving, the camera glides on and slows down (a fling). For
/// the keyboard it glides, within the same limits, to what the focus goes to beyond the view. A
/// press of the pointer stops either glide. A gamepad's right stick pans it too, faster the
/// further the stick is pushed.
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

    // The pan's speed is followed over about this long (seconds), so a drag held still before
    // it is let go has no speed left to fling with.
    private const float SpeedMemorySeconds = 0.025f;

    // A fling loses speed at this rate (per second: e^-rate of it is left after a second), starts
    // only above the slowest speed and stops below it (world units per second), and starts no faster
    // than the fastest.
    private const float FlingFriction = 4f;
    private const float SlowestFling = 0.5f;
    private const float FastestFling = 60f;

    // A gamepad's right stick pans at up to this speed (world units per second) once it is
    // pushed past the dead zone, where a stick at rest may still read a little.
    private const float StickPanSpeed = 16f;
    private const float StickDeadZone = 0.2f;

    public Camera? myCamera;
    public float minimum_CameraX;
    public float maximum_CameraX;
    public float minimum_CameraY;
    public float maximum_CameraY;
    private Vector3 TouchStartingPosition;
    private Vector3 CameraStartingPostion; // Kept on purpose: the designers' spelling.
    public SceneObject? bgTransform;
    private bool onTouchMove;
    private bool pressedOnUi;
    private Vector2? glideTo;
    private Vector2 speed;
    private Vector2 fling;
    private Vector3? openAt;
    private bool hasLimits;

    /// <summary>The surface of the controls standing on the world: a drag that starts on one of them pans once it is handed to the surface.</summary>
    public DragSurface? Surface;

    public bool IsPanning => onTouchMove;

    /// <summary>The camera glides on after a pan let go while moving.</summary>
    public bool IsFlinging => fling != Vector2.Zero;

    public override void OnStart()
    {
        SetCameraRelatedSettings();
        hasLimits = true;
        if (Engine.MainCamera is { } main)
        {
            main.Owner.Position = new Vector3(0f, 0f, CameraZ);
        }

        if (openAt is { } at)
        {
            Owner.Position = new Vector3(Within(at), CameraZ);
        }
    }

    /// <summary>
    /// Where the view opens: the camera stands centred on the point, within its limits, from its
    /// first frame (or at once, once it has started) instead of at the origin.
    /// </summary>
    public void OpenAt(Vector3 world)
    {
        openAt = world;
        if (hasLimits)
        {
            Owner.Position = new Vector3(Within(world), CameraZ);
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
    public void Show(Vector3 world)
    {
        fling = Vector2.Zero;
        glideTo = Within(world);
    }

    public override void OnUpdate()
    {
        var input = Engine.Input;
        Glide();
        Fling();
        StickPan(input.Pad.RightStick);
        if (input.PrimaryPressedThisFrame)
        {
            TouchBegin(input.PointerPosition);
        }
        else if (input.PrimaryReleasedThisFrame)
        {
            TouchEnd();
        }
        else if (onTouchMove)
        {
            TouchMoved(input.PointerPosition);
        }
        else if (pressedOnUi && input.PrimaryHeld && Surface is { IsPressed: true })
        {
            // The press on a control has moved further than a tap: from here it pans, from where it began.
            pressedOnUi = false;
            onTouchMove = true;
            TouchMoved(input.PointerPosition);
        }
    }

    private void TouchBegin(Vector2 screen)
    {
        // A touch stops the camera wherever it lands, so a tap on a building during a fling opens what it shows.
        glideTo = null;
        fling = Vector2.Zero;
        speed = Vector2.Zero;
        TouchStartingPosition = new Vector3(screen, 0f);
        CameraStartingPostion = Owner.Position;
        pressedOnUi = Engine.Input.IsPointerOverUi || Engine.Pointer.SelectedUi is not null;
        onTouchMove = !pressedOnUi;
    }

    private void TouchEnd()
    {
        var flung = onTouchMove && speed.Length() > SlowestFling;
        onTouchMove = false;
        pressedOnUi = false;
        fling = flung ? ClampLength(speed, FastestFling) : Vector2.Zero;
        speed = Vector2.Zero;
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
        var dt = Engine.Clock.DeltaTime;
        if (dt > 0f)
        {
            var moved = new Vector2(x - Owner.Position.X, y - Owner.Position.Y) / dt;
            speed = Vector2.Lerp(speed, moved, 1f - MathF.Exp(-dt / SpeedMemorySeconds));
        }

        Owner.Position = new Vector3(x, y, CameraZ);
    }

    // The camera glides on after the pan, slowing down, and stops on an axis at its limit.
    private void Fling()
    {
        var dt = Engine.Clock.DeltaTime;
        if (fling == Vector2.Zero || dt <= 0f)
        {
            return;
        }

        var from = new Vector2(Owner.Position.X, Owner.Position.Y);
        var to = from + (fling * dt);
        var at = Within(new Vector3(to, 0f));
        fling *= MathF.Exp(-FlingFriction * dt);
        fling = new Vector2(at.X == to.X ? fling.X : 0f, at.Y == to.Y ? fling.Y : 0f);
        if (fling.Length() < SlowestFling)
        {
            fling = Vector2.Zero;
        }

        Owner.Position = new Vector3(at, CameraZ);
    }

    // Pushing the stick moves the view that way (the stick's y points down, the world's up); it
    // takes over from a glide or a fling, and leaves a drag of the pointer alone.
    private void StickPan(Vector2 stick)
    {
        var push = stick.Length();
        if (push <= StickDeadZone || onTouchMove)
        {
            return;
        }

        glideTo = null;
        fling = Vector2.Zero;
        var strength = MathF.Min(1f, (push - StickDeadZone) / (1f - StickDeadZone));
        var move = new Vector2(stick.X, -stick.Y) / push * (strength * StickPanSpeed * Engine.Clock.DeltaTime);
        Owner.Position = new Vector3(Within(Owner.Position + new Vector3(move, 0f)), CameraZ);
    }

    private static Vector2 ClampLength(Vector2 v, float most) => v.Length() > most ? Vector2.Normalize(v) * most : v;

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

    // Kept on purpose: the minimum is tested first, so a background narrower than the view leaves the camera at
    // the minimum while the wanted value is below it and at the maximum otherwise.
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
