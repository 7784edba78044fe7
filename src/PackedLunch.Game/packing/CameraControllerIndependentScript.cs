using System.Numerics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Packing;

/// <summary>
/// Pans an orthographic camera by dragging: the world follows the pointer, and the camera stays
/// within limits taken from a background sprite and the screen's aspect. A press that starts on
/// the UI never pans.
/// </summary>
public class CameraControllerIndependentScript : Behaviour
{
    // The vertical limits take this share of the background's height, not half of it.
    private const float HeightDivisor = 2.8f;
    private const float CameraZ = -10f;

    public Camera? myCamera;
    public float minimum_CameraX;
    public float maximum_CameraX;
    public float minimum_CameraY;
    public float maximum_CameraY;
    private Vector3 TouchStartingPosition;
    private Vector3 CameraStartingPostion;
    public SceneObject? bgTransform;
    private bool onTouchMove;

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

    public override void OnUpdate()
    {
        var input = Engine.Input;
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

    // The minimum is tested first, so a background narrower than the view leaves the camera at
    // the minimum while the wanted value is below it and at the maximum otherwise.
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
