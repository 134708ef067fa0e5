namespace Crease.Runtime.Hosting;

/// <summary>The program's exit codes, as README documents them, and the one-line form of an error for the user.</summary>
public static class ExitCodes
{
    public const int Success = 0;
    /// <summary>The program could not do its work: output that cannot be written, a display that cannot be opened, a data folder in use.</summary>
    public const int Failed = 1;
    /// <summary>An option that cannot be used: bad syntax and unplayable values alike.</summary>
    public const int UnusableOption = 2;
    /// <summary>A headless match or tournament that did not finish in the game time allowed, or that logged an error line.</summary>
    public const int Unfinished = 3;

    /// <summary>A failure, as the one line the user sees on stderr.</summary>
    public static string Line(string message, string program = "crease") => $"{program}: {message.TrimEnd('.')}";

    /// <summary>An unusable option, as one line that names it and points to the option list.</summary>
    public static string OptionLine(string message, string program = "crease") => $"{Line(message, program)} (--help lists the options)";
}
