using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Keyboard;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Storage;
using PackedLunch.Platform.Tweening;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Core;

/// <summary>
/// The engine root: it owns every service of a running game and runs one frame per
/// <see cref="Step"/>, in this order:
/// <list type="number">
/// <item>Before the step: whatever acts from outside the game (<see cref="BeforeStep"/>) feeds its input.</item>
/// <item>Covered: while a full-window advert covers the game, the frame is the advert's alone and ends
/// here (Enter, Space or the back key press its close control once it shows). The game stands still under it (no clock, no input, no behaviours), as it does on a phone,
/// and resumes where it was.</item>
/// <item>Clock: real delta capped at 1/3 s, scaled by the time scale.</item>
/// <item>Scene switch: a load asked for in the previous frame happens now.</item>
/// <item>Advert reports that have come in, delivered to their handlers.</item>
/// <item>Start: enabled behaviours that have not started, in creation order.</item>
/// <item>Focus: when the host reported the window's focus changed, every started behaviour hears it.</item>
/// <item>Physics: trigger contacts that began since the last step.</item>
/// <item>Keyboard: the focus moves, presses a control, or picks up, moves and puts down an object
/// through that object's own pointer handlers; a press of the pointer hides the focus.</item>
/// <item>Pointer: press, drag and release; a press on the advert banner is the banner's, else UI
/// first, then world colliders.</item>
/// <item>Update: every started, enabled behaviour.</item>
/// <item>Timed routines whose wait has ended.</item>
/// <item>Tweens, in start order; a tween started during a frame first moves in the next one. Then particles.</item>
/// <item>End of frame: objects marked for destruction go.</item>
/// </list>
/// Drawing comes after the step and belongs to the host.
/// <para>
/// The class-wide fields of the game live in <see cref="ClassFields"/> of the current root.
/// <see cref="Current"/> is per thread and set in one explicit place, <see cref="MakeCurrent"/>,
/// by the host for its game and by each test for its own root; creating a root does not make it
/// current. While a root runs a step, or a behaviour's creation code outside one, it is the
/// current one, and the one before is back when that ends, so a root built and stepped on a pool
/// thread (the host's warm-up, the level editor's proof) leaves nothing behind on that thread. Everything else reaches its root through the object it works for
/// (<see cref="SceneObject.Engine"/>).
/// </para>
/// </summary>
public sealed class Engine
{
    [ThreadStatic]
    private static Engine? _current;

    private readonly List<ParticleEffect> _particles = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Canvas> _canvases = [];

    // Numbers for colliders and sprite renderers, counted per root so that two roots never share a count.
    private long _lastComponentNumber;

