using CsCheck;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Input;

namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>
/// Seeded streams of what a restless player does: taps (most on the controls on screen), drags
/// from items to right and wrong slots, to anywhere and off the view, of no length and very fast,
/// the keyboard's keys, a gamepad's buttons and sticks and the pad unplugged, the back key, focus lost, the network going, the window resized, a frame
/// that stalls, and waits short and long.
/// </summary>
internal static class MonkeyStreams
{
    /// <summary>Game-view sizes a window gives: the opening size, a big one, a small one, a landscape window's 9:16 middle.</summary>
    public static readonly (int Width, int Height)[] Views = [(540, 960), (1080, 1920), (360, 640), (506, 900), (497, 884)];

    /// <summary>
    /// Some sessions are restless; others belong to a player who mostly packs the box and presses
    /// what the screen offers, with the pointer or with the keys, so that sessions also get to the
    /// end of a level and past it.
    /// </summary>
    public static Gen<Session> Sessions(int maxGestures) =>
        from start in Starts
        from gestures in Gen.Frequency(
            (4, Restless.Array[1, maxGestures / 2]),
            (4, Purposeful.Array[1, maxGestures]),
            (2, KeysFirst.Array[1, maxGestures]))
        select new Session(start, gestures);

    private static Gen<SessionStart> Starts =>
        from scene in Gen.Frequency((1, Gen.Const(Opening.FirstRun)), (1, Gen.Const(Opening.Splash)), (2, Gen.Const(Opening.Menu)), (2, Gen.Const(Opening.Map)), (6, Gen.Const(Opening.Level)))
        from unlocked in Gen.Frequency((3, Gen.Int[1, LevelCatalog.Count]), (1, Gen.Const(LevelCatalog.Count)))
        from level in Gen.Frequency((3, Gen.Int[1, unlocked]), (1, Gen.Const(unlocked)))
        from settings in Gen.Int[0, 15]
        from view in Gen.Int[0, Views.Length - 1]
        from online in Gen.Frequency((3, Gen.Const(true)), (1, Gen.Const(false)))
        from ads in Ads
        from fps in Gen.Frequency((6, Gen.Const(60)), (1, Gen.Const(30)), (1, Gen.Const(144)))
        from clock in Gen.Frequency((1, Gen.Const((float?)null)), (1, Gen.Float[0.5f, 12f].Select(s => (float?)s)))
        from damage in Gen.Frequency((6, Gen.Const((StoreDamage?)null)), (1, Damage(level)))
        from files in Gen.Frequency((5, Gen.Const((FileDamage?)null)), (1, FileDamage.Files.Select(f => (FileDamage?)f)))
        select new SessionStart(
            scene, level, unlocked, (settings & 1) != 0, (settings & 2) != 0, (settings & 4) != 0, (settings & 8) != 0,
            Views[view].Width, Views[view].Height, online, ads, 1f / fps, clock, damage, files);

    private static Gen<StoreDamage?> Damage(int level) =>
        from number in Gen.OneOf(0, -1, LevelCatalog.Count + 1, 1000, int.MaxValue, int.MinValue, level)
        from completed in Gen.OneOf(0, 1, 2)
        from music in Gen.OneOf(0, 1, 2, -1)
        from sound in Gen.OneOf(0, 1, 2, -1)
        from map in Gen.OneOf(0, 0, 1, -1)
        from odd in Gen.Int[0, LevelCatalog.Count - 1]
        select (StoreDamage?)new StoreDamage(
            number, completed switch { 0 => 0, 1 => number == int.MaxValue ? number : number + 1, _ => int.MinValue }, music, sound, map, odd);

    private static Gen<AdWeather> Ads =>
        from seed in Gen.Int
        from fill in Gen.OneOf(0.0, 0.5, 1.0)
        from fail in Gen.OneOf(0.0, 0.3)
        from cap in Gen.OneOf(0f, 60f)
        from newPlayers in Gen.OneOf(0, 2)
        select new AdWeather(seed, fill, fail, cap, newPlayers);

    private static Gen<Gesture> Restless => Gen.Frequency(
        (10, Taps),
        (9, Drags),
        (3, Keys),
        (2, Pads),
        (1, Gen.Frequency((3, Gen.Int[1, 30]), (1, Gen.Int[31, 300])).Select(f => (Gesture)new PadUnplug(f))),
        (2, Gen.Frequency((3, Gen.Const(0)), (5, Gen.Int[1, 3]), (1, Gen.Int[4, 60])).Select(f => (Gesture)new BackKey(f))),
        (1, Gen.Frequency((3, Gen.Int[1, 30]), (1, Gen.Int[31, 300])).Select(f => (Gesture)new FocusLoss(f))),
        (1, Gen.Bool.Select(online => (Gesture)new Network(online))),
        (1, Gen.Int[0, Views.Length - 1].Select(v => (Gesture)new Resize(Views[v].Width, Views[v].Height))),
        (1, Gen.Float[0.05f, 5f].Select(s => (Gesture)new Stall(s))),
        (5, Gen.Frequency((6, Gen.Int[1, 30]), (3, Gen.Int[31, 360]), (1, Gen.Int[361, 2400])).Select(f => (Gesture)new Idle(f))));

