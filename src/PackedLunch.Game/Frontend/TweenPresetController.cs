using System.Numerics;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// Gives its object one ready-made animation when the scene starts, chosen by
/// <see cref="_tweenPresetType"/>. Everything is decided before the first frame; after that
/// only the tweens and routines it started run, until the scene goes.
/// </summary>
/// <remarks>
/// Moves work on the object's own transform, so they suit world objects; on a UI element the
/// rect places the element and only the scale, rotation and button modes show.
/// </remarks>
public class TweenPresetController : Behaviour
{
    /// <summary>Seconds one endless turn takes.</summary>
    public const float TurnSeconds = 5f;

    /// <summary>Seconds each half of the scale pulse takes.</summary>
    public const float PulseHalfSeconds = 2f;

    /// <summary>(0, 0, 0) stands for the object's own world position, which replaces it at start.</summary>
    public Vector3 _targetLocation;
    public float _moveDuration = 1f;
    public Ease _moveEase = Ease.Linear;
    public Vector4 _targetColor;
    public float _scaleMultiplier = 3f;
    public float _colorChangeDuration = 1f;
    public TweenPresetType _tweenPresetType = TweenPresetType.MovementOneWay;
    public bool isRotate;
    public bool isScale;
    public bool isRotatewithoutDelay;

    /// <summary>The pulse's size factor, and the end scale of each button pop; not <see cref="_scaleMultiplier"/>.</summary>
    public float scalemultiplier;
    public float _PopupDelay = 1f;
    public List<SceneObject> AnimatableButtons = [];
    public string? PopUpSFX;
    public AudioSource? audiosource;
    public Vector3 _originalscale;
    public Vector3 _scaleTo;

    public override void OnStart()
    {
        _originalscale = Owner.LocalScale;
        _scaleTo = _originalscale * scalemultiplier;
        audiosource = GetComponent<AudioSource>();
        switch (_tweenPresetType)
        {
            case TweenPresetType.MovementOneWay:
                DefaultTarget();
                if (isRotate)
                {
                    StartRoutine(StartRotation());
                }

                if (isRotatewithoutDelay)
                {
                    OnScaleOnce();
                }

                if (isScale)
                {
                    OnScale();
                }

                Owner.TweenLocalPosition(_targetLocation, _moveDuration).SetEase(_moveEase);
                break;
            // There and back is a swing, decoration only: with motion reduced the object stays.
            case TweenPresetType.MovementTwoWay when !Engine.Motion.Reduced:
                DefaultTarget();
                StartRoutine(MoveWithBothWays());
                break;
            case TweenPresetType.MovementTwoWayWithSequence when !Engine.Motion.Reduced:
                DefaultTarget();
                var start = Owner.Position;
                Play(new Sequence().Append(Move(_targetLocation)).Append(Move(start)));
                break;
            case TweenPresetType.MovementOneWayColorChange:
                DefaultTarget();
                Play(WithColorStep(new Sequence().Append(Move(_targetLocation))));
                break;
            case TweenPresetType.MovementOneWayColorChangeAndScale:
                DefaultTarget();
                var scale = Owner.ScaleStep(new Vector3(_scaleMultiplier), _moveDuration * 0.5f).SetEase(_moveEase);
                Play(WithColorStep(new Sequence().Append(Move(_targetLocation)).Append(scale)));
                break;
            case TweenPresetType.OnlyButtonsAnimation:
                StartRoutine(ButtonsAnimation());
                break;
        }
    }

    /// <summary>The buttons shrink at once, then after the delay pop up to the multiplier one after another, each with its sound.</summary>
    public IEnumerator<Wait?> ButtonsAnimation() =>
        ButtonPopIn.Routine(AnimatableButtons, new PopInTiming(ShrinkFirst: true, _PopupDelay, Gap: 0.15f), button =>
        {
            if (PopUpSFX is not null)
            {
                audiosource?.PlayOneShot(PopUpSFX);
            }

            ButtonPopIn.Grow(button, new Vector3(scalemultiplier), 1f);
        });

    private void DefaultTarget()
    {
        if (_targetLocation == Vector3.Zero)
        {
            _targetLocation = Owner.Position;
        }
    }

    private IEnumerator<Wait?> MoveWithBothWays()
    {
        var start = Owner.Position;
        Owner.TweenPosition(_targetLocation, _moveDuration).SetEase(_moveEase);
        yield return Wait.Seconds(_moveDuration);
        Owner.TweenPosition(start, _moveDuration).SetEase(_moveEase);
    }

    private IEnumerator<Wait?> StartRotation()
    {
        yield return Wait.Seconds(2f);
        StartRotationwithoutDelay();
    }

    /// <summary>A full turn every 5 s for ever; each loop starts again where the last one began.</summary>
    private void StartRotationwithoutDelay() =>
        Owner.TweenRotation(360f, TurnSeconds, RotateMode.FastBeyond360)
            .SetLoops(-1, LoopType.Restart)
            .SetEase(Ease.Linear);

    /// <summary>
    /// A quick shrink to nothing, a bounce back to full size, then the endless turn; with motion
    /// reduced the object keeps its size and goes straight to the turn, which stands still then.
    /// </summary>
    private void OnScaleOnce()
    {
        if (Engine.Motion.Reduced)
        {
            StartRotationwithoutDelay();
            return;
        }

        Owner.TweenScale(Vector3.Zero, 0.1f).SetEase(Ease.InOutSine).OnComplete(() =>
            Owner.TweenScale(Vector3.One, 1f).SetEase(Ease.OutBounce).SetDelay(0f).OnComplete(StartRotationwithoutDelay));
    }

    /// <summary>Grows to the pulse size and bounces back, again and again (keeping its size while motion is reduced).</summary>
    private void OnScale() => ZoomPulse.Play(Owner, _scaleTo, _originalscale, PulseHalfSeconds, then: OnScale);

    private Tween Move(Vector3 worldTarget) => Owner.PositionStep(worldTarget, _moveDuration).SetEase(_moveEase);

    /// <summary>Adds the colour step of this object's own renderer; an object without one plays the rest.</summary>
    private Sequence WithColorStep(Sequence sequence) =>
        GetComponent<SpriteRenderer>() is { } renderer
            ? sequence.Append(renderer.ColorStep(_targetColor, _colorChangeDuration).SetEase(_moveEase))
            : sequence;

    private void Play(Sequence sequence) => Engine.Tweens.Add(sequence);
}
