namespace PackedLunch.Platform.Tweening;

/// <summary>A zero-length child whose completion is an appended callback.</summary>
internal sealed class CallbackMarker : Tween
{
    public CallbackMarker()
        : base(0f, Ease.Linear)
    {
    }

    private protected override void OnStart()
    {
    }

    private protected override void Render(long loop, double fraction)
    {
    }

    private protected override void RewindCore()
    {
    }
}
