/*
 * Walks the bytes once, front to back, and lazily yields each token as a start..end range without
 * checking grammar. Whitespace falls between ranges: {"a":1} gives 0..1, 1..4, 4..5, 5..6 and
 * 6..7.
 */
namespace PackedLunch.Game.Tests.FaultSuites;

/// <summary>Splits JSON text into its tokens (texts, numbers, words, punctuation) as byte ranges, for token mutations.</summary>
internal static class JsonTokens
{
    public static IEnumerable<Range> Of(byte[] json)
    {
        var at = 0;
        while (at < json.Length)
        {
            var c = json[at];
            if (c is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t')
            {
                at++;
                continue;
            }

            var start = at;
            if (c == '"')
            {
                for (at++; at < json.Length && json[at] != '"'; at++)
                {
                    if (json[at] == '\\')
                    {
                        // Steps over the escaped byte, so an escaped quote does not end the text.
                        at++;
                    }
                }

                // Takes in the closing quote; the clamp keeps the range inside the array when the
                // text is unterminated.
                at = Math.Min(at + 1, json.Length);
            }
            else if (c is (byte)'{' or (byte)'}' or (byte)'[' or (byte)']' or (byte)':' or (byte)',')
            {
                at++;
            }
            else
            {
                while (at < json.Length && json[at] is not ((byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t' or (byte)'{' or (byte)'}' or (byte)'[' or (byte)']' or (byte)':' or (byte)',' or (byte)'"'))
                {
                    at++;
                }
            }

            yield return start..at;
        }
    }
}
