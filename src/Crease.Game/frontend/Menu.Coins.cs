namespace Crease.Game.frontend;

// The menu's coin rewards.
public sealed partial class Menu
{
    /// <summary>The reward the pending video pays: "Coins" once a coins video has been asked for.</summary>
    public string rewardType = "";

    /// <summary>Asks for a coins video with the menu's placement.</summary>
    public void OnWatchToGetCoins()
    {
        rewardType = "Coins";
        AdRequests.Current.ShowRewardVideo(1);
    }

    /// <summary>The free-coins deal's yes: its video asks for coins too.</summary>
    public void YesGetFreeCoinsDeal()
    {
        freeDealCoins?.SetActive(false);
        OnWatchToGetCoins();
    }

    public void NoAtFreeCoinsDeal() => freeDealCoins?.SetActive(false);
}
