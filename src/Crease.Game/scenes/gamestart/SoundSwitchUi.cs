/*
 * Puts an image, a SoundOnOff with both icons and a button on one square object, then returns the
 * SoundOnOff so the caller can reach the switch.
 */
using System.Numerics;
using Crease.Game.audio;
using Crease.Game.content.sounds;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>The round sound switch: its own image shows the state, a press switches it.</summary>
static class SoundSwitchUi
{
    public static SoundOnOff Build(SceneObject parent, Vector2 position, float size, Vector2? anchor = null)
    {
        var o = PageUi.Group(parent, "SoundSwitch", position, new Vector2(size, size), anchor);
        o.AddComponent(new UiImage { PreserveAspect = true });
        var sound = o.AddComponent(new SoundOnOff { onTexture = SoundSwitchIcons.On, OffTexture = SoundSwitchIcons.Off });
        // The listener is bound to this SoundOnOff instance, so the component has to exist before
        // the button is wired.
        o.AddComponent(new UiButton()).AddListener(sound.SwitchSound);
        return sound;
    }
}