    private static Gen<Gesture> Purposeful => Gen.Frequency(
        (8, Gen.Select(AimAt(Gen.Const(Spot.Offer)), Gen.Int[1, 3], (at, hold) => (Gesture)new Tap(at, hold))),
        (20, Gen.Select(AimAt(Gen.Const(Spot.Item)), AimAt(Gen.Const(Spot.RightSlot)), Gen.Int[4, 12], (item, slot, moves) => (Gesture)new Drag(item, slot, 1, moves, 1, true))),
        (4, Gen.Int[1, 60].Select(f => (Gesture)new Idle(f))),
        (1, Restless));

    private static Gen<Gesture> KeysFirst => Gen.Frequency(
        (12, Keys),
        (8, Pads),
        (2, Gen.Int[1, 60].Select(f => (Gesture)new Idle(f))),
        (1, Gen.Frequency((3, Gen.Const(0)), (1, Gen.Int[1, 5])).Select(f => (Gesture)new BackKey(f))),
        (1, Restless));

    private static Gen<Gesture> Taps =>
        from at in AimAt(Gen.Frequency(
            (12, Gen.Const(Spot.Control)), (2, Gen.Const(Spot.Item)), (1, Gen.Const(Spot.Collider)), (3, Gen.Const(Spot.Anywhere)),
            (1, Gen.Const(Spot.Edge)), (1, Gen.Const(Spot.OffScreen)), (2, Gen.Const(Spot.AdvertClose)), (1, Gen.Const(Spot.Banner))))
        from hold in Gen.Frequency((2, Gen.Const(0)), (6, Gen.Int[1, 3]), (1, Gen.Int[4, 90]))
        select (Gesture)new Tap(at, hold);

    private static Gen<Gesture> Drags =>
        from origin in AimAt(Gen.Frequency(
            (10, Gen.Const(Spot.Item)), (2, Gen.Const(Spot.Control)), (2, Gen.Const(Spot.Anywhere)), (1, Gen.Const(Spot.Edge)), (1, Gen.Const(Spot.OffScreen))))
        from target in AimAt(Gen.Frequency(
            (8, Gen.Const(Spot.RightSlot)), (3, Gen.Const(Spot.WrongSlot)), (2, Gen.Const(Spot.Anywhere)), (2, Gen.Const(Spot.OffScreen)),
            (1, Gen.Const(Spot.Edge)), (1, Gen.Const(Spot.Item)), (1, Gen.Const(Spot.Control))))
        from press in Gen.Frequency((1, Gen.Const(0)), (5, Gen.Const(1)), (1, Gen.Int[2, 20]))
        from moves in Gen.Frequency((1, Gen.Const(0)), (6, Gen.Int[1, 12]), (1, Gen.Int[13, 60]))
        from pace in Gen.Frequency((2, Gen.Const(0)), (6, Gen.Const(1)), (2, Gen.Int[2, 5]))
        from letGo in Gen.Frequency((9, Gen.Const(true)), (1, Gen.Const(false)))
        select (Gesture)new Drag(origin, target, press, moves, pace, letGo);

    // Tab and the arrows to move the focus, Enter or Space to press, pick up and put down.
    private static Gen<Gesture> Keys =>
        from press in Gen.Frequency(
            (3, Gen.Const(NavigationKey.Tab)), (1, Gen.Const(NavigationKey.Up)), (1, Gen.Const(NavigationKey.Down)),
            (1, Gen.Const(NavigationKey.Left)), (1, Gen.Const(NavigationKey.Right)), (4, Gen.Const(NavigationKey.Submit)))
        from shift in Gen.Frequency((5, Gen.Const(false)), (1, Gen.Const(true)))
        from frames in Gen.Frequency((1, Gen.Const(0)), (6, Gen.Int[1, 4]), (1, Gen.Int[5, 60]))
        select (Gesture)new Key(press, shift, frames);

    // The pad as a player holds it: mostly one button or a stick at a time, now and then a handful
    // of buttons together or a stick resting a little off centre.
    private static Gen<Gesture> Pads =>
        from buttons in Gen.Frequency(
            (6, Gen.OneOf(PadButtons.South, PadButtons.East, PadButtons.Start, PadButtons.DpadUp, PadButtons.DpadDown, PadButtons.DpadLeft,
                PadButtons.DpadRight, PadButtons.RightShoulder, PadButtons.LeftShoulder)),
            (2, Gen.Const(PadButtons.None)),
            (1, Gen.Int[0, (1 << 12) - 1].Select(b => (PadButtons)b)))
        from left in Gen.Frequency((4, Gen.Const((0f, 0f))), (1, Gen.Select(Gen.Float[-1f, 1f], Gen.Float[-1f, 1f])))
        from right in Gen.Frequency((4, Gen.Const((0f, 0f))), (1, Gen.Select(Gen.Float[-1f, 1f], Gen.Float[-1f, 1f])))
        from frames in Gen.Frequency((1, Gen.Const(0)), (6, Gen.Int[1, 4]), (1, Gen.Int[5, 90]))
        select (Gesture)new PadPress(buttons, left.Item1, left.Item2, right.Item1, right.Item2, frames);

    private static Gen<Aim> AimAt(Gen<Spot> spots) =>
        from spot in spots
        from pick in Gen.Int[0, int.MaxValue]
        from nudge in Gen.Frequency((3, Gen.Const((0, 0))), (1, Gen.Select(Gen.Int[-40, 40], Gen.Int[-40, 40])))
        select new Aim(spot, pick, nudge.Item1, nudge.Item2);
}
