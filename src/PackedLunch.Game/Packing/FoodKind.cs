namespace PackedLunch.Game.Packing;

/// <summary>Reaches one counter field of a plan, so callers can read and write it in place.</summary>
public delegate ref int CounterField(LevelHandler plan);

/// <summary>
/// One food kind: the tag its items and slots bear, the name of the plan's counter for it,
/// and the counter itself.
/// </summary>
public sealed record FoodKind(string Tag, string CounterName, CounterField Counter)
{
    public int Get(LevelHandler plan) => Counter(plan);

    public void Set(LevelHandler plan, int value) => Counter(plan) = value;
}
