using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The word on screen when progress cannot be saved: once at the start of each failing streak of
/// the preference store's writes (a full disk, a read-only folder), with the reason, and a short
/// word when a write succeeds again. It lives for the whole run, over every scene.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    public const int SortOrder = 1100;
    public const float ProblemSeconds = 8f, RecoveredSeconds = 3f;
    public const string Recovered = "Progress saved again.";

    static readonly SessionValue<SaveProblemNotice?> instanceSlot = new(default(SaveProblemNotice?));
    public static SaveProblemNotice? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public SceneObject banner = null!;
    public UiText message = null!;
    int toldStreak;
    bool failing;
    float hideAt;

    public override void Awake()
    {
        instance = this;
        Engine.Scenes.DontDestroyOnLoad(Owner);
        banner.SetActive(false);
    }

    public override void Update()
    {
        var prefs = Engine.Prefs;
        float now = Engine.Clock.UnscaledTime;
        if (prefs.SaveProblem is string problem && prefs.FailingStreaks != toldStreak)
        {
            toldStreak = prefs.FailingStreaks;
            failing = true;
            Show(Words(problem), now + ProblemSeconds);
        }
        else if (failing && prefs.SaveProblem == null)
        {
            failing = false;
            Show(Recovered, now + RecoveredSeconds);
        }
        if (banner.ActiveSelf && now >= hideAt) banner.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>What the banner says for a failed write.</summary>
    public static string Words(string problem) =>
        $"Progress cannot be saved: {problem}. The game keeps trying.";

    void Show(string text, float until)
    {
        message.Text = text;
        hideAt = until;
        banner.SetActive(true);
    }
}
