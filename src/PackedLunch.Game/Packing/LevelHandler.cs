using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Packing;

/// <summary>
/// A level's packing plan: how many items of each food kind are still to be placed, the trays
/// in the order they come, and the objects of the lid-and-sticker stage that ends the level.
/// Slots count the plan down and advance the trays; the plan itself only shows the hand hint
/// at the start and reveals the lid's slot once the lid tray has arrived.
/// </summary>
public partial class LevelHandler : Behaviour
{
    public static LevelHandler? instance
    {
        get => SingleInstance<LevelHandler>.Value;
        set => SingleInstance<LevelHandler>.Value = value;
    }

    public SceneObject[] trays = [];
    public int taskIndex;

    // Items of each food kind still to be placed, in the order of FoodKinds.All.
    public int DonutsToPlace;
    public int BerriesToPlace;
    public int CupCakesToPlace;
    public int JamBiscuitsToPlace;
    public int CreamBiscuitsToPlace;
    public int CookiesToPlace;
    public int BreadsToPlace;
    public int EggsToPlace;
    public int CreamToPlace;
    public int ParathasToPlace;
    public int SaladLeafToPlace;
    public int PasterySlicesToPlace; // Kept on purpose: the designers' spelling.
    public int ChickenCubesToPlace;
    public int FriesToPlace;
    public int PinkDonutsToPlace;
    public int DrumSticksToPlace;
    public int WrapsToPlace;
    public int ClubSandwichToPlace;
    public int SaladToPlace;
    public int BunCookiesToPlace;
    public int BlueBerriesToPlace;
    public int OrangesToPlace;
    public int ToastSandwichToPlace;
    public int SweetsToPlace;
    public int PizzaSlicesToPlace;
    public int TriangularSandwichToPlace;
    public int StrawberriesToPlace;
    public int ChocoChipsToPlace;
    public int CakeSlicesToPlace;
    public int SausagesToPlace;
    public int ChipsToPlace;
    public int RoastToPlace;
    public int BuniesToPlace; // Kept on purpose: the designers' spelling.
    public int CubesToPlace;
    public int SpaghettiToPlace;
    public int WafflesToPlace;
    public int BurgersToPlace;
    public int HotDogsToPlace;
    public int TacosToPlace;
    public int SushiToPlace;

    public SceneObject? TiffinLidPlacement;
    public SceneObject? Stickers;
    public SceneObject? TickButton;
    public List<SceneObject> StickersOnLid = [];
    public bool TiffinFilled;
    public bool isFirstLevel;
    public bool PlacingStickers;
    public SceneObject? HandIndication;
    public ParticleEffect? StickerPlacingParticles;
    public AudioSource? StickerSound;

    public override void OnStart()
    {
        instance = this;
        if (isFirstLevel)
        {
            HandIndication?.SetActive(true);
        }
    }

    // The lid tray's arrival is flagged from a tween's completion; the slot shows a frame later.
    public override void OnUpdate()
    {
        if (TiffinFilled)
        {
            TiffinLidPlacement?.SetActive(true);
            TiffinFilled = false;
        }
    }
}
