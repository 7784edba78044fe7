using System.Globalization;
using PackedLunch.Platform.Routines;

namespace PackedLunch.Game.Gameplay;

// The level timer of timed levels, and the story text typed letter by letter.
public partial class gameManager
{
    /// <summary>One timer step: counts the time down, shows it, and fails the level when it runs out.</summary>
    private void GameTimer()
    {
        TimeUi?.SetActive(true);
        IsTimeStart = false;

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

    private void OnInitialStory()
    {
        onControlsHud(false);
        objective_text = LevelNumber >= 0 && LevelNumber < StoryTxt.Length ? StoryTxt[LevelNumber] : "";
        Story?.SetActive(true);
        hud?.SetActive(false);
        StartRoutine(TypeText());
    }

    private IEnumerator<Wait?> TypeText()
    {
        yield return Wait.Seconds(0.2f);
        message = objective_text;
        if (textComp is not null)
        {
            textComp.Value = "";
        }

        foreach (var letter in message)
        {
            if (textComp is not null)
            {
                textComp.Value += letter;
            }

            yield return Wait.Seconds(letterPause);
        }
    }
}
