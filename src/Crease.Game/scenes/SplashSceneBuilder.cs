/*
 * Prepares the opening scene in one call: the save, ground and camera come first, then the title
 * canvas, then the ad objects and the reminders. The reminder object is made a child of the ad
 * controller's object, so the controller has to be built before it.
 */
using Crease.Game.scenes.ads;
using Crease.Game.scenes.gamestart;
using Crease.Game.services;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services.Notifications;

namespace Crease.Game.scenes;

/// <summary>
/// "Splash", build index 0: the game's name over its ground while the ads start and the return
/// reminders are laid; the ad controller opens the menu 3 s later.
/// </summary>
public static class SplashSceneBuilder
{
    public const string SceneName = "Splash";

    public static void Build()
    {
        GameSave.EnsureCreated();
        GroundBuilder.Build();
        WalkOnBuilder.BuildCamera();

        var canvas = PageUi.Canvas("Canvas", 0);
        PageUi.Fill(canvas, "Shade", new Color(0.02f, 0.05f, 0.12f, 0.35f), Palette.Backdrop);
        PageUi.Label(canvas, "Title", "CREASE", new(0, 70), new(900, 130), 120f, Palette.Gold, bold: true, shadow: true);
        PageUi.Label(canvas, "Subtitle", "CRICKET", new(0, -20), new(900, 60), 46f, Color.White, bold: true, shadow: true);
        PageUi.Label(canvas, "Loading", "LOADING", new(0, -260), new(400, 30), 22f, Palette.Muted, bold: true)
            .Owner.AddComponent(new Pulse());

        // A controller that is already alive comes back unchanged, so opensMenu counts only when
        // this call creates it.
        var controller = AdServicesBuilder.Build(opensMenu: true);
        var folder = Path.GetDirectoryName(controller.Owner.Engine.Prefs.FilePath);
        // The engine's exit work and Notifynow must share this one queue, or the engine would be
        // handed a queue the component never uses.
        var reminders = new QueuedNotificationFacility(() => new DesktopNotificationFacility(folder));
        controller.Owner.Engine.AddExitWork(reminders);
        new SceneObject("Notifynow", controller.Owner).AddComponent(new Notifynow
        {
            facility = reminders,
            Allnotificaiontexts = ReminderTexts.All,
        });
    }
}
