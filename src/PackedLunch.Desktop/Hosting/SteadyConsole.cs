using System.Text;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// The console's two streams, made so that writing to them can never end the game: output sent to
/// a full disk, a closed pipe or a terminal that went away is dropped, and the run goes on to the
/// exit code it would have had.
/// </summary>
internal static class SteadyConsole
{
    public static void Install()
    {
        Console.SetOut(new SteadyWriter(Console.Out));
        Console.SetError(new SteadyWriter(Console.Error));
    }

    private sealed class SteadyWriter(TextWriter inner) : TextWriter
    {
        public override Encoding Encoding => inner.Encoding;

        public override void Write(char value) => Steady(() => inner.Write(value));

        public override void Write(string? value) => Steady(() => inner.Write(value));

        public override void Write(char[] buffer, int index, int count) => Steady(() => inner.Write(buffer, index, count));

        public override void WriteLine(string? value) => Steady(() => inner.WriteLine(value));

        public override void Flush() => Steady(inner.Flush);

        private static void Steady(Action write)
        {
            try
            {
                write();
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
            }
        }
    }
}
