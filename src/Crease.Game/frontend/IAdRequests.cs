namespace Crease.Game.frontend;

/// <summary>What the pages between matches ask of the advertising side.</summary>
public interface IAdRequests
{
    /// <summary>True when a reward video could be shown now; the video buttons are greyed out otherwise.</summary>
    bool IsRewardVideoReady { get; }
    void ShowInterstitial();
    /// <summary>Asks for a reward video; a finished one is reported back to the asking page's OnCallBackVideo.</summary>
    void ShowRewardVideo(int rewardType);
}
