using Crease.Game.state;
using Crease.Runtime.Scenes;

namespace Crease.Game.audio;

/// <summary>
/// The stadium theme, the same in the menu, the pages between matches and the match: the chosen
/// stadium's dressing is shown and the others hidden; stadium 3 plays at night.
/// </summary>
public static class ThemeRule
{
    public static void Apply(SceneManager scenes, IReadOnlyList<SceneObject?> theme1Stuff, IReadOnlyList<SceneObject?> theme2Stuff,
        IReadOnlyList<SceneObject?> theme3Stuff, StadiumSky? skyDay, StadiumSky? skyNight)
    {
        SetAll(theme1Stuff, false);
        SetAll(theme2Stuff, false);
        SetAll(theme3Stuff, false);
        skyNight?.Hide();
        skyDay?.Apply(scenes);
        switch (GameData.GetCurrentStadium())
        {
            case 3:
                skyDay?.Hide();
                skyNight?.Apply(scenes);
                SetAll(theme3Stuff, true);
                break;
            case 2:
                SetAll(theme2Stuff, true);
                break;
            case 1:
                SetAll(theme1Stuff, true);
                break;
        }
    }

    static void SetAll(IReadOnlyList<SceneObject?> stuff, bool on)
    {
        foreach (var o in stuff) o?.SetActive(on);
    }
}
