using System.Globalization;
using System.Text;
using CsCheck;
using PackedLunch.Platform.Ads.Simulated;

namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>
/// The profile's settings files as a hostile player leaves them: the ad settings with one value of
/// the wrong type or absurd (a countdown of a million seconds), or not settings at all; the
/// window's place too large, zero, negative, of the wrong type, or not JSON. The game reads them as
/// the desktop does, before the session begins.
/// </summary>
internal sealed record FileDamage(byte[] AdSettings, byte[] Window, string Said)
{
    private static readonly object[] BadValues = ["\"lots\"", "1000000", "-1", "1e39", "null", "[1]", "{}", "true", "\"\"", "99999999999"];

    private static readonly string[] WindowKeys = ["X", "Y", "Width", "Height", "Fullscreen"];

    private static readonly byte[][] Broken =
        [[], new byte[64], [0x7B, 0xFF, 0xFE, 0x7D], "{\"Network\": "u8.ToArray(), "[1, 2, 3]"u8.ToArray(), "{\"Network\": {\"FillRate\": \"\\uD800\"}}"u8.ToArray()];

    public static Gen<FileDamage> Files =>
        from setting in Gen.Int[0, SimulatedNetworkOptions.Rules.Count - 1]
        from value in Gen.Int[0, BadValues.Length - 1]
        from window in Gen.Int[0, WindowKeys.Length - 1]
        from windowValue in Gen.OneOf("0", "-5", "3000000000", "1e12", "\"wide\"", "null", "true", "100000000")
        from broken in Gen.Frequency((4, Gen.Const(-1)), (1, Gen.Int[0, Broken.Length - 1]))
        select Make(setting, value, window, windowValue, broken);

    public override string ToString() => $"damaged files ({Said})";

    private static FileDamage Make(int setting, int value, int window, string windowValue, int broken)
    {
        var name = SimulatedNetworkOptions.Rules[setting].Name;
        var bad = (string)BadValues[value];
        var ads = Encoding.UTF8.GetBytes($$"""{ "Network": { "{{name}}": {{bad}} } }""");
        var place = new Dictionary<string, string> { ["X"] = "40", ["Y"] = "30", ["Width"] = "600", ["Height"] = "1000", ["Fullscreen"] = "false" };
        place[WindowKeys[window]] = windowValue;
        var windowJson = Encoding.UTF8.GetBytes("{ " + string.Join(", ", place.Select(p => $"\"{p.Key}\": {p.Value}")) + " }");
        if (broken >= 0)
        {
            return new FileDamage(Broken[broken], Broken[broken], string.Create(CultureInfo.InvariantCulture, $"both files broken, form {broken}"));
        }

        return new FileDamage(ads, windowJson, $"Network:{name} = {bad}, window {WindowKeys[window]} = {windowValue}");
    }
}
