using Crease.Game.audio;
using Crease.Runtime.Scenes;

namespace Crease.Game.frontend;

// The stadium's look on the menu's backdrop.
public sealed partial class Menu
{
    public SceneObject[] theme1Stuff = Array.Empty<SceneObject>(), theme2Stuff = Array.Empty<SceneObject>(), theme3Stuff = Array.Empty<SceneObject>();
    public StadiumSky? skyDay, skyNight;

    /// <summary>Dresses the backdrop as the chosen stadium; until a stadium is chosen it keeps its laid-out look.</summary>
    public void SetTheme() => ThemeRule.Apply(Engine.Scenes, theme1Stuff, theme2Stuff, theme3Stuff, skyDay, skyNight);
}
