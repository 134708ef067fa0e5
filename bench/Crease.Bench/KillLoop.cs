using System.Diagnostics;
using Crease.Runtime.Logging;
using Crease.Runtime.Storage;

namespace Crease.Bench;

/// <summary>
/// Kills a process that writes preferences as fast as it can with SIGKILL, at random moments,
/// again and again; after each kill the next start must read the file, see no value go back,
/// and leave no temporary file behind.
/// </summary>
static class KillLoop
{
    const string Key = "Counter";
    public const string WriterCommand = "prefs-writer";

    public static int Run(int kills)
    {
        var dir = Directory.CreateTempSubdirectory("crease-kill-loop-").FullName;
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var random = new Random(9);
        int last = 0, torn = 0, wentBack = 0, leftovers = 0, killedMidWrite = 0;
        try
        {
            for (int i = 0; i < kills; i++)
            {
                using var writer = StartWriter(dir);
                Thread.Sleep(random.Next(30, 250));
                writer.Kill();
                writer.WaitForExit();
                log.Clear();
                if (Directory.GetFiles(dir, ".prefs.json.*.tmp").Length > 0) killedMidWrite++;
                var store = new PreferenceStore(dir);
                int value = store.GetInt(Key, -1);
                if (log.Contains("could not be read") || value < 0 && last > 0) torn++;
                if (value < last) wentBack++;
                if (Directory.GetFiles(dir, ".prefs.json.*.tmp").Length > 0) leftovers++;
                last = Math.Max(last, value);
            }
        }
        finally { Log.RemoveSink(log); Directory.Delete(dir, true); }
        Console.WriteLine($"kill-loop kills={kills} midWrite={killedMidWrite} torn={torn} wentBack={wentBack} tempLeft={leftovers} lastValue={last}");
        return torn + wentBack + leftovers == 0 ? 0 : 1;
    }

    /// <summary>The child: counts up from what is stored and writes every value through the real store.</summary>
    public static int Write(string dir)
    {
        var store = new PreferenceStore(dir);
        for (int v = store.GetInt(Key, 0) + 1; ; v++)
        {
            store.SetInt(Key, v);
            store.Flush();
        }
    }

    static Process StartWriter(string dir)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") psi.ArgumentList.Add(typeof(KillLoop).Assembly.Location);
        psi.ArgumentList.Add(WriterCommand);
        psi.ArgumentList.Add(dir);
        return Process.Start(psi)!;
    }
}
