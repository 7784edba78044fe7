using System.Globalization;

namespace PackedLunch.Game.Gameplay;

// The level timer of timed levels.
public partial class gameManager
{
    /// <summary>One timer step: counts the time down, shows it, and fails the level when it runs out.</summary>
    private void GameTimer()
    {
        TimeUi?.SetActive(true);

        // Once the lid is on, the box is packed: the sticker is a reward, not a race, so the
        // time stands still and a time over can no longer take the packed lunch away.
        if (Plan is { PlacingStickers: true })
        {
            return;
        }

        if (gameTime > 0f)
        {
            var delta = Engine.Clock.DeltaTime;
            gameTime -= delta;
            var remaining = MathF.Max(gameTime, 0f);
            minutes = MathF.Floor(remaining / 60f);
            seconds = MathF.Floor(remaining - (60f * minutes));
            miliseconds += 100f * delta;
            if (gamePlayTime is not null)
            {
                gamePlayTime.Value = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", minutes, seconds, miliseconds);
            }

            // The hundredths field restarts after the text is set, so it shows 00 to a little over 90.
            if (miliseconds > 90f)
            {
                miliseconds = 0f;
            }
        }

        if (gameTime <= 0f && !isGameOver && !IsCompleted)
        {
            IsTimeOver = true;
            OnLevelFail();
            IsGameStart = false;
            isGameOver = true;
        }
    }
}
