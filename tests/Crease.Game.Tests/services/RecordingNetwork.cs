using Crease.Runtime.Hosting;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.Tests.services;

/// <summary>The house network with a note of every full-screen load: its kind and the game time it was asked for.</summary>
sealed class RecordingNetwork(IAdNetwork inner) : IAdNetwork
{
    public List<(AdFormat format, float at)> Loads { get; } = new();

    public IEnumerable<float> LoadTimes(AdFormat format) => Loads.Where(l => l.format == format).Select(l => l.at);

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete) => inner.Initialize(onComplete);
    public void SetTestDevices(IReadOnlyList<string> deviceIds) => inner.SetTestDevices(deviceIds);

    public FullScreenAd Load(AdFormat format, string unitId)
    {
        Loads.Add((format, GameSession.Current.Engine.Clock.Time));
        return inner.Load(format, unitId);
    }

    public void Show(FullScreenAd ad) => inner.Show(ad);
    public bool IsShowing => inner.IsShowing;
    public BannerAd LoadBanner(string unitId, BannerSize size, BannerPosition position) => inner.LoadBanner(unitId, size, position);
    public NativeAdRequest LoadNative(string unitId) => inner.LoadNative(unitId);
}
