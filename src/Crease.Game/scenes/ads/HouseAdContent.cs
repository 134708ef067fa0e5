using Crease.Game.services;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.scenes.ads;

/// <summary>What the game's own interstitials advertise: a tip, a stadium or the tournament, in turn.</summary>
static class HouseAdContent
{
    public static readonly (string kicker, string title, string body)[] Interstitials =
    {
        ("TIP", "WATCH THE NEEDLE", "Swipe as the needle crosses the white line:\ntoo early or too late and the ball beats the bat."),
        ("STADIUMS", "PLAY UNDER THE LIGHTS", "Unlock the bigger stadiums with your coins:\nevery win there pays a bigger reward."),
        ("TOURNAMENT", "WIN THE CUP", "Take your country through the knock-out rounds\nall the way to the final."),
    };

    public const string VideoTitle = "REWARD VIDEO";
    public const string VideoBody = "Watch to the end to earn {0} coins.";
    public const string VideoEarned = "REWARD EARNED: +{0} COINS";
    /// <summary>What the video pays: the asking page's offer (a doubled prize is not the network's 1000).</summary>
    public static long CoinsOf(HouseAdShow show) =>
        AdsIAPBridge.CoinsOnOffer > 0 ? AdsIAPBridge.CoinsOnOffer : (long)Math.Round(show.Reward.Amount);

    public const string AppOpenTitle = "WELCOME BACK";
    public const string AppOpenBody = "Everything is just as you left it. Play on!";
}
