using System.Globalization;
using System.Numerics;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services.Ads;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.ads;

/// <summary>
/// The house network's screen: a canvas over every scene that shows the card of the ad on
/// screen and the visible banners. It lives for the whole run. Escape closes a card that may be closed.
/// </summary>
public sealed class HouseAdOverlay : Behaviour
{
    public const int SortOrder = 1000;

    public HouseAdNetwork network = null!;
    HouseAdShow? shown;
    HouseAdCard? card;
    readonly Dictionary<BannerAd, SceneObject> bannerStrips = new();

    public override void Awake() => Engine.Scenes.DontDestroyOnLoad(Owner);

    public override void Update()
    {
        var show = network.Showing;
        if (show != shown)
        {
            if (card != null) Destroy(card.Root);
            card = show == null ? null : HouseAdCardBuilder.Build(Owner, show, network.ShownCount(AdFormat.Interstitial) - 1, CloseShown);
            shown = show;
        }
        if (card != null && show != null) Refresh(card, show);
        if (show != null && Engine.Input.BackPressed)
        {
            // The card is the top one: the page under it must not go back as well.
            Engine.Input.Consume(InputActions.Back);
            CloseShown();
        }
        ShowBanners();
    }

    /// <summary>The card on screen and whether its close button is offered (the scripted player looks).</summary>
    public bool CloseOffered => card != null && card.CloseButton.Owner.ActiveSelf;
    public UiButton? CloseButton => card?.CloseButton;
    /// <summary>What the card's countdown line says now; empty without a card.</summary>
    public string CountdownText => card?.Countdown?.Text ?? "";

    void CloseShown() => network.Showing?.Close();

    static void Refresh(HouseAdCard card, HouseAdShow show)
    {
        card.CloseButton.Owner.SetActive(show.CanClose);
        switch (show.Format)
        {
            case AdFormat.Interstitial:
                if (card.Countdown != null)
                {
                    card.Countdown.Owner.SetActive(!show.CanClose);
                    int left = SecondsLeft(show.CloseAfter - show.Elapsed);
                    if (!card.CountdownSays(left)) card.WriteCountdown("Close in " + left.ToString(CultureInfo.InvariantCulture));
                }
                break;
            case AdFormat.Rewarded:
                if (card.Progress != null) card.Progress.FillAmount = show.Progress;
                if (card.Ball != null && !show.RewardEarned) card.Ball.LocalPosition = BallAt(show.Elapsed);
                long coins = HouseAdContent.CoinsOf(show);
                int secondsLeft = SecondsLeft(show.VideoSeconds - show.Elapsed);
                // Seconds left are 1 and more; an earned reward's coins get keys of their own below zero.
                if (!card.CountdownSays(show.RewardEarned ? (int)(-1 - coins) : secondsLeft))
                    card.WriteCountdown(show.RewardEarned
                        ? string.Format(HouseAdContent.VideoEarned, coins)
                        : "Reward in " + secondsLeft.ToString(CultureInfo.InvariantCulture) + " s");
                card.CloseCaption.Text = show.RewardEarned ? "CLOSE" : "SKIP";
                break;
        }
    }

    /// <summary>Whole seconds left, to the nearest: a countdown that rounded up would read "5 s" a second into five.</summary>
    static int SecondsLeft(float left) => Math.Max(1, (int)MathF.Floor(left + 0.5f));

    /// <summary>A delivery every 1.25 s: the ball runs from the bowler's end down the pitch.</summary>
    static Vector3 BallAt(float seconds)
    {
        float t = seconds % 1.25f / 1.25f;
        return new Vector3(6f * MathF.Sin(t * MathF.PI), 70f - 140f * t, 0f);
    }

    void ShowBanners()
    {
        foreach (var banner in network.Banners)
        {
            if (!bannerStrips.TryGetValue(banner, out var strip))
                bannerStrips[banner] = strip = BuildBanner(banner);
            strip.SetActive(banner.Visible);
        }
        if (!AnyBannerGone()) return;
        foreach (var gone in bannerStrips.Keys.Where(b => b.IsDestroyed).ToList())
        {
            Destroy(bannerStrips[gone]);
            bannerStrips.Remove(gone);
        }
    }

    /// <summary>Looked for without building a list: this runs every frame of a match.</summary>
    bool AnyBannerGone()
    {
        foreach (var banner in bannerStrips.Keys)
            if (banner.IsDestroyed) return true;
        return false;
    }

    SceneObject BuildBanner(BannerAd banner)
    {
        bool top = banner.Position == BannerPosition.Top;
        var size = banner.Size == BannerSize.Standard ? new Vector2(468, 60) : new Vector2(300, 250);
        var at = top ? new Vector2(0, 360 - size.Y / 2) : new Vector2(-640 + size.X / 2, -360 + size.Y / 2);
        var strip = PageUi.Panel(Owner, "Banner", at, size, Palette.Header, radius: 8f, outline: Palette.CardEdge).Owner;
        PageUi.Label(strip, "Text", "CREASE CRICKET  ·  PLAY THE TOURNAMENT", Vector2.Zero, size, 16f, Palette.Gold, bold: true);
        return strip;
    }
}
