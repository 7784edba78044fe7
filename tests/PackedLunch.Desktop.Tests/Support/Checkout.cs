namespace PackedLunch.Desktop.Tests.Support;

/// <summary>The game's checkout the tests were built in, for the tests that publish the game or read its build files.</summary>
public static class Checkout
{
    public static string Root { get; } = Find();

    /// <summary>The game's executable project.</summary>
    public static string DesktopProject => Path.Combine(Root, "src", "PackedLunch.Desktop");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PackedLunch.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The tests are not inside the game's checkout, so the game cannot be published.");
    }
}
