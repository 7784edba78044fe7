using System.Globalization;
using System.Text.Json.Nodes;

namespace PackedLunch.Game.Tests.Levels;

/// <summary>
/// A small sound level (two food trays and the lid tray) as JSON, for tests to break one field
/// at a time. "Donut" has three items for two slots, so its counter is 2.
/// </summary>
internal static class LevelFixture
{
    public const string FileName = "fixture.json";

    public const string Json = """
        {
          "number": 1,
          "isFirstLevel": true,
          "handHint": {"x": -1.5, "y": -7},
          "IfLevelConsistTime": true,
          "LevelsTime": 90,
          "counters": {"Donut": 2, "Egg": 1},
          "box": {"x": 0, "y": 2.4, "width": 9.6, "height": 8.4, "compartments": [
            {"x": -2.25, "y": 2.4, "width": 4.1, "height": 7.4},
            {"x": 2.25, "y": 2.4, "width": 4.1, "height": 7.4}
          ]},
          "slots": [
            {"tag": "Donut", "x": -2, "y": 4, "tint": "#40302080", "TargetScale": 1, "ZoomedScale": 1.3},
            {"tag": "Donut", "x": -2, "y": 1, "tint": "#40302080", "TargetScale": 1, "ZoomedScale": 1.3},
            {"tag": "Egg", "x": 2, "y": 3, "tint": "#403020", "TargetScale": 0.9, "ZoomedScale": 1.2}
          ],
          "trays": [
            {"items": [{"tag": "Donut", "x": -2, "y": 0}, {"tag": "Donut", "x": 0, "y": 0}, {"tag": "Donut", "x": 2, "y": 0}]},
            {"items": [{"tag": "Egg", "x": 0, "y": 0}]},
            {"fadetime": 0.5, "items": [{"tag": "TiffinLid", "x": 0, "y": 0}]}
          ],
          "lidSlot": {"x": 0, "y": 2.4, "width": 9.6, "height": 8.4, "tint": "#FFFFFF55"},
          "stickers": [
            {"sprite": "sticker/0", "x": 0, "y": 0.5, "TargetScale": 1, "ZoomedScale": 1.4},
            {"sprite": "sticker/1", "x": -1, "y": 0, "TargetScale": 1, "ZoomedScale": 1.4},
            {"sprite": "sticker/2", "x": 1, "y": 0, "TargetScale": 1, "ZoomedScale": 1.4}
          ]
        }
        """;

    public static JsonObject Node() => JsonNode.Parse(Json)!.AsObject();

    /// <summary>The fixture with one change, as the text of a file.</summary>
    public static string With(Action<JsonObject> change)
    {
        var node = Node();
        change(node);
        return node.ToJsonString();
    }

    public static JsonObject At(JsonObject root, string path)
    {
        JsonNode node = root;
        foreach (var part in path.Split('.'))
        {
            node = part.EndsWith(']')
                ? node[part[..part.IndexOf('[')]]![int.Parse(part[(part.IndexOf('[') + 1)..^1], CultureInfo.InvariantCulture)]!
                : node[part]!;
        }

        return node.AsObject();
    }
}

/// <summary>A folder of its own for the files a test writes; it goes when the test ends.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "packed-lunch-levels-" + Guid.NewGuid().ToString("N"));

    public string Write(string name, string text)
    {
        var file = System.IO.Path.Combine(Path, name);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
