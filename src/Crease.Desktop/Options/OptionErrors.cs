using System.CommandLine;
using System.CommandLine.Parsing;
using Crease.Runtime.Hosting;

namespace Crease.Desktop.Options;

/// <summary>
/// Parses a command line and turns whatever cannot be used into exactly one line and exit code 2,
/// never a help page or a stack trace; output that cannot be written is one line and exit code 1.
/// </summary>
public static class OptionErrors
{
    public static int ParseAndInvoke(RootCommand root, string[] args, TextWriter error, string program = "crease")
    {
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            error.WriteLine(ExitCodes.OptionLine(Describe(result), program));
            return ExitCodes.UnusableOption;
        }
        // What the parser itself prints (the option list) goes through the same check as the game's output.
        var own = new StringWriter();
        int code = result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = own });
        if (own.GetStringBuilder().Length > 0 && !TryPrint(own.ToString(), error, program)) return ExitCodes.Failed;
        return code;
    }

    /// <summary>Writes text to standard output and flushes it; false, with the line said on stderr, when it cannot be written.</summary>
    public static bool TryPrint(string text, TextWriter error, string program = "crease")
    {
        try
        {
            Console.Out.Write(text);
            Console.Out.Flush();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryWrite(error, ExitCodes.Line($"the output cannot be written ({ex.Message})", program));
            return false;
        }
    }

    /// <summary>The first problem, in words that name the option: an option's own value first, then a word that is no option.</summary>
    static string Describe(ParseResult result)
    {
        var own = result.Errors.FirstOrDefault(e => e.SymbolResult is OptionResult or ArgumentResult);
        if (own?.SymbolResult is OptionResult { Tokens.Count: 0 } missing && own.Message.Contains("Required argument missing"))
            return $"{missing.Option.Name} needs a value";
        if (own == null && result.UnmatchedTokens.Count > 0)
        {
            var token = result.UnmatchedTokens[0];
            return token.StartsWith('-') ? $"unknown option '{token}'" : $"'{token}' is not an option";
        }
        return (own ?? result.Errors[0]).Message;
    }

    static void TryWrite(TextWriter writer, string line)
    {
        try { writer.WriteLine(line); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