    public Engine(PlatformServices? services = null, IPreferenceStore? store = null)
    {
        Services = services ?? new PlatformServices();
        Store = store ?? new MemoryPreferenceStore();
        Clock = new Clock();
        Scenes = new SceneManager(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(Services.Motion);
        Physics = new TriggerContacts();
        Input = new InputState();
        Pointer = new PointerRouter(this);
        Keyboard = new KeyboardFocus(this);
        Words = new Words(Services.Log, Services.LanguagesFolder);
    }

    /// <summary>The current root of the calling thread: the one made current, or the one running a step.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine root is current on this thread; the host or the test makes one current with MakeCurrent.");

    public static bool HasCurrent => _current is not null;

    public PlatformServices Services { get; }

    public IPreferenceStore Store { get; }

    public Clock Clock { get; }

    public SceneManager Scenes { get; }

    public Lifecycle Lifecycle { get; }

    public RoutineRunner Routines { get; }

    public TweenRunner Tweens { get; }

    /// <summary>How much the game may move on screen (the services' preference).</summary>
    public MotionPreference Motion => Services.Motion;

    public TriggerContacts Physics { get; }

    public InputState Input { get; }

    public PointerRouter Pointer { get; }

    /// <summary>The keyboard's focus, for play without the pointer.</summary>
    public KeyboardFocus Keyboard { get; }

    /// <summary>The words of the language in use, for every text the player sees.</summary>
    public Words Words { get; }

    public AudioListener Audio { get; } = new();

    public SpriteCatalog Sprites { get; } = new();

    public ScreenInfo Screen { get; } = new();

    /// <summary>Whether the game has the player's attention, as the host reports it.</summary>
    public WindowFocus Focus { get; } = new();

    public ClassFieldStore ClassFields { get; } = new();

    public Camera? MainCamera => _cameras.FirstOrDefault(c => c.IsActiveAndEnabled && c.Owner.Tag == "MainCamera")
        ?? _cameras.FirstOrDefault(c => c.IsActiveAndEnabled);

    public IReadOnlyList<ParticleEffect> ParticleEffects => _particles;

    /// <summary>Every canvas of the loaded scenes, in creation order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>
    /// Called at the start of every step, also while an advert covers the game: the place for a
    /// hand from outside the game (the autoplay bot closing an advert) to feed the input.
    /// </summary>
    public event Action? BeforeStep;

    /// <summary>Makes this root the current one on the calling thread, for the class-wide fields and objects made outside a step.</summary>
    public Engine MakeCurrent()
    {
        _current = this;
        return this;
    }

    public void Step(float realDeltaSeconds)
    {
        using (Entered())
        {
            RunStep(realDeltaSeconds);
        }
    }

    /// <summary>
    /// Makes this root current until the scope ends, then puts back the one before: for the length
    /// of a step, and of a behaviour's creation code run outside one (an object made by the host).
    /// </summary>
    internal CurrentScope Entered()
    {
        var before = _current;
        _current = this;
        return new CurrentScope(before);
    }

    internal readonly struct CurrentScope(Engine? before) : IDisposable
    {
        public void Dispose() => _current = before;
    }

    private void RunStep(float realDeltaSeconds)
    {
        BeforeStep?.Invoke();
        var ads = Services.Ads;
        if (ads.CoversGame)
        {
            var seconds = Clock.AdvanceCovered(realDeltaSeconds);
            ads.Step(new AdFrame(seconds, Keyboard.OverAdvert(Input.BeginCoveredFrame(seconds), ads.Overlay), Screen.Size, GameRuns: false));
            return;
        }

        Clock.Advance(realDeltaSeconds);
        Tweens.BeginFrame();
        Input.BeginFrame(Screen.Size, Clock.UnscaledDeltaTime);
        Scenes.SwitchIfAsked();
        ads.Step(new AdFrame(Clock.UnscaledDeltaTime, Input.Current, Screen.Size, GameRuns: true));
        Lifecycle.RunStarts();
        if (Focus.TakeChange() is { } hasFocus)
        {
            Lifecycle.RunFocusChanged(hasFocus);
        }

        Physics.Step(Lifecycle.HierarchyChanges);
        Keyboard.Step();
        Pointer.Step();
        Lifecycle.RunUpdates();
        Routines.Step();
        Tweens.Step(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        SimulateParticles();
        Lifecycle.EndOfFrame();
    }

    /// <summary>Runs frames of a fixed delta, as the headless host and the tests do.</summary>
    public void StepFrames(int frames, float deltaSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(deltaSeconds);
        }
    }

    public void Destroy(SceneObject obj) => Lifecycle.Destroy(obj);

    public void DestroyNow(SceneObject obj) => Lifecycle.DestroyNow(obj);

    internal void OnComponentAdded(Component component)
    {
        switch (component)
        {
            case BoxCollider collider:
                collider.Id = ++_lastComponentNumber;
                Physics.Register(collider);
                break;
            case SpriteRenderer renderer:
                renderer.DrawSequence = ++_lastComponentNumber;
                break;
            case ParticleEffect effect:
                _particles.Add(effect);
                break;
            case Camera camera:
                _cameras.Add(camera);
                break;
            case Canvas canvas:
                _canvases.Add(canvas);
                break;
        }
    }

    // Once per destroyed subtree, not per object: a scene unload destroys thousands of objects.
    internal void OnObjectsDestroyed()
    {
        _particles.RemoveAll(p => !p.IsAlive);
        _cameras.RemoveAll(c => !c.IsAlive);
        _canvases.RemoveAll(c => !c.IsAlive);
    }

    private void SimulateParticles()
    {
        foreach (var effect in _particles)
        {
            effect.Simulate(Clock.DeltaTime);
        }
    }
}
