using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;

namespace Crease.Runtime.Services.Ads;

/// <summary>
/// The desktop's ad network: the game's own cards, served from this machine. Loads finish after
/// a short seeded delay; a fault rate makes a share of loads and shows fail. While a card is on
/// screen game time stands still and the game below gets no input; both come back when it closes.
/// No network, no tracking: nothing leaves the machine.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork, IFrameService
{
    public const string AdapterName = "HouseAds";
    const string InjectedFault = "No fill (injected fault)";

    readonly HouseAdSettings settings;
    readonly Random rng;
    readonly List<(float due, Action complete)> pending = new();
    readonly List<BannerAd> banners = new();
    readonly int[] shown = new int[Enum.GetValues<AdFormat>().Length];
    float now;
    Engine? engine;

    public HouseAdNetwork(HouseAdSettings? settings = null)
    {
        this.settings = settings ?? new HouseAdSettings();
        if (this.settings.Problem() is string problem) throw new ArgumentException(problem);
        rng = new Random(this.settings.Seed);
    }

    public HouseAdSettings Settings => settings;
    /// <summary>The card on screen, or none.</summary>
    public HouseAdShow? Showing { get; private set; }
    public bool IsShowing => Showing != null;
    /// <summary>Banners that have loaded and are not destroyed; the game draws the visible ones.</summary>
    // No banner is the usual case, and asked every frame: it costs no query object.
    public IEnumerable<BannerAd> Banners => banners.Count == 0 ? [] : banners.Where(b => b.IsLoaded && !b.IsDestroyed);
    /// <summary>Full-screen ads shown so far, by kind.</summary>
    public int ShownCount(AdFormat format) => shown[(int)format];
    /// <summary>Reward videos watched to their end.</summary>
    public int RewardsEarned { get; private set; }

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete) =>
        After(settings.LoadDelayMin, () => onComplete(new[] { new AdapterStatus(AdapterName, true) }));

    public void SetTestDevices(IReadOnlyList<string> deviceIds) =>
        Log.Info($"House ads: {deviceIds.Count} test device(s) noted; house ads are never billed");

    public FullScreenAd Load(AdFormat format, string unitId)
    {
        var ad = new FullScreenAd(format, unitId);
        bool fails = Faulty();
        After(LoadDelay(), () => { if (fails) ad.RaiseFailedToLoad(InjectedFault); else ad.RaiseLoaded(); });
        return ad;
    }

    public void Show(FullScreenAd ad)
    {
        string? refusal = !ad.IsLoaded ? "The ad has not loaded"
            : ad.WasShown ? "The ad has already been shown"
            : Showing != null ? "Another ad is on screen"
            : Faulty() ? "The ad could not be shown (injected fault)"
            : null;
        if (refusal != null) { ad.RaiseFailedToShow(refusal); return; }

        var engine = Engine;
        Showing = new HouseAdShow(this, settings, ad, now, engine.Clock.TimeScale);
        engine.Clock.TimeScale = 0f;
        engine.Input.Captured = true;
        shown[(int)ad.Format]++;
        ad.RaiseOpened();
        ad.RaiseImpression();
        ad.RaisePaid(new AdValue("USD", 0));
    }

    internal void NoteReward() => RewardsEarned++;

    internal void EndShow(HouseAdShow show)
    {
        if (Showing != show) return;
        Showing = null;
        var engine = Engine;
        engine.Clock.TimeScale = show.TimeScaleFound;
        engine.Input.Captured = false;
        show.Ad.RaiseClosed();
    }

    public BannerAd LoadBanner(string unitId, BannerSize size, BannerPosition position)
    {
        var banner = new BannerAd(unitId, size, position);
        banners.Add(banner);
        bool fails = Faulty();
        After(LoadDelay(), () => { if (fails) banner.RaiseFailedToLoad(InjectedFault); else banner.RaiseLoaded(); });
        return banner;
    }

    public NativeAdRequest LoadNative(string unitId)
    {
        var request = new NativeAdRequest(unitId);
        bool fails = Faulty();
        After(LoadDelay(), () =>
        {
            if (fails) request.RaiseFailedToLoad(InjectedFault);
            else request.RaiseLoaded(new NativeAd(null, settings.NativeHeadline, settings.NativeBody));
        });
        return request;
    }

    public void AttachTo(Engine engine) => this.engine = engine;

    // Its cards stop the clock and take the input of the engine that ticks it.
    Engine Engine => engine ?? throw new InvalidOperationException("The house ad network is not attached to an engine.");

    public void Tick(Engine engine)
    {
        now = engine.Clock.UnscaledTime;
        banners.RemoveAll(b => b.IsDestroyed);
        if (AnyDue()) CompleteDue();
        Showing?.Advance(now);
    }

    /// <summary>Looked for without building anything: this runs every frame and nearly always finds nothing.</summary>
    bool AnyDue()
    {
        foreach (var (due, _) in pending)
            if (due <= now) return true;
        return false;
    }

    void CompleteDue()
    {
        // Completions can queue more work (a failed load asks again), so take the due ones first.
        var due = pending.Where(p => p.due <= now).OrderBy(p => p.due).ToList();
        pending.RemoveAll(p => p.due <= now);
        foreach (var (_, complete) in due) complete();
    }

    void After(float delay, Action complete) => pending.Add((now + delay, complete));

    float LoadDelay() => settings.LoadDelayMin + (float)rng.NextDouble() * (settings.LoadDelayMax - settings.LoadDelayMin);

    bool Faulty() => settings.FaultRate > 0 && rng.NextDouble() < settings.FaultRate;
}
