using Crease.Game.autoplay;
using Crease.Game.match;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;

namespace Crease.Game.Tests.match;

/// <summary>
/// The real "Game" scene, headless, on the default quick match with the help already seen; the
/// pages between matches are an empty scene so that a test sees the hand-over as the match left it.
/// </summary>
sealed class GameSceneRig : IDisposable
{
    public HeadlessHost Host { get; }
    public MemoryLogSink Logged { get; } = new();

    /// <param name="tossBat">The player bats first (the computer bowls).</param>
    /// <param name="arrange">Changes to the stored match before the scene opens.</param>
    public GameSceneRig(bool tossBat, Action? arrange = null)
    {
        Host = new HeadlessHost();
        GameRandom.Seed(5);
        GameScenes.RegisterAll(Host.Engine.Scenes.Registry);
        Host.Engine.Scenes.Registry.Register(GameStartSceneBuilder.SceneName, () => { });
        Log.AddScopedSink(Logged);
        GameSetup.ApplyDefaults(tossBat);
        GameData.SetBowlerHelpShownTo(1);
        GameData.SetBatsManMoveHelpShownTo(1);
        GameData.SetSwipeHelpShownTo(1);
        arrange?.Invoke();
        Host.LoadScene(GameSceneBuilder.SceneName);
        Host.Frame();
    }

    public GameManager Gm => GameManager.instance!;
    public bool Left => Host.Engine.Scenes.ActiveSceneName != GameSceneBuilder.SceneName;
    public string Bowler => GameData.GetCurrentBowler();
    public string Fielding => GameData.GetOtherInningCountry();
    public float Now => Host.Engine.Clock.Time;

    /// <summary>Waits for the bar, stops it at the given fill (the player's release), and waits for the release of the ball.</summary>
    public void Bowl(float stopAtFill)
    {
        Assert.True(Host.RunUntil(() => Gm.startForceBar, 10f), "the bar never started");
        // Pressed in the frame the bar steps onto the fill, released in the next, which stops it there.
        Assert.True(Host.RunUntil(() => Math.Abs(NextFill - stopAtFill) < 0.011f, 5f), "the bar never reached the fill");
        int thrown = Gm.throwCount;
        Host.Input.Press(new System.Numerics.Vector2(640f, 300f), 1);
        Assert.True(Host.RunUntil(() => Gm.throwCount > thrown, 15f), "the ball was never released");
    }

    float NextFill => Gm.forceBar_Fill!.FillAmount + Gm.ForceBarDirection * GameManager.ForceBarStep;

    /// <summary>Waits for the computer to bowl the ball.</summary>
    public void AwaitComputerDelivery()
    {
        int thrown = Gm.throwCount;
        Assert.True(Host.RunUntil(() => Gm.throwCount > thrown || Left, 15f), "the computer never bowled");
    }

    /// <summary>The bowler takes the ball back: it is reset, and the next delivery is prepared.</summary>
    public void ReturnBall()
    {
        Gm.bowlerController!.StartAgain();
        Host.Frame();
    }

    /// <summary>Set by a test that makes a last resort fire on purpose.</summary>
    public bool ExpectFallbacks { get; set; }

    public void Dispose()
    {
        Log.RemoveScopedSink(Logged);
        if (ExpectFallbacks) return;
        var bad = Logged.Entries.Where(e => IntegrityWarnings.Is(e)).Select(e => e.Message).ToList();
        Assert.True(bad.Count == 0, "The scene fell back or refused a move:\n" + string.Join("\n", bad));
    }
}
