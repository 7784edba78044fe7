using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tweening;

/// <summary>
/// Tweens of scene objects and UI elements, from their current value to a target, on the
/// current engine's runner and on scaled time. Each ends silently once its object is destroyed.
/// </summary>
public static class SceneTweens
{
    public static Tween TweenPosition(this SceneObject obj, Vector3 worldTarget, float duration) =>
        Run(obj, () => obj.Position, v => obj.Position = v, worldTarget, duration);

    public static Tween TweenLocalPosition(this SceneObject obj, Vector3 target, float duration) =>
        Run(obj, () => obj.LocalPosition, v => obj.LocalPosition = v, target, duration);

    public static Tween TweenScale(this SceneObject obj, float uniform, float duration) =>
        obj.TweenScale(new Vector3(uniform), duration);

    public static Tween TweenScale(this SceneObject obj, Vector3 target, float duration) =>
        Run(obj, () => obj.LocalScale, v => obj.LocalScale = v, target, duration);

    public static Tween TweenRotation(this SceneObject obj, float targetZ, float duration, RotateMode mode = RotateMode.Fast) =>
        Engine.Current.Tweens.Add(Tween.Rotate(() => obj.LocalRotationZ, z => obj.LocalRotationZ = z, targetZ, duration, mode, Alive(obj)));

    public static Tween TweenPunchScale(this SceneObject obj, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        Engine.Current.Tweens.Add(Tween.Punch(() => obj.LocalScale, v => obj.LocalScale = v, strength, duration, vibrato, elasticity, Alive(obj)));

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 target, float duration) =>
        Run(rect.Owner, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, target, duration);

    public static Tween TweenColor(this SpriteRenderer renderer, Vector4 target, float duration) =>
        Run(renderer.Owner, () => renderer.Color, v => renderer.Color = v, target, duration);

    public static Tween TweenColor(this UiGraphic graphic, Vector4 target, float duration) =>
        Run(graphic.Owner, () => graphic.Color, v => graphic.Color = v, target, duration);

    public static Tween TweenAlpha(this CanvasGroup group, float target, float duration) =>
        Run(group.Owner, () => group.Alpha, v => group.Alpha = v, target, duration);

    private static Tween Run(SceneObject owner, Func<float> get, Action<float> set, float target, float duration) =>
        Engine.Current.Tweens.Add(Tween.To(get, set, target, duration, Alive(owner)));

    private static Tween Run(SceneObject owner, Func<Vector2> get, Action<Vector2> set, Vector2 target, float duration) =>
        Engine.Current.Tweens.Add(Tween.To(get, set, target, duration, Alive(owner)));

    private static Tween Run(SceneObject owner, Func<Vector3> get, Action<Vector3> set, Vector3 target, float duration) =>
        Engine.Current.Tweens.Add(Tween.To(get, set, target, duration, Alive(owner)));

    private static Tween Run(SceneObject owner, Func<Vector4> get, Action<Vector4> set, Vector4 target, float duration) =>
        Engine.Current.Tweens.Add(Tween.To(get, set, target, duration, Alive(owner)));

    private static Func<bool> Alive(SceneObject owner) => () => !owner.IsDestroyed;
}
