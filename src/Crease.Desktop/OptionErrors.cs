using System.CommandLine;

namespace Crease.Desktop;

/// <summary>
/// Parses the command line and turns every option the game cannot use into one exit code and
/// one line each, instead of a help page or a stack trace.
/// </summary>
static class OptionErrors
{
    /// <summary>Exit code for options that cannot be used: bad syntax and unplayable values alike.</summary>
    public const int ExitCode = 2;

    public static int ParseAndInvoke(RootCommand root, string[] args, TextWriter error)
    {
        var result = root.Parse(args);
        if (result.Errors.Count == 0) return result.Invoke();
        foreach (var e in result.Errors) error.WriteLine($"crease: {e.Message}");
        error.WriteLine("crease: --help lists the options");
        return ExitCode;
    }

    /// <summary>Reads the option as a whole number no smaller than the minimum, with a plain message otherwise.</summary>
    public static void WholeNumberAtLeast(Option<long?> option, long minimum)
    {
        option.CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            if (long.TryParse(text, out var n) && n >= minimum) return n;
            r.AddError($"{option.Name} takes a whole number from {minimum} to {long.MaxValue}, not '{text}'");
            return null;
        };
    }

    /// <summary>Reads the option as one of the given whole numbers, with a plain message otherwise.</summary>
    public static void OneOf(Option<int?> option, params int[] allowed)
    {
        option.CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            if (int.TryParse(text, out var n) && allowed.Contains(n)) return n;
            r.AddError($"{option.Name} must be one of {string.Join(", ", allowed)}, not '{text}'");
            return null;
        };
    }
}
