using Crease.Runtime.Hosting;
using Crease.Game.audio;
using Crease.Game.state;
using Crease.Runtime.Animation;
using Crease.Runtime.Scenes;

using Crease.Game.match.replay;
using Crease.Game.frontend;

namespace Crease.Game.match;

/// <summary>The umpire: signals sixes, fours, no-balls and dismissals; the ends of his signals move the match on.</summary>
public sealed class UmpireController : Behaviour
{
    static readonly SessionValue<UmpireController?> instanceSlot = new(default(UmpireController?));
    public static UmpireController? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public SceneObject? followPoint, lookAtPoint;
    public Animator? anim;
    /// <summary>The six signal is in progress (a second one is ignored).</summary>
    public bool isIndicatingScore;
    /// <summary>The out signal has begun: no other signal may cut it short, and its end is recorded once.</summary>
    bool givingOut, outRecorded;
    // Past the signal's own length: its end event may be lost if the clip is ever cut short.
    const float OutSignalBackstop = content.figures.ActionTimings.OutDuration + 1.5f;

    public override void Awake()
    {
        instance = this;
        anim ??= Owner.GetComponent<Animator>();
        // The view of the umpire stays where it was placed, whatever he does.
        followPoint?.SetParent(null, keepWorld: true);
        lookAtPoint?.SetParent(null, keepWorld: true);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ShowIndicationForScore(int score)
    {
        if (givingOut) return;
        if (score == 6)
        {
            // Asked again while another signal has cut it short: it is given again.
            if (isIndicatingScore && anim?.CurrentStateName == content.figures.UmpireAnimation.Six) return;
            isIndicatingScore = true;
            MusicController.Live?.Cheer();
            Effect(0);
            UmpireView();
            anim?.SetTrigger("Six");
        }
        else if (score == 4)
        {
            MusicController.Live?.Cheer();
            Effect(1);
            UmpireView();
            anim?.SetTrigger("Four");
        }
    }

    public void PlayNoBallAnimation()
    {
        if (givingOut) return;
        Effect(3);
        UmpireView();
        anim?.SetTrigger("NoBall");
    }

    public void PlayOutAnimation()
    {
        givingOut = true;
        UmpireView();
        anim?.SetTrigger("Out");
        Invoke(nameof(OutAnimEnd), OutSignalBackstop);
    }

    public void NoBallAndNotOutAnimEnd()
    {
        Effect(3);
        UmpireView();
        anim?.SetTrigger("NotOutAndNoBall");
    }

    public void CatchOutCamera() => UmpireView();

    /// <summary>End of the out signal: the striker is recorded as out and the match moves to the pages between.</summary>
    public void OutAnimEnd()
    {
        if (outRecorded) return;
        outRecorded = true;
        CancelInvoke(nameof(OutAnimEnd));
        GameSave.instance?.outPlayer.Add(new OutPlayer
        {
            playerName = GameData.GetFirstStricker(),
            country = GameData.GetCurrentInningCountry(),
        });
        // The replay runs before the scene is left: the load waits for it.
        ReplayDirector.PlayByItself();
        GameManager.LeaveFor(Engine.Scenes, OutAction(GameData.GetTotalWicket(), GameData.currentInning));
    }

    /// <summary>The hand-over after a dismissal: "Out" with fewer than ten down, else the end of the innings or the match.</summary>
    public static string OutAction(int wickets, int inning) =>
        wickets < 10 ? PageActions.Out : inning == 1 ? PageActions.InningComplete : PageActions.GameComplete;

    public void NoBallAnimEnd()
    {
        // A six cut short by the no-ball's signal is given again; its halfway point returns the ball.
        if (isIndicatingScore)
        {
            anim?.SetTrigger(content.figures.UmpireAnimation.Six);
            return;
        }
        if (CricketCamera.instance.IsAlive()) CricketCamera.instance.SetCamera("Bowler");
    }

    public void OnSixHalfWay()
    {
        isIndicatingScore = false;
        var gm = GameManager.instance;
        if (gm.IsAlive()) gm.AfterUmpireCall();
        anim?.ResetTrigger("Six");
    }

    public void PlayTrigger(string triggerName) => anim?.SetTrigger(triggerName);

    void UmpireView()
    {
        var cam = CricketCamera.instance;
        if (!cam.IsAlive()) return;
        cam.target = followPoint;
        cam.lookAt = lookAtPoint;
    }

    static void Effect(int id)
    {
        var gm = GameManager.instance;
        if (gm.IsAlive()) gm.LoadParticle(id);
    }
}
