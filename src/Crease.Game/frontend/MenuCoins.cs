using System.Globalization;
using Crease.Game.services;
using Crease.Game.state;
using Crease.Runtime;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The menu's coins: the balance in the top bar, the free-coins video button offered when the
/// balance is low and the free-coins deal of the stadium page. Each video watched to its end pays 1000.
/// </summary>
public sealed class MenuCoins : Behaviour
{
    public const int VideoCoins = 1000;
    /// <summary>Below this balance the menu offers the video button.</summary>
    public const int RewardButtonBelow = 500;

    /// <summary>The coins of the running menu; the ad bridge reports watched videos of placement 1 here.</summary>
    public static MenuCoins? instance;

    /// <summary>What the pending video pays: "Coins" once a coins video has been asked for.</summary>
    public string rewardType = "";
    public UiText? coinsTxt;
    public SceneObject? rewardVideoBtn, freeDealCoins;

    static MenuCoins() => StaticState.OnReset(() => instance = null);

    public override void Awake() => instance = this;

    public override void Start()
    {
        UpdateCurrency();
        CheckForRewardBtn();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void UpdateCurrency()
    {
        if (coinsTxt != null) coinsTxt.Text = GameData.GetCoins().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Decided once a visit: the button does not come and go as the balance changes.</summary>
    public void CheckForRewardBtn()
    {
        rewardVideoBtn?.SetActive(false);
        if (GameData.GetCoins() < RewardButtonBelow) rewardVideoBtn?.SetActive(true);
    }

    public void OnWatchToGetCoins()
    {
        rewardType = "Coins";
        AdsIAPBridge.ShowRewardVideo(AdsIAPBridge.MenuPlacement);
    }

    public void YesGetFreeCoinsDeal()
    {
        freeDealCoins?.SetActive(false);
        rewardType = "Coins";
        AdsIAPBridge.ShowRewardVideo(AdsIAPBridge.MenuPlacement);
    }

    public void NoAtFreeCoinsDeal() => freeDealCoins?.SetActive(false);

    public void OnCallBackVideo()
    {
        if (rewardType != "Coins") return;
        GameData.SetCoins(GameData.GetCoins() + VideoCoins);
        UpdateCurrency();
    }

    public void OnClaimDailyReward() => UpdateCurrency();
}
