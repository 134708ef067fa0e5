using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Game.services;

/// <summary>
/// The splash scene's controller: holds the ad unit identifiers and the interstitial spacing,
/// keeps the ad objects alive for the whole run and opens the menu 3 s after the splash starts.
/// </summary>
public sealed class AdController : Behaviour
{
    public const float SplashSeconds = 3f;

    static readonly SessionValue<AdController?> instanceSlot = new(default(AdController?));
    public static AdController? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public string appOpenId = "", adMobInterstitialId = "", adMobBannerId = "", adMobRewardId = "", nativeAdId = "";
    public int adTime = 120;
    /// <summary>False when the ad objects are set up outside the splash (autoplay, tests): no menu is opened.</summary>
    public bool opensMenu = true;

    public override void Awake()
    {
        instance = this;
        Engine.Scenes.DontDestroyOnLoad(Owner);
    }

    public override void Start()
    {
        if (opensMenu) Invoke(nameof(LoadMenu), SplashSeconds);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void LoadMenu() => Engine.Scenes.LoadScene(1);
}
