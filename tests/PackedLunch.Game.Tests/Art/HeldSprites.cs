using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Art;

/// <summary>The sprites a scene's objects draw, shown or not: what renderers, images and particle effects name, and the picture a camera gives the window's bars.</summary>
internal static class HeldSprites
{
    public static IEnumerable<(SceneObject Owner, Component Component, string Id)> In(Scene scene)
    {
        foreach (var obj in scene.AllObjects())
        {
            foreach (var component in obj.Components)
            {
                var id = component switch
                {
                    SpriteRenderer renderer => renderer.SpriteId,
                    Image image => image.SpriteId,
                    ParticleEffect effect => effect.SpriteId,
                    Camera camera => camera.BarsSpriteId,
                    _ => null,
                };
                if (!string.IsNullOrEmpty(id))
                {
                    yield return (obj, component, id);
                }
            }
        }
    }
}
