using System.Numerics;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Packing;

// The tray advance: the finished tray slides out, the next one slides in and pops its items in.
// It works on the plan and the current tray only, never on the slot that started it.
public partial class CollisionDetection
{
    private const float SlideOutSeconds = 1.5f;
    private const float SlideInSeconds = 1f;
    private static readonly Vector3 OffScreenLeft = new(-12f, -6f, 0f);
    private static readonly Vector3 TrayInPlace = new(0f, -6f, 0f);

    private static void AllObjectsPlaced()
    {
        ButtonsPopTween.instance?.DisbaleDragComponent();
        if (LevelHandler.instance is not { } plan || !HasTray(plan, plan.taskIndex))
        {
            return;
        }

        plan.trays[plan.taskIndex].TweenPosition(OffScreenLeft, SlideOutSeconds).SetEase(Ease.OutFlash)
            .OnComplete(() => BringNextTray(plan));
    }

    private static void BringNextTray(LevelHandler plan)
    {
        if (!HasTray(plan, plan.taskIndex + 1))
        {
            return;
        }

        plan.taskIndex++;
        plan.trays[plan.taskIndex].TweenPosition(TrayInPlace, SlideInSeconds).SetEase(Ease.InFlash)
            .OnComplete(() => TrayArrived(plan));
    }

    // The tray's own start code runs next frame and pops its items in.
    private static void TrayArrived(LevelHandler plan)
    {
        var tray = plan.trays[plan.taskIndex];
        if (tray.GetComponent<ButtonsPopTween>() is { } pop)
        {
            pop.Enabled = true;
        }

        if (tray.GetComponent<DragObjects>() is { } drag)
        {
            drag.Enabled = true;
        }

        if (tray.Tag == FoodKinds.TiffinLid)
        {
            plan.TiffinFilled = true;
        }
    }

    private static bool HasTray(LevelHandler plan, int index) => index >= 0 && index < plan.trays.Length;
}
