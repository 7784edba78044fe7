using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Routines;

namespace PackedLunch.Platform.Scenes;

/// <summary>
/// Game logic attached to a scene object. The engine calls it at fixed points of a frame:
/// <list type="number">
/// <item>OnCreate: once, when the object is first active in the hierarchy (after its scene is built).</item>
/// <item>OnStart: once, in the start step of the first frame in which the behaviour is enabled on an
/// active object. A behaviour enabled during a frame starts in the next one.</item>
/// <item>OnFocusChanged: after the start step, when the host reported that the game window lost
/// the player's attention (focus gone to another window, or minimised) or got it back.</item>
/// <item>OnTriggerBegin: in the physics step, when one of this object's colliders starts to overlap another.</item>
/// <item>OnPress / OnDrag / OnRelease: in the pointer step, on the object the pointer pressed.</item>
/// <item>OnUpdate: every frame after it has started, while enabled on an active object.</item>
/// <item>OnSceneLoaded: for objects that survive a scene change, after the new scene is built.</item>
/// </list>
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                AttachedTo?.Engine.Lifecycle.ActivationChanged();
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsAlive && Owner.ActiveInHierarchy;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal long Sequence { get; set; }

    /// <summary>The engine root this behaviour's object belongs to.</summary>
    protected Engine Engine => Owner.Engine;

    /// <summary>True when this kind of behaviour answers the pointer (it overrides a press, drag or release).</summary>
    internal bool ListensToPointer => PointerListeners.Listens(GetType());

    public virtual void OnCreate()
    {
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnTriggerBegin(BoxCollider other)
    {
    }

    public virtual void OnPress(PointerEvent pointer)
    {
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
    }

    public virtual void OnRelease(PointerEvent pointer)
    {
    }

    /// <param name="hasFocus">False when the window lost focus or was minimised; true when it is back.</param>
    public virtual void OnFocusChanged(bool hasFocus)
    {
    }

    public virtual void OnSceneLoaded(string sceneName)
    {
    }

    public virtual void OnDestroyed()
    {
    }

    /// <summary>Runs the routine at once up to its first wait; it then resumes in the routine step.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait?> routine) => Engine.Routines.Start(this, routine);
}
