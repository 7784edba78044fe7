using PackedLunch.Platform.Files;
using PackedLunch.Platform.Tests.StorageTests;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Platform.Tests.Files;

public sealed class CarefulFileTests : IDisposable
{
    private readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("a new file", false)]
    [InlineData("over a file that was there", true)]
    public void The_file_holds_exactly_the_new_content_and_no_temporary_file_is_left(string what, bool existed)
    {
        var path = Path.Combine(_folder.Path, "level.json");
        if (existed)
        {
            File.WriteAllText(path, "the old and much longer content of the file");
        }

        var problem = CarefulFile.Write(path, "new"u8.ToArray());

        Assert.True(problem is null, $"{what}: {problem}");
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["level.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_missing_folder_is_made()
    {
        var path = Path.Combine(_folder.Path, "drafts", "new", "level.json");

        Assert.Null(CarefulFile.Write(path, "{}"u8.ToArray()));

        Assert.Equal("{}", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("a folder in the file's place")]
    [InlineData("a file in the folder's place")]
    public void A_save_that_cannot_be_made_says_why_in_one_line_and_leaves_what_was_there(string what)
    {
        var folder = Path.Combine(_folder.Path, "levels");
        var path = Path.Combine(folder, "level.json");
        if (what.StartsWith("a folder", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            File.WriteAllText(folder, "old");
        }

        var problem = SpecialFiles.WithinSeconds(() => CarefulFile.Write(path, "new"u8.ToArray()), what);

        Assert.NotNull(problem);
        Assert.DoesNotContain('\n', problem);
        Assert.StartsWith(path, problem, StringComparison.Ordinal);
        Assert.False(File.Exists(path + ".tmp"), "the temporary file was left behind");
        Assert.True(what.StartsWith("a folder", StringComparison.Ordinal) ? Directory.Exists(path) : File.ReadAllText(folder) == "old");
    }
}
