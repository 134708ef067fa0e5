/*
 * Looks programs up on the PATH and runs them, reducing each outcome to an exit code. Run blocks
 * its caller until the child ends or the time limit passes; a failed start or a timeout comes back
 * as -1 with a warning logged. While Run waits, the child sits in a static set shared by all
 * instances, which the process-exit handler walks to kill what is left.
 */
using System.Diagnostics;
using Crease.Runtime.Logging;

namespace Crease.Runtime.Services.Notifications;

/// <summary>
/// Runs programs as child processes; arguments go straight to the program, never through a shell.
/// A child still running when the game's process ends (a hung program at a quick quit) is stopped
/// with it, not left behind.
/// </summary>
public sealed class ProcessCommandRunner : ICommandRunner
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);
    static readonly HashSet<Process> running = new();

    static ProcessCommandRunner() => AppDomain.CurrentDomain.ProcessExit += (_, _) => StopRunning();

    static void StopRunning()
    {
        lock (running)
        {
            foreach (var p in running)
            {
                // These two failures are swallowed so that one child that cannot be killed does
                // not keep the loop from the rest.
                try { p.Kill(entireProcessTree: true); }
                catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception) { }
            }
        }
    }

    public string? Find(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        // Directories are tried in PATH order, so the earliest match wins; an unset PATH gives no
        // entries and the result is null.
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public int Run(string program, IReadOnlyList<string> arguments)
    {
        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        Process? process = null;
        try
        {
            process = Process.Start(psi);
            if (process == null) return -1;
            lock (running) running.Add(process);
            // Both pipes are drained during the wait: a child filling an unread pipe would block
            // on its write and run into the timeout.
            var errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill(entireProcessTree: true);
                Log.Warning($"{Path.GetFileName(program)} did not finish in {Timeout.TotalSeconds} s and was stopped");
                return -1;
            }
            if (process.ExitCode != 0) Log.Warning($"{Path.GetFileName(program)} failed ({process.ExitCode}): {errors.Result.Trim()}");
            return process.ExitCode;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not run {program}: {ex.Message}");
            return -1;
        }
        finally
        {
            if (process != null)
            {
                // Removal comes before Dispose, under the lock StopRunning takes, so that loop
                // never meets a disposed process.
                lock (running) running.Remove(process);
                process.Dispose();
            }
        }
    }
}
