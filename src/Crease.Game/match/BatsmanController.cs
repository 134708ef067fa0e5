using System.Numerics;
using Crease.Game.state;
using Crease.Runtime.Animation;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;

namespace Crease.Game.match;

/// <summary>
/// The batsman: reads the player's swipe (or takes the computer's choice), plays the shot and,
/// at the shot's contact moment, hits the ball if it is inside the zone the shot opened.
/// </summary>
public sealed class BatsmanController : Behaviour
{
    /// <summary>The contact zones, one per slot; the shot clips open one at a time.</summary>
    public List<SceneObject> triggers = new();
    public Animator? anim;
    public Vector2 firstPressPos, secondPressPos, currentSwipe;
    public string currentShot = "";
    /// <summary>The ball has entered the open zone since the last contact decision.</summary>
    public bool isEnter;
    /// <summary>Where a shot outside the six would send the ball.</summary>
    public Vector2 tempHitValue;

    readonly KeyboardSwing keyboard = new();

    public override void Awake() => anim = Owner.GetComponent<Animator>();

    public override void Update()
    {
        var gm = GameManager.instance;
        if (gm.IsAlive() && !gm!.stopSwipeTimingNeedle) Swipe();
        else keyboard.Cancel();
    }

    /// <summary>Reads this frame's press or release and plays the shot the swipe names.</summary>
    public void Swipe()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || gm!.isBowling) return;
        if (keyboard.Step(GameInput.GetKey) is string keyShot)
        {
            Swing(gm, keyShot);
            return;
        }
        if (GameInput.PointerDown) firstPressPos = GameInput.mousePosition;
        if (!GameInput.PointerUp || GameInput.PressBeganOnUi) return;
        secondPressPos = GameInput.mousePosition;
        currentSwipe = Shots.Direction(firstPressPos, secondPressPos);
        Swing(gm, Shots.ForSwipe(currentSwipe));
    }

    /// <summary>The swing a swipe or the keys asked for: the first-time help closes and the shot, if any, is played.</summary>
    void Swing(GameManager gm, string? shot)
    {
        if (gm.swipeToHitPage != null && gm.swipeToHitPage.ActiveSelf)
        {
            Time.timeScale = 1f;
            GameData.SetSwipeHelpShownTo(1);
            gm.swipeToHitPage.SetActive(false);
        }
        if (shot != null) Play(shot);
        gm.TryCachting(currentShot);
    }

    /// <summary>The computer's shot: the given number, or a random one for -100; a random upper cut survives only in the difficulty's window.</summary>
    public void TryAiBatting(int id)
    {
        int s = GameRandom.Range(1, 7);
        int a = GameRandom.Range(0, 101);
        if (id == -100) id = s;
        if (id == 4 && !InUpperCutWindow(a, GameData.GetCurrentDifficulty())) id = 3;
        Play(Shots.ByNumber(id));
        var gm = GameManager.instance;
        if (gm.IsAlive()) gm!.TryCachting(currentShot);
    }

    public static bool InUpperCutWindow(int a, int difficulty) => difficulty switch
    {
        1 => a >= 50 && a <= 80,
        2 => a >= 50 && a <= 70,
        3 => a >= 50 && a <= 60,
        _ => false,
    };

    void Play(string shot)
    {
        currentShot = shot;
        anim?.SetTrigger(shot);
    }

    /// <summary>Called by a shot clip before the bat reaches the ball: opens that shot's zone.</summary>
    public void LoadTrigger(int triggerID)
    {
        DisableAllTrigger();
        if (triggerID >= 0 && triggerID < triggers.Count) triggers[triggerID].SetActive(true);
        else Log.Warning($"Batsman has no contact zone {triggerID}");
    }

    public void DisableAllTrigger()
    {
        foreach (var t in triggers) t.SetActive(false);
    }

    public void OnTriggerEnterChild(SceneObject other)
    {
        if (other.Name == "Ball") isEnter = true;
    }

    public void OnTriggerExitChild(SceneObject other)
    {
        if (other.Name == "Ball") isEnter = false;
    }

    /// <summary>Called by a shot clip at the moment of contact: a hit when the ball is in the open zone, else a miss.</summary>
    public void OnHit()
    {
        anim?.SetInteger("Random", 0);
        var gm = GameManager.instance;
        if (gm.IsAlive())
        {
            // A ball that has broken the stumps is dead: coming back off them it cannot be hit.
            bool dead = gm!.isWicket && !gm.wasNoBall;
            if (isEnter && !dead) gm.OnBatsManHitBall(GetHitValue());
            else gm.OnBatsManMiss();
        }
        isEnter = false;
        DisableAllTrigger();
    }

    /// <summary>The landing point (x, z) of a hit, drawn from the shot's table for a draw of 1 to 100 at the difficulty.</summary>
    public Vector2 GetHitValue()
    {
        int r = GameRandom.Range(1, 101);
        var (reach, extra, grants) = HitTable.Choose(r, GameData.GetCurrentDifficulty());
        for (int i = 0; i < grants; i++) Log.Info("35");
        var ranges = HitTable.Ranges(currentShot, reach, extra);
        if (ranges == null) return tempHitValue;
        var (xMin, xMax, zMin, zMax) = ranges.Value;
        int x = GameRandom.Range(xMin, xMax + 1);
        int z = GameRandom.Range(zMin, zMax + 1);
        return new Vector2(x, z);
    }
}
