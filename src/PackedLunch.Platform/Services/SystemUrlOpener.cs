using System.Diagnostics;

namespace PackedLunch.Platform.Services;

/// <summary>
/// Opens accepted links with the desktop's own opener (xdg-open, open, or the Windows URL handler).
/// The link always travels as a single argument to a program started without a shell, so nothing in
/// it can be read as a command or an option. Store deep links fall back to the store's web page when
/// no application on this machine handles them. The opener is watched for a while in the background:
/// one that ends with an error (no browser to hand the link to) is logged and counted in
/// <see cref="LateFailures"/>; one still running then has handed the link on.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    internal const string StoreDetailsPath = "/store/apps/details?id=";

    private const int ShownUrlLength = 160;

    private static readonly TimeSpan DefaultWatch = TimeSpan.FromSeconds(10);

    private readonly ILog _log;
    private readonly string _storeWebPrefix;
    private readonly Func<ProcessStartInfo, bool> _launcher;
    private readonly HostOs _os;
    private readonly Lazy<bool> _hasMarketHandler;
    private readonly Func<ProcessStartInfo, Process?> _starter;
    private readonly TimeSpan _watch;
    private int _lateFailures;

    public SystemUrlOpener(ILog log, string storeWebPrefix, Func<ProcessStartInfo, bool>? launcher = null)
        : this(log, storeWebPrefix, launcher, HostOsDetection.Current, marketHandlerProbe: null)
    {
    }

    /// <param name="launcher">Starts the opener; the default starts it with <paramref name="starter"/> and watches it.</param>
    /// <param name="marketHandlerProbe">Answers whether a market: handler is installed; the default asks the desktop.</param>
    /// <param name="starter">Starts the opener's process for the default launcher; the default is the system's.</param>
    /// <param name="watch">How long the default launcher watches the opener for an error.</param>
    internal SystemUrlOpener(
        ILog log,
        string storeWebPrefix,
        Func<ProcessStartInfo, bool>? launcher,
        HostOs os,
        Func<bool>? marketHandlerProbe,
        Func<ProcessStartInfo, Process?>? starter = null,
        TimeSpan? watch = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(storeWebPrefix);
        _log = log;
        _storeWebPrefix = CheckedStorePrefix(storeWebPrefix);
        _starter = starter ?? Process.Start;
        _watch = watch ?? DefaultWatch;
        _launcher = launcher ?? StartAndWatch;
        _os = os;
        var probe = marketHandlerProbe ?? (() => SchemeHandlerProbe.HasHandler(os, "market"));
        _hasMarketHandler = new Lazy<bool>(() => AskProbe(probe));
    }

    public bool Open(string url)
    {
        if (!UrlPolicy.TryAccept(url, out var uri, out var reason))
        {
            _log.Warn($"Refused to open URL: {reason}: {Shown(url)}");
            return false;
        }

        var target = uri!.Scheme == "market" ? ResolveMarketLink(url) : uri.AbsoluteUri;
        return target is not null && Launch(target);
    }

    internal static string Shown(string? url)
    {
        if (url is null)
        {
            return "(null)";
        }

        var head = url.Length > ShownUrlLength ? url[..ShownUrlLength] + "..." : url;
        return LogText.OneLine(head);
    }

    private static string CheckedStorePrefix(string storeWebPrefix)
    {
        var prefix = storeWebPrefix.TrimEnd('/');
        if (!UrlPolicy.TryAccept(prefix, out var uri, out var reason))
        {
            throw new ArgumentException($"The store web prefix is not an acceptable URL: {reason}.", nameof(storeWebPrefix));
        }

        if (uri!.Scheme is not ("https" or "http") || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            throw new ArgumentException(
                "The store web prefix must be a web address without a query or fragment.",
                nameof(storeWebPrefix));
        }

        return prefix;
    }

    public int LateFailures => Volatile.Read(ref _lateFailures);

    private bool StartAndWatch(ProcessStartInfo start)
    {
        if (_starter(start) is not { } process)
        {
            return false;
        }

        _ = WatchAsync(process, start.FileName);
        return true;
    }

    // xdg-open with no browser to hand the link to ends at once with an error; one that runs on
    // has handed it on (a browser that stays in the foreground), and is let go unwatched.
    private async Task WatchAsync(Process process, string opener)
    {
        using (process)
        {
            using var timeout = new CancellationTokenSource(_watch);
            try
            {
                await process.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            if (process.ExitCode != 0)
            {
                _log.Write($"Could not open URL: {opener} ended with exit code {process.ExitCode}");
                Interlocked.Increment(ref _lateFailures);
            }
        }
    }

    private static bool AskProbe(Func<bool> probe)
    {
        try
        {
            return probe();
        }
        catch (Exception)
        {
            // Not knowing about a handler is the same as having none: the web page always works.
            return false;
        }
    }

    private string? ResolveMarketLink(string url)
    {
        if (_hasMarketHandler.Value)
        {
            return url;
        }

        UrlPolicy.TryGetMarketPackage(url, out var package);
        var webPage = _storeWebPrefix + StoreDetailsPath + package;

        // Built only from checked parts, but it is about to leave the game, so it faces the same policy.
        if (!UrlPolicy.TryAccept(webPage, out var webUri, out var reason))
        {
            _log.Warn($"Refused to open URL: {reason}: {Shown(webPage)}");
            return null;
        }

        return webUri!.AbsoluteUri;
    }

    private bool Launch(string target)
    {
        var start = SystemOpenCommand.For(_os, target);
        try
        {
            if (_launcher(start))
            {
                return true;
            }

            _log.Warn($"Could not open URL: {start.FileName} did not start");
            return false;
        }
        catch (Exception ex)
        {
            _log.Warn($"Could not open URL: {start.FileName} failed: {LogText.OneLine(ex.Message)}");
            return false;
        }
    }
}
