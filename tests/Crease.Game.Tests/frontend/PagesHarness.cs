using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.frontend;

/// <summary>A headless game with the rosters, two teams set up and the "GameStart" scene one call away.</summary>
sealed class PagesHarness : IDisposable
{
    public HeadlessHost Host { get; }
    public MemoryLogSink Logged { get; } = new();
    public string You { get; }
    public string Opp { get; }
    public GameSave Save { get; }

    public PagesHarness(string youChoose = "Bat", int overs = 2)
    {
        Host = new HeadlessHost();
        GameScenes.RegisterAll(Host.Engine.Scenes.Registry);
        Save = GameSave.EnsureCreated();
        You = Save.availableCountries[0];
        Opp = Save.availableCountries[1];
        GameData.SetYourCurrentTeam(You);
        GameData.SetOppCurrentTeam(Opp);
        GameData.YouChoose(youChoose);
        GameData.SetCurrentOvers(overs);
        Log.AddScopedSink(Logged);
    }

    /// <summary>
    /// The page is chosen through a static, so it must be set before the scene loads. One frame
    /// then runs before the instance is handed out.
    /// </summary>
    public OtherPages Open(string action)
    {
        OtherPages.action = action;
        Host.LoadScene(GameStartSceneBuilder.SceneName);
        Host.Frame();
        return OtherPages.instance!;
    }

    public float Now => Host.Engine.Clock.Time;

    public void Run(float seconds) => Host.RunSeconds(seconds);

    /// <summary>
    /// Three frames run after the tap so that a test can assert its effect straight away.
    /// </summary>
    public void TapAt(Vector2 at)
    {
        Host.Input.Tap(at);
        Host.RunFrames(3);
    }

    /// <summary>Taps the middle of an element, as a player would.</summary>
    public void Tap(SceneObject element) => TapAt(element.GetComponent<UiRect>()!.CanvasRect.Center);

    /// <summary>A tap on an empty part of the screen.</summary>
    public void TapEmpty() => TapAt(new Vector2(640, 560));

    public List<PlayerDetail> Players(string country) => Save.GetPlayerDetailOfCountry(country);

    public void Dispose() => Log.RemoveScopedSink(Logged);
}
