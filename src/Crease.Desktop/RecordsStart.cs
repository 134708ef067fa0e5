using Crease.Desktop.Options;
using Crease.Game.state.history;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Storage;

namespace Crease.Desktop;

/// <summary>The --records mode: the data folder's records as text, or as one JSON document with --json.</summary>
static class RecordsStart
{
    public static int Run(RecordsLaunch launch)
    {
        if (launch.Verbose) Log.AddSink(new TextWriterLogSink(Console.Error));
        if (DataFolderClaim.Resolve(launch.DataDir, Console.Error) is not string folder) return ExitCodes.UnusableOption;
        // A game playing on the folder holds it: its history is then read and left alone.
        DataFolderLock? held = null;
        try { DataFolderLock.TryTake(folder, out held); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warning($"The data folder {folder} could not be locked ({ex.Message})"); }
        using var claim = held;
        var output = new StringWriter();
        int code = RecordsCommand.Run(folder, held != null, launch.Json, output, Console.Error);
        return OptionErrors.TryPrint(output.ToString(), Console.Error) ? code : ExitCodes.Failed;
    }
}
