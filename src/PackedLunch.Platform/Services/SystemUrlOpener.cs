using System.Diagnostics;

namespace PackedLunch.Platform.Services;

/// <summary>
/// Opens accepted links with the desktop's own opener (xdg-open, open, or the Windows URL handler).
/// The link always travels as a single argument to a program started without a shell, so nothing in
/// it can be read as a command or an option. Store deep links fall back to the store's web page when
/// no application on this machine handles them.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    internal const string StoreDetailsPath = "/store/apps/details?id=";

    private const int ShownUrlLength = 160;

    private readonly ILog _log;
    private readonly string _storeWebPrefix;
    private readonly Func<ProcessStartInfo, bool> _launcher;
    private readonly HostOs _os;
    private readonly Lazy<bool> _hasMarketHandler;

    public SystemUrlOpener(ILog log, string storeWebPrefix, Func<ProcessStartInfo, bool>? launcher = null)
        : this(log, storeWebPrefix, launcher, HostOsDetection.Current, marketHandlerProbe: null)
    {
    }

    /// <param name="marketHandlerProbe">Answers whether a market: handler is installed; the default asks the desktop.</param>
    internal SystemUrlOpener(
        ILog log,
        string storeWebPrefix,
        Func<ProcessStartInfo, bool>? launcher,
        HostOs os,
        Func<bool>? marketHandlerProbe)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(storeWebPrefix);
        _log = log;
        _storeWebPrefix = CheckedStorePrefix(storeWebPrefix);
        _launcher = launcher ?? StartProcess;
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

    private static bool StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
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
