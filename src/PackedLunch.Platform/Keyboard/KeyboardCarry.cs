using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Keyboard;

/// <summary>
/// A world object the keyboard has picked up. Its behaviours hear what a pointer held still on it
/// would make them hear: a press where it lies, a drag there every frame, and either a drag onto
/// the chosen drop target (where the game's own rules take it or not) or a release where it was
/// picked up. Only the behaviours that heard the press hear the rest, while they are on.
/// </summary>
internal sealed class KeyboardCarry
{
    /// <summary>Frames to wait, once moved onto its target, for the target to take the object.</summary>
    private const int FramesToBeTaken = 3;

    private readonly Engine _engine;
    private readonly List<Behaviour> _heard;
    private Vector3 _heldAt;
    private int _framesOnTarget = -1;

    private KeyboardCarry(Engine engine, SceneObject item, List<Behaviour> heard)
    {
        _engine = engine;
        Item = item;
        _heard = heard;
        _heldAt = item.Position;
    }

    public SceneObject Item { get; }

    /// <summary>Where Enter puts the object down; chosen by the player among the drop targets.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Moved onto its target and waiting to be taken.</summary>
    public bool IsPuttingDown => _framesOnTarget >= 0;

    /// <summary>The object is gone (taken) or its behaviours were switched off: nothing holds it any more.</summary>
    public bool IsOver => Item.IsDestroyed || !_heard.Any(b => b.IsActiveAndEnabled);

    /// <summary>The behaviours that let the keyboard carry the object, while they are on.</summary>
    public IEnumerable<IKeyboardCarried> Carriers => _heard.Where(b => b.IsActiveAndEnabled).OfType<IKeyboardCarried>();

    /// <summary>Presses the object where it lies, as the pointer would.</summary>
    public static KeyboardCarry PickUp(Engine engine, SceneObject item)
    {
        var heard = item.GetComponents<Behaviour>().Where(b => b.IsActiveAndEnabled && b.Started).ToList();
        var carry = new KeyboardCarry(engine, item, heard);
        var at = carry.PointerAt(item.Position);
        foreach (var behaviour in heard.ToArray())
        {
            behaviour.OnPress(at);
        }

        return carry;
    }

    /// <summary>The frame's drag, where the object is held. True when it waited on its target too long and should be put back.</summary>
    public bool Hold()
    {
        Send(b => b.OnDrag(PointerAt(_heldAt)));
        return IsPuttingDown && ++_framesOnTarget > FramesToBeTaken;
    }

    /// <summary>Drags the object onto its target; the target takes it, or it is put back a few frames later.</summary>
    public void PutDown()
    {
        if (Target is not { } target)
        {
            return;
        }

        // The pointer moves by as much as the object must, whatever grip the press took on it.
        _heldAt += target.Position - Item.Position;
        _framesOnTarget = 0;
        Send(b => b.OnDrag(PointerAt(_heldAt)));
    }

    /// <summary>Lets go where the object is held, so it goes home as any let-go object does.</summary>
    public void PutBack()
    {
        if (!Item.IsDestroyed)
        {
            Send(b => b.OnRelease(PointerAt(_heldAt)));
        }
    }

    private PointerEvent PointerAt(Vector3 world)
    {
        if (_engine.MainCamera is not { } camera)
        {
            return new PointerEvent(new Vector2(world.X, world.Y), world);
        }

        var screen = camera.WorldToScreen(world);
        return new PointerEvent(screen, camera.ScreenToWorld(screen));
    }

    private void Send(Action<Behaviour> call)
    {
        foreach (var behaviour in _heard.ToArray())
        {
            if (behaviour.IsActiveAndEnabled)
            {
                call(behaviour);
            }
        }
    }
}
