using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Storage;

namespace Crease.Game.Tests.state;

/// <summary>A fresh engine, a captured log and a scratch folder for each test of the state classes.</summary>
public abstract class StateFixture : IDisposable
{
    protected readonly MemoryLogSink log = new();
    protected readonly string folder = Path.Combine(Path.GetTempPath(), "crease-state-" + Guid.NewGuid().ToString("N"));
    protected readonly HeadlessHost host;

    protected StateFixture(bool storeOnDisk = false)
    {
        Directory.CreateDirectory(folder);
        Log.AddScopedSink(log);
        host = new HeadlessHost(prefs: storeOnDisk ? new PreferenceStore(folder) : null);
    }

    public void Dispose()
    {
        Log.RemoveScopedSink(log);
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
