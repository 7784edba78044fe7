using System.Globalization;
using PackedLunch.Platform.Input;

namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>What a gesture aims at. It is resolved against what is on screen at the moment the gesture gets there.</summary>
internal enum Spot
{
    /// <summary>A UI control that can be pressed now (on or off the view: the map's buildings pan out of it).</summary>
    Control,

    /// <summary>
    /// What a player getting on with the game would press: the advert's close control, an item
    /// while the level is being packed, otherwise a control on screen.
    /// </summary>
    Offer,

    /// <summary>A food item or the lid that can be dragged now.</summary>
    Item,

    /// <summary>An empty slot of the held item's kind; any slot when nothing of the kind is left.</summary>
    RightSlot,

    /// <summary>A slot of another kind, or one already filled.</summary>
    WrongSlot,

    /// <summary>Any world object with a collider that is on.</summary>
    Collider,

    /// <summary>Any point of the view.</summary>
    Anywhere,

    /// <summary>A corner or an edge of the view, exactly.</summary>
    Edge,

    /// <summary>Outside the view: over the window's side bars, past the window, or very far.</summary>
    OffScreen,

    /// <summary>The close control of a full-window advert.</summary>
    AdvertClose,

    /// <summary>The advert banner along the top.</summary>
    Banner,
}

/// <summary>A place to aim at: the kind of spot, which one of them (taken modulo how many there are), and a nudge in pixels.</summary>
internal readonly record struct Aim(Spot Spot, int Pick, int Dx, int Dy)
{
    public override string ToString() =>
        Dx == 0 && Dy == 0
            ? string.Create(CultureInfo.InvariantCulture, $"{Spot}#{Pick % 1000}")
            : string.Create(CultureInfo.InvariantCulture, $"{Spot}#{Pick % 1000}{Dx:+0;-0}{Dy:+0;-0}");
}

/// <summary>One thing the player does; it turns into window events and frames.</summary>
internal abstract record Gesture;

/// <summary>Press and let go in place; 0 frames held puts both events before one frame.</summary>
internal sealed record Tap(Aim At, int HoldFrames) : Gesture
{
    public override string ToString() => $"tap {At} {HoldFrames}f";
}

/// <summary>
/// Press at one place and move to another in <paramref name="Moves"/> steps (0: a drag of no length),
/// <paramref name="FramesPerMove"/> frames apart (0: every move before the same frame, a very fast flick),
/// after holding the press <paramref name="PressFrames"/> frames (0: the press too). Without
/// <paramref name="LetGo"/> the button stays down for what comes next.
/// </summary>
internal sealed record Drag(Aim From, Aim To, int PressFrames, int Moves, int FramesPerMove, bool LetGo) : Gesture
{
    public override string ToString() => $"drag {From}->{To} {PressFrames}f/{Moves}x{FramesPerMove}f{(LetGo ? "" : " held")}";
}

/// <summary>The back key (Escape) down for some frames, then up; 0 frames puts both before one frame.</summary>
internal sealed record BackKey(int HoldFrames) : Gesture
{
    public override string ToString() => $"back {HoldFrames}f";
}

/// <summary>A key that moves the keyboard focus or presses with it (Tab, an arrow, Enter or Space), then some frames.</summary>
internal sealed record Key(NavigationKey Press, bool Shift, int Frames) : Gesture
{
    public override string ToString() => $"key {(Shift ? "shift+" : "")}{Press} {Frames}f";
}

/// <summary>
/// Gamepad buttons held for some frames with the sticks where they are pushed (each axis -1 to 1),
/// then all let go; 0 frames holds them for one frame. The pad is connected from then on.
/// </summary>
internal sealed record PadPress(PadButtons Buttons, float LeftX, float LeftY, float RightX, float RightY, int HoldFrames) : Gesture
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"pad {Buttons} L({LeftX:0.0},{LeftY:0.0}) R({RightX:0.0},{RightY:0.0}) {HoldFrames}f");
}

/// <summary>The gamepad is unplugged for some frames, then plugged in again.</summary>
internal sealed record PadUnplug(int AwayFrames) : Gesture
{
    public override string ToString() => $"pad unplugged {AwayFrames}f";
}

/// <summary>The window loses focus (or is minimised) for some frames, then gets it back.</summary>
internal sealed record FocusLoss(int AwayFrames) : Gesture
{
    public override string ToString() => $"focus lost {AwayFrames}f";
}

/// <summary>The network goes down or comes back.</summary>
internal sealed record Network(bool Online) : Gesture
{
    public override string ToString() => Online ? "online" : "offline";
}

/// <summary>The window is resized: the game view takes a new size.</summary>
internal sealed record Resize(int Width, int Height) : Gesture
{
    public override string ToString() => $"view {Width}x{Height}";
}

/// <summary>One frame takes this long (the machine stalled); the engine caps what it lets through.</summary>
internal sealed record Stall(float Seconds) : Gesture
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"stall {Seconds:0.00} s");
}

/// <summary>Nothing happens for some frames.</summary>
internal sealed record Idle(int Frames) : Gesture
{
    public override string ToString() => $"idle {Frames}f";
}
