using System.Diagnostics;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;

namespace Crease.Runtime.Services;

/// <summary>Quitting and opening store links.</summary>
public static class Application
{
    static readonly SessionValue<bool> quitRequested = new(false);
    static readonly SessionValue<Action<string>> linkOpener = new(OpenWithDesktop);

    /// <summary>Set by <see cref="Quit"/>; the frame loop ends after the frame.</summary>
    public static bool QuitRequested { get => quitRequested.Value; private set => quitRequested.Value = value; }

    /// <summary>Replaced by tests to see links without opening a browser.</summary>
    public static Action<string> LinkOpener { get => linkOpener.Value; set => linkOpener.Value = value; }

    public static void Quit()
    {
        Log.Info("Quit requested");
        QuitRequested = true;
    }

    /// <summary>Opens an http or https address; anything else is refused with a log line.</summary>
    public static void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open link '{url}': only http and https addresses are opened");
            return;
        }
        LinkOpener(uri.AbsoluteUri);
    }

    static void OpenWithDesktop(string url)
    {
        try
        {
            var psi = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            { UseShellExecute = false };
            psi.ArgumentList.Add(url);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open link {url}: {ex.Message}");
        }
    }
}
