using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Packing;

/// <summary>A placeholder behaviour some level objects carry; it does nothing.</summary>
public class LevelHandler2 : Behaviour
{
}
