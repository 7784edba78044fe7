/*
 * Checks what LevelHandler.StickerHandling does to the stickers on the lid, their sparkles and
 * sound, and the tick button. The constructor gives the plan three hidden stickers and the objects
 * the call works on, then steps one frame. xUnit creates a new instance for each test, so play
 * counts start from zero.
 */
using System.Numerics;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Tests.Packing;

public class StickerTests
{
    private readonly PackingLevel _level;
    private readonly LevelHandler _plan;

    public StickerTests()
    {
        _level = new PackingLevel();
        _plan = _level.Plan;
        for (var i = 0; i < 3; i++)
        {
            var sticker = new SceneObject($"Sticker{i}") { LocalScale = Vector3.Zero };
            var zoom = sticker.AddComponent<StickerHandeling>();
            zoom.ZoomedScale = 1.5f;
            zoom.TargetScale = 1f;
            // Hidden and at scale zero, so a sticker that ends at scale one was both shown and
            // grown.
            sticker.SetActive(false);
            _plan.StickersOnLid.Add(sticker);
        }

        _plan.TickButton = new SceneObject("TickButton");
        _plan.TickButton.SetActive(false);
        _plan.StickerPlacingParticles = new SceneObject("Sparkles").AddComponent<ParticleEffect>();
        _plan.StickerSound = new SceneObject("StickerSound").AddComponent<AudioSource>();
        _level.Frames(1);
    }

    [Fact]
    public void Choosing_again_shows_only_the_new_sticker_and_replays_its_effects()
    {
        _plan.StickerHandling(2);
        _level.Frames(1);
        _plan.StickerHandling(0);
        _level.Seconds(0.6f);

        Assert.Equal([true, false, false], _plan.StickersOnLid.Select(s => s.ActiveSelf));
        Assert.Equal(Vector3.One, _plan.StickersOnLid[0].LocalScale);
        Assert.Equal(2, _plan.StickerPlacingParticles!.PlayCount);
        Assert.Equal(2, _plan.StickerSound!.PlayCount);
        Assert.True(_plan.TickButton!.ActiveSelf);
    }

    [Fact]
    public void A_number_outside_the_list_hides_every_sticker_and_leaves_the_tick_button_alone()
    {
        _plan.StickerHandling(1);
        // The first choice showed the button; hiding it again would reveal the next call showing
        // it.
        _plan.TickButton!.SetActive(false);

        // Valid numbers are 0 to 2 here. The call still hides sticker 1 but plays no effects, so
        // the count stays at 1.
        _plan.StickerHandling(3);

        Assert.All(_plan.StickersOnLid, s => Assert.False(s.ActiveSelf));
        Assert.False(_plan.TickButton.ActiveSelf);
        Assert.Equal(1, _plan.StickerPlacingParticles!.PlayCount);
    }

    [Fact]
    public void The_tick_button_pulses_down_and_back_every_one_point_four_seconds()
    {
        _plan.StickerHandling(0);
        var tick = _plan.TickButton!;

        for (var cycle = 0; cycle < 3; cycle++)
        {
            // Each wait is 42 frames, half a pulse. Three cycles show that it repeats without
            // drifting.
            _level.Seconds(0.7f);
            Assert.Equal(0.5f, tick.LocalScale.X, 2);
            _level.Seconds(0.7f);
            Assert.Equal(1f, tick.LocalScale.X, 2);
        }
    }
}
