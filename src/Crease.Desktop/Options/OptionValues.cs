using System.CommandLine.Parsing;
using System.Globalization;

namespace Crease.Desktop.Options;

/// <summary>
/// Readers of option and argument values for the game and the bench alike: each takes the
/// value only when it can be used, and otherwise records one plain error that names the option
/// and the value it got (text, empty, negative, not a number, too large).
/// </summary>
public static class OptionValues
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static long WholeNumber(ArgumentResult r, long min, long max)
    {
        var text = Single(r);
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out var n) && n >= min && n <= max) return n;
        r.AddError($"{NameOf(r)} takes a whole number from {min} to {max}, not '{text}'");
        return min;
    }

    /// <summary>A whole number that fits an int, from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int Int(ArgumentResult r, int min = int.MinValue, int max = int.MaxValue) => (int)WholeNumber(r, min, max);

    /// <summary>One of the given whole numbers.</summary>
    public static int OneOf(ArgumentResult r, params int[] allowed)
    {
        var text = Single(r);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out var n) && allowed.Contains(n)) return n;
        r.AddError($"{NameOf(r)} must be one of {string.Join(", ", allowed)}, not '{text}'");
        return allowed[0];
    }

    /// <summary>A finite number from <paramref name="min"/> to <paramref name="max"/> (never nan or infinity).</summary>
    public static double Number(ArgumentResult r, double min, double max)
    {
        var text = Single(r);
        if (TryNumber(text, out var v) && v >= min && v <= max) return v;
        r.AddError($"{NameOf(r)} takes a number from {min.ToString(Invariant)} to {max.ToString(Invariant)}, not '{text}'");
        return min;
    }

    /// <summary>One of the given words, as written.</summary>
    public static string Word(ArgumentResult r, params string[] allowed)
    {
        var text = Single(r);
        if (allowed.Contains(text, StringComparer.Ordinal)) return text;
        r.AddError($"{NameOf(r)} must be {Alternatives(allowed)}, not '{text}'");
        return allowed[0];
    }

    /// <summary>Any text but the empty one.</summary>
    public static string Text(ArgumentResult r)
    {
        var text = Single(r);
        if (text.Trim().Length == 0) r.AddError($"{NameOf(r)} needs a value, not an empty one");
        return text;
    }

    /// <summary>A folder name, which must be text the system wrote as UTF-8: a name that is not decodes with stand-ins and would name another folder.</summary>
    public static string Folder(ArgumentResult r)
    {
        var text = Text(r);
        if (!Crease.Runtime.Storage.DataFolder.IsValidName(text)) r.AddError($"{NameOf(r)}: the folder name '{text}' is not valid UTF-8");
        return text;
    }

    /// <summary>A file to be written, with the given extension (or any, for null), in a folder that exists.</summary>
    public static string NewFile(ArgumentResult r, string? extension)
    {
        var path = Text(r);
        if (path.Trim().Length == 0) return path;
        if (extension != null && !path.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            r.AddError($"{NameOf(r)} must name a {extension} file, not '{path}'");
        else if (!Crease.Runtime.Storage.DataFolder.IsValidName(path))
            r.AddError($"{NameOf(r)}: the file name '{path}' is not valid UTF-8");
        else if (Path.GetDirectoryName(Path.GetFullPath(path)) is string dir && !Directory.Exists(dir))
            r.AddError($"{NameOf(r)}: the folder {dir} does not exist");
        return path;
    }

    /// <summary>Every value of a list option, each read by <paramref name="read"/>, which returns null for one it cannot use.</summary>
    public static T[] Each<T>(ArgumentResult r, Func<string, T?> read, string wants) where T : struct
    {
        var values = new List<T>();
        foreach (var token in r.Tokens)
        {
            if (read(token.Value) is T v) { values.Add(v); continue; }
            r.AddError($"{NameOf(r)} wants {wants}, not '{token.Value}'");
            break;
        }
        return values.ToArray();
    }

    /// <summary>A finite number in the invariant culture: "nan" and the infinities are refused.</summary>
    public static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out value) && double.IsFinite(value);

    static string Single(ArgumentResult r) => r.Tokens.Count == 1 ? r.Tokens[0].Value : "";

    static string NameOf(ArgumentResult r) => r.Parent is OptionResult o ? o.Option.Name : r.Argument.Name;

    static string Alternatives(string[] words) =>
        words.Length == 1 ? words[0] : string.Join(", ", words[..^1]) + " or " + words[^1];
}
