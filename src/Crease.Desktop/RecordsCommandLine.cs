/*
 * Looks for the mode's flag among the raw arguments, then parses them in full and hands the
 * resolved data folder and chosen format to RecordsCommand, whose result is the action's exit
 * code.
 */
using System.CommandLine;
using Crease.Game.state.history;
using Crease.Runtime.Logging;
using Crease.Runtime.Storage;

namespace Crease.Desktop;

/// <summary>The --records mode: the data folder's records printed as text, or as one JSON document with --json.</summary>
static class RecordsCommandLine
{
    public const string Flag = "--records";

    /// <summary>
    /// Matches a whole argument, case included: --Records or --records=true does not count.
    /// </summary>
    public static bool Wanted(string[] args) => args.Contains(Flag, StringComparer.Ordinal);

    public static int Run(string[] args)
    {
        // Its value is never read; it is declared because args still holds the flag, which the
        // parser would otherwise reject as unknown.
        var records = new Option<bool>(Flag) { Description = "Print the records kept in the data folder's history" };
        var json = new Option<bool>("--json") { Description = "Print them as one JSON document" };
        var dataDir = new Option<string?>("--data-dir") { Description = "The data folder (else $CREASE_DATA_DIR, $XDG_DATA_HOME/crease, ~/.local/share/crease)" };
        var verbose = new Option<bool>("--verbose") { Description = "Also write the log to stderr" };
        var root = new RootCommand("Crease Cricket records: matches, careers and records from the history.") { records, json, dataDir, verbose };
        root.SetAction(result =>
        {
            // Added before the folder is resolved, so that anything logged from there on is
            // written too; stderr keeps it out of the JSON on stdout.
            if (result.GetValue(verbose)) Log.AddSink(new TextWriterLogSink(Console.Error));
            return RecordsCommand.Run(DataFolder.Resolve(result.GetValue(dataDir)), result.GetValue(json), Console.Out, Console.Error);
        });
        return OptionErrors.ParseAndInvoke(root, args, Console.Error);
    }
}
