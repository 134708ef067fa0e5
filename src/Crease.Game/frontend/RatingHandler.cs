using Crease.Runtime.Hosting;
using Crease.Game.state;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The rating prompt: the player taps a star; three or fewer close the prompt, four or more keep
/// it open with the rate and close buttons. Either way the game counts as rated for good.
/// </summary>
public sealed class RatingHandler : Behaviour
{
    /// <summary>From this many stars the prompt stays open and offers the game's page.</summary>
    public const int StarsToOfferPage = 4;

    static readonly SessionValue<RatingHandler?> instanceSlot = new(default(RatingHandler?));
    public static RatingHandler? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    /// <summary>The prompt is offered at most once a run.</summary>
    static readonly SessionValue<bool> offeredThisRunSlot = new(false);
    static bool offeredThisRun { get => offeredThisRunSlot.Value; set => offeredThisRunSlot.Value = value; }

    public SceneObject? panel, rateBtn, cancleBtn, hintTxt;
    /// <summary>Closes the prompt before any star: the player is asked again another run.</summary>
    public SceneObject? notNowBtn;
    /// <summary>The thanks shown with the rate button.</summary>
    public SceneObject? thanksTxt;
    /// <summary>The lit star images, first star first.</summary>
    public List<UiImage> stars = new();
    /// <summary>The game's page, opened by the rate button.</summary>
    public string gamePageUrl = "";

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows the prompt after a completed match while the game is not rated, once a run.</summary>
    public bool OfferIfDue()
    {
        if (offeredThisRun || !GameData.canRate || !GameData.CanShowRating()) return false;
        offeredThisRun = true;
        ShowRating();
        return true;
    }

    /// <summary>True while the prompt is on screen: the back key and the keys belong to it.</summary>
    public bool IsOpen => panel is { ActiveSelf: true };

    public void ShowRating()
    {
        panel?.SetActive(true);
        hintTxt?.SetActive(true);
        notNowBtn?.SetActive(true);
        rateBtn?.SetActive(false);
        cancleBtn?.SetActive(false);
        thanksTxt?.SetActive(false);
        foreach (var star in stars) star.Enabled = false;
    }

    public void OnStarClick(int id)
    {
        if (id < 1 || id > stars.Count)
        {
            Log.Warning($"Rating: there is no star {id}; the tap is ignored");
            return;
        }
        hintTxt?.SetActive(false);
        notNowBtn?.SetActive(false);
        for (int i = 0; i < stars.Count; i++) stars[i].Enabled = i < id;
        OnRate();
    }

    public void OnRate()
    {
        if (stars.Count(s => s.Enabled) >= StarsToOfferPage)
        {
            // With no page to rate on, the thanks and the close button are all there is.
            rateBtn?.SetActive(Menu.HasPage(gamePageUrl));
            cancleBtn?.SetActive(true);
            thanksTxt?.SetActive(true);
        }
        else panel?.SetActive(false);
        GameData.SetRatingTo("true");
        GameData.canRate = false;
    }

    /// <summary>The rate button: the game's page in the browser, and the prompt closes.</summary>
    public void OnRateGame()
    {
        Application.OpenUrl(gamePageUrl);
        panel?.SetActive(false);
    }

    public void OnCancleRate() => panel?.SetActive(false);

    /// <summary>"Not now" (its button or the back key): the prompt closes unrated, with nothing under it touched.</summary>
    public void OnNotNow()
    {
        Log.Info("Rating: not now");
        panel?.SetActive(false);
    }
}
