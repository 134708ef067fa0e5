using System.Diagnostics;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Storage;

namespace Crease.Bench;

/// <summary>
/// Kills a process that writes preferences as fast as it can with SIGKILL, at random moments,
/// again and again; after each kill the next start must read the file, see no value go back,
/// leave no temporary file behind and take the folder's lock at once (a killed holder leaves
/// none). While each writer runs a second one is started on the same folder and must be refused.
/// Then a reward is earned and the process killed within 0.4 s of it, again and again: every
/// reward must be on disk.
/// </summary>
static class KillLoop
{
    const string Key = "Counter";
    public const string WriterCommand = "prefs-writer";
    public const string RewardCommand = "reward-writer";
    const string RewardEarned = "REWARD EARNED";
    const int RewardCoins = 1000;

    public static int Run(int kills, int rewards)
    {
        var dir = Directory.CreateTempSubdirectory("crease-kill-loop-").FullName;
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var random = new Random(9);
        int last = 0, torn = 0, wentBack = 0, leftovers = 0, killedMidWrite = 0, secondsRefused = 0, staleLocks = 0, rewardsLost = 0;
        try
        {
            for (int i = 0; i < kills; i++)
            {
                using var writer = Start(WriterCommand, dir);
                // The writer says when it holds the folder; one that cannot take it says nothing and ends.
                if (writer.StandardOutput.ReadLine() != WriterHolds) staleLocks++;
                using (var second = Start(WriterCommand, dir))
                {
                    if (second.WaitForExit(TimeSpan.FromSeconds(30)) && second.ExitCode == ExitCodes.Failed) secondsRefused++;
                    else second.Kill();
                }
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
            for (int i = 0; i < rewards; i++)
            {
                int before = new PreferenceStore(dir).GetInt("Coins", 0);
                using var earner = Start(RewardCommand, dir);
                if (earner.StandardOutput.ReadLine() != RewardEarned) { rewardsLost++; earner.Kill(); continue; }
                Thread.Sleep(random.Next(0, 400));
                earner.Kill();
                earner.WaitForExit();
                if (new PreferenceStore(dir).GetInt("Coins", 0) != before + RewardCoins) rewardsLost++;
            }
        }
        finally { Log.RemoveSink(log); Directory.Delete(dir, true); }
        Console.WriteLine($"kill-loop kills={kills} midWrite={killedMidWrite} torn={torn} wentBack={wentBack} tempLeft={leftovers} lastValue={last} " +
                          $"secondsRefused={secondsRefused}/{kills} staleLocks={staleLocks} rewards={rewards} rewardsLost={rewardsLost}");
        return torn + wentBack + leftovers + staleLocks + rewardsLost + (kills - secondsRefused) == 0 ? 0 : 1;
    }

    const string WriterHolds = "HOLDING";

    /// <summary>The child: takes the folder as the game does, then counts up from what is stored and writes every value through the real store.</summary>
    public static int Write(string dir)
    {
        if (!DataFolderLock.TryTake(dir, out var held)) return ExitCodes.Failed;
        using (held)
        {
            Console.WriteLine(WriterHolds);
            var store = new PreferenceStore(dir);
            for (int v = store.GetInt(Key, 0) + 1; ; v++)
            {
                store.SetInt(Key, v);
                store.Flush();
            }
        }
    }

    /// <summary>The reward child: the game's own balance earns a reward, says so, and waits to be killed.</summary>
    public static int EarnReward(string dir)
    {
        if (!DataFolderLock.TryTake(dir, out var held)) return ExitCodes.Failed;
        using (held)
        {
            _ = new HeadlessHost(prefs: new PreferenceStore(dir));
            GameData.AddCoins(RewardCoins);
            Console.WriteLine(RewardEarned);
            Thread.Sleep(Timeout.Infinite);
            return ExitCodes.Success;
        }
    }

    static Process Start(string command, string dir)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") psi.ArgumentList.Add(typeof(KillLoop).Assembly.Location);
        psi.ArgumentList.Add(command);
        psi.ArgumentList.Add(dir);
        return Process.Start(psi)!;
    }
}
