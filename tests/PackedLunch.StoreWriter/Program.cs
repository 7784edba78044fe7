using System.Text;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

// Keeps changing a preferences store until it is killed. Each "ack i" line is written only after
// every SetInt for step i has returned, so the line promises that step i is saved.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PackedLunch.StoreWriter <store directory>");
    return 2;
}

var store = new JsonFilePreferenceStore(args[0], new StandardErrorLog());
store.SetInt("runs", store.GetInt("runs") + 1);
store.SetInt(StoreWriterKeys.Unicode, StoreWriterKeys.UnicodeValue);

using var stdout = Console.OpenStandardOutput();
for (var i = store.GetInt("counter") + 1; ; i++)
{
    store.SetInt("counter", i);
    store.SetInt("mirror", -i);

    // One write call per line, so a kill can never leave half an acknowledgement in the pipe.
    stdout.Write(Encoding.ASCII.GetBytes($"ack {i}\n"));
    stdout.Flush();
}

/// <summary>Anything the store reports goes to stderr, where the crash test treats it as a failure.</summary>
internal sealed class StandardErrorLog : ILog
{
    public void Write(string line) => Console.Error.WriteLine(line);
}

internal static class StoreWriterKeys
{
    // A key outside ASCII checks that escaped keys survive being rewritten on every save.
    public const string Unicode = "größe-ключ";
    public const int UnicodeValue = 7;
}
