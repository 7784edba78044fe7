using System.Numerics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tweening;

/// <summary>
/// Tweens of scene objects and UI elements, from their current value to a target, on the
/// current engine's runner and on scaled time. Each ends silently once its object is destroyed.
/// </summary>
/// <remarks>
/// The <c>Tween…</c> calls start the tween at once. The <see cref="SceneTweenSteps"/> calls make the same
/// tweens without starting them, for a <see cref="Sequence"/> to play one after another.
/// </remarks>
public static class SceneTweens
{
    public static Tween TweenPosition(this SceneObject obj, Vector3 worldTarget, float duration) =>
        Start(obj, obj.PositionStep(worldTarget, duration));

    public static Tween TweenLocalPosition(this SceneObject obj, Vector3 target, float duration) =>
        Start(obj, obj.LocalPositionStep(target, duration));

    public static Tween TweenScale(this SceneObject obj, float uniform, float duration) =>
        obj.TweenScale(new Vector3(uniform), duration);

    public static Tween TweenScale(this SceneObject obj, Vector3 target, float duration) =>
        Start(obj, obj.ScaleStep(target, duration));

    public static Tween TweenRotation(this SceneObject obj, float targetZ, float duration, RotateMode mode = RotateMode.Fast) =>
        Start(obj, Tween.Rotate(() => obj.LocalRotationZ, z => obj.LocalRotationZ = z, targetZ, duration, mode, SceneTweenSteps.Alive(obj)));

    public static Tween TweenPunchScale(this SceneObject obj, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(obj, Tween.Punch(() => obj.LocalScale, v => obj.LocalScale = v, strength, duration, vibrato, elasticity, SceneTweenSteps.Alive(obj)));

    /// <summary>Swings the object about z by up to <paramref name="degrees"/> and back to where it stood.</summary>
    public static Tween TweenPunchRotation(this SceneObject obj, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(obj, Tween.Punch(
            () => new Vector3(obj.LocalRotationZ, 0f, 0f),
            v => obj.LocalRotationZ = v.X,
            new Vector3(degrees, 0f, 0f),
            duration,
            vibrato,
            elasticity,
            SceneTweenSteps.Alive(obj)));

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 target, float duration) =>
        Start(rect.Owner, Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, target, duration, SceneTweenSteps.Alive(rect.Owner)));

    /// <summary>Kicks the element by <paramref name="strength"/> and lets it wobble back to where it stood: a shake.</summary>
    public static Tween TweenPunchAnchoredPosition(this RectTransform rect, Vector2 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(rect.Owner, Tween.Punch(
            () => new Vector3(rect.AnchoredPosition, 0f),
            v => rect.AnchoredPosition = new Vector2(v.X, v.Y),
            new Vector3(strength, 0f),
            duration,
            vibrato,
            elasticity,
            SceneTweenSteps.Alive(rect.Owner)));

    public static Tween TweenColor(this SpriteRenderer renderer, Vector4 target, float duration) =>
        Start(renderer.Owner, renderer.ColorStep(target, duration));

    public static Tween TweenColor(this UiGraphic graphic, Vector4 target, float duration) =>
        Start(graphic.Owner, Tween.To(() => graphic.Color, v => graphic.Color = v, target, duration, SceneTweenSteps.Alive(graphic.Owner)));

    public static Tween TweenAlpha(this CanvasGroup group, float target, float duration) =>
        Start(group.Owner, Tween.To(() => group.Alpha, v => group.Alpha = v, target, duration, SceneTweenSteps.Alive(group.Owner)));

    // A tween runs on the engine root of the object it moves.
    private static Tween Start(SceneObject owner, Tween tween) => owner.Engine.Tweens.Add(tween);
}

/// <summary>Scene-object tweens made but not started: the steps of a <see cref="Sequence"/>.</summary>
public static class SceneTweenSteps
{
    public static Tween PositionStep(this SceneObject obj, Vector3 worldTarget, float duration) =>
        Tween.To(() => obj.Position, v => obj.Position = v, worldTarget, duration, Alive(obj));

    public static Tween LocalPositionStep(this SceneObject obj, Vector3 target, float duration) =>
        Tween.To(() => obj.LocalPosition, v => obj.LocalPosition = v, target, duration, Alive(obj));

    public static Tween ScaleStep(this SceneObject obj, Vector3 target, float duration) =>
        Tween.To(() => obj.LocalScale, v => obj.LocalScale = v, target, duration, Alive(obj));

    public static Tween ColorStep(this SpriteRenderer renderer, Vector4 target, float duration) =>
        Tween.To(() => renderer.Color, v => renderer.Color = v, target, duration, Alive(renderer.Owner));

    internal static Func<bool> Alive(SceneObject owner) => () => !owner.IsDestroyed;
}
