using System.Diagnostics;
using System.Reflection;

namespace Crease.Desktop.Tests.Smoke;

/// <summary>Runs the real desktop build as a process, as a player's shell would.</summary>
static class DesktopProcess
{
    static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(3);

    public static (int exit, string output) Run(string file, params string[] args)
    {
        var (exit, stdout, stderr) = RunSplit(file, args);
        return (exit, stdout + stderr);
    }

    /// <summary>Runs the process and keeps its standard output and error apart.</summary>
    public static (int exit, string stdout, string stderr) RunSplit(string file, params string[] args) => RunSplit(Start(file, args));

    /// <summary>Starts the process with its output redirected, to be waited on with <see cref="RunSplit(ProcessStartInfo)"/>.</summary>
    public static ProcessStartInfo Start(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null, string? workingDirectory = null)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env ?? new Dictionary<string, string?>())
        {
            if (v == null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        }
        if (workingDirectory != null) psi.WorkingDirectory = workingDirectory;
        return psi;
    }

    public static (int exit, string stdout, string stderr) RunSplit(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(HangLimit))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "", $"did not finish within {HangLimit}");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The build output of the desktop project, written into this assembly when it is built.</summary>
    public static string DesktopBuildPath() =>
        typeof(DesktopProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "DesktopBuild").Value!;

    /// <summary>The dotnet host that runs these tests, so the desktop build runs on the same runtime.</summary>
    public static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

}
