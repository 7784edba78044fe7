namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>A rule of the game that a monkey session broke.</summary>
internal sealed class MonkeyFault : Exception
{
    public MonkeyFault(string message)
        : base(message)
    {
    }

    public MonkeyFault(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>Throws when a rule does not hold; the text says what was seen.</summary>
    public static void Expect(bool holds, string what)
    {
        if (!holds)
        {
            throw new MonkeyFault(what);
        }
    }
}
