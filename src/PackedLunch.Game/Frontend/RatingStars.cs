using System.Numerics;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// The rate-us panel's five stars: a tap on one lights it and every star before it, and dims the
/// rest; each star that lights up gives a little hop, one after another. The rating is the
/// player's to show; the panel's rate control opens the store page whatever it is.
/// </summary>
public sealed class RatingStars : Behaviour
{
    public const string LitSprite = "ui/Star";
    public const string UnlitSprite = "ui/StarEmpty";

    private const float HopScale = 0.25f;
    private const float HopSeconds = 0.3f;
    private const float HopStagger = 0.06f;

    /// <summary>The stars, first to last.</summary>
    public List<Image> Stars = [];

    // How far into its hop each star is (seconds; below 0 while it waits its turn); null when it is not hopping.
    private readonly List<float?> hops = [];

    /// <summary>How many stars are lit: 0 until one is tapped.</summary>
    public int Rating { get; private set; }

    /// <summary>Bound to star <paramref name="count"/> (1 for the first).</summary>
    public void Rate(int count)
    {
        var was = Rating;
        Rating = Math.Clamp(count, 0, Stars.Count);
        while (hops.Count < Stars.Count)
        {
            hops.Add(null);
        }

        for (var i = 0; i < Stars.Count; i++)
        {
            var lit = i < Rating;
            Stars[i].SpriteId = lit ? LitSprite : UnlitSprite;
            if (lit && i >= was)
            {
                hops[i] = -(i - was) * HopStagger;
            }
        }
    }

    public override void OnUpdate()
    {
        for (var i = 0; i < hops.Count && i < Stars.Count; i++)
        {
            if (hops[i] is not { } under)
            {
                continue;
            }

            var t = under + Engine.Clock.UnscaledDeltaTime;
            hops[i] = t >= HopSeconds ? null : t;
            var swell = t <= 0f || t >= HopSeconds ? 0f : MathF.Sin(MathF.PI * t / HopSeconds);
            Stars[i].Owner.LocalScale = new Vector3(1f + (HopScale * swell), 1f + (HopScale * swell), 1f);
        }
    }
}
