using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Keyboard;

// Carrying a world object: Enter picks it up (or it says it has nowhere to go), Tab and the arrows
// choose among its drop targets, Enter puts it down there, the back key puts it back; a popup over
// it, or a target that does not take it, puts it back too.
public sealed partial class KeyboardFocus
{
    private void PickUp(FocusTarget target)
    {
        var carriers = FocusTargets.Carriers(target.Object).ToList();
        var drops = DropTargets(carriers);
        if (drops.Count == 0)
        {
            foreach (var carrier in carriers)
            {
                carrier.Refuse();
            }

            return;
        }

        _carry = KeyboardCarry.PickUp(_engine, target.Object);
        _carry.Target = FocusOrder.Nearest(drops, target.Box.Center)?.Object;
    }

    private void StepCarry(KeyPress? key)
    {
        var carry = _carry!;
        var input = _engine.Input;
        if (input.BackPressedThisFrame)
        {
            input.SwallowBack();
            PutBack();
            return;
        }

        // A popup over the object (the pause dialog) takes it out of the player's hand.
        if (FocusTargets.BoxOf(_engine, carry.Item) is not { } box || !FocusTargets.WorldTakesPointerAt(_engine, box.Center))
        {
            PutBack();
            return;
        }

        if (carry.Hold())
        {
            PutBack();
            return;
        }

        if (carry.IsPuttingDown)
        {
            return;
        }

        var drops = DropTargets(carry.Carriers);
        var target = Find(drops, carry.Target);
        if (target is null)
        {
            target = FocusOrder.Nearest(drops, box.Center);
            carry.Target = target?.Object;
        }

        var chosen = carry.Target;
        switch (key?.Key)
        {
            case NavigationKey.Tab:
                carry.Target = FocusOrder.Next(drops, target, key.Value.Shift ? -1 : 1)?.Object ?? carry.Target;
                break;
            case NavigationKey.Up or NavigationKey.Down or NavigationKey.Left or NavigationKey.Right:
                carry.Target = FocusOrder.Toward((target ?? new FocusTarget(carry.Item, null, box, FocusTarget.WorldLayer)).Box, key.Value.Key, drops)?.Object
                    ?? carry.Target;
                break;
            case NavigationKey.Submit:
                carry.PutDown();
                break;
        }

        if (carry.Target != chosen)
        {
            BringIntoSight(carry.Target);
        }
    }

    private void PutBack()
    {
        _carry?.PutBack();
        _carry = null;
    }

    // Where the carriers may put the object down now, in reading order, on the view.
    private List<FocusTarget> DropTargets(IEnumerable<IKeyboardCarried> carriers)
    {
        var drops = new List<FocusTarget>();
        var seen = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var obj in carriers.SelectMany(c => c.DropTargets()))
        {
            if (seen.Add(obj) && FocusTargets.BoxOf(_engine, obj) is { } box && FocusTargets.InSight(_engine, box))
            {
                drops.Add(new FocusTarget(obj, null, box, FocusTarget.WorldLayer));
            }
        }

        return FocusOrder.Reading(drops);
    }
}
