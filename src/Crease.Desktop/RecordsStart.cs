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
        var output = new StringWriter();
        int code = RecordsCommand.Run(DataFolder.Resolve(launch.DataDir), launch.Json, output, Console.Error);
        return OptionErrors.TryPrint(output.ToString(), Console.Error) ? code : ExitCodes.Failed;
    }
}
