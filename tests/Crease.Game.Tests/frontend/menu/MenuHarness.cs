/*
 * Runs the whole game without a window and steps it by hand for the menu tests. The constructor
 * registers the scenes, makes the save, starts catching log messages and then loads the menu;
 * after that each helper sends input or calls a handler and runs frames so the result can be read.
 * Menu is looked up through its static instance at each use, so it follows a reload by Open.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.frontend.menu;

/// <summary>A headless game on the menu's title page, with the steps a player takes through the setup.</summary>
sealed class MenuHarness : IDisposable
{
    public HeadlessHost Host { get; }
    public MemoryLogSink Logged { get; } = new();
    public GameSave Save { get; }

    public MenuHarness(int coins = 0, Action? before = null)
    {
        Host = new HeadlessHost();
        GameScenes.RegisterAll(Host.Engine.Scenes.Registry);
        Save = GameSave.EnsureCreated();
        // Added before the menu loads, so errors logged while it opens are caught too.
        Log.AddScopedSink(Logged);
        GameData.SetCoins(coins);
        // Runs once the save and coins exist but before the scene loads, so a test can set what
        // the menu reads as it opens.
        before?.Invoke();
        Open();
    }

    public Menu Menu => Menu.instance!;
    public List<string> Countries => Save.availableCountries;
    public string Scene => Host.Engine.Scenes.ActiveSceneName;

    /// <summary>Loads the menu and lets the title page settle.</summary>
    public void Open()
    {
        Host.LoadScene(MenuSceneBuilder.SceneName);
        Settle();
    }

    /// <summary>Long enough for any page change and its slide.</summary>
    public void Settle() => Host.RunSeconds(0.8f);

    public void Run(float seconds) => Host.RunSeconds(seconds);

    public void Key(Key key)
    {
        Host.Input.Key(key);
        Host.RunFrames(2);
    }

    public void Back() => Key(Crease.Runtime.Input.Key.Escape);

    /// <summary>
    /// Presses the middle of the element through pointer input; the element must carry a UiRect.
    /// </summary>
    public void Tap(SceneObject element)
    {
        Host.Input.Tap(element.GetComponent<UiRect>()!.CanvasRect.Center);
        Host.RunFrames(3);
    }

    /// <summary>Walks the setup by its buttons' handlers, letting each page settle.</summary>
    public MenuHarness Walk(params string[] steps)
    {
        // Steps call the menu's handlers directly, except "back", which goes through the Escape
        // key. Each step has to settle because the menu ignores page buttons during a change.
        foreach (var step in steps)
        {
            switch (step)
            {
                case "play": Menu.OnPlayAtMenu(); break;
                case "settings": Menu.OnSettingsPage(); break;
                case "quick": Menu.OnMatchClick(1); break;
                case "tournament": Menu.OnMatchClick(2); break;
                case "teams": Menu.OnTeamSelected(); break;
                case "yourteam": Menu.OnYourTeamSelected(); break;
                case "stadium1": Menu.OnStadiumSelected(1); break;
                case "stadium2": Menu.OnStadiumSelected(2); break;
                case "stadium3": Menu.OnStadiumSelected(3); break;
                case "stat": Menu.OnPlayerStat(); break;
                case "back": Back(); break;
                default: throw new ArgumentException(step);
            }
            Settle();
        }
        return this;
    }

    /// <summary>A seed whose first draws of the game's random source are the given values (1 to 100).</summary>
    public static int SeedDrawing(params int[] draws)
    {
        // Tries seeds in order, each with a fresh generator. All stops at the first draw that
        // differs, so most seeds cost one draw. A pair fits about one seed in 10,000 and a triple
        // one in a million, so longer lists may run out of seeds and throw.
        for (int seed = 0; seed < 5_000_000; seed++)
        {
            var r = new Random(seed);
            if (draws.All(d => r.Next(1, 101) == d)) return seed;
        }
        throw new InvalidOperationException("No seed draws " + string.Join(", ", draws));
    }

    /// <summary>
    /// Holds only while the game's next draws are made in the same order and over the same 1 to 100
    /// range.
    /// </summary>
    public void SeedNextDraws(params int[] draws) => GameRandom.Seed(SeedDrawing(draws));

    /// <summary>
    /// The page must rest at exactly zero with a scale other than zero, so one still sliding counts
    /// as not shown; settle first.
    /// </summary>
    public static bool Shown(SceneObject? page) => page != null && page.ActiveInHierarchy && page.LocalPosition == Vector3.Zero && page.LocalScale != Vector3.Zero;

    /// <summary>
    /// The sink sits in the static Log, so it is taken off to keep later messages out of it.
    /// </summary>
    public void Dispose() => Log.RemoveScopedSink(Logged);
}
