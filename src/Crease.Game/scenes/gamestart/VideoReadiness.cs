using Crease.Game.services;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>Greys out reward-video buttons while no video is ready, looked at every frame so a video that loads later lights them.</summary>
public sealed class VideoReadiness : Behaviour
{
    public List<UiButton> buttons = new();
    /// <summary>Shown while no video is ready.</summary>
    public SceneObject? note;
    /// <summary>What else the buttons need to be lit (a reward to double), if anything.</summary>
    public Func<bool>? alsoNeeded;

    public override void Start() => Update();

    public override void Update()
    {
        bool ready = AdsIAPBridge.IsRewardVideoReady;
        bool lit = ready && (alsoNeeded?.Invoke() ?? true);
        foreach (var b in buttons) b.Interactable = lit;
        if (note != null && note.ActiveSelf == ready) note.SetActive(!ready);
    }
}
