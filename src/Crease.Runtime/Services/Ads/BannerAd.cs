/*
 * Carries one banner's state between HouseAdNetwork, which raises its load result during Tick, and
 * the game, which shows, hides or destroys it.
 */
namespace Crease.Runtime.Services.Ads;

/// <summary>A banner that stays on screen until hidden; the network draws it while <see cref="Visible"/>.</summary>
public sealed class BannerAd
{
    public BannerAd(string unitId, BannerSize size, BannerPosition position)
    {
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public BannerSize Size { get; }
    public BannerPosition Position { get; }
    public bool IsLoaded { get; private set; }
    /// <summary>
    /// Starts true, so a banner appears once loaded unless Hide was called first.
    /// </summary>
    public bool Visible { get; private set; } = true;
    public bool IsDestroyed { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;

    public void Show() { if (!IsDestroyed) Visible = true; }
    public void Hide() => Visible = false;
    /// <summary>
    /// Final: Show does nothing afterwards, and the network drops the banner on its next Tick.
    /// </summary>
    public void Destroy() { IsDestroyed = true; Visible = false; }

    /// <summary>
    /// The flag is set first so that handlers already see IsLoaded as true.
    /// </summary>
    internal void RaiseLoaded() { IsLoaded = true; Loaded?.Invoke(); }
    internal void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(message);
    internal void RaiseOpened() => Opened?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
}
