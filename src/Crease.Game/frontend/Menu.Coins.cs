using Crease.Game.services;
using Crease.Game.state;
using Crease.Runtime.Scenes;

namespace Crease.Game.frontend;

// The menu's coins: the free-coins video button offered when the balance is low, the stadium
// page's free-coins deal, and the 1000 coins each video watched to its end pays.
public sealed partial class Menu
{
    public const int VideoCoins = 1000;
    /// <summary>Below this balance the menu offers the video button.</summary>
    public const int RewardButtonBelow = 500;

    /// <summary>The reward the pending video pays: "Coins" once a coins video has been asked for.</summary>
    public string rewardType = "";
    public SceneObject? rewardVideoBtn;

    /// <summary>Decided once a visit: the button does not come and go as the balance changes.</summary>
    public void CheckForRewardBtn()
    {
        rewardVideoBtn?.SetActive(false);
        if (GameData.GetCoins() < RewardButtonBelow) rewardVideoBtn?.SetActive(true);
    }

    /// <summary>Asks for a coins video with the menu's placement (the video button, the message box's free-coins action).</summary>
    public void OnWatchToGetCoins()
    {
        rewardType = "Coins";
        AdsIAPBridge.ShowRewardVideo(AdsIAPBridge.MenuPlacement, VideoCoins);
    }

    /// <summary>The free-coins deal's yes: its video asks for coins too.</summary>
    public void YesGetFreeCoinsDeal()
    {
        freeDealCoins?.SetActive(false);
        OnWatchToGetCoins();
    }

    public void NoAtFreeCoinsDeal() => freeDealCoins?.SetActive(false);

    /// <summary>The ad bridge's report of a watched video of placement 1.</summary>
    public void OnCallBackVideo()
    {
        if (rewardType != "Coins") return;
        GameData.SetCoins(GameData.GetCoins() + VideoCoins);
        UpdateCurrency();
    }

    public void OnClaimDailyReward() => UpdateCurrency();
}
