using PackedLunch.Game.Progress;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Map;

/// <summary>
/// The level map's controller. Before the first frame it picks the container of level buttons,
/// opens or locks each button from its unlock key, and hides the banner. A tap on an open level
/// stores its number and opens the gameplay scene through the map's loading screen; the back
/// button, and the back key, return to the menu at once. The map's buildings read the buttons afterwards, so this
/// behaviour must be created before them.
/// </summary>
public partial class levelManager : Behaviour
{
    /// <summary>Seconds the loading screen waits after its first two, before the gameplay scene loads.</summary>
    public const float GameplayLoadingTime = 3f;

    public GamePlayScenes gamePlayScenes;
    public SceneObject[] LevelBtnsContainer = [];
    public SceneObject? LevelContainer;
    public Button?[] levelButton = [];
    public SceneObject? Loading;
    public Image? LoadingTitile; // Kept on purpose: the designers' spelling.
    public string? LoadingAd;

    public override void OnStart()
    {
        OnContainerSelect();
        LevelsUnlocking();
        GameControllers.Ads?.HideBanner();
    }

    /// <summary>What the back key would do now: go back to the menu, as the back button does, unless a level is loading.</summary>
    public Frontend.BackKeyAction BackKeyDoes => Loading is { ActiveSelf: true } ? Frontend.BackKeyAction.Nothing : Frontend.BackKeyAction.Leave;

    /// <summary>The back key (Escape, a gamepad's east button) goes back to the menu, as the back button does.</summary>
    public override void OnUpdate()
    {
        if (Engine.Input.BackReleasedThisFrame && BackKeyDoes == Frontend.BackKeyAction.Leave)
        {
            BackSceneBtn();
        }
    }

    /// <summary>Bound to each level button, with the button's level number.</summary>
    public void levelSetting(int levelNum)
    {
        Prefs.Set(PrefKeys.Level_Number, levelNum);
        OnBtnClick();
        NextSceneBtn();
    }

    public void NextSceneBtn() => StartRoutine(LoadingWait(SceneNames.GamePlay, GameplayLoadingTime));

    public void BackSceneBtn()
    {
        Engine.Scenes.Load(Engine.Scenes.ActiveSceneBuildIndex - 1);
        OnBtnClick();
    }

    private void OnContainerSelect()
    {
        switch (gamePlayScenes)
        {
            case GamePlayScenes.Single:
                LevelContainer = Container(0);
                break;
            case GamePlayScenes.Multiple:
                LevelContainer = Container(StoredMapContainer());
                break;
        }

        var container = LevelContainer ?? throw new InvalidOperationException("The level map has no container of level buttons.");
        for (var i = 0; i < container.ChildCount; i++)
        {
            if (i >= levelButton.Length)
            {
                throw new InvalidOperationException($"The level map lists {levelButton.Length} level buttons but its container holds {container.ChildCount}.");
            }

            levelButton[i] = container.GetChild(i).GetComponent<Button>();
        }

        container.SetActive(true);
    }

    private SceneObject Container(int index) =>
        index >= 0 && index < LevelBtnsContainer.Length
            ? LevelBtnsContainer[index]
            : throw new InvalidOperationException($"The level map has no container of level buttons at {index}.");

    // A store edited by hand may name a map this scene does not hold; the first one is shown instead.
    private int StoredMapContainer()
    {
        var map = Prefs.Get(PrefKeys.SceneNumber);
        if (map >= 0 && map < LevelBtnsContainer.Length)
        {
            return map;
        }

        Engine.Services.Log.Warn($"Stored map number {map} names no container of level buttons (there are {LevelBtnsContainer.Length}); showing the first.");
        return 0;
    }

    private void LevelsUnlocking()
    {
        LevelProgress.Unlock(0);
        var odd = new List<string>();
        for (var q = 0; q < levelButton.Length; q++)
        {
            var key = PrefKeys.LevelUnlock(Prefs.Get(PrefKeys.SceneNumber), q);
            var v = Prefs.Get(key);
            var open = v == 1;
            Engine.Services.Log.Write(open ? $"levels_____{key}" : $"levels__False___{key}");
            var button = levelButton[q] ?? throw new InvalidOperationException($"Level button {q} of the level map is missing.");
            button.Interactable = open;
            button.Owner.GetChild(0).SetActive(!open);
            if (v is not (0 or 1))
            {
                odd.Add($"{key} = {v}");
            }
        }

        if (odd.Count > 0)
        {
            Engine.Services.Log.Warn($"Unlock keys holding neither 0 nor 1 ({string.Join(", ", odd)}); those levels stay locked.");
        }
    }

    private void OnBtnClick()
    {
        if (Prefs.IsOn(PrefKeys.Sound))
        {
            GameControllers.Sound?.PlayButtonClick();
        }
    }
}
